using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App;

/// <summary>Swings an image's fill amount between empty and full on real time, so every fill method can be watched.</summary>
public sealed class GalleryFillSweep : Behaviour
{
    public Image? Target { get; set; }

    /// <summary>Seconds from empty to full.</summary>
    public float Period { get; set; } = 2.5f;

    /// <summary>Where in its swing the sweep starts (0..1), so neighbouring fills are not in step.</summary>
    public float Phase { get; set; }

    protected override void Update()
    {
        if (Target is null || Period <= 0)
        {
            return;
        }

        float t = ((Host.Time.RealTimeSinceStart / Period) + Phase) % 2f;
        Target.FillAmount = t <= 1f ? t : 2f - t;
    }
}
