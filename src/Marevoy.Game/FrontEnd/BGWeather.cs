using System.Collections;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The day-and-night cycle on the scene object "Weather": every half second of real time the sky, the
/// clouds, the stars, the scenery under the sky (sea, hills, ground, pier) and two counters move a step between full
/// day and midnight (500 s a cycle).
/// </summary>
public sealed class BGWeather : Behaviour
{
    public SpriteRenderer? background;
    public SpriteRenderer?[] clouds = [];
    public Color32[] initCloudColor = new Color32[6];
    public ParticleSystem? star;
    public Text? goldText;
    public Text? gemText;
    public Color32 midnightColor = new(21, 26, 46, 255);

    /// <summary>The sea, the hills, the ground and the pier: drawn white by day, tinted towards <see cref="sceneryNightColor"/> at night.</summary>
    public SpriteRenderer?[] scenery = [];

    /// <summary>The scenery's tint at midnight: a moonlit blue, lighter than the sky so the sea still reads.</summary>
    public Color32 sceneryNightColor = new(78, 92, 140, 255);

    /// <summary>The shared cycle position; it carries on across scene loads.</summary>
    public static float time
    {
        get => GameStatics.Current.weatherTime;
        set => GameStatics.Current.weatherTime = value;
    }

    protected override void Start() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        var wait = new WaitForSecondsRealtime(0.5f);
        while (true)
        {
            yield return wait;
            ChangeWeather();
        }
    }

    /// <summary>One step of the cycle.</summary>
    public void ChangeWeather()
    {
        float n = Night(time);
        Color midnight = midnightColor.ToColor();
        if (background is not null)
        {
            background.Color = Color.Lerp(Color.White, midnight, n);
        }

        if (star is not null)
        {
            star.StartColor = Color.White.WithAlpha((int)(n * 255) / 255f);
        }

        Color counters = n < 0.5f ? midnight : Color.White;
        if (goldText is not null)
        {
            goldText.Color = counters;
        }

        if (gemText is not null)
        {
            gemText.Color = counters;
        }

        for (int i = 0; i < clouds.Length && i < initCloudColor.Length; i++)
        {
            if (clouds[i] is SpriteRenderer cloud)
            {
                cloud.Color = Color.Lerp(initCloudColor[i].ToColor(), midnight, n);
            }
        }

        Color sceneryTint = Color.Lerp(Color.White, sceneryNightColor.ToColor(), n);
        foreach (SpriteRenderer? picture in scenery)
        {
            picture?.Color = sceneryTint;
        }

        time += 0.002f;
    }

    /// <summary>Ping-pong of the cycle position: 0 at full day, 1 at midnight.</summary>
    public static float Night(float t) => 1f - MathF.Abs((t % 2f) - 1f);

    /// <summary>Each cloud reports its own colour once it has rolled it; that colour is its day end.</summary>
    public void InitCloudColor()
    {
        for (int i = 0; i < clouds.Length && i < initCloudColor.Length; i++)
        {
            if (clouds[i] is not SpriteRenderer cloud)
            {
                continue;
            }

            Color32 current = Color32.FromColor(cloud.Color);
            if (current != initCloudColor[i])
            {
                initCloudColor[i] = current;
            }
        }
    }
}
