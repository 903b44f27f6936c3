using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.State;

/// <summary>
/// The one in-memory record of the player's progress. Both scenes read and change its fields directly;
/// the first copy keeps itself across scene loads and every later copy destroys itself at creation.
/// The saved fields, their order in the save string and the player file included, are listed in
/// <see cref="SavedFields"/>; the declarations here keep that order so the two read alike.
/// </summary>
public sealed class DataManager : Behaviour
{
    public const int ShipCount = 16;
    public const int HarpoonCount = 22;
    public const int ItemCount = 120;
    public const int AchievementCount = 5;

    public int maxFuel;
    public int currentFuel;
    public int currentGold;
    public int currentDiamond;
    public bool[] purchasedShip = new bool[ShipCount];
    public bool[] getHarpoon = new bool[HarpoonCount];
    public bool[] purchasedShipNewImage = new bool[ShipCount];
    public bool[] getHarpoonNewImage = new bool[HarpoonCount];
    public int equippedShipNum;
    public int equippedHarpoonNum;

    /// <summary>Base pull strength of the harpoon launcher: configuration only, never saved.</summary>
    public float strength;

    public int[] FishFarmNum = new int[ItemCount];
    public int maxTotalFishFarmNum;
    public int currentTotalFishFarmNum;
    public float pooTime;
    public int maxBottleVal;
    public int currentBottleVal;
    public int bottleUpgradeLevel;
    public int fishFarmUpgradeLevel;
    public int attackDamageLevel;
    public float tapDamage;
    public int competeFishNum = -1;
    public bool musicOFF;
    public bool SFXOFF;
    public bool[] unlockBook = new bool[ItemCount];
    public bool firstTutorialEnd;
    public bool resultTutorialEnd;
    public bool fishFarmTutorial;
    public bool shopTutorial;
    public bool attackFishTutorialEnd;
    public bool[] achievementSuccess = new bool[AchievementCount];
    public bool reviewPanel;
    public bool gorvoPanel;
    public int bestScore;
    public float bestDistance;
    public int playNum;
    public int movieRestTime;
    public int feverRestTime;

    /// <summary>The single live player state (null before the first scene is built).</summary>
    public static DataManager? Instance => GameStatics.Current.DataManager;

    protected override void Awake()
    {
        Host.Log.Enabled = false;
        GameStatics statics = GameStatics.Current;
        if (statics.DataManager is null || statics.DataManager.IsDestroyed)
        {
            statics.DataManager = this;
            DontDestroyOnLoad(SceneObject);
        }
        else
        {
            Destroy(SceneObject);
        }

        int width = Host.Device.Screen.Width;
        Host.Device.Screen.SetResolution(width, width / 16 * 9, true);
    }
}
