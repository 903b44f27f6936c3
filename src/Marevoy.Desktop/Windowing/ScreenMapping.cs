using System.Numerics;

namespace Marevoy.Desktop.Windowing;

/// <summary>A rectangle with its origin at the top left, as windows and framebuffers count.</summary>
public readonly record struct LetterboxRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>
/// The sums between the window and the game's logical screen. The game always sees a 16:9 screen of the
/// logical size with its origin at the bottom left; the window shows it letterboxed (black bars) at any
/// size. The mouse may be reported in other units than the framebuffer (points against pixels on high-DPI
/// screens), so the pointer is mapped through fractions of the window it was measured in, never through
/// framebuffer pixels.
/// </summary>
public static class ScreenMapping
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    /// <summary>The largest centred 16:9 rectangle of whole pixels inside an area.</summary>
    public static LetterboxRect Letterbox(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return default;
        }

        int w = width;
        int h = (int)Math.Round(width * (double)AspectHeight / AspectWidth);
        if (h > height)
        {
            h = height;
            w = Math.Min(width, (int)Math.Round(height * (double)AspectWidth / AspectHeight));
        }

        return new LetterboxRect((width - w) / 2, (height - h) / 2, w, h);
    }

    /// <summary>
    /// Maps a pointer position in window units (top-left origin, the units <paramref name="windowSize"/> is
    /// measured in) to the logical screen (bottom-left origin). Points on the black bars land outside the
    /// logical screen, where nothing can be hit.
    /// </summary>
    public static Vector2 WindowToLogical(Vector2 pointer, Vector2 windowSize, Vector2 logicalSize)
    {
        if (windowSize.X <= 0 || windowSize.Y <= 0)
        {
            return new Vector2(-1, -1);
        }

        (float x, float y, float w, float h) = LetterboxExact(windowSize);
        float u = (pointer.X - x) / w;
        float v = (pointer.Y - y) / h;
        return new Vector2(u * logicalSize.X, (1f - v) * logicalSize.Y);
    }

    /// <summary>
    /// Maps a logical screen point (bottom-left origin) to a pixel inside a viewport of the given size
    /// (top-left origin): where the draw code puts it.
    /// </summary>
    public static Vector2 LogicalToViewport(Vector2 logical, Vector2 logicalSize, Vector2 viewportSize) =>
        new(logical.X / logicalSize.X * viewportSize.X, (1f - (logical.Y / logicalSize.Y)) * viewportSize.Y);

    /// <summary>How many framebuffer pixels one window unit is (2 on a doubled high-DPI screen, else 1).</summary>
    public static Vector2 PixelsPerWindowUnit(Vector2 windowSize, Vector2 framebufferSize) =>
        windowSize.X <= 0 || windowSize.Y <= 0 ? Vector2.One : framebufferSize / windowSize;

    private static (float X, float Y, float W, float H) LetterboxExact(Vector2 size)
    {
        float w = size.X;
        float h = size.X * AspectHeight / AspectWidth;
        if (h > size.Y)
        {
            h = size.Y;
            w = size.Y * AspectWidth / AspectHeight;
        }

        return ((size.X - w) / 2f, (size.Y - h) / 2f, w, h);
    }
}
