using System.Numerics;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// The side outline of a fish body. Positions along the body are fractions s from the nose (0) to the tail
/// stalk (1); the body lies along the x axis with the nose at x = Length and the stalk at x = 0, the back up.
/// </summary>
internal sealed class FishProfile
{
    private const int SamplesPerSide = 56;

    private readonly float _peakAt;
    private readonly float _headPower;
    private readonly float _stalk;
    private readonly float _topShare;

    public FishProfile(FishLook look)
    {
        (float depth, _peakAt, _headPower, _stalk, _topShare) = Preset(look.Body);
        Length = look.Length;
        Depth = (look.Depth > 0 ? look.Depth : depth) * look.Length;
    }

    public float Length { get; }

    /// <summary>Full body height at its deepest point, in pixels.</summary>
    public float Depth { get; }

    public float X(float s) => Length * (1 - s);

    /// <summary>Height of the back above the centre line.</summary>
    public float Top(float s) => Depth * _topShare * Shape(s);

    /// <summary>Depth of the belly below the centre line (positive).</summary>
    public float Bottom(float s) => Depth * (1 - _topShare) * Shape(s);

    /// <summary>A point on the back (side +1) or belly (side -1), moved outwards by lift (inwards when negative).</summary>
    public Vector2 Edge(float s, int side, float lift = 0)
    {
        float h = side > 0 ? Top(s) : Bottom(s);
        return new Vector2(X(s), side * (h + lift));
    }

    /// <summary>The centre line height between back and belly at s.</summary>
    public float Middle(float s) => (Top(s) - Bottom(s)) * 0.5f;

    /// <summary>The body outline from the belly side of the stalk round the nose to the back side of the stalk.</summary>
    public Vector2[] Outline()
    {
        var points = new List<Vector2>((SamplesPerSide * 2) + 1);
        for (int i = SamplesPerSide; i > 0; i--)
        {
            points.Add(Edge(Sample(i), -1));
        }

        points.Add(new Vector2(Length, 0));
        for (int i = 1; i <= SamplesPerSide; i++)
        {
            points.Add(Edge(Sample(i), 1));
        }

        return points.ToArray();
    }

    // Denser near the nose, where the outline bends most.
    private static float Sample(int i) => MathF.Pow(i / (float)SamplesPerSide, 1.6f);

    // 0 at the nose, 1 at the deepest point, the stalk's share at the tail; a superellipse in front and a
    // smooth S-shaped taper behind.
    private float Shape(float s)
    {
        s = Math.Clamp(s, 0, 1);
        if (s <= _peakAt)
        {
            float u = (_peakAt - s) / _peakAt;
            return MathF.Pow(1 - MathF.Pow(u, _headPower), 1 / _headPower);
        }

        float t = (s - _peakAt) / (1 - _peakAt);
        return _stalk + ((1 - _stalk) * 0.5f * (1 + MathF.Cos(MathF.PI * t)));
    }

    private static (float Depth, float PeakAt, float HeadPower, float Stalk, float TopShare) Preset(BodyShape body) => body switch
    {
        BodyShape.Slim => (0.3f, 0.38f, 1.9f, 0.32f, 0.5f),
        BodyShape.Torpedo => (0.3f, 0.4f, 1.65f, 0.13f, 0.5f),
        BodyShape.Oval => (0.44f, 0.4f, 2f, 0.3f, 0.5f),
        BodyShape.Tall => (0.6f, 0.42f, 2.1f, 0.24f, 0.5f),
        BodyShape.Disc => (0.88f, 0.47f, 2f, 0.17f, 0.5f),
        BodyShape.Round => (0.64f, 0.45f, 2.3f, 0.24f, 0.52f),
        BodyShape.Puffer => (0.86f, 0.5f, 2.2f, 0.24f, 0.5f),
        BodyShape.Flat => (0.56f, 0.5f, 2f, 0.2f, 0.5f),
        BodyShape.Long => (0.22f, 0.34f, 1.7f, 0.5f, 0.44f),
        BodyShape.Diamond => (0.62f, 0.55f, 1.45f, 0.22f, 0.5f),
        BodyShape.Heavy => (0.42f, 0.34f, 2.3f, 0.3f, 0.52f),
        _ => (0.44f, 0.4f, 2f, 0.3f, 0.5f),
    };
}
