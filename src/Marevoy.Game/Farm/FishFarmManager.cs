using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Farm;

/// <summary>
/// The fish farm scene's manager on "FishFarmManager": it puts the kept fish into the pond, keeps the gold, gem,
/// fuel and fish-count displays current, runs the choosing of the pet fish and leads back to the voyage.
/// </summary>
public sealed class FishFarmManager : Behaviour
{
    /// <summary>Where the kept fish start, inside the pond.</summary>
    public static readonly (float Min, float Max) SpawnX = (-5.5f, 3f);
    public static readonly (float Min, float Max) SpawnY = (Art.Sprites.Farm.FarmLayout.SwimBottom, -0.5f);
    public const float SpawnZ = -5f;

    /// <summary>The dimming laid over the pond, under the fish, while the pet is being chosen.</summary>
    public static readonly Color ChoosingDim = new(0.05f, 0.08f, 0.16f, 0.45f);

    public FishFarm_Fish?[] farmFish = new FishFarm_Fish?[DataManager.ItemCount];
    public Text? currentFuelText;
    public Text? GoldText;
    public Text? DiamondText;
    public Text? currentFishNumText;
    public Text? maxFishNumText;
    public SceneObject? fade;
    public SceneObject? selectText;
    public bool isFade;
    public SceneObject[] fishes = [];
    public SceneObject? loadingPanel;

    /// <summary>Shown over an empty pond: how fish come to the farm.</summary>
    public SceneObject? emptyHint;

    /// <summary>The note that tells, for <see cref="PetNoteSeconds"/>, which fish was chosen and its skill.</summary>
    public SceneObject? petNote;
    public Text? petNoteText;

    public const float PetNoteSeconds = 3f;

    private static DataManager? Data => DataManager.Instance;

    protected override void Start()
    {
        SpawnFarmFish();
        ResetGold();
        ResetFuelGauge();
        ShowFishNum();
        fishes = Host.Objects.FindAllWithTag(FishFarm_Fish.FarmFishTag);
        emptyHint?.SetActive(fishes.Length == 0);

        // The coins for these fish are made now, while the farm opens, not one by one in the middle of a fever.
        if (CoinPooler.current is CoinPooler pool)
        {
            pool.Reserve(pool.AmountFor(fishes.Length));
        }
    }

    /// <summary>One fish in the pond for every fish of a kind the farm holds, never more than the farm's capacity.</summary>
    public void SpawnFarmFish()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        int kinds = Math.Min(farmFish.Length, data.FishFarmNum.Length);
        int room = data.maxTotalFishFarmNum;
        for (int i = 0; i < kinds; i++)
        {
            if (farmFish[i] is not FishFarm_Fish template)
            {
                continue;
            }

            for (int k = 0; k < data.FishFarmNum[i] && room > 0; k++, room--)
            {
                var at = new Vector3(Host.Random.Range(SpawnX.Min, SpawnX.Max), Host.Random.Range(SpawnY.Min, SpawnY.Max), SpawnZ);
                Host.Instantiate(template.SceneObject, at, 0);
            }
        }
    }

    public void ResetGold()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        GoldText?.Value = TextLanguage.Thousands(data.currentGold, Host);
        DiamondText?.Value = TextLanguage.Thousands(data.currentDiamond, Host);
    }

    /// <summary>The tank is always full on the farm.</summary>
    public void ResetFuelGauge()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        data.currentFuel = data.maxFuel;
        currentFuelText?.Value = data.currentFuel.ToString(CultureInfo.InvariantCulture) + "/" + data.maxFuel.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowFishNum()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        currentFishNumText?.Value = data.currentTotalFishFarmNum.ToString(CultureInfo.InvariantCulture);
        maxFishNumText?.Value = data.maxTotalFishFarmNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Turns the choosing of the pet fish on or off; choosing a fish turns it off again.</summary>
    public void SelectFishButton()
    {
        SoundManager.instance?.ClickSound();
        bool on = !isFade;
        fade?.SetActive(on);
        selectText?.SetActive(on);
        for (int i = 0; i < fishes.Length; i++)
        {
            if (!fishes[i].IsDestroyed && fishes[i].GetComponent<FishFarm_Fish>() is FishFarm_Fish fish)
            {
                fish.canSelectFish = on;
            }
        }

        if (!on && Data?.fishFarmTutorial == true)
        {
            Find("TutorialFishfarm")?.SendMessage("FishfarmTutorialEnd");
        }

        isFade = on;
    }

    /// <summary>A fish was chosen as the pet: the note tells it for a few seconds (a new choice starts them again).</summary>
    public void PetChosen(int fishNum)
    {
        if (petNote is null)
        {
            return;
        }

        petNoteText?.Value = PetSkillTexts.SailsWith(fishNum, TextLanguage.Of(Host));
        petNote.SetActive(true);
        CancelInvoke(nameof(HidePetNote));
        Invoke(nameof(HidePetNote), PetNoteSeconds);
    }

    public void HidePetNote() => petNote?.SetActive(false);

    /// <summary>Back to the voyage: the pet flag is free for the next visit, and everything is saved first.</summary>
    public void GoToIngameScene()
    {
        GameStatics.Current.farmFishExistFlag = false;
        SoundManager.instance?.ClickSound();
        SaveAndLoad.Instance?.Save();
        Find("FeverButton")?.SendMessage("SaveTimeDataForFever");
        loadingPanel?.SetActive(true);
        Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
    }
}
