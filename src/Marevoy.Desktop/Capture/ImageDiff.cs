using Marevoy.Engine.Rendering.Raster;

namespace Marevoy.Desktop.Capture;

/// <summary>
/// Compares a new screenshot with its golden copy. The window draws the same frame byte for byte for the same seed
/// and options, but a software renderer may round a channel differently on another build of it, so a pixel counts
/// as changed only when one of its channels moves by more than <see cref="ChannelTolerance"/>.
/// </summary>
public sealed class ImageDiff
{
    public const int ChannelTolerance = 2;

    private ImageDiff(int changedPixels, int totalPixels, string? sizeMismatch, RasterImage? picture)
    {
        ChangedPixels = changedPixels;
        TotalPixels = totalPixels;
        SizeMismatch = sizeMismatch;
        Picture = picture;
    }

    public int ChangedPixels { get; }

    public int TotalPixels { get; }

    /// <summary>Set when the two images differ in size; nothing else is compared then.</summary>
    public string? SizeMismatch { get; }

    /// <summary>The golden image dimmed to grey with every changed pixel in bright magenta, when there are any.</summary>
    public RasterImage? Picture { get; }

    public bool Same => SizeMismatch is null && ChangedPixels == 0;

    public static ImageDiff Compare(RasterImage golden, RasterImage shot)
    {
        ArgumentNullException.ThrowIfNull(golden);
        ArgumentNullException.ThrowIfNull(shot);
        if (golden.Width != shot.Width || golden.Height != shot.Height)
        {
            return new ImageDiff(0, 0, $"{golden.Width}×{golden.Height} golden, {shot.Width}×{shot.Height} new", null);
        }

        var picture = new byte[golden.Rgba.Length];
        int changed = 0;
        for (int i = 0; i < picture.Length; i += 4)
        {
            bool differs = false;
            for (int c = 0; c < 4; c++)
            {
                differs |= Math.Abs(golden.Rgba[i + c] - shot.Rgba[i + c]) > ChannelTolerance;
            }

            if (differs)
            {
                changed++;
                picture[i] = 255;
                picture[i + 1] = 0;
                picture[i + 2] = 255;
            }
            else
            {
                byte grey = (byte)(64 + (((golden.Rgba[i] + golden.Rgba[i + 1] + golden.Rgba[i + 2]) / 3) / 4));
                picture[i] = picture[i + 1] = picture[i + 2] = grey;
            }

            picture[i + 3] = 255;
        }

        RasterImage? diff = changed > 0 ? new RasterImage(golden.Width, golden.Height, picture) : null;
        return new ImageDiff(changed, golden.Width * golden.Height, null, diff);
    }

    public override string ToString() => SizeMismatch is { } size
        ? $"sizes differ: {size}"
        : $"{ChangedPixels} of {TotalPixels} pixels changed";
}
