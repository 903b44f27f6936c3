using Marevoy.Desktop.Windowing;
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// Where the game's picture is drawn, in the pixels of the letterboxed viewport. When the viewport is the whole
/// window the picture goes straight into the window's back buffer: a software renderer pays for every full-screen
/// layer, and a copy of the frame is one. Only a letterboxed window (the picture is put between black bars) and a
/// frame with a blur (which reads back what is drawn so far) are drawn into an offscreen target of the
/// viewport's size first.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    private RenderTexture2D target;
    private int targetWidth;
    private int targetHeight;
    private bool windowFrameOpen;

    /// <summary>Size of the picture being drawn (the viewport's), in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The offscreen target holds the last frame drawn (it was not drawn straight into the window).</summary>
    public bool HasFrame { get; private set; }

    /// <summary>The frame being drawn goes straight into the window's back buffer.</summary>
    public bool Straight { get; private set; }

    public RenderTexture2D Target => target;

    /// <summary>
    /// Whether a frame can skip the offscreen target: the viewport fills the framebuffer exactly and nothing in
    /// the frame reads back what was drawn.
    /// </summary>
    public static bool DrawsStraight(LetterboxRect viewport, int framebufferWidth, int framebufferHeight, bool blurs) =>
        !blurs && viewport.X == 0 && viewport.Y == 0 && viewport.Width == framebufferWidth && viewport.Height == framebufferHeight;

    /// <summary>
    /// What the frame is cleared to: the background colour as it shows over black (premultiplied, opaque), so
    /// the frame needs no full-screen background quad.
    /// </summary>
    public static Raylib_cs.Color ClearColour(Marevoy.Engine.Rendering.Color background)
    {
        Raylib_cs.Color c = Painter.Premultiply(background);
        return new Raylib_cs.Color(c.R, c.G, c.B, (byte)255);
    }

    /// <summary>Starts a frame of the viewport's size, cleared to a colour, straight or offscreen as it allows.</summary>
    public void BeginScene(LetterboxRect viewport, int framebufferWidth, int framebufferHeight, bool blurs, Raylib_cs.Color clear)
    {
        Width = Math.Max(1, viewport.Width);
        Height = Math.Max(1, viewport.Height);
        Straight = DrawsStraight(viewport, framebufferWidth, framebufferHeight, blurs);
        if (Straight)
        {
            BeginWindowFrame();
            UseFramebufferPixels(framebufferWidth, framebufferHeight);
            HasFrame = false;
        }
        else
        {
            EnsureSize(Width, Height);
            Raylib.BeginTextureMode(target);
        }

        Raylib.ClearBackground(clear);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Mirrored sprites turn their quads' winding around; none of them may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Leaves the offscreen target mid-frame (to blur what it holds) without losing it.</summary>
    public void Suspend()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Goes on drawing into the target after <see cref="Suspend"/>.</summary>
    public void Resume()
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    public void EndScene()
    {
        Raylib.EndBlendMode();
        if (!Straight)
        {
            Raylib.EndTextureMode();
            HasFrame = true;
        }
    }

    /// <summary>Clips what follows to a rectangle of the picture (top-left origin, picture pixels).</summary>
    public void Scissor(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, Height - (y + height), width, height);
    }

    public void EndScissor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Puts the game's picture into the window: a frame drawn straight is there already; an offscreen one is put
    /// into the letterbox between black bars. The caller ends the window's frame (after a screenshot, if one is
    /// due) with <see cref="EndFrame"/>.
    /// </summary>
    public void Present(LetterboxRect viewport, int framebufferWidth, int framebufferHeight)
    {
        if (Straight && windowFrameOpen)
        {
            return;
        }

        BeginWindowFrame();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        UseFramebufferPixels(framebufferWidth, framebufferHeight);
        if (!HasFrame || viewport.IsEmpty)
        {
            return;
        }

        // Render targets are stored bottom-up: a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, targetWidth, -targetHeight);
        var dest = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Ends the window's frame: it is shown, and the window's events are polled.</summary>
    public void EndFrame()
    {
        if (!windowFrameOpen)
        {
            Raylib.BeginDrawing();
        }

        windowFrameOpen = false;
        Raylib.EndDrawing();
    }

    private void BeginWindowFrame()
    {
        if (!windowFrameOpen)
        {
            Raylib.BeginDrawing();
            windowFrameOpen = true;
        }
    }

    /// <summary>Makes the offscreen target match the viewport; a resize drops the old frame.</summary>
    private void EnsureSize(int width, int height)
    {
        if (width == targetWidth && height == targetHeight)
        {
            return;
        }

        Release();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targetWidth = width;
        targetHeight = height;
        HasFrame = false;
    }

    /// <summary>
    /// Raylib's own window projection counts in window units on some high-DPI systems; this one counts
    /// framebuffer pixels everywhere, like the viewport it letterboxes.
    /// </summary>
    private static void UseFramebufferPixels(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private void Release()
    {
        if (targetWidth > 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        targetWidth = targetHeight = 0;
    }

    public void Dispose() => Release();
}
