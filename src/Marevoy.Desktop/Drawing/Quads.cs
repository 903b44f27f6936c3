using System.Numerics;
using Raylib_cs;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// Textured quads and triangles with free corners, for rotated, mirrored, cut and sliced pictures. The
/// texture is set after <c>Begin</c>: Raylib's batch drops the texture when the drawing mode changes.
/// </summary>
public static class Quads
{
    /// <summary>
    /// A textured quad. Corners go round the picture: top-left, bottom-left, bottom-right, top-right (in
    /// target pixels); the texture coordinates of the same corners follow in the same order.
    /// </summary>
    public static void Textured(Texture2D texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Raylib_cs.Color tint)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Textured triangles, three corners and three texture coordinates each.</summary>
    public static void TexturedTriangles(Texture2D texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Raylib_cs.Color tint)
    {
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i < corners.Length; i++)
        {
            Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A flat quad with a colour at each end: a line that fades from one colour to the other.</summary>
    public static void GradientLine(Vector2 from, Vector2 to, float width, Raylib_cs.Color fromColor, Raylib_cs.Color toColor)
    {
        Vector2 along = to - from;
        float length = along.Length();
        if (length <= 0 || width <= 0)
        {
            return;
        }

        Vector2 side = new Vector2(-along.Y, along.X) / length * (width / 2f);
        Texture2D white = Raylib.GetShapesTexture();
        Rectangle r = Raylib.GetShapesTextureRectangle();
        var uv = new Vector2((r.X + (r.Width / 2)) / white.Width, (r.Y + (r.Height / 2)) / white.Height);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(white.Id);
        Vertex(from + side, uv, fromColor);
        Vertex(from - side, uv, fromColor);
        Vertex(to - side, uv, toColor);
        Vertex(to + side, uv, toColor);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 uv, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
