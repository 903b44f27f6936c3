/*
 * Turns a DrawList into textured quads and triangles. DrawFrame wraps Draw between BeginScene and
 * EndScene; Draw uploads finished sprites, builds one SpaceMap for the world and one for the
 * canvas, then walks the commands in list order, so later ones cover earlier ones. The clip is set
 * before DrawOne picks a drawing method by kind. currentClip mirrors the target's scissor state
 * and must change only through SetClip. Colours are premultiplied on the way out, because the
 * target blends that way. Raylib's window must exist before construction, which loads a texture.
 */
using System.Numerics;
using System.Text;
using Marevoy.Desktop.Text;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Rendering;
using Raylib_cs;
using EngineColor = Marevoy.Engine.Rendering.Color;

namespace Marevoy.Desktop.Drawing;

/// <summary>
/// Carries out the engine's draw list in the frame target: quads (sprites or plain colour), discs,
/// lines, fans, text runs and blur markers, each in world or canvas space, with clip rectangles as
/// scissors. Pictures come from the sprite texture cache, text from the font atlas.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>Time a frame may spend uploading newly rasterised pictures.</summary>
    private const double UploadBudgetMilliseconds = 4;

    /// <summary>
    /// Stands in for the list's screen size when either of its axes is not positive.
    /// </summary>
    private static readonly Vector2 ReferenceScreen = new(1920, 1080);

    private readonly SpriteTextures sprites;
    private readonly FontLibrary fonts;
    private readonly BlurPass blur = new();
    private readonly Texture2D disc;
    /// <summary>
    /// Raylib's shared shapes texture, borrowed and therefore not unloaded in Dispose.
    /// </summary>
    private readonly Texture2D white;
    private readonly Vector2 whiteUv;
    private PixelClip currentClip;

    public DrawListRenderer(SpriteTextures sprites, FontLibrary fonts)
    {
        this.sprites = sprites;
        this.fonts = fonts;
        disc = DiscTexture.Create();
        white = Raylib.GetShapesTexture();
        Rectangle r = Raylib.GetShapesTextureRectangle();
        // The middle of the shapes rectangle, as a 0 to 1 coordinate, so filtering stays away from
        // its edges.
        whiteUv = new Vector2((r.X + (r.Width / 2)) / white.Width, (r.Y + (r.Height / 2)) / white.Height);
    }

    /// <summary>The soft white disc particles and dots are drawn with.</summary>
    public Texture2D Disc => disc;

    /// <summary>
    /// Draws a whole frame for a window whose framebuffer has the given size, with the game's picture in the
    /// letterboxed viewport; the caller presents it and ends the window's frame.
    /// </summary>
    public void DrawFrame(DrawList list, FrameTarget target, LetterboxRect viewport, int framebufferWidth, int framebufferHeight)
    {
        // Blurs are looked for before anything is drawn, because BeginScene chooses between the
        // window and the offscreen target once for the whole frame.
        target.BeginScene(viewport, framebufferWidth, framebufferHeight, Blurs(list), FrameTarget.ClearColour(list.BackgroundColor));
        Draw(list, target);
        target.EndScene();
    }

    /// <summary>Whether the frame has a blur, which needs the picture in an offscreen target.</summary>
    public static bool Blurs(DrawList list)
    {
        foreach (ref readonly DrawCommand c in list.Commands)
        {
            if (c.Kind == DrawKind.Blur)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws the list's commands into a frame begun with <see cref="FrameTarget.BeginScene"/>, which cleared it to the background.</summary>
    public void Draw(DrawList list, FrameTarget target)
    {
        var size = new Vector2(target.Width, target.Height);
        sprites.FitViewport(target.Height);
        sprites.UploadFinished(UploadBudgetMilliseconds);
        // The world scale depends on height alone: a half-height of 5 on a 1080-pixel target gives
        // 108 pixels per unit.
        SpaceMap world = SpaceMap.ForWorld(list.CameraPosition, list.CameraHalfHeight, size);
        Vector2 screen = list.ScreenSize.X > 0 && list.ScreenSize.Y > 0 ? list.ScreenSize : ReferenceScreen;
        SpaceMap canvas = SpaceMap.ForCanvas(list.UiScale, list.UiOffset, screen, size);
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        ReadOnlySpan<DrawVertex> vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand c = ref commands[i];
            SpaceMap map = c.Space == DrawSpace.World ? world : canvas;
            if (c.Kind == DrawKind.Blur)
            {
                // The scissor test is global state and would cut the blur's own passes, so it goes
                // off first; a blur command's own clip is not applied.
                SetClip(PixelClip.None, target);
                // A straight frame has no offscreen picture to read back, so the marker is skipped
                // there.
                if (!target.Straight)
                {
                    target.Suspend();
                    blur.Apply(target);
                    target.Resume();
                }

                continue;
            }

            SetClip(c.Clipped ? PixelClip.Of(map, c.Clip, target.Width, target.Height) : PixelClip.None, target);
            // SetClip leaves the scissor off for an empty area, so without this skip the command
            // would be drawn unclipped.
            if (currentClip.IsEmptyArea)
            {
                continue;
            }

            DrawOne(in c, map, vertices);
        }

        // EndScene does not touch the scissor; clearing it here keeps later drawing uncut and lets
        // the next frame start with currentClip matching the real state.
        SetClip(PixelClip.None, target);
    }

    private void DrawOne(in DrawCommand c, SpaceMap map, ReadOnlySpan<DrawVertex> vertices)
    {
        // Blur never gets here, as Draw handles it; a kind without a case draws nothing.
        switch (c.Kind)
        {
            case DrawKind.Quad:
                DrawQuad(in c, map);
                break;
            case DrawKind.Circle:
                DrawDisc(in c, map);
                break;
            case DrawKind.Line:
                Quads.GradientLine(map.Map(c.Position), map.Map(c.End), c.Width * map.Scale.Y, Painter.Premultiply(c.Color), Painter.Premultiply(c.EndColor));
                break;
            case DrawKind.Polygon:
                DrawFan(in c, map, vertices.Slice(c.VertexStart, c.VertexCount));
                break;
            case DrawKind.Text:
                DrawText(in c, map);
                break;
        }
    }

    private void DrawQuad(in DrawCommand c, SpaceMap map)
    {
        Texture2D texture = white;
        // The cache is given the size in target pixels and the span of the picture used; when it
        // has no texture to give, the quad is left out of this frame.
        if (c.Sprite is not null && !sprites.TryGet(c.Sprite, c.Size * map.Scale, c.UvMax - c.UvMin, out texture))
        {
            return;
        }

        // The pivot is a fraction of the size and becomes the local origin: size (4, 2) with pivot
        // (0.5, 0) spans (-2, 0) to (2, 2).
        Vector2 min = -c.Size * c.Pivot;
        Vector2 max = c.Size * (Vector2.One - c.Pivot);
        // Top-left, bottom-left, bottom-right, top-right with y up, so max.Y is the top; uvs must
        // keep the same order.
        Span<Vector2> corners = [new(min.X, max.Y), min, new(max.X, min.Y), max];
        Turn(corners, c.Rotation, c.Position, map);
        Span<Vector2> uvs = stackalloc Vector2[4];
        if (c.Sprite is null)
        {
            uvs.Fill(whiteUv);
        }
        else
        {
            (float u0, float u1) = c.FlipX ? (c.UvMax.X, c.UvMin.X) : (c.UvMin.X, c.UvMax.X);
            (float v0, float v1) = c.FlipY ? (c.UvMax.Y, c.UvMin.Y) : (c.UvMin.Y, c.UvMax.Y);

            // Sprite coordinates count up from the picture's bottom; texture rows count down from its top.
            uvs[0] = new Vector2(u0, 1 - v1);
            // For the bottom quarter of a picture, v0 is 0 and v1 is 0.25, so the texture rows run
            // from 0.75 at the top corners to 1 at the bottom ones.
            uvs[1] = new Vector2(u0, 1 - v0);
            uvs[2] = new Vector2(u1, 1 - v0);
            uvs[3] = new Vector2(u1, 1 - v1);
        }

        Quads.Textured(texture, corners, uvs, Painter.Premultiply(c.Color));
    }

    private void DrawDisc(in DrawCommand c, SpaceMap map)
    {
        Vector2 centre = map.Map(c.Position);
        // Size.X is the diameter and Size.Y is ignored. One scale serves both axes, so the disc
        // stays round: 100 at scale 0.5 gives a radius of 25.
        float r = c.Size.X * map.Scale.Y / 2;
        if (r <= 0)
        {
            return;
        }

        Span<Vector2> corners = [centre + new Vector2(-r, -r), centre + new Vector2(-r, r), centre + new Vector2(r, r), centre + new Vector2(r, -r)];
        Span<Vector2> uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        Quads.Textured(disc, corners, uvs, Painter.Premultiply(c.Color));
    }

    private void DrawFan(in DrawCommand c, SpaceMap map, ReadOnlySpan<DrawVertex> fan)
    {
        if (fan.Length < 3 || !TryTexture(c.Sprite, out Texture2D texture))
        {
            return;
        }

        Raylib_cs.Color tint = Painter.Premultiply(c.Color);
        bool plain = c.Sprite is null;
        // Allocated once outside the loop and refilled, since stackalloc memory is released only
        // when the method returns.
        Span<Vector2> corners = stackalloc Vector2[3];
        Span<Vector2> uvs = stackalloc Vector2[3];
        // Every triangle shares the first point: five points give (0, 1, 2), (0, 2, 3) and (0, 3,
        // 4). This covers the shape properly only if all of it is visible from that point.
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            SetCorner(corners, uvs, 0, fan[0], map, plain);
            SetCorner(corners, uvs, 1, fan[i], map, plain);
            SetCorner(corners, uvs, 2, fan[i + 1], map, plain);
            Quads.TexturedTriangles(texture, corners, uvs, tint);
        }
    }

    private void SetCorner(Span<Vector2> corners, Span<Vector2> uvs, int k, in DrawVertex v, SpaceMap map, bool plain)
    {
        corners[k] = map.Map(v.Position);
        uvs[k] = plain ? whiteUv : new Vector2(v.Uv.X, 1 - v.Uv.Y);
    }

    private void DrawText(in DrawCommand c, SpaceMap map)
    {
        if (fonts.Regular is not FontAtlas font || c.Text.IsEmpty)
        {
            return;
        }

        float size = c.FontSize * map.Scale.Y;
        if (size < 1)
        {
            return;
        }

        Vector2 origin = map.Map(c.Position);
        // Negated because the corners are turned in y-down pixels: at 90 degrees the point (10, 0)
        // goes to (0, -10), which is up on the screen.
        float radians = -c.Rotation * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(radians);
        float emTop = FontTextMeasurer.EmTop(size);
        // Rounding works on the absolute baseline, then origin.Y comes off again because Spin adds
        // it back.
        if (c.Rotation == 0)
        {
            // Unturned text sits on a whole-pixel baseline, which keeps small text crisp.
            emTop = MathF.Round(origin.Y + emTop + (font.Baseline * size)) - (font.Baseline * size) - origin.Y;
        }

        Raylib_cs.Color tint = Painter.Premultiply(c.Color);
        Texture2D atlas = font.Texture;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        // Distance along the unturned line in target pixels; Spin applies the rotation afterwards.
        float pen = 0;
        foreach (Rune rune in c.Text.Span.EnumerateRunes())
        {
            if (font.TryGetQuad(rune.Value, size, out Rectangle source, out Vector2 offset, out Vector2 quad))
            {
                Vector2 a = new(pen + offset.X, emTop + offset.Y);
                Vector2 b = a + quad;
                corners[0] = Spin(a);
                corners[1] = Spin(new Vector2(a.X, b.Y));
                corners[2] = Spin(b);
                corners[3] = Spin(new Vector2(b.X, a.Y));
                float s0 = source.X / atlas.Width;
                float s1 = (source.X + source.Width) / atlas.Width;
                float t0 = source.Y / atlas.Height;
                float t1 = (source.Y + source.Height) / atlas.Height;
                uvs[0] = new Vector2(s0, t0);
                uvs[1] = new Vector2(s0, t1);
                uvs[2] = new Vector2(s1, t1);
                uvs[3] = new Vector2(s1, t0);
                Quads.Textured(atlas, corners, uvs, tint);
            }

            // Runs for runes without a quad too, so they still take up their advance.
            pen += font.Advance(rune.Value, size);
        }

        Vector2 Spin(Vector2 p) => origin + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
    }

    private bool TryTexture(Sprite? sprite, out Texture2D texture)
    {
        if (sprite is null)
        {
            texture = white;
            return true;
        }

        return sprites.TryGet(sprite, out texture, out _);
    }

    /// <summary>Turns y-up local corners counter-clockwise about a point and maps them to target pixels.</summary>
    private static void Turn(Span<Vector2> corners, float degrees, Vector2 about, SpaceMap map)
    {
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 p = corners[i];
            corners[i] = map.Map(about + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos)));
        }
    }

    private void SetClip(PixelClip clip, FrameTarget target)
    {
        if (clip == currentClip)
        {
            return;
        }

        // An empty clip counts as Active though no scissor was set for it; ending it then only
        // flushes the batch and disables the test again.
        if (currentClip.Active)
        {
            target.EndScissor();
        }

        currentClip = clip;
        if (clip.Active && !clip.IsEmptyArea)
        {
            target.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
        }
    }

    public void Dispose()
    {
        // Frees only what the constructor and field initialisers made; the sprites and fonts
        // passed in are left to the caller.
        blur.Dispose();
        Raylib.UnloadTexture(disc);
    }

    /// <summary>A scissor rectangle in target pixels, or none.</summary>
    private readonly record struct PixelClip(bool Active, int X, int Y, int Width, int Height)
    {
        public static readonly PixelClip None = default;

        /// <summary>
        /// None also has zero width and height, so Active is what tells "no clip" from "nothing
        /// visible".
        /// </summary>
        public bool IsEmptyArea => Active && (Width <= 0 || Height <= 0);

        public static PixelClip Of(SpaceMap map, Rect clip, int targetWidth, int targetHeight)
        {
            (Vector2 topLeft, Vector2 size) = map.MapRect(clip.Min, clip.Max);
            // Edges round outwards, so partly covered pixels stay: left 10.4 and width 5.2 give 10
            // to 16. A rectangle wholly outside clamps both edges to the same value and comes out
            // empty.
            int x0 = Math.Clamp((int)MathF.Floor(topLeft.X), 0, targetWidth);
            int y0 = Math.Clamp((int)MathF.Floor(topLeft.Y), 0, targetHeight);
            int x1 = Math.Clamp((int)MathF.Ceiling(topLeft.X + size.X), 0, targetWidth);
            int y1 = Math.Clamp((int)MathF.Ceiling(topLeft.Y + size.Y), 0, targetHeight);
            return new PixelClip(true, x0, y0, x1 - x0, y1 - y0);
        }
    }
}
