namespace Marevoy.Desktop.Raster;

/// <summary>
/// A rasterised picture: <see cref="Width"/> × <see cref="Height"/> pixels of 4 bytes (R, G, B, A), rows from the
/// top down, with straight (not premultiplied) alpha — the layout textures and PNG files expect.
/// </summary>
public sealed record RasterImage(int Width, int Height, byte[] Rgba)
{
    public int Offset(int x, int y) => ((y * Width) + x) * 4;

    public byte Alpha(int x, int y) => Rgba[Offset(x, y) + 3];
}
