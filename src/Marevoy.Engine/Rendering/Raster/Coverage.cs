namespace Marevoy.Engine.Rendering.Raster;

/// <summary>
/// How much of each pixel a shape covers (0..1), over the pixel rectangle the shape can touch. Pixel (x, y) is
/// the image pixel whose top-left corner is at (x, y), rows counted from the top.
/// </summary>
internal sealed class Coverage
{
    private float[] _values = [];

    public int X0 { get; private set; }

    public int Y0 { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public float[] Values => _values;

    /// <summary>Covers the given pixel rectangle with zeros, reusing the storage.</summary>
    public void Reset(PixelRect rect)
    {
        X0 = rect.X0;
        Y0 = rect.Y0;
        Width = Math.Max(0, rect.X1 - rect.X0);
        Height = Math.Max(0, rect.Y1 - rect.Y0);
        int size = Width * Height;
        if (_values.Length < size)
        {
            _values = new float[size];
        }
        else
        {
            Array.Clear(_values, 0, size);
        }
    }

    /// <summary>Coverage at an image pixel; zero outside the rectangle.</summary>
    public float At(int x, int y)
    {
        int lx = x - X0;
        int ly = y - Y0;
        if (lx < 0 || ly < 0 || lx >= Width || ly >= Height)
        {
            return 0;
        }

        return _values[(ly * Width) + lx];
    }

    public PixelRect Rect => new(X0, Y0, X0 + Width, Y0 + Height);
}
