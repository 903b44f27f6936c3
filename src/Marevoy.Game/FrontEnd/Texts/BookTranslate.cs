using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.FrontEnd.Texts;

/// <summary>
/// Writes the fish book's pages in the device's language once, when the book first runs it: each listed
/// kind's name and pet effect, and the speed, healing and score of every kind whose template the scene
/// hands in. The attacking fish come from their own templates and fill pages 80 onwards.
/// Any missing template or label is passed over without touching the others.
/// </summary>
public sealed class BookTranslate : Behaviour
{
    public const int FirstAttackFish = 80;

    public ItemController?[] fishInfo = new ItemController?[DataManager.ItemCount];
    public AttackFishController?[] attackFishInfo = new AttackFishController?[5];
    public Text?[] titleText = new Text?[DataManager.ItemCount];
    public Text?[] rightStatsInfo = new Text?[DataManager.ItemCount];
    public Text?[] leftStatsInfo = new Text?[DataManager.ItemCount];

    protected override void Start()
    {
        GameLanguage lang = TextLanguage.Of(Host);
        WritePages(lang);
        WriteFishStats(lang);
        WriteAttackFishStats(lang);
    }

    private void WritePages(GameLanguage lang)
    {
        foreach (BookEntry entry in BookTexts.Entries)
        {
            Write(titleText, entry.FishNum, entry.Name.In(lang));
            Write(leftStatsInfo, entry.FishNum, entry.EffectText(lang));
        }
    }

    private void WriteFishStats(GameLanguage lang)
    {
        for (int i = 0; i < fishInfo.Length; i++)
        {
            ItemController? fish = fishInfo[i];
            if (fish is not null)
            {
                Write(rightStatsInfo, i, BookTexts.StatsLine(fish.moveSpeed, fish.fuelValue, fish.scoreValue, lang));
            }
        }
    }

    private void WriteAttackFishStats(GameLanguage lang)
    {
        for (int k = 0; k < attackFishInfo.Length; k++)
        {
            AttackFishController? fish = attackFishInfo[k];
            if (fish is not null)
            {
                Write(rightStatsInfo, FirstAttackFish + k, BookTexts.StatsLine(fish.moveSpeed, fish.fuelValue, fish.scoreValue, lang));
            }
        }
    }

    private static void Write(Text?[] labels, int index, string value)
    {
        Text? label = (uint)index < (uint)labels.Length ? labels[index] : null;
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
