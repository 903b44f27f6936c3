namespace Marevoy.Engine.Services;

/// <summary>
/// Adverts of the game's own: each advert is one of the house cards, drawn by the game. Loading takes a moment;
/// a rewarded advert pays once its countdown of <see cref="RewardedSeconds"/> has run out, and a full-screen advert
/// can be closed after <see cref="FullScreenCloseSeconds"/>. While <see cref="Fill"/> is off no advert loads.
/// </summary>
public sealed class HouseAdverts : IAdvertProvider
{
    public const float RewardedSeconds = 5f;
    public const float FullScreenCloseSeconds = 2f;
    public const float LoadSeconds = 0.5f;

    private readonly List<Loading> loading = new();
    private readonly int cards;
    private int nextCard;

    /// <param name="cards">How many house cards there are to take turns.</param>
    public HouseAdverts(int cards = 4) => this.cards = Math.Max(1, cards);

    public event Action<AdvertShowing>? Presenting;

    public AdvertShowing? Showing { get; private set; }

    /// <summary>Whether a load finds an advert to show (the scripted no-fill of a test, or an advert server with none).</summary>
    public bool Fill { get; set; } = true;

    public bool Initialized { get; private set; }

    public void Initialize(Action done)
    {
        Initialized = true;
        done();
    }

    public IRewardedAdvert CreateRewarded(string unit) => new Rewarded(this);

    public IFullScreenAdvert CreateFullScreen(string unit) => new FullScreen(this);

    public void Tick(float realSeconds)
    {
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            Loading l = loading[i];
            l.Left -= realSeconds;
            if (l.Left <= 0)
            {
                loading.RemoveAt(i);
                l.Done(Fill);
            }
        }

        Showing?.Advance(realSeconds);
    }

    private void StartLoading(Action<bool> done) => loading.Add(new Loading { Left = LoadSeconds, Done = done });

    private AdvertShowing? Present(AdvertKind kind, float seconds, Action<AdvertShowing> closed)
    {
        if (Showing is { IsOpen: true })
        {
            return null;
        }

        var showing = new AdvertShowing(kind, nextCard, seconds, s =>
        {
            if (Showing == s)
            {
                Showing = null;
            }

            closed(s);
        });
        nextCard = (nextCard + 1) % cards;
        Showing = showing;
        Presenting?.Invoke(showing);
        return showing;
    }

    private sealed class Loading
    {
        public float Left;
        public Action<bool> Done = _ => { };
    }

    private sealed class Rewarded(HouseAdverts owner) : IRewardedAdvert
    {
        private bool shown;

        public event Action<string>? FailedToLoad;

        public event Action? UserEarnedReward;

        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load() => owner.StartLoading(filled =>
        {
            IsLoaded = filled;
            if (!filled)
            {
                FailedToLoad?.Invoke("no advert to show");
            }
        });

        public void Show()
        {
            if (!IsLoaded || shown)
            {
                return;
            }

            AdvertShowing? showing = owner.Present(AdvertKind.Rewarded, RewardedSeconds, _ => Closed?.Invoke());
            if (showing is null)
            {
                return;
            }

            shown = true;
            IsLoaded = false;
            showing.RewardEarned += () => UserEarnedReward?.Invoke();
        }
    }

    private sealed class FullScreen(HouseAdverts owner) : IFullScreenAdvert
    {
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load() => owner.StartLoading(filled => IsLoaded = filled);

        public void Show()
        {
            if (!IsLoaded)
            {
                return;
            }

            if (owner.Present(AdvertKind.FullScreen, FullScreenCloseSeconds, _ => Closed?.Invoke()) is not null)
            {
                IsLoaded = false;
            }
        }
    }
}
