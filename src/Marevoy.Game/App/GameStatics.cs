using Marevoy.Engine.Scenes;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.App;

/// <summary>
/// The game's process-wide values: the single instances that outlive scene loads and the shared run values.
/// They live here, in one object per host (in its <see cref="GameHost.Slots"/>), so that two hosts never share
/// them and starting a game on a host starts them afresh; the static names of the game's code reach the one of
/// the running host.
/// </summary>
public sealed class GameStatics
{
    /// <summary>The values of the running host (see <see cref="GameHost.Current"/>).</summary>
    public static GameStatics Current => Of(GameHost.Current ?? throw new InvalidOperationException("No game host is running on this thread: the game's shared values belong to a host."));

    /// <summary>The values of one host, made afresh the first time they are asked for.</summary>
    public static GameStatics Of(GameHost host) => host.Slots.GetOrAdd(static () => new GameStatics());

    /// <summary>Forgets every value of this host: a game registered on it starts afresh.</summary>
    internal static void StartAfresh(GameHost host) => host.Slots.Set(new GameStatics());

    public DataManager? DataManager { get; set; }

    public SoundManager? SoundManager { get; set; }

    public SaveAndLoad? SaveAndLoad { get; set; }

    /// <summary>The last voyage sold, as the voyage log recorded it (null before the first sale).</summary>
    public VoyageRecord? LastVoyage { get; set; }

    /// <summary>The platform services of this game (set when the game starts).</summary>
    public ServiceProviders? Services { get; set; }

    public GPGSManager? Gpgs { get; set; }

    public Rewards.AdmobManager? Admob { get; set; }

    /// <summary>The store once it is set up: shared by the store managers of every scene.</summary>
    public Engine.Services.IStoreController? StoreController { get; set; }

    public Engine.Services.IExtensionProvider? StoreExtensions { get; set; }

    /// <summary>The cloud game service; offline until one signs in.</summary>
    public IGameService GameService { get; set; } = new OfflineGameService();

    // Shared run values: one set per host, kept across scene loads.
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
