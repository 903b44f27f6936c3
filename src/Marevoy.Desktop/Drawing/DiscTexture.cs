/*
 * Computes a 64 by 64 disc on the CPU and uploads it as a texture, which the caller owns and must
 * unload.
 */
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>A white disc with a one-pixel soft edge, premultiplied: particles and dots drawn as quads.</summary>
internal static class DiscTexture
{
    private const int Size = 64;

    public static unsafe Texture2D Create()
    {
        var pixels = new byte[Size * Size * 4];
        float r = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - r;
                float dy = y + 0.5f - r;
                // Distance is taken between centres: a pixel 31.5 from the middle gets coverage
                // 0.5, stored as 128, and the corners clamp to 0.
                float coverage = Math.Clamp(r - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                byte v = (byte)MathF.Round(coverage * 255f);
                int i = ((y * Size) + x) * 4;
                // Premultiplied white has its colour equal to its alpha, so one value fills all
                // four channels.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = v;
            }
        }

        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
