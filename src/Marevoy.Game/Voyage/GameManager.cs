/*
 * Holds the state of a voyage and prepares the menu that precedes it. Awake looks up the helper
 * components; Start then spawns the ship and harpoon, fills the tank and draws the texts.
 * GameStart schedules the repeating steps for fuel, distance, score and game speed, which run
 * until ReduceGuage finds the tank empty and calls GameEnd. The result screen prices the catch
 * from the tallies kept here, and FinishResult reloads the voyage scene.
 */
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>
/// Runs one voyage of scene 0 on the object "GameManager": the menu, the start, fuel, distance, score,
/// game speed, weather and the end of the run. Its shared values outlive scene loads; everything else
/// starts afresh with each load of the voyage scene. Other concerns of the run live in the partial files
/// beside this one.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public SceneObject? main_TopUI;
    public SceneObject? ingame_TopUI;
    public SceneObject? startButton;
    public SceneObject? shopButton;
    public SceneObject? invenButton;
    public SceneObject? fishFarmButton;
    public SceneObject? shootButton;
    public SceneObject? touchButton;
    public Image? skillButton;
    public Text? main_fuelText;
    public Text? currentFuelText;
    public Image? FuelGuage;
    public Text? goldText;
    public Text? gemText;
    public Text? ingame_scoreText;
    public Text? distanceText;
    public Text? distanceAnimText;
    public Animator? distanceAnim;
    /// <summary>
    /// One flag per entry of Banners, in the same order; a longer banner list needs a longer array,
    /// or CalculateDistance indexes past its end.
    /// </summary>
    public bool[] showDistanceAnim = new bool[4];
    public float moveDistance;
    public int scoreValue;
    /// <summary>
    /// The game speed before doubling: PlusTimeScale raises it by 0.005 every 3 s, also during a
    /// booster, when the real time scale is left alone.
    /// </summary>
    public float currentTimescale;
    public bool change;
    public Image? changeSpeed;
    /// <summary>
    /// Index 0 is the picture for normal speed, 1 for doubled speed.
    /// </summary>
    public Sprite?[] speedSprite = new Sprite?[2];
    /// <summary>
    /// Set when fuel falls to 30 or less and cleared 10 s later, so a low tank requests special
    /// fuel once per 10 s, not at every step.
    /// </summary>
    public bool specialFuelSpawn;
    /// <summary>
    /// When true, an empty tank does not end the run.
    /// </summary>
    public bool test;
    public SceneObject?[] shipTemplates = [];
    public Transform? shipSpawnPoint;
    public Transform? harpoonSpawnPoint;
    public SceneObject?[] harpoon = [];
    public ParticleSystem? petEffect;
    /// <summary>
    /// A factor where 1 means no bonus: 1.5 on a catch worth 1000 adds 500. Pet and ship bonuses
    /// are each taken from the plain sum and added, not multiplied together.
    /// </summary>
    public float buff_increaseSellPrice = 1;
    public float buff_increaseSellPriceByShip = 1;
    /// <summary>
    /// Indexed by item number. It doubles as the sale list, since moving a fish to the farm lowers
    /// its entry, while totalCatchFishNum stays as it was.
    /// </summary>
    public int[] catchFishNum = new int[DataManager.ItemCount];
    public SceneObject? movieImage;
    public SceneObject? quenbyAds;
    public SceneObject? loadingPanel;
    public SceneObject? newRecordImage;
    public SceneObject? reviewPanel;
    public Text? resultDistanceText;
    public Text? scoreResultText;
    public ParticleSystem? snow;
    public ParticleSystem? fallingLeafs;

    /// <summary>The in-run fish and box counters (the catch tallies fill them).</summary>
    public Text? ingame_fishNumText;
    public Text? boxText;
    public int totalCatchFishNum;
    public int catchBoxNum;

    [NonSerialized]
    private Text? getItemFuelText;

    [NonSerialized]
    private ShipAndHarpoonInfo? shipAndHarpoonInfo;

    /// <summary>
    /// Supplies the sale prices; while it is null the catch is priced at 0.
    /// </summary>
    [NonSerialized]
    private FishBookManager? fishbookManager;

    private static GameStatics Shared => GameStatics.Current;

    public static bool gameStart { get => Shared.gameStart; set => Shared.gameStart = value; }

    public static bool gameEnd { get => Shared.gameEnd; set => Shared.gameEnd = value; }

    public static float shipSpeed { get => Shared.shipSpeed; set => Shared.shipSpeed = value; }

    /// <summary>
    /// Seconds between fuel steps. GameStart reads it once for the schedule, so a later change does
    /// not affect a run under way.
    /// </summary>
    public static float consumeFuelSpeed { get => Shared.consumeFuelSpeed; set => Shared.consumeFuelSpeed = value; }

    public static float additionalStrength { get => Shared.additionalStrength; set => Shared.additionalStrength = value; }

    public static bool activeTouchButton { get => Shared.activeTouchButton; set => Shared.activeTouchButton = value; }

    public static bool booster { get => Shared.booster; set => Shared.booster = value; }

    public static int shipBonusDamage { get => Shared.shipBonusDamage; set => Shared.shipBonusDamage = value; }

    public static int shipBonusHeal { get => Shared.shipBonusHeal; set => Shared.shipBonusHeal = value; }

    /// <summary>The fuel pop-up text ("FuelText"), found at creation.</summary>
    public Text? GetItemFuelText => getItemFuelText;

    public ShipAndHarpoonInfo? ShipAndHarpoonInfo => shipAndHarpoonInfo;

    public FishBookManager? FishbookManager => fishbookManager;

    private static DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("The player state is not loaded.");

    protected override void Awake()
    {
        gameStart = false;
        buff_increaseSellPrice = 1;
        getItemFuelText = Find("FuelText")?.GetComponent<Text>();
        shipAndHarpoonInfo = Find("InfoManager")?.GetComponent<ShipAndHarpoonInfo>();
        fishbookManager = Find("FishBookManager")?.GetComponent<FishBookManager>();
    }

    protected override void Start()
    {
        DataManager data = Data;
        data.pooTime = 30;
        // This flag and invincible live in the shared statics, so the previous run's values would
        // otherwise carry over.
        gameEnd = false;
        Shared.invincible = false;
        // GameEnd raises playNum, so the prompt appears on the menu after the sixth run; the
        // stored flag stops it from showing again.
        if (data.playNum == 6 && !data.reviewPanel)
        {
            reviewPanel?.SetActive(true);
            data.reviewPanel = true;
        }

        CheckAchievements();
        // Must come before SetFuelMax, because spawning the ship sets maxFuel from its record.
        SpawnShip();
        SpawnHarpoon();
        SetFuelMax();
        ResetFuel();
        ResetMainFuelText();
        ResetGoldAndGem();
        ResetScoreText();
        SetTotalCatchFishNumText();
        SetTotalBoxNumText();
        // FinishResult puts the time scale back to 1 before reloading; otherwise the zero of the
        // result screen would become the base speed here.
        currentTimescale = Host.Time.TimeScale;
        SetHarpoonBoxLabel();
    }

    /// <summary>The localised "Get" label of the harpoon box comes with the harpoon box.</summary>
    partial void SetHarpoonBoxLabel();

    private void SetTotalCatchFishNumText()
    {
        if (ingame_fishNumText is not null)
        {
            ShowCount(ingame_fishNumText, totalCatchFishNum);
        }
    }

    private void SetTotalBoxNumText()
    {
        if (boxText is not null)
        {
            ShowCount(boxText, catchBoxNum);
        }
    }

    /// <summary>A catch counter, written as characters: a catch in the middle of a run makes no new text.</summary>
    private static void ShowCount(Text label, int count)
    {
        var line = new FigureLine(stackalloc char[ShownNumber.Room]);
        line.Add(count);
        label.SetText(line.Text);
    }
}
