using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// A hull in side view, waterline at y 0, stern at x 0 and bow at <see cref="Length"/>: how high the deck stands
/// above the water in the middle, how deep the keel goes, how far the bow and stern curve in, and the rise of the
/// deck towards the ends.
/// </summary>
internal sealed record HullSpec(float Length, float Freeboard, float Draft, Color Colour)
{
    public float BowRake { get; init; } = 40;

    public float SternRake { get; init; } = 20;

    /// <summary>How much higher the bow stands than the middle of the deck (the stern rises by 60 % of it).</summary>
    public float Sheer { get; init; } = 8;

    /// <summary>Below the waterline; null keeps the hull colour all the way down.</summary>
    public Color? Bottom { get; init; } = Color.Hex("#c8443c");

    /// <summary>How far above the waterline the bottom paint reaches (the boot line sits on top of it).</summary>
    public float BottomLine { get; init; }

    /// <summary>A band along the hull just under the deck.</summary>
    public Color? Band { get; init; }

    public float BandWidth { get; init; } = 8;

    /// <summary>A thin line on the waterline.</summary>
    public Color? Boot { get; init; } = Color.Hex("#f4f1e6");

    /// <summary>Horizontal plank seams for wooden hulls.</summary>
    public int Planks { get; init; }

    /// <summary>A flat transom stern instead of a rounded one.</summary>
    public bool Transom { get; init; }

    public float SternHeight => Freeboard + (Sheer * 0.6f);

    public float BowHeight => Freeboard + Sheer;

    /// <summary>The deck's height at x (the sheer curve).</summary>
    public float DeckAt(float x)
    {
        float t = Math.Clamp(x / Length, 0, 1);
        float mid = Freeboard - (Sheer * 0.15f);
        return ((1 - t) * (1 - t) * SternHeight) + (2 * (1 - t) * t * mid) + (t * t * BowHeight);
    }
}
