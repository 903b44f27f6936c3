/*
 * Traces tail outlines as open paths from points scaled to one fish. The constructor values fix
 * the two stalk corners and the fin's size, and P maps unit coordinates onto them. Each shape
 * method starts at top, follows the upper edge, the trailing edge and the lower edge, and ends at
 * bottom. The methods only read the shared values, so one instance can build several paths in any
 * order.
 */
using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// Tail fin outlines. Each runs from the top of the stalk round the fin to the bottom of the stalk; the base is
/// left open because it lies inside the body.
/// </summary>
internal sealed class TailOutline(Vector2 top, Vector2 bottom, float length, float spread, float middle)
{
    /// <summary>
    /// Unit coordinates: x is 0 at the stalk and 1 at full length, y is 1 and -1 at full spread.
    /// With length 100, spread 40 and middle 5, P(1, 1) is (-100, 45). Values beyond 1 reach past
    /// the nominal size.
    /// </summary>
    private Vector2 P(float x, float y) => new(-length * x, middle + (spread * y));

    public PathGeometry Forked() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.35f, 0), P(0.7f, 0.75f), P(1f, 1f))
        .QuadTo(P(0.62f, 0.35f), P(0.55f, 0))
        .QuadTo(P(0.62f, -0.35f), P(1f, -1f))
        .CubicTo(P(0.7f, -0.75f), bottom + new Vector2(-length * 0.35f, 0), bottom)
        .Build();

    /// <summary>
    /// Both trailing-edge controls sit at x 0.5, which pulls the middle of that edge in to 0.625 of
    /// the length and leaves a crescent.
    /// </summary>
    public PathGeometry Lunate() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.25f, 0), P(0.6f, 0.8f), P(1f, 1.1f))
        .CubicTo(P(0.5f, 0.5f), P(0.5f, -0.5f), P(1f, -1.1f))
        .CubicTo(P(0.6f, -0.8f), bottom + new Vector2(-length * 0.25f, 0), bottom)
        .Build();

    public PathGeometry Round() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.3f, spread * 0.15f), P(0.85f, 1f), P(1f, 0.5f))
        .CubicTo(P(1.1f, 0.15f), P(1.1f, -0.15f), P(1f, -0.5f))
        .CubicTo(P(0.85f, -1f), bottom + new Vector2(-length * 0.3f, -spread * 0.15f), bottom)
        .Build();

    public PathGeometry Truncate() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.3f, 0), P(0.8f, 0.9f), P(1f, 1f))
        .QuadTo(P(0.9f, 0), P(1f, -1f))
        .CubicTo(P(0.8f, -0.9f), bottom + new Vector2(-length * 0.3f, 0), bottom)
        .Build();

    /// <summary>
    /// The lower lobe is not a mirror of the upper: it reaches y -1.15 and the notch between them
    /// is shallow, so the tail hangs.
    /// </summary>
    public PathGeometry Flowing() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.2f, spread * 0.3f), P(0.55f, 1.15f), P(0.95f, 1f))
        .CubicTo(P(1.12f, 0.9f), P(1f, 0.45f), P(0.85f, 0.3f))
        .CubicTo(P(0.75f, 0.15f), P(0.8f, -0.1f), P(0.95f, -0.3f))
        .CubicTo(P(1.12f, -0.55f), P(1.15f, -1.05f), P(0.9f, -1.15f))
        .CubicTo(P(0.6f, -1.2f), bottom + new Vector2(-length * 0.2f, -spread * 0.3f), bottom)
        .Build();

    public PathGeometry Veil()
    {
        var b = new PathBuilder()
            .MoveTo(top)
            .CubicTo(top + new Vector2(-length * 0.2f, spread * 0.2f), P(0.65f, 1.1f), P(0.92f, 1f));
        const int scallops = 5;
        for (int i = 0; i < scallops; i++)
        {
            // Each scallop spans 0.4 of the height, going down from 1 to -1. The first runs from 1
            // to 0.6: mid is 0.8, bulge 1.0, the control point (1.06, 0.8) and the end (0.924,
            // 0.6). The central one bulges furthest, with its control at 1.14.
            float a0 = 1 - (2f * i / scallops);
            float a1 = 1 - (2f * (i + 1) / scallops);
            float mid = (a0 + a1) * 0.5f;
            float bulge = 1.08f - (0.1f * MathF.Abs(mid));
            b.QuadTo(P(bulge + 0.06f, mid), P(0.96f - (0.06f * MathF.Abs(a1)), a1));
        }

        return b.CubicTo(P(0.65f, -1.1f), bottom + new Vector2(-length * 0.2f, -spread * 0.2f), bottom).Build();
    }

    /// <summary>
    /// The outer lobes stop at 0.6 of the length, while the middle one runs on past 0.95 between
    /// the two straight edges.
    /// </summary>
    public PathGeometry Lobed() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.2f, spread * 0.4f), P(0.45f, 1.05f), P(0.6f, 0.95f))
        .QuadTo(P(0.62f, 0.5f), P(0.68f, 0.18f))
        .LineTo(P(0.95f, 0.14f))
        .CubicTo(P(1.12f, 0.14f), P(1.12f, -0.14f), P(0.95f, -0.14f))
        .LineTo(P(0.68f, -0.18f))
        .QuadTo(P(0.62f, -0.5f), P(0.6f, -0.95f))
        .CubicTo(P(0.45f, -1.05f), bottom + new Vector2(-length * 0.2f, -spread * 0.4f), bottom)
        .Build();

    public PathGeometry Spade() => new PathBuilder()
        .MoveTo(top)
        .CubicTo(top + new Vector2(-length * 0.3f, spread * 0.5f), P(0.75f, 0.85f), P(1f, 0.1f))
        .QuadTo(P(1.05f, 0), P(1f, -0.1f))
        .CubicTo(P(0.75f, -0.85f), bottom + new Vector2(-length * 0.3f, -spread * 0.5f), bottom)
        .Build();
}
