using System.Globalization;
using Raylib_cs;

namespace Marevoy.Desktop.Capture;

/// <summary>Saves what the window shows as a PNG.</summary>
public static class ScreenCapture
{
    private const string Prefix = "screenshot-";

    /// <summary>
    /// Reads back the frame drawn so far (call before the buffers are swapped) and writes it as a PNG;
    /// also counts its distinct colours (smoke tests tell a drawn frame from an empty one by them).
    /// </summary>
    public static bool SaveWindow(string path, out int colours)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        colours = CountColours(image);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    private static unsafe int CountColours(Image image)
    {
        Color* pixels = Raylib.LoadImageColors(image);
        var seen = new HashSet<int>();
        int count = image.Width * image.Height;
        for (int i = 0; i < count; i++)
        {
            Color c = pixels[i];
            seen.Add((c.R << 16) | (c.G << 8) | c.B);
        }

        Raylib.UnloadImageColors(pixels);
        return seen.Count;
    }

    /// <summary>The next free "screenshot-NNNN.png" in a folder (one past the highest number there).</summary>
    public static string NextNumberedPath(string folder)
    {
        int highest = 0;
        if (Directory.Exists(folder))
        {
            foreach (string file in Directory.EnumerateFiles(folder, Prefix + "*.png"))
            {
                string stem = Path.GetFileNameWithoutExtension(file)[Prefix.Length..];
                if (int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                {
                    highest = Math.Max(highest, n);
                }
            }
        }

        return Path.Combine(folder, Prefix + (highest + 1).ToString("D4", CultureInfo.InvariantCulture) + ".png");
    }
}
