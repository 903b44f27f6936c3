using System.Globalization;
using System.Text;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.State;

/// <summary>
/// The game service: sign-in, the one cloud saved game holding the save string, the five achievements that pay gems
/// and the best-score leaderboard. One instance lives across scene loads; later copies destroy themselves. Nothing is
/// signed in at start: the first button that needs the service signs the player in, and the player repeats it. Every
/// failure of the service is silent for the player.
/// </summary>
public sealed class GPGSManager : Behaviour, IGameService
{
    public const string SavedGameName = "MarevoySave";
    public const string ChooserTitle = "Select saved game";
    public const int ChooserEntries = 5;

    public SaveAndLoad? saveAndLoadManager;

    /// <summary>A sign-in asked for by the game succeeded in this app run; never cleared.</summary>
    public bool isLogin;

    /// <summary>The saved game being opened is for writing (true) or reading (false); the last open asked decides.</summary>
    public bool isSaving;

    public GPGSIds ids = new();

    [NonSerialized]
    private bool duplicate;

    public static GPGSManager? Instance => GameStatics.Current.Gpgs;

    public bool IsSignedIn => isLogin;

    private static IGameServiceProvider Service => GameStatics.Current.Services!.GameService;

    protected override void Awake()
    {
        GameStatics statics = GameStatics.Current;
        if (statics.Gpgs is { IsDestroyed: false })
        {
            duplicate = true;
            Destroy(SceneObject);
            return;
        }

        statics.Gpgs = this;
        statics.GameService = this;
        DontDestroyOnLoad(SceneObject);
        saveAndLoadManager = Find("SaveAndLoadManager")?.GetComponent<SaveAndLoad>();
        Service.Activate(debugLog: true);
    }

    protected override void OnDestroy()
    {
        if (!duplicate && GameStatics.Current.Gpgs == this)
        {
            GameStatics.Current.Gpgs = null;
            GameStatics.Current.GameService = new OfflineGameService();
        }
    }

    public void LoginGPGS() => Service.Authenticate(success =>
    {
        if (success)
        {
            isLogin = true;
        }
    });

    public void SaveCloud()
    {
        if (!isLogin)
        {
            return;
        }

        if (!Service.IsAuthenticated)
        {
            LoginGPGS();
            return;
        }

        isSaving = true;
        Open();
    }

    public void LoadCloud()
    {
        if (!isLogin || !Service.IsAuthenticated)
        {
            return;
        }

        isSaving = false;
        Open();
    }

    /// <summary>
    /// Opens the saved game. Of several copies the one saved last by the clock wins (by universal time): the played
    /// time the metadata carries is only the time of day, by which a copy made late yesterday would beat one made
    /// this morning.
    /// </summary>
    private void Open() => Service.OpenWithAutomaticConflictResolution(SavedGameName, SavedGameSource.ReadCacheOrNetwork, ConflictStrategy.LastSaved, Opened);

    private void Opened(SavedGameStatus status, SavedGameMetadata? game)
    {
        if (status != SavedGameStatus.Success || game is null)
        {
            Host.Log.Write($"game service: {SavedGameName} could not be opened ({status})");
            return;
        }

        if (isSaving)
        {
            Commit(game);
        }
        else
        {
            Service.ReadBinaryData(game, Read);
        }
    }

    private void Commit(SavedGameMetadata game)
    {
        string save = saveAndLoadManager?.GetSaveString() ?? SaveAndLoad.Instance?.GetSaveString() ?? string.Empty;
        DateTime now = Host.Clock.Now;
        var update = new SavedGameUpdate(now.TimeOfDay, "Saved Game at " + now.ToString(CultureInfo.CurrentCulture));
        Service.CommitUpdate(game, update, Encoding.ASCII.GetBytes(save), status =>
        {
            if (status != SavedGameStatus.Success)
            {
                Host.Log.Write($"game service: {SavedGameName} could not be written ({status})");
            }
        });
    }

    /// <summary>The cloud copy changes the player state in place as far as it reads, and the voyage opens afresh.</summary>
    private void Read(SavedGameStatus status, byte[] data)
    {
        if (status != SavedGameStatus.Success)
        {
            Host.Log.Write($"game service: {SavedGameName} could not be read ({status})");
            return;
        }

        (saveAndLoadManager ?? SaveAndLoad.Instance)?.LoadFromString(Encoding.ASCII.GetString(data));
        Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
    }

    public void ShowSelectUI()
    {
        if (!Service.IsAuthenticated)
        {
            LoginGPGS();
            return;
        }

        Service.ShowSelectSavedGameUI(ChooserTitle, ChooserEntries, allowCreate: false, allowDelete: true, (status, picked) =>
        {
            if (status == SelectUIStatus.SavedGameSelected)
            {
                LoadCloud();
            }
        });
    }

    public void UnlockAchievement(string achievementName, int getDiamondNum, int achievementNum)
    {
        if (!isLogin)
        {
            return;
        }

        Service.ReportProgress(achievementName, 100, success =>
        {
            if (!success || DataManager.Instance is not DataManager data)
            {
                return;
            }

            data.achievementSuccess[achievementNum] = true;
            data.currentDiamond = Saturating.Add(data.currentDiamond, getDiamondNum);
            SoundManager.instance?.GetGoldSound();
            ShowAchievement();
            RefreshCurrency(this);
        });
    }

    public void ShowAchievement()
    {
        if (isLogin)
        {
            Service.ShowAchievementsUI();
        }
        else
        {
            LoginGPGS();
        }
    }

    public void PostRankScoreToLeaderBoard(int bestScore)
    {
        if (!Service.IsAuthenticated)
        {
            LoginGPGS();
            return;
        }

        DataManager? data = DataManager.Instance;
        var tag = new ScoreTag((int)(data?.bestDistance ?? 0), data?.equippedShipNum ?? 0);
        string board = ids.leaderboard_legend_of_voyage;
        Service.ReportScore(bestScore, board, tag, success =>
        {
            if (success)
            {
                Service.ShowLeaderboardUI(board);
            }
        });
    }

    /// <summary>The currency display of the open scene: the voyage's top bar, or else the farm's.</summary>
    public static void RefreshCurrency(Behaviour from)
    {
        if (from.Find("GameManager") is SceneObject voyage)
        {
            voyage.SendMessage("ResetGoldAndGem");
        }
        else
        {
            from.Find("FishFarmManager")?.SendMessage("ResetGold");
        }
    }
}
