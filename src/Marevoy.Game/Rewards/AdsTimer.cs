using System.Globalization;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;

namespace Marevoy.Game.Rewards;

/// <summary>
/// The free-gem button's rest after a paid video: counted down once a second of game time, shown as minutes and
/// seconds, the button clickable again at zero. Time spent away from the button (another scene, the app in the
/// background) counts too, from the moment kept under "AdsTime", but never more than 1000 seconds at once and never
/// less than nothing when the clock has gone back.
/// </summary>
public sealed class AdsTimer : Behaviour
{
    public const string ObjectName = "MovieImage";
    public const string TimeKey = "AdsTime";
    public const int MaxCatchUpSeconds = 1000;

    public DateTime currentDate;
    public TimeSpan difference;
    public int totalSpendSecond;
    public Animator? anim;
    public Button? button;
    public Text? timerText;
    public SceneObject? freeGemPanel;
    public int minutes;
    public int seconds;

    private static DataManager? Data => DataManager.Instance;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        button ??= GetComponent<Button>();
    }

    protected override void OnEnable() => SetMovieTimer();

    protected override void OnDisable()
    {
        SaveTimeData();
        CancelInvoke();
    }

    public void SaveTimeData() => TimeCheckpoint.Store(Host, TimeKey);

    public void CalculateDifferenceTime()
    {
        if (!TimeCheckpoint.TryRead(Host, TimeKey, "the free-gem rest is not shortened", out DateTime stored))
        {
            return;
        }

        currentDate = Host.Clock.Now;
        difference = currentDate - stored;
        totalSpendSecond = (int)Math.Clamp(difference.TotalSeconds, 0, MaxCatchUpSeconds);
    }

    public void SetMovieTimer()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        CalculateDifferenceTime();
        data.movieRestTime = Math.Max(0, data.movieRestTime - totalSpendSecond);
        if (data.movieRestTime > 0)
        {
            Resting(true);
            CancelInvoke(nameof(ReduceTime));
            InvokeRepeating(nameof(ReduceTime), 0, 1);
        }
    }

    public void ReduceTime()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        data.movieRestTime -= 1;
        ShowRest(data.movieRestTime);
        if (data.movieRestTime <= 0)
        {
            Available(data);
        }
    }

    public void ResumeGame()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        CalculateDifferenceTime();
        data.movieRestTime -= totalSpendSecond;
        ShowRest(data.movieRestTime);
        if (data.movieRestTime <= 0)
        {
            Available(data);
        }
    }

    private void ShowRest(int rest)
    {
        int t = rest % 3600;
        minutes = t / 60;
        seconds = t % 60;
        timerText?.Value = minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("D2", CultureInfo.InvariantCulture);
    }

    private void Available(DataManager data)
    {
        data.movieRestTime = 0;
        Resting(false);
        CancelInvoke();
    }

    private void Resting(bool resting)
    {
        anim?.Speed = resting ? 0 : 1;
        if (button is not null)
        {
            button.Interactable = !resting;
        }

        freeGemPanel?.SetActive(!resting);
        timerText?.SceneObject.SetActive(resting);
    }
}
