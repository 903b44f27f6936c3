namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// A rasterised picture: <see cref="Width"/> × <see cref="Height"/> pixels of 4 bytes (R, G, B, A), rows from the
/// top down, with straight (not premultiplied) alpha — the layout textures and PNG files expect.
/// </summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba)
{
    public int Offset(int x, int y) => ((y * Width) + x) * 4;

    public byte Alpha(int x, int y) => Rgba[Offset(x, y) + 3];

    /// <summary>The pixel whose bottom-left corner is at (x, y) counted from the bottom, as sprite recipes count.</summary>
    public (byte R, byte G, byte B, byte A) PixelFromBottom(int x, int y)
    {
        int i = Offset(x, Height - 1 - y);
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
