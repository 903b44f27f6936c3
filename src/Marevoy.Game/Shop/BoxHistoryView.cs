using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>
/// The history of the boxes opened, newest first: when, where, which box, the harpoon, and whether it was new or a
/// duplicate with the gems it paid. It reads the records database each time it opens, so it shows openings from the
/// voyage and from earlier sessions alike.
/// </summary>
public sealed class BoxHistoryView : Behaviour
{
    public const string DateFormat = "yyyy-MM-dd HH:mm";

    public SceneObject? panel;
    public RectTransform? content;
    public float rowHeight = 70;
    public SceneObject? emptyText;

    /// <summary>One row per kept opening, in screen order (the newest on top).</summary>
    public SceneObject?[] rows = [];
    public Text?[] dateText = [];
    public Text?[] placeText = [];
    public Image?[] boxImage = [];
    public Image?[] harpoonImage = [];
    public Text?[] harpoonText = [];
    public Text?[] resultText = [];
    public SceneObject?[] gemIcon = [];
    public Sprite?[] boxSprite = new Sprite?[3];
    public Sprite?[] harpoonSprite = new Sprite?[DataManager.HarpoonCount];

    /// <summary>The openings shown the last time the history opened, newest first.</summary>
    [NonSerialized]
    public IReadOnlyList<BoxOpening> shown = [];

    public void Open()
    {
        SoundManager.instance?.ClickSound();
        GameLanguage lang = TextLanguage.Of(Host);
        shown = BoxOpeningHistory.Recent(Host).Reverse().ToList();
        for (int i = 0; i < rows.Length; i++)
        {
            bool used = i < shown.Count;
            rows[i]?.SetActive(used);
            if (used)
            {
                Fill(i, shown[i], lang);
            }
        }

        emptyText?.SetActive(shown.Count == 0);
        if (content is not null)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, Math.Min(shown.Count, rows.Length) * rowHeight);
            content.AnchoredPosition = Vector2.Zero;
        }

        panel?.SetActive(true);
    }

    public void Close()
    {
        SoundManager.instance?.ClickSound();
        panel?.SetActive(false);
    }

    private void Fill(int i, BoxOpening opening, GameLanguage lang)
    {
        int box = opening.Tier - HarpoonDrawTable.WoodenTier;
        At(dateText, i)?.Value = opening.OpenedAt.ToString(DateFormat, CultureInfo.InvariantCulture);
        At(placeText, i)?.Value = (opening.Place == BoxPlace.Shop ? ShopScreenTexts.AtShop : ShopScreenTexts.AtSea).In(lang);
        At(boxImage, i)?.Sprite = box is >= 0 and < 3 ? boxSprite[box] : null;
        At(harpoonImage, i)?.Sprite = opening.Harpoon >= 0 && opening.Harpoon < harpoonSprite.Length ? harpoonSprite[opening.Harpoon] : null;
        At(harpoonText, i)?.Value = ShopScreenTexts.HarpoonName(opening.Harpoon, lang);
        At(resultText, i)?.Value = Result(opening, lang);
        At(gemIcon, i)?.SetActive(!opening.IsNew);
    }

    /// <summary>"NEW" for a new harpoon; for a duplicate the word and the gems it paid.</summary>
    public static string Result(BoxOpening opening, GameLanguage lang) => opening.IsNew
        ? "<color=#1d7a2b>" + ShopScreenTexts.New.In(lang) + "</color>"
        : ShopScreenTexts.Duplicate.In(lang) + " <color=#c0392b>+" + opening.Gems.ToString(CultureInfo.InvariantCulture) + "</color>";

    private static T? At<T>(T?[] items, int i) where T : class => i < items.Length ? items[i] : null;
}
