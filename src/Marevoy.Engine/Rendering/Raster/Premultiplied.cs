using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.Rendering.Raster;

/// <summary>A colour with its channels already multiplied by its alpha, the form source-over blends in.</summary>
internal readonly record struct Premultiplied(float R, float G, float B, float A)
{
    public static Premultiplied From(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    public static Premultiplied Lerp(Premultiplied a, Premultiplied b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
}
