using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.App;

/// <summary>
/// The game's process-wide values: the single instances that outlive scene loads and the shared run
/// values. They live here, in one object, so that starting a new game host starts them afresh.
/// One game runs per process at a time (game tests run one after another for that reason).
/// </summary>
public sealed class GameStatics
{
    public static GameStatics Current { get; private set; } = new();

    /// <summary>Forgets every process-wide value; called when a new game host starts.</summary>
    public static void Reset() => Current = new GameStatics();

    public DataManager? DataManager { get; set; }

    public SoundManager? SoundManager { get; set; }

    public SaveAndLoad? SaveAndLoad { get; set; }

    /// <summary>The cloud game service; offline until one signs in.</summary>
    public IGameService GameService { get; set; } = new OfflineGameService();

    // Shared run values: one set per process, kept across scene loads.
    public bool gameStart;
    public bool gameEnd;
    public float shipSpeed;
    public float consumeFuelSpeed = 0.5f;
    public float additionalStrength;
    public bool activeTouchButton;
    public bool booster;
    public int shipBonusDamage;
    public int shipBonusHeal;

    /// <summary>The pet's shield: while set, fuel does not fall and attacks are blocked.</summary>
    public bool invincible;

    /// <summary>Position in the day-and-night cycle, from full day at app start.</summary>
    public float weatherTime;

    // Shared farm values.

    /// <summary>A farm fish of the pet kind already wears the pet flag in this visit to the farm.</summary>
    public bool farmFishExistFlag;

    /// <summary>The crane's bottle is full: the farm fish stop dropping coins.</summary>
    public bool craneBottleFull;

    /// <summary>The bottle gauge's own full flag.</summary>
    public bool bottleGaugeFull;

    /// <summary>The coin pool of the open farm scene.</summary>
    public Farm.CoinPooler? coinPool;
}
