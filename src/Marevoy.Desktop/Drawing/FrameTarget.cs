using Marevoy.Desktop.Windowing;
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// The game's picture: drawn into an offscreen target the size of the letterboxed viewport, then put on
/// the window between black bars. Drawing offscreen keeps every draw in one pixel space whatever the
/// window's DPI, and leaves the last frame at hand to show cheaply while the game is in the background.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    private RenderTexture2D target;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool HasFrame { get; private set; }

    public RenderTexture2D Target => target;

    /// <summary>Makes the target match the viewport; a resize drops the old frame.</summary>
    public void EnsureSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
        {
            return;
        }

        Release();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Width = width;
        Height = height;
        HasFrame = false;
    }

    public void BeginScene()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);

        // Mirrored sprites turn their quads' winding around; none of them may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Leaves the target mid-frame (to blur what it holds) without losing it.</summary>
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
        Raylib.EndTextureMode();
        HasFrame = true;
    }

    /// <summary>
    /// Starts the window's frame and puts the game's picture into the letterbox; the caller ends the frame
    /// (after a screenshot, if one is due).
    /// </summary>
    public void Present(LetterboxRect viewport, int framebufferWidth, int framebufferHeight)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        UseFramebufferPixels(framebufferWidth, framebufferHeight);
        if (!HasFrame || viewport.IsEmpty)
        {
            return;
        }

        // Render targets are stored bottom-up: a negative source height turns the picture upright.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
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
        if (Width > 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Width = Height = 0;
    }

    public void Dispose() => Release();
}
