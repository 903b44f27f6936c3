using Marevoy.Engine.Device;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.Farm;

namespace Marevoy.Game.State;

/// <summary>
/// Keeps the player state on the device, twice over: the save string in the stored settings and the
/// binary player file (with a backup of the previous one); and pays the farm's offline production into
/// the bottle. One instance lives across scene loads, like the player state.
/// </summary>
public sealed partial class SaveAndLoad : Behaviour
{
    public const string PlayerFileName = ProgressStore.PlayerFileName;
    public const string BackupFileName = ProgressStore.BackupFileName;
    public const string SaveStringKey = ProgressStore.SaveStringKey;
    public const string CheckpointKey = "sysString";
    public const int FarmScene = 1;

    /// <summary>Pauses this soon after start are the app still settling in; saving then would only churn.</summary>
    public const float PauseSaveAfterSeconds = 10f;

    public float sumOfEarnPerSecond;
    public long sumOfEarn;
    public DateTime currentDate;
    public TimeSpan difference;
    public long totalSpendTime;

    /// <summary>What a farm fish of each kind yields, by fish kind; kinds that never swim in the farm stay empty.</summary>
    public FishFarm_Fish?[] fishes = new FishFarm_Fish?[100];

    /// <summary>
    /// True until the app first goes to the background or comes back. A resume with no pause before it is the
    /// notification a phone sends right after start, with no time away behind it, and only that one is skipped:
    /// a host that sends none must not lose the first real return.
    /// </summary>
    public bool isFirst = true;

    [NonSerialized]
    private bool duplicate;

    [NonSerialized]
    private bool started;

    [NonSerialized]
    private bool quitSaved;

    [NonSerialized]
    private bool toldOfFailedSave;

    public static SaveAndLoad? Instance => GameStatics.Current.SaveAndLoad;

    private StoredSettings Settings => Host.Device.Settings;

    private AppDataFolder Files => Host.Device.DataFolder;

    private DiagnosticLog Log => Host.Log;

    private ProgressStore Store => new(Files, Settings, Log);

    protected override void Awake()
    {
        GameStatics statics = GameStatics.Current;
        if (statics.SaveAndLoad is null || statics.SaveAndLoad.IsDestroyed)
        {
            statics.SaveAndLoad = this;
            DontDestroyOnLoad(SceneObject);
            return;
        }

        duplicate = true;
        Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (duplicate || started)
        {
            return;
        }

        started = true;
        Load();
        if (Settings.HasKey(CheckpointKey))
        {
            AddFishFarmGold();
        }

        SaveTimeData();
    }

    public void Save()
    {
        DataManager? data = DataManager.Instance;
        if (data is null)
        {
            return;
        }

        try
        {
            Store.Write(data, SaveTimeData);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Host.ReportError("save failed: " + e.Message);

            // The first failure of a session puts up the banner; later ones only count.
            if (!toldOfFailedSave)
            {
                toldOfFailedSave = true;
                SaveWarning.Show(Host, e);
            }
        }
    }

    /// <summary>
    /// The player file; without a good one, the save string when it is whole (the backup is a save older than the
    /// string written with the lost file), else the backup, and last whatever the string holds.
    /// </summary>
    public void Load()
    {
        if (DataManager.Instance is { } data)
        {
            Store.Load(data);
        }
    }

    public void TempLoad()
    {
        if (DataManager.Instance is { } data)
        {
            Store.LoadBackupOrString(data);
            SaveMends.Apply(data, Log);
        }
    }

    public string GetSaveString() => DataManager.Instance is { } data ? SaveString.Write(data) : string.Empty;

    public void LoadFromString(string savedData)
    {
        DataManager? data = DataManager.Instance;
        if (data is null)
        {
            return;
        }

        Store.LoadString(data, savedData);
        SaveMends.Apply(data, Log);
    }

    /// <summary>Takes the farm fish templates of the kinds it counts for the offline earnings.</summary>
    public void SetFarmFish(FishFarm_Fish?[] templates)
    {
        for (int i = 0; i < fishes.Length && i < templates.Length; i++)
        {
            fishes[i] = templates[i];
        }
    }

    public void SaveTimeData() => TimeCheckpoint.Store(Host, CheckpointKey);

    /// <summary>
    /// The game is closing (the quit dialog's "Yes" or the window closing): on the voyage the time away is paid first,
    /// on the farm the fever's clock is kept, then everything is saved. It happens once: the window closing after the
    /// dialog's "Yes" finds the game already saved.
    /// </summary>
    public void QuitSave()
    {
        if (quitSaved)
        {
            return;
        }

        quitSaved = true;
        if (Host.Scenes.ActiveIndex == FarmScene)
        {
            Find("FeverButton")?.SendMessage("SaveTimeDataForFever");
        }
        else if (Host.Scenes.ActiveIndex == MarevoyGame.VoyageScene)
        {
            AddFishFarmGold();
        }

        Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            isFirst = false;
            OnPaused();
        }
        else
        {
            OnResumed();
        }
    }

    private void OnPaused()
    {
        if (Host.Time.TimeSinceStart <= PauseSaveAfterSeconds)
        {
            return;
        }

        Save();
        Find("MovieImage")?.SendMessage("SaveTimeData");
        Find("FeverButton")?.SendMessage("SaveTimeDataForFever");
    }

    private void OnResumed()
    {
        if (isFirst)
        {
            isFirst = false;
            return;
        }

        Find("MovieImage")?.SendMessage("ResumeGame");
        AddFishFarmGold();
        SaveTimeData();
        if (Host.Scenes.ActiveIndex == FarmScene)
        {
            SceneObject? crane = Find("Crane");
            crane?.SendMessage("AddPlatGold");
            crane?.SendMessage("ResetBottleGold");
            Find("FeverButton")?.SendMessage("CheckFeverTimer");
        }

        isFirst = false;
    }
}
