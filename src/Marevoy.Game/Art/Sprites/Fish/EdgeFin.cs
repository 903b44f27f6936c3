/*
 * Works out the outline of a single fin from a FishProfile and a FinSpec. The constructor fixes
 * the height and the two base points, sunk into the body, and nothing changes afterwards. Each
 * shape method then draws from A at the front, over the fin, to B at the rear, and returns the
 * path with its tip. The path isn't closed along the base. Points outside the body go through Out,
 * which applies the side, so the same curves serve back and belly.
 */
using System.Numerics;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// The geometry of one fin on the back (side +1) or belly (side -1). "Back" in the fish means towards the tail,
/// which is towards smaller x; heights are measured away from the body.
/// </summary>
internal sealed class EdgeFin
{
    private readonly FishProfile _profile;

    public EdgeFin(FishProfile profile, FinSpec fin, int side)
    {
        _profile = profile;
        Fin = fin;
        Side = side;
        // The spec's height is a fraction of the body depth: 0.5 on a body 80 deep gives 40.
        Height = fin.Height * profile.Depth;
        // The base sinks a fifth of the fin's height into the body, but at least 3. At each end
        // this is capped at 0.6 of the body's half depth there, so the base doesn't cross the
        // middle of a thin tail stalk. A height of 40 gives 8, cut to 6 where the half depth is
        // 10.
        float inset = MathF.Max(3, Height * 0.2f);
        A = profile.Edge(fin.From, side, -MathF.Min(inset, Half(fin.From) * 0.6f));
        B = profile.Edge(fin.To, side, -MathF.Min(inset, Half(fin.To) * 0.6f));
        // Middle of the base, at the full inset without the cap used for A and B.
        Root = profile.Edge(Mid, side, -inset);
    }

    public FinSpec Fin { get; }

    public int Side { get; }

    public float Height { get; }

    /// <summary>Front end of the base, inside the body.</summary>
    public Vector2 A { get; }

    /// <summary>Rear end of the base, inside the body.</summary>
    public Vector2 B { get; }

    public Vector2 Root { get; }

    public float Mid => (Fin.From + Fin.To) * 0.5f;

    /// <summary>
    /// The point at fraction s from the nose, lift away from the body's edge. A negative lift goes
    /// into the body, as the constructor uses it.
    /// </summary>
    public Vector2 Out(float s, float lift) => _profile.Edge(s, Side, lift);

    public (PathGeometry Path, Vector2 Tip) Triangle()
    {
        float h = Height;
        // Full height is reached at 0.8 of the base, then the tip is moved 0.3 of the height
        // towards the tail for the sweep.
        Vector2 tip = Out(Along(0.8f), h) - new Vector2(h * 0.3f, 0);
        PathGeometry path = new PathBuilder()
            .MoveTo(A)
            .CubicTo(Out(Along(0.15f), h * 0.55f), tip + new Vector2(h * 0.25f, -Side * h * 0.05f), tip)
            .QuadTo(Out(Along(0.92f), h * 0.3f), B)
            .Build();
        return (path, tip);
    }

    public (PathGeometry Path, Vector2 Tip) Round()
    {
        float h = Height;
        Vector2 tip = Out(Along(0.6f), h);
        PathGeometry path = new PathBuilder()
            .MoveTo(A)
            .CubicTo(Out(Fin.From, h * 0.9f), Out(Along(0.35f), h * 1.15f), tip)
            .CubicTo(Out(Along(0.9f), h * 0.9f) - new Vector2(h * 0.35f, 0), Out(Fin.To, h * 0.35f) - new Vector2(h * 0.3f, 0), B)
            .Build();
        return (path, tip);
    }

    public (PathGeometry Path, Vector2 Tip) Spiny()
    {
        float h = Height;
        // X falls from nose to tail, so the front minus the rear is positive as long as From is
        // less than To.
        float span = _profile.X(Fin.From) - _profile.X(Fin.To);
        // One spine for every 0.45 of the height, kept within 3 to 9. A span of 100 and a height
        // of 40 give 100 / 18 = 5.6, so 6 spines.
        int spines = Math.Clamp((int)MathF.Round(span / (h * 0.45f)), 3, 9);
        var b = new PathBuilder().MoveTo(A);
        Vector2 first = default;
        for (int i = 0; i < spines; i++)
        {
            // Spines get shorter towards the tail: with 6 of them the last stands at about 0.71 of
            // the full height. The first is the tallest, so its tip is the one returned.
            float lift = h * (1 - (0.35f * i / spines));
            Vector2 tip = Out(Along((i + 0.45f) / spines), lift) - new Vector2(h * 0.22f, 0);
            if (i == 0)
            {
                first = tip;
            }

            b.LineTo(tip);
            Vector2 valley = Out(Along((i + 1f) / spines), lift * 0.4f);
            // Pulls the membrane's curve towards the body on either side, so it sags between
            // spines. The last valley falls at the rear end of the base, and the closing line
            // drops from there to B.
            b.QuadTo(Vector2.Lerp(tip, valley, 0.55f) - new Vector2(0, Side * h * 0.12f), valley);
        }

        b.LineTo(B);
        return (b.Build(), first);
    }

    public (PathGeometry Path, Vector2 Tip) Long()
    {
        float h = Height;
        Vector2 tip = Out(Fin.To, h * 0.95f) - new Vector2(h * 0.45f, 0);
        PathGeometry path = new PathBuilder()
            .MoveTo(A)
            .CubicTo(Out(Fin.From, h * 0.6f), Out(Along(0.55f), h), Out(Along(0.9f), h))
            .QuadTo(Out(Fin.To, h * 1.05f) - new Vector2(h * 0.2f, 0), tip)
            .QuadTo(Out(Fin.To, h * 0.2f) - new Vector2(h * 0.35f, 0), B)
            .Build();
        return (path, tip);
    }

    public (PathGeometry Path, Vector2 Tip) Tall()
    {
        float h = Height;
        // The tip lies 0.75 of the height behind the rear of the base, the strongest sweep of
        // these shapes.
        Vector2 tip = Out(Fin.To, h) - new Vector2(h * 0.75f, 0);
        PathGeometry path = new PathBuilder()
            .MoveTo(A)
            .CubicTo(Out(Fin.From, h * 0.45f), Out(Along(0.6f), h * 0.95f), tip)
            .QuadTo(Out(Along(0.85f), h * 0.25f), B)
            .Build();
        return (path, tip);
    }

    public (PathGeometry Path, Vector2 Tip) Sail()
    {
        float h = Height;
        Vector2 tip = Out(Fin.To, h * 0.95f) - new Vector2(h * 0.45f, 0);
        PathGeometry path = new PathBuilder()
            .MoveTo(A)
            .CubicTo(Out(Fin.From, h * 0.9f), Out(Along(0.7f), h * 1.35f), tip)
            .QuadTo(Out(Fin.To, h * 0.25f) - new Vector2(h * 0.5f, 0), B)
            .Build();
        return (path, tip);
    }

    /// <summary>
    /// Turns 0 to 1 along the base into a fraction of the body: 0.8 on a fin from 0.2 to 0.5 gives
    /// 0.44.
    /// </summary>
    private float Along(float t) => Fin.From + ((Fin.To - Fin.From) * t);

    private float Half(float s) => Side > 0 ? _profile.Top(s) : _profile.Bottom(s);
}
