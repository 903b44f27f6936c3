/*
 * Flattens a draw list into vertices and primitives once, then replays them with as little work as
 * possible. The constructor maps each command to window pixels, resolves its texture, clip and
 * colour, and appends to two lists, where a primitive names a range of vertices. Draw only walks
 * those lists, so it can be called for frame after frame without the draw list. Textures are read
 * through private copies that this object owns, and building, drawing and disposing all need an
 * open Raylib window.
 */
using System.Numerics;
using System.Text;
using Marevoy.Desktop.Drawing;
using Marevoy.Desktop.Text;
using Marevoy.Engine.Rendering;
using Raylib_cs;

namespace Marevoy.Bench;

/// <summary>
/// The yardstick of the render bench: a recorded frame turned once into plain textured quads and triangles (the
/// same corners, texture coordinates, colours and scissors the game's renderer works out), then drawn by a plain
/// Raylib-cs loop straight into the window: cleared to the background colour, premultiplied blending, bilinear
/// copies of the textures without mipmaps. Only drawing is left; what it costs is what the screen costs.
/// </summary>
internal sealed class RawFrame : IDisposable
{
    /// <summary>
    /// Kept in command order, which is also the painting order: later ones cover earlier ones.
    /// </summary>
    private readonly List<Prim> prims = new();
    private readonly List<Vertex> vertices = new();
    /// <summary>
    /// Keyed by the source texture's id; the values belong to this object and are released in
    /// Dispose.
    /// </summary>
    private readonly Dictionary<uint, Texture2D> copies = new();
    private readonly Raylib_cs.Color clear;

    public RawFrame(DrawList list, SpriteTextures sprites, FontAtlas font, Texture2D disc, int width, int height)
    {
        var size = new Vector2(width, height);
        SpaceMap world = SpaceMap.ForWorld(list.CameraPosition, list.CameraHalfHeight, size);
        // A list without a screen size is laid out as if for 1920 by 1080.
        Vector2 screen = list.ScreenSize.X > 0 ? list.ScreenSize : new Vector2(1920, 1080);
        SpaceMap canvas = SpaceMap.ForCanvas(list.UiScale, list.UiOffset, screen, size);
        EngineColorToClear(list.BackgroundColor, out clear);
        Texture2D white = Raylib.GetShapesTexture();
        Rectangle wr = Raylib.GetShapesTextureRectangle();
        // Shapes without a sprite sample the centre of the white patch, away from its edges, so
        // that filtering brings in no neighbouring texels. A patch at x 10, 4 wide, in a texture
        // 128 wide gives u = 12 / 128.
        var whiteUv = new Vector2((wr.X + (wr.Width / 2)) / white.Width, (wr.Y + (wr.Height / 2)) / white.Height);
        uint discCopy = Copy(disc);
        uint atlasCopy = Copy(font.Texture);
        ReadOnlySpan<DrawVertex> fanVertices = list.Vertices;
        foreach (ref readonly DrawCommand c in list.Commands)
        {
            SpaceMap map = c.Space == DrawSpace.World ? world : canvas;
            Scissor clip = c.Clipped ? ClipOf(map, c.Clip, width, height) : default;
            // A clip that misses the window leaves nothing to draw, so the command adds neither
            // vertices nor a primitive.
            if (c.Clipped && (clip.Width <= 0 || clip.Height <= 0))
            {
                continue;
            }

            // Draw blends with premultiplied alpha, so each vertex colour must already be
            // multiplied by its alpha.
            Raylib_cs.Color tint = Painter.Premultiply(c.Color);
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    {
                        uint tex = white.Id;
                        if (c.Sprite is not null)
                        {
                            // A sprite with no texture is left out; the break leaves the switch
                            // before anything is added.
                            if (!sprites.TryGet(c.Sprite, out Texture2D t, out _))
                            {
                                break;
                            }

                            tex = Copy(t);
                        }

                        // Corners relative to the pivot: size (120, 80) with pivot (0.5, 0.5) runs
                        // from (-60, -40) to (60, 40).
                        Vector2 min = -c.Size * c.Pivot;
                        Vector2 max = c.Size * (Vector2.One - c.Pivot);
                        // Order is top left, bottom left, bottom right, top right with y up. The
                        // texture coordinates below follow the same order, so change both
                        // together.
                        Span<Vector2> corners = [new(min.X, max.Y), min, new(max.X, min.Y), max];
                        (float sin, float cos) = MathF.SinCos(c.Rotation * MathF.PI / 180f);
                        Span<Vector2> uvs = stackalloc Vector2[4];
                        if (c.Sprite is null)
                        {
                            uvs.Fill(whiteUv);
                        }
                        else
                        {
                            (float u0, float u1) = c.FlipX ? (c.UvMax.X, c.UvMin.X) : (c.UvMin.X, c.UvMax.X);
                            (float v0, float v1) = c.FlipY ? (c.UvMax.Y, c.UvMin.Y) : (c.UvMin.Y, c.UvMax.Y);
                            // The commands count v from the bottom and the texture from the top,
                            // hence 1 - v.
                            uvs[0] = new Vector2(u0, 1 - v1);
                            uvs[1] = new Vector2(u0, 1 - v0);
                            uvs[2] = new Vector2(u1, 1 - v0);
                            uvs[3] = new Vector2(u1, 1 - v1);
                        }

                        int start = vertices.Count;
                        for (int k = 0; k < 4; k++)
                        {
                            Vector2 p = corners[k];
                            // Rotates about the pivot in the command's own space and maps
                            // afterwards, so the angle keeps its y-up sense.
                            vertices.Add(new Vertex(map.Map(c.Position + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos))), uvs[k], tint));
                        }

                        prims.Add(new Prim(tex, DrawMode.Quads, start, 4, clip));
                        break;
                    }

                case DrawKind.Circle:
                    {
                        Vector2 centre = map.Map(c.Position);
                        // Size.X is the diameter, brought to pixels by the vertical scale and
                        // halved.
                        float r = c.Size.X * map.Scale.Y / 2;
                        if (r <= 0)
                        {
                            break;
                        }

                        int start = vertices.Count;
                        // The square spans the whole disc texture, whose image supplies the round
                        // edge. These corners are already in pixels, so y grows downwards here.
                        vertices.Add(new Vertex(centre + new Vector2(-r, -r), new Vector2(0, 0), tint));
                        vertices.Add(new Vertex(centre + new Vector2(-r, r), new Vector2(0, 1), tint));
                        vertices.Add(new Vertex(centre + new Vector2(r, r), new Vector2(1, 1), tint));
                        vertices.Add(new Vertex(centre + new Vector2(r, -r), new Vector2(1, 0), tint));
                        prims.Add(new Prim(discCopy, DrawMode.Quads, start, 4, clip));
                        break;
                    }

                case DrawKind.Line:
                    {
                        Vector2 from = map.Map(c.Position);
                        Vector2 to = map.Map(c.End);
                        float w = c.Width * map.Scale.Y;
                        Vector2 along = to - from;
                        float length = along.Length();
                        // A line without length has no direction, and the division below would
                        // give NaN corners.
                        if (length <= 0 || w <= 0)
                        {
                            break;
                        }

                        // Half the width at right angles to the line: from (0, 0) to (10, 0) with
                        // w 4 this is (0, 2).
                        Vector2 side = new Vector2(-along.Y, along.X) / length * (w / 2f);
                        Raylib_cs.Color end = Painter.Premultiply(c.EndColor);
                        int start = vertices.Count;
                        vertices.Add(new Vertex(from + side, whiteUv, tint));
                        vertices.Add(new Vertex(from - side, whiteUv, tint));
                        // The far corners take the end colour, so the colour runs smoothly along
                        // the line.
                        vertices.Add(new Vertex(to - side, whiteUv, end));
                        vertices.Add(new Vertex(to + side, whiteUv, end));
                        prims.Add(new Prim(white.Id, DrawMode.Quads, start, 4, clip));
                        break;
                    }

                case DrawKind.Polygon:
                    {
                        ReadOnlySpan<DrawVertex> fan = fanVertices.Slice(c.VertexStart, c.VertexCount);
                        uint tex = white.Id;
                        if (c.Sprite is not null)
                        {
                            if (!sprites.TryGet(c.Sprite, out Texture2D t, out _))
                            {
                                break;
                            }

                            tex = Copy(t);
                        }

                        int start = vertices.Count;
                        // Splits the fan into triangles that share its first vertex: 5 vertices
                        // give 3 triangles and 9 output vertices. Fewer than three give none, and
                        // the check after the loop then adds no primitive.
                        for (int i = 1; i + 1 < fan.Length; i++)
                        {
                            foreach (DrawVertex v in (ReadOnlySpan<DrawVertex>)[fan[0], fan[i], fan[i + 1]])
                            {
                                vertices.Add(new Vertex(map.Map(v.Position), c.Sprite is null ? whiteUv : new Vector2(v.Uv.X, 1 - v.Uv.Y), tint));
                            }
                        }

                        if (vertices.Count > start)
                        {
                            prims.Add(new Prim(tex, DrawMode.Triangles, start, vertices.Count - start, clip));
                        }

                        break;
                    }

                case DrawKind.Text:
                    AddText(in c, map, font, atlasCopy, tint, clip);
                    break;
            }
        }
    }

    public int PrimitiveCount => prims.Count;

    public int VertexCount => vertices.Count;

    /// <summary>One frame: clear, every primitive in order, present.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(clear);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Triangles are wound as the commands give them, and culling would drop those that face
        // the other way.
        Rlgl.DisableBackfaceCulling();
        // The default means no clipping, which is also how the end of Draw leaves the state, so
        // leading unclipped primitives cause no change.
        Scissor scissor = default;
        int height = Raylib.GetRenderHeight();
        foreach (Prim p in prims)
        {
            if (p.Clip != scissor)
            {
                // Rlgl only queues vertices; those already waiting must be drawn under the old
                // scissor before it changes.
                Rlgl.DrawRenderBatchActive();
                if (!p.Clip.Active)
                {
                    Rlgl.DisableScissorTest();
                }
                else
                {
                    Rlgl.EnableScissorTest();
                    // OpenGL counts scissor rows from the bottom: in a window 1080 high, a clip at
                    // y 100 with height 200 starts at 780.
                    Rlgl.Scissor(p.Clip.X, height - (p.Clip.Y + p.Clip.Height), p.Clip.Width, p.Clip.Height);
                }

                scissor = p.Clip;
            }

            Rlgl.Begin(p.Mode);
            Rlgl.SetTexture(p.Texture);
            for (int i = p.Start; i < p.Start + p.Count; i++)
            {
                Vertex v = vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        // Flushes the last primitives while their scissor and blend mode still hold; only then are
        // both switched off for the next frame.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Only the copies are unloaded; the sprites', font's and disc's own textures remain with
        // their owners. The white shapes texture was used directly and is not among them.
        foreach (Texture2D t in copies.Values)
        {
            Raylib.UnloadTexture(t);
        }
    }

    private void AddText(in DrawCommand c, SpaceMap map, FontAtlas font, uint atlas, Raylib_cs.Color tint, Scissor clip)
    {
        float size = c.FontSize * map.Scale.Y;
        // Text under one pixel high is dropped along with empty text.
        if (c.Text.IsEmpty || size < 1)
        {
            return;
        }

        Vector2 origin = map.Map(c.Position);
        (float sin, float cos) = MathF.SinCos(-c.Rotation * MathF.PI / 180f);
        float emTop = FontTextMeasurer.EmTop(size);
        if (c.Rotation == 0)
        {
            // Shifts upright text so that its baseline falls on a whole pixel row. With origin
            // 100.3, emTop -10 and a baseline 16 below it, 106.3 rounds to 106 and emTop becomes
            // -10.3. Rotated text has no such row and keeps its exact place.
            emTop = MathF.Round(origin.Y + emTop + (font.Baseline * size)) - (font.Baseline * size) - origin.Y;
        }

        Texture2D tex = font.Texture;
        float pen = 0;
        int start = vertices.Count;
        foreach (Rune rune in c.Text.Span.EnumerateRunes())
        {
            if (font.TryGetQuad(rune.Value, size, out Rectangle source, out Vector2 offset, out Vector2 quad))
            {
                Vector2 a = new(pen + offset.X, emTop + offset.Y);
                Vector2 b = a + quad;
                float s0 = source.X / tex.Width;
                float s1 = (source.X + source.Width) / tex.Width;
                float t0 = source.Y / tex.Height;
                float t1 = (source.Y + source.Height) / tex.Height;
                // Four corners a glyph, in the same order as the sprite quads; the atlas rectangle
                // is divided by the texture's size to get coordinates from 0 to 1.
                vertices.Add(new Vertex(Spin(a), new Vector2(s0, t0), tint));
                vertices.Add(new Vertex(Spin(new Vector2(a.X, b.Y)), new Vector2(s0, t1), tint));
                vertices.Add(new Vertex(Spin(b), new Vector2(s1, t1), tint));
                vertices.Add(new Vertex(Spin(new Vector2(b.X, a.Y)), new Vector2(s1, t0), tint));
            }

            // Runs for runes without a quad as well, so a character that draws nothing can still
            // take up its width.
            pen += font.Advance(rune.Value, size);
        }

        // The whole string becomes one primitive, since its glyphs share the atlas and the clip.
        if (vertices.Count > start)
        {
            prims.Add(new Prim(atlas, DrawMode.Quads, start, vertices.Count - start, clip));
        }

        // Turns about the text's origin after mapping, in pixels with y down, which is why the
        // angle above is negated.
        Vector2 Spin(Vector2 p) => origin + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
    }

    /// <summary>A bilinear copy of a texture without mipmaps, made once per texture.</summary>
    private uint Copy(Texture2D texture)
    {
        if (copies.TryGetValue(texture.Id, out Texture2D copy))
        {
            return copy.Id;
        }

        // Goes through main memory: the image read back holds the base level alone, so the texture
        // made from it has no mipmaps.
        Image image = Raylib.LoadImageFromTexture(texture);
        copy = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(copy, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(copy, TextureWrap.Clamp);
        // Stored under the source's id, not the copy's, because callers ask with the source.
        copies[texture.Id] = copy;
        return copy.Id;
    }

    private static Scissor ClipOf(SpaceMap map, Rect clip, int width, int height)
    {
        (Vector2 topLeft, Vector2 size) = map.MapRect(clip.Min, clip.Max);
        // Rounds outwards so that partly covered pixels stay in: 10.2 to 20.5 becomes 10 to 21.
        // Clamping to the window makes a rectangle outside it come out with no width or height,
        // which the constructor skips.
        int x0 = Math.Clamp((int)MathF.Floor(topLeft.X), 0, width);
        int y0 = Math.Clamp((int)MathF.Floor(topLeft.Y), 0, height);
        int x1 = Math.Clamp((int)MathF.Ceiling(topLeft.X + size.X), 0, width);
        int y1 = Math.Clamp((int)MathF.Ceiling(topLeft.Y + size.Y), 0, height);
        return new Scissor(true, x0, y0, x1 - x0, y1 - y0);
    }

    private static void EngineColorToClear(Marevoy.Engine.Rendering.Color background, out Raylib_cs.Color color)
    {
        // The background over black, as a clear colour: premultiplied, opaque.
        Raylib_cs.Color p = Painter.Premultiply(background);
        color = new Raylib_cs.Color(p.R, p.G, p.B, (byte)255);
    }

    /// <summary>
    /// Start and Count index the shared vertex list, in vertices and not in quads or triangles.
    /// </summary>
    private readonly record struct Prim(uint Texture, DrawMode Mode, int Start, int Count, Scissor Clip);

    /// <summary>
    /// Draw compares these by value to find clip changes, and the default value stands for no
    /// clipping.
    /// </summary>
    private readonly record struct Scissor(bool Active, int X, int Y, int Width, int Height);

    private readonly record struct Vertex(Vector2 Position, Vector2 Uv, Raylib_cs.Color Color);
}
