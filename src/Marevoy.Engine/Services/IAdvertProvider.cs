namespace Marevoy.Engine.Services;

/// <summary>A rewarded advert: loaded, shown once, then replaced by a new one.</summary>
public interface IRewardedAdvert
{
    event Action<string>? FailedToLoad;

    /// <summary>The player watched it long enough to earn the reward.</summary>
    event Action? UserEarnedReward;

    event Action? Closed;

    bool IsLoaded { get; }

    /// <summary>Starts loading with a default request.</summary>
    void Load();

    void Show();
}

/// <summary>A full-screen advert between runs: loaded again after each close.</summary>
public interface IFullScreenAdvert
{
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    /// <summary>Shows it; one that has not loaded yet shows nothing.</summary>
    void Show();
}

/// <summary>
/// The advertising platform as the game uses it: initialised once, it makes rewarded and full-screen adverts for
/// unit identifiers. Loading and showing take time that <see cref="Tick"/> counts (real time: adverts play while
/// the game is paused). An advert on screen is handed to the game to draw through <see cref="Presenting"/>.
/// </summary>
public interface IAdvertProvider
{
    /// <summary>An advert is on screen now, for the game to draw until it closes.</summary>
    event Action<AdvertShowing>? Presenting;

    /// <summary>The advert on screen, if any.</summary>
    AdvertShowing? Showing { get; }

    void Initialize(Action done);

    IRewardedAdvert CreateRewarded(string unit);

    IFullScreenAdvert CreateFullScreen(string unit);

    void Tick(float realSeconds);
}

/// <summary>Which kind of advert is on screen.</summary>
public enum AdvertKind
{
    Rewarded,
    FullScreen,
}

/// <summary>
/// An advert on screen: which card, its countdown and whether it may be closed yet. A rewarded advert may be closed
/// at any moment and earns its reward only when its countdown has run out; a full-screen advert may be closed once
/// its countdown to the close button has run out.
/// </summary>
public sealed class AdvertShowing
{
    private readonly Action<AdvertShowing> closed;

    internal AdvertShowing(AdvertKind kind, int card, float seconds, Action<AdvertShowing> closed)
    {
        Kind = kind;
        Card = card;
        Remaining = seconds;
        this.closed = closed;
    }

    public AdvertKind Kind { get; }

    /// <summary>Which of the house cards is shown.</summary>
    public int Card { get; }

    /// <summary>Seconds left on the countdown: until the reward (rewarded) or until the close button (full-screen).</summary>
    public float Remaining { get; private set; }

    public bool Earned { get; private set; }

    public bool IsOpen { get; private set; } = true;

    public bool CanClose => Kind == AdvertKind.Rewarded || Remaining <= 0;

    /// <summary>The whole seconds the countdown shows (rounded up, so it reads 5 … 1 and 0 only at the end).</summary>
    public int CountdownShown => (int)MathF.Ceiling(Math.Max(0, Remaining));

    internal event Action? RewardEarned;

    /// <summary>The player closes the advert; false while it may not be closed yet.</summary>
    public bool Close()
    {
        if (!IsOpen || !CanClose)
        {
            return false;
        }

        IsOpen = false;
        closed(this);
        return true;
    }

    internal void Advance(float seconds)
    {
        if (!IsOpen || Remaining <= 0)
        {
            return;
        }

        // Frame times add up with rounding: what is left of a countdown under a tenth of a millisecond is none.
        Remaining -= seconds;
        if (Remaining < 1e-4f)
        {
            Remaining = 0;
        }

        if (Remaining <= 0 && Kind == AdvertKind.Rewarded)
        {
            Earned = true;
            RewardEarned?.Invoke();
        }
    }
}
