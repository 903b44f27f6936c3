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
    public const string PlayerFileName = "/playerInfo.dat";
    public const string BackupFileName = "/playerInfoTemp.dat";
    public const string SaveStringKey = "SaveString";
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
    private bool toldOfFailedSave;

    public static SaveAndLoad? Instance => GameStatics.Current.SaveAndLoad;

    private StoredSettings Settings => Host.Device.Settings;

    private AppDataFolder Files => Host.Device.DataFolder;

    private DiagnosticLog Log => Host.Log;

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

        Settings.SetString(SaveStringKey, GetSaveString());
        try
        {
            byte[] bytes = PlayerFile.ToBytes(PlayerFile.From(data));
            SaveTimeData();
            KeepBackup();
            Files.WriteAllBytes(PlayerFileName, bytes);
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
        if (!TryLoadFile(PlayerFileName, "loading the save string or the backup") && !TryLoadWholeString())
        {
            TempLoad();
        }

        Mend();
    }

    public void TempLoad()
    {
        if (!TryLoadFile(BackupFileName, "loading the save string"))
        {
            LoadFromString(Settings.GetString(SaveStringKey, string.Empty));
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

        string? error = SaveString.Read(data, savedData ?? string.Empty);
        if (error is not null)
        {
            Log.Error(error);
        }

        Mend();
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

    /// <summary>The closing of the window: on the voyage the time away is paid first, then everything is saved.</summary>
    public void QuitSave()
    {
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

    /// <summary>
    /// The file about to be replaced becomes the backup, but only when it loads: after a start on a damaged main
    /// file the backup may be the only good copy left.
    /// </summary>
    private void KeepBackup()
    {
        if (!Files.Exists(PlayerFileName))
        {
            return;
        }

        byte[] current = Files.ReadAllBytes(PlayerFileName);
        using var stream = new MemoryStream(current, writable: false);
        if (!PlayerFile.TryRead(stream, out _, out string error))
        {
            Log.Error($"the saved game {PlayerFileName} is damaged ({error}); its backup is kept");
            return;
        }

        Files.WriteAllBytes(BackupFileName, current);
    }

    private bool TryLoadWholeString()
    {
        string saved = Settings.GetString(SaveStringKey, string.Empty);
        if (DataManager.Instance is not { } data || !SaveString.IsWhole(saved))
        {
            return false;
        }

        SaveString.Read(data, saved);
        return true;
    }

    /// <summary>Loads one player file whole, or says why it could not and what is tried next.</summary>
    private bool TryLoadFile(string name, string fallback)
    {
        DataManager? data = DataManager.Instance;
        if (data is null)
        {
            return false;
        }

        try
        {
            if (!Files.Exists(name))
            {
                return false;
            }

            using FileStream stream = Files.OpenRead(name);
            if (!PlayerFile.TryRead(stream, out PlayerData record, out string error))
            {
                Log.Error($"the saved game {name} is damaged ({error}); {fallback}");
                return false;
            }

            PlayerFile.CopyInto(record, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"the saved game {name} could not be read ({e.Message}); {fallback}");
            return false;
        }
    }

    private void Mend()
    {
        if (DataManager.Instance is { } data)
        {
            SaveMends.Apply(data, Log);
        }
    }
}
