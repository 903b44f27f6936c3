using System.Numerics;

namespace Marevoy.Engine.Rendering;

/// <summary>
/// Which coordinates a draw command is in. <see cref="World"/>: world units, y up, seen through the camera
/// of the draw list. <see cref="Ui"/>: reference pixels of the 1920 × 1080 screen canvas, origin at the
/// bottom left, y up; the window maps them with <see cref="DrawList.UiScale"/> and <see cref="DrawList.UiOffset"/>.
/// </summary>
public enum DrawSpace : byte
{
    World,
    Ui,
}

public enum DrawKind : byte
{
    /// <summary>A rotated rectangle, textured with <see cref="DrawCommand.Sprite"/> (or a plain colour when null).</summary>
    Quad,

    /// <summary>A filled disc at <see cref="DrawCommand.Position"/>, diameter <see cref="DrawCommand.Size"/>.X.</summary>
    Circle,

    /// <summary>A segment from <see cref="DrawCommand.Position"/> to <see cref="DrawCommand.End"/>, colour fading to <see cref="DrawCommand.EndColor"/>.</summary>
    Line,

    /// <summary>A triangle fan over <see cref="DrawList.Vertices"/> (first vertex is the hub), textured like a quad.</summary>
    Polygon,

    /// <summary>One run of laid-out text: same size and colour, on one line, no tags.</summary>
    Text,

    /// <summary>Blur everything drawn so far (the screen under what follows).</summary>
    Blur,
}

/// <summary>
/// One thing to draw. Quads cover the local rectangle from -Size × Pivot to Size × (1 - Pivot), rotated by
/// <see cref="Rotation"/> degrees counter-clockwise about <see cref="Position"/>. Texture coordinates run from
/// (0, 0) at the bottom left of the sprite picture to (1, 1) at its top right; a flip mirrors the picture
/// inside the quad. Text runs: <see cref="Position"/> is the top-left corner of the run's line box and
/// <see cref="FontSize"/> the size handed to the font, both in the command's space.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawSpace Space;
    public bool FlipX;
    public bool FlipY;

    /// <summary>When set, only the part inside <see cref="Clip"/> (same space, axis-aligned) is drawn.</summary>
    public bool Clipped;

    public Sprite? Sprite;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Vector2 UvMin;
    public Vector2 UvMax;
    public Color Color;
    public Color EndColor;
    public Vector2 End;
    public float Width;
    public int VertexStart;
    public int VertexCount;
    /// <summary>A text run's characters: a slice of its label's layout, good for the frame it was built in.</summary>
    public ReadOnlyMemory<char> Text;
    public float FontSize;
    public Rect Clip;
}

/// <summary>A polygon corner: a position in the command's space and its texture coordinate.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// What one frame looks like, as plain commands in drawing order (first is at the back): the world (sprites,
/// lines and particles sorted by sorting layer, order in layer, depth and hierarchy; a blur marker when the
/// camera blurs), then world-space canvases, then screen canvases by sort order, each element in sibling order.
/// The buffers are kept between frames, so building it again allocates nothing once they have grown.
/// </summary>
public sealed class DrawList
{
    // Room for the busiest screens from the start (the fish book's page draws some 460 commands, a late sea over
    // 300): growing in the middle of a run would copy the whole buffer on the frame that needs one more.
    private DrawCommand[] commands = new DrawCommand[1024];
    private DrawVertex[] vertices = new DrawVertex[256];

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public int Count { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, VertexCount);

    public int VertexCount { get; private set; }

    /// <summary>Centre of the camera's view in world units.</summary>
    public Vector2 CameraPosition { get; internal set; }

    /// <summary>Half the height of the camera's view in world units (5.4: a 19.2 × 10.8 view at 16:9).</summary>
    public float CameraHalfHeight { get; internal set; } = Camera.DefaultHalfHeight;

    /// <summary>What fills the screen before anything is drawn.</summary>
    public Color BackgroundColor { get; internal set; } = Color.Black;

    /// <summary>The logical screen (the letterboxed viewport) in pixels.</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>Screen pixels per reference pixel of the screen canvases.</summary>
    public float UiScale { get; internal set; } = 1f;

    /// <summary>Where the reference canvas's bottom-left corner sits on the screen, in screen pixels from the bottom left.</summary>
    public Vector2 UiOffset { get; internal set; }

    /// <summary>The command at an index (tests and tools).</summary>
    public ref readonly DrawCommand this[int index] => ref commands[index];

    /// <summary>A copy that later builds of this list leave alone: a frame kept to draw again (tools and benchmarks).</summary>
    public DrawList Clone()
    {
        var copy = new DrawList
        {
            commands = commands[..Math.Max(1, Count)],
            vertices = vertices[..Math.Max(1, VertexCount)],
            Count = Count,
            VertexCount = VertexCount,
            CameraPosition = CameraPosition,
            CameraHalfHeight = CameraHalfHeight,
            BackgroundColor = BackgroundColor,
            ScreenSize = ScreenSize,
            UiScale = UiScale,
            UiOffset = UiOffset,
        };

        // Text runs are slices of their labels' layouts, which later changes write over: the copy gets its own.
        int chars = 0;
        for (int i = 0; i < Count; i++)
        {
            chars += commands[i].Text.Length;
        }

        char[] texts = new char[chars];
        int at = 0;
        for (int i = 0; i < Count; i++)
        {
            ref DrawCommand c = ref copy.commands[i];
            c.Text.Span.CopyTo(texts.AsSpan(at));
            c.Text = texts.AsMemory(at, c.Text.Length);
            at += c.Text.Length;
        }

        return copy;
    }

    internal void Clear()
    {
        Array.Clear(commands, 0, Count);
        Count = 0;
        VertexCount = 0;
    }

    internal ref DrawCommand Add(DrawKind kind, DrawSpace space)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        ref DrawCommand c = ref commands[Count++];
        c.Kind = kind;
        c.Space = space;
        c.UvMax = Vector2.One;
        c.Color = Color.White;
        return ref c;
    }

    /// <summary>Appends a vertex and returns its index.</summary>
    internal int AddVertex(Vector2 position, Vector2 uv)
    {
        if (VertexCount == vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[VertexCount] = new DrawVertex(position, uv);
        return VertexCount++;
    }
}
