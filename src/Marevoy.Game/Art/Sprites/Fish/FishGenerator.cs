using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// Draws a fish facing right from its <see cref="FishLook"/>: tail and fins behind, the body with its markings and
/// sheen, the near pectoral fin, then the face. The sprite is trimmed to the drawing with a small margin and
/// pivots on the middle of the body.
/// </summary>
public static class FishGenerator
{
    private const float Margin = 3f;

    public static Sprite Build(string name, FishLook look, bool silhouette = false)
    {
        var sketch = new FishSketch(look, silhouette);
        Draw(sketch);
        if (!silhouette)
        {
            return Frame(name, sketch, sketch);
        }

        // The silhouette leaves out details that may stick out (barbels, teeth), yet it must share the fish's
        // frame so the fish book can swap one picture for the other.
        var full = new FishSketch(look, silhouette: false);
        Draw(full);
        return Frame(name, sketch, full);
    }

    private static void Draw(FishSketch sketch)
    {
        FishLook look = sketch.Look;
        FishTail.Add(sketch);
        FishFins.AddEdgeFin(sketch, look.Dorsal, 1, sketch.Palette.Fin);
        FishFins.AddEdgeFin(sketch, look.Dorsal2, 1, sketch.Palette.Fin);
        FishFins.AddEdgeFin(sketch, look.Anal, -1, sketch.Palette.Fin);
        FishFins.AddEdgeFin(sketch, look.Pelvic, -1, sketch.Palette.Fin);
        if (look.Finlets)
        {
            FishFins.AddFinlets(sketch);
        }

        if (look.Spikes)
        {
            FishFins.AddSpikes(sketch);
        }

        if (look.EyeSpot is EyeSpot.Dorsal or EyeSpot.Anal)
        {
            FishSideParts.AddEyeSpot(sketch);
        }

        FishSideParts.AddSnout(sketch);
        sketch.Shapes.Add(sketch.Body with { Fill = sketch.PaintFor(BodyPaint(sketch)) });
        if (!sketch.Silhouette)
        {
            sketch.Shapes.Add(FishMarkings.Build(sketch));
        }

        sketch.Shapes.Add(sketch.Body with { Outline = sketch.InkLine() });
        if (look.EyeSpot == EyeSpot.Stalk)
        {
            FishSideParts.AddEyeSpot(sketch);
        }

        FishSideParts.AddPectoral(sketch);
        if (!sketch.Silhouette)
        {
            FishFace.Add(sketch);
        }
    }

    private static LinearGradient BodyPaint(FishSketch sketch)
    {
        FishProfile p = sketch.Profile;
        FishPalette c = sketch.Palette;
        float line = sketch.Look.BellyLine;
        float bottom = -p.Depth * 0.5f;
        float top = p.Depth * 0.5f;
        return new LinearGradient(new Vector2(0, bottom), new Vector2(0, top),
        [
            new(0, Tones.Lighten(c.Belly, 0.1f)),
            new(Math.Max(0, line - 0.16f), c.Belly),
            new(Math.Min(1, line + 0.16f), c.Back),
            new(1, Tones.Darken(c.Back, 0.1f)),
        ]);
    }

    private static Sprite Frame(string name, FishSketch sketch, FishSketch framing)
    {
        BoundingBox box = BoundingBox.Empty;
        foreach (Shape shape in framing.Shapes)
        {
            box = box.Union(shape.Bounds());
        }

        var offset = new Vector2(Margin - box.MinX, Margin - box.MinY);
        var size = new Vector2(MathF.Ceiling(box.Width + (2 * Margin)), MathF.Ceiling(box.Height + (2 * Margin)));
        Matrix3x2 shift = Matrix3x2.CreateTranslation(offset);
        var recipe = new SpriteRecipe();
        foreach (Shape shape in sketch.Shapes)
        {
            recipe.Add(shape with { Transform = shape.Transform * shift });
        }

        Vector2 pivot = (new Vector2(sketch.Profile.Length * 0.5f, 0) + offset) / size;
        return new Sprite(name, size, pivot, recipe);
    }
}
