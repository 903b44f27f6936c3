using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// One fish being drawn: its look and body profile, the shapes so far (in fish coordinates, see
/// <see cref="FishProfile"/>), and the rules every part follows. In silhouette every part is the same flat grey
/// and the details that are not outline (markings, face, fin rays) are left out.
/// </summary>
internal sealed class FishSketch
{
    private static readonly Color ShadowTop = Color.Hex("#4b5363");
    private static readonly Color ShadowBottom = Color.Hex("#343a47");
    private static readonly Color ShadowInk = Color.Hex("#1c2029");

    public FishSketch(FishLook look, bool silhouette)
    {
        Look = look;
        Profile = new FishProfile(look);
        Silhouette = silhouette;
        Ink = silhouette ? ShadowInk : Tones.InkFor(look.Palette.Back);
        OutlineWidth = Math.Clamp(2.2f + (look.Length * 0.007f), 2.6f, 4f);
        Body = new PathShape(Polyline(Profile.Outline()));
    }

    public FishLook Look { get; }

    public FishPalette Palette => Look.Palette;

    public FishProfile Profile { get; }

    public bool Silhouette { get; }

    public Color Ink { get; }

    public float OutlineWidth { get; }

    /// <summary>The body outline, open along the tail stalk so that no line shows where the tail joins.</summary>
    public PathShape Body { get; }

    public List<Shape> Shapes { get; } = new();

    public Outline InkLine(float share = 1f) => new(Ink, OutlineWidth * share);

    /// <summary>A paint for a part, or the silhouette grey.</summary>
    public Paint PaintFor(Paint paint) => Silhouette ? LinearGradient.Vertical(-Profile.Depth * 0.5f, Profile.Depth * 0.5f, ShadowBottom, ShadowTop) : paint;

    /// <summary>A fin-like part: fill fading from its base to its tip, faint rays from the base, then the rim.</summary>
    public void AddFin(PathGeometry path, Color colour, Vector2 root, Vector2 tip, float rimShare = 0.85f)
    {
        Color tipColour = Palette.FinTip ?? Tones.Lighten(colour, 0.35f);
        Shapes.Add(new PathShape(path) { Fill = PaintFor(new LinearGradient(root, tip, [new(0, colour), new(0.45f, colour), new(1, tipColour)])) });
        if (!Silhouette)
        {
            Shapes.Add(Rays(path, root, tip, colour));
        }

        Shapes.Add(new PathShape(path) { Outline = InkLine(rimShare) });
    }

    public void AddSolid(FilledShape shape, Color colour, float rimShare = 0.85f) =>
        Shapes.Add(shape with { Fill = PaintFor(colour), Outline = InkLine(rimShare) });

    public static PathGeometry Polyline(IReadOnlyList<Vector2> points, bool closed = false)
    {
        var b = new PathBuilder().MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++)
        {
            b.LineTo(points[i]);
        }

        if (closed)
        {
            b.Close();
        }

        return b.Build();
    }

    // Rays fan out from just inside the root towards and past the tip, clipped to the fin.
    private Group Rays(PathGeometry path, Vector2 root, Vector2 tip, Color colour)
    {
        Vector2 reach = tip - root;
        float length = reach.Length();
        int count = Math.Clamp((int)(length / 7), 4, 11);
        var rays = new List<Shape>(count);
        var across = new Vector2(-reach.Y, reach.X);
        for (int i = 0; i < count; i++)
        {
            float t = (i / (float)(count - 1)) - 0.5f;
            Vector2 end = root + (reach * 1.6f) + (across * t * 2.2f);
            rays.Add(Stroke.Line(root, end, 1.3f, Tones.Fade(Tones.Darken(colour, 0.45f), 0.4f)));
        }

        return new Group(rays) { Clip = new PathShape(path) };
    }
}
