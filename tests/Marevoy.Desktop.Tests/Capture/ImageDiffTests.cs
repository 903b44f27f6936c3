/*
 * Checks the PNG writer and reader and the picture comparison that screenshot tests rest on.
 * Checker paints a small picture in memory, so no image files are needed as input. The PNG tests
 * encode it, with our writer or with Raylib, and expect the same bytes back. The comparison tests
 * change one byte in a copy, or swap the sizes, and look at the count, verdict and difference
 * picture.
 */
using Marevoy.Desktop.Capture;
using Marevoy.Engine.Rendering.Raster;
using Raylib_cs;

namespace Marevoy.Desktop.Tests.Capture;

public class ImageDiffTests
{
    private static RasterImage Checker(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Red steps by column and green by row, wrapping past 255 (column 7 gives 259,
                // stored as 3), so shifted or swapped pixels show. The half-clear first column
                // shows whether alpha survives.
                int o = ((y * width) + x) * 4;
                rgba[o] = (byte)(x * 37);
                rgba[o + 1] = (byte)(y * 53);
                rgba[o + 2] = (byte)((x + y) % 2 == 0 ? 200 : 20);
                rgba[o + 3] = (byte)(x == 0 ? 128 : 255);
            }
        }

        return new RasterImage(width, height, rgba);
    }

    [Fact]
    public void Our_own_png_reads_back_pixel_for_pixel()
    {
        RasterImage image = Checker(7, 5);
        using var stream = new MemoryStream();
        PngWriter.Write(stream, image);
        // Writing leaves the stream at its end; without the rewind the reader would find no bytes.
        stream.Position = 0;

        RasterImage back = PngReader.Read(stream);

        // The size needs its own check: 7×5 and 5×7 both hold 140 bytes.
        Assert.Equal((7, 5), (back.Width, back.Height));
        Assert.Equal(image.Rgba, back.Rgba);
    }

    [Fact]
    public void A_png_saved_by_the_window_library_reads_back_with_its_row_filters_undone()
    {
        // The window's screenshots go through Raylib's PNG encoder, which filters its rows (sub, up, average,
        // Paeth): a reader that skipped any of them would come back with smeared pixels.
        RasterImage image = Checker(33, 17);
        string path = Path.Combine(Path.GetTempPath(), $"marevoy-png-{Guid.NewGuid():N}.png");
        try
        {
            unsafe
            {
                // Pins the array so the garbage collector cannot move it while native code reads
                // the pointer.
                fixed (byte* pixels = image.Rgba)
                {
                    var raylibImage = new Image
                    {
                        Data = pixels,
                        Width = image.Width,
                        Height = image.Height,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    };
                    Assert.True(Raylib.ExportImage(raylibImage, path));
                }
            }

            Assert.Equal(image.Rgba, PngReader.Read(path).Rgba);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Not_a_png_is_refused_with_a_reason()
    {
        using var stream = new MemoryStream([1, 2, 3, 4, 5, 6, 7, 8, 9]);
        InvalidDataException error = Assert.Throws<InvalidDataException>(() => PngReader.Read(stream));
        Assert.Contains("not a PNG", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 0)] // identical
    [InlineData(2, 0)] // a rounding difference of the software renderer
    [InlineData(3, 1)] // a real change
    [InlineData(-90, 1)]
    public void One_pixel_counts_as_changed_only_beyond_the_tolerance(int delta, int expectedChanged)
    {
        RasterImage golden = Checker(6, 4);
        byte[] changed = (byte[])golden.Rgba.Clone();
        // The green byte of pixel (3, 2) is 2 × 53 = 106, so the deltas give 106, 108, 109 and 16
        // and none wraps.
        int o = golden.Offset(3, 2) + 1;
        changed[o] = (byte)(changed[o] + delta);

        ImageDiff diff = ImageDiff.Compare(golden, golden with { Rgba = changed });

        Assert.Equal(expectedChanged, diff.ChangedPixels);
        Assert.Equal(expectedChanged == 0, diff.Same);
        Assert.Equal(expectedChanged != 0, diff.Picture is not null);
    }

    [Fact]
    public void The_difference_picture_marks_the_changed_pixel_and_greys_the_rest()
    {
        RasterImage golden = Checker(6, 4);
        byte[] changed = (byte[])golden.Rgba.Clone();
        // Flipping every bit turns this blue byte from 20 into 235, far beyond the tolerance.
        changed[golden.Offset(5, 0) + 2] ^= 0xFF;

        RasterImage picture = ImageDiff.Compare(golden, golden with { Rgba = changed }).Picture!;

        Assert.Equal([255, 0, 255, 255], picture.Rgba[picture.Offset(5, 0)..(picture.Offset(5, 0) + 4)]);
        // Pixel (1, 1) starts with red 37 and green 53, so equal values in the picture show it was
        // greyed.
        int grey = picture.Offset(1, 1);
        Assert.Equal(picture.Rgba[grey], picture.Rgba[grey + 1]);
        Assert.NotEqual(255, picture.Rgba[grey]);
    }

    [Fact]
    public void Images_of_different_sizes_are_different()
    {
        // Both pictures have 24 pixels, so comparing buffer lengths alone would not tell them
        // apart.
        ImageDiff diff = ImageDiff.Compare(Checker(6, 4), Checker(4, 6));
        Assert.False(diff.Same);
        Assert.Contains("6×4 golden", diff.ToString(), StringComparison.Ordinal);
    }
}
