/*
 * Builds one catching-bowl sprite for each crane stage, in pixel coordinates with y pointing up.
 * All pairs each stage number with its CraneLook, and Build stacks the bail, dark mouth, shell,
 * surface pattern, rim and sheen from back to front. The body size comes from FarmLayout, and the
 * derived edges HalfW, HalfH, Top and Bottom are what the drawing methods share. Shell supplies
 * both the visible side and the clip for Pattern, so patterns may overrun the outline freely.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The crane's catching bowl by stage: a wicker basket, a painted wooden pail, a riveted steel bucket and a brass
/// bowl. Each is open at the top, its body <see cref="FarmLayout.BowlBody"/> around the pivot, with a bail rising
/// to the rope's tie at <see cref="FarmLayout.BowlRopeTie"/>.
/// </summary>
internal static class BowlArt
{
    private const float Width = 180;
    private const float Height = 164;
    /// <summary>
    /// Middle of the body and also the sprite's pivot. It sits below half of Height to leave room
    /// for the bail above.
    /// </summary>
    private static readonly Vector2 Centre = new(Width * 0.5f, 58);

    private static float HalfW => FarmLayout.BowlBody.X * Sprite.PixelsPerUnit * 0.5f;

    private static float HalfH => FarmLayout.BowlBody.Y * Sprite.PixelsPerUnit * 0.5f;

    private static float Top => Centre.Y + HalfH;

    private static float Bottom => Centre.Y - HalfH;

    public static IEnumerable<Sprite> All()
    {
        for (int stage = 0; stage < FarmArt.StageCount; stage++)
        {
            // CraneLook.Stages needs an entry for each stage below StageCount.
            yield return Build(stage, CraneLook.Stages[stage]);
        }
    }

    private static Sprite Build(int stage, CraneLook look)
    {
        var recipe = new SpriteRecipe();
        // The first stage has its own straw tones and the last is gold; the stages between take
        // the crane's frame colour.
        Metal body = stage switch
        {
            0 => Metal.Of("#f0c884", "#d09a52", "#94642e"),
            3 => Metal.Gold,
            _ => look.Frame,
        };
        AddBail(recipe, look);
        // The ellipse reaches from Top - 15 to Top + 7. The shell then hides its front half, and
        // the back edge shows above the rim as the dark inside.
        recipe.Add(new Ellipse(new Vector2(Centre.X, Top - 4), new Vector2(HalfW - 4, 11)) { Fill = Tones.Darken(body.Dark, 0.35f), Outline = Line(3) });
        PathGeometry shell = Shell();
        recipe.Add(new PathShape(shell) { Fill = Horizontal(Centre.X - HalfW, Centre.X + HalfW, body.Light, body.Dark), Outline = Line(4) });
        // Clipping to the shell trims weave, staves and hoops to the tapered side, so Pattern can
        // draw straight across.
        recipe.Add(new Group(Pattern(stage, look, body)) { Clip = new PathShape(shell) });
        recipe.Add(new RoundedRect(new Vector2(Centre.X - HalfW - 4, Top - 9), new Vector2(Centre.X + HalfW + 4, Top + 3), 6) { Fill = look.Trim.Across(Top - 9, Top + 3), Outline = Line(3) });
        recipe.Add(Sheen(Centre.X - HalfW + 22, Bottom + 24, Centre.X - HalfW + 34, Top - 16, 6, 0.35f));
        return new Sprite(FarmArt.BowlName(stage), new Vector2(Width, Height), Centre / new Vector2(Width, Height), recipe);
    }

    /// <summary>The side of the basket: wide at the mouth, narrower and rounded at the bottom.</summary>
    private static PathGeometry Shell()
    {
        // The flat bottom starts 36 pixels in from either side, so HalfW must be more than 36 or
        // the two curves would cross.
        float l = Centre.X - HalfW;
        float r = Centre.X + HalfW;
        return new PathBuilder()
            .MoveTo(l, Top - 4)
            .LineTo(l + 14, Bottom + 16)
            .QuadTo(new Vector2(l + 18, Bottom), new Vector2(l + 36, Bottom))
            .LineTo(r - 36, Bottom)
            .QuadTo(new Vector2(r - 18, Bottom), new Vector2(r - 14, Bottom + 16))
            .LineTo(r, Top - 4)
            .Close()
            .Build();
    }

    private static void AddBail(SpriteRecipe recipe, CraneLook look)
    {
        Vector2 tie = Centre + (FarmLayout.BowlRopeTie * Sprite.PixelsPerUnit);
        var left = new Vector2(Centre.X - HalfW + 6, Top - 6);
        var right = new Vector2(Centre.X + HalfW - 6, Top - 6);
        // A quadratic curve passes only halfway to its control point, so the control is put twice
        // as far above the ends as the tie. With ends at 100 and the tie at 150 the control is
        // 200, and the middle is (100 + 2 * 200 + 100) / 4 = 150.
        var bail = new PathBuilder().MoveTo(left).QuadTo(new Vector2(tie.X, (2 * tie.Y) - left.Y), right).Build();
        Color metal = look.Lattice ? look.Frame.Dark : Tones.Darken(look.Trim.Body, 0.1f);
        recipe.Add(new Stroke(bail, 4, metal) { Outline = Line(2) });
        // Both rings share one radius; the wider dark one stays visible as an edge around the
        // lighter one.
        recipe.Add(new Circle(tie, 6) { Outline = new Outline(Rim, 7) });
        recipe.Add(new Circle(tie, 6) { Outline = new Outline(look.Trim.Light, 3.5f) });
        foreach (Vector2 lug in new[] { left, right })
        {
            recipe.Add(Dot(lug, 6, look.Trim.Body, 2.5f));
        }
    }

    /// <summary>What each stage's side is made of: wicker weave, staves with hoops, riveted bands, or a banded brass bowl.</summary>
    private static List<Shape> Pattern(int stage, CraneLook look, Metal body)
    {
        var shapes = new List<Shape>();
        float l = Centre.X - HalfW;
        float r = Centre.X + HalfW;
        switch (stage)
        {
            case 0:
                for (float y = Bottom + 6; y < Top; y += 14)
                {
                    shapes.Add(Stroke.Line(new Vector2(l, y), new Vector2(r, y), 2.5f, body.Dark.WithAlpha(0.7f)));
                    // Shifts alternate rows by 9, half the 18 spacing, for a woven look. Dividing
                    // by the row step of 14 makes the parity flip on each row: y = 20 gives 1 and
                    // a shift of 9, y = 34 gives 2 and no shift. Change both 14s together.
                    for (float x = l + (((int)(y / 14) % 2) * 9); x < r; x += 18)
                    {
                        shapes.Add(new Ellipse(new Vector2(x, y + 7), new Vector2(6, 4)) { Fill = body.Light.WithAlpha(0.55f) });
                    }
                }

                break;
            case 1:
                for (float x = l + 12; x < r; x += 22)
                {
                    // Staves fan out towards the mouth by 12% of their distance from the centre:
                    // one 50 pixels to the right ends 6 further right at the top.
                    shapes.Add(Stroke.Line(new Vector2(x, Bottom), new Vector2(x + ((x - Centre.X) * 0.12f), Top), 2.2f, body.Dark.WithAlpha(0.6f)));
                }

                AddHoop(shapes, Bottom + 20, look.Trim);
                AddHoop(shapes, Top - 30, look.Trim);
                break;
            case 2:
                AddHoop(shapes, Bottom + 16, look.Footing);
                AddHoop(shapes, Top - 28, look.Footing);
                // Hoops reach 6 pixels either side of their centre, so these rivets sit on the
                // hoops' upper edges. They are added later to lie on top.
                for (float x = l + 20; x < r - 10; x += 24)
                {
                    shapes.Add(new Circle(new Vector2(x, Bottom + 22), 2.6f) { Fill = look.Frame.Light, Outline = Line(1.2f) });
                    shapes.Add(new Circle(new Vector2(x, Top - 22), 2.6f) { Fill = look.Frame.Light, Outline = Line(1.2f) });
                }

                break;
            default:
                shapes.Add(new RoundedRect(new Vector2(l, Centre.Y - 12), new Vector2(r, Centre.Y + 12), 0) { Fill = look.Frame.Across(Centre.Y - 12, Centre.Y + 12), Outline = Line(2.5f) });
                for (float x = l + 24; x < r - 10; x += 28)
                {
                    shapes.Add(new Polygon(UiInk.StarPoints(new Vector2(x, Centre.Y), 8, 3.4f)) { Fill = body.Light });
                }

                break;
        }

        return shapes;
    }

    /// <summary>
    /// The hoop extends 10 pixels past both sides so that the clip in Build cuts off its ends and
    /// their outline, and it seems to wrap round the bowl.
    /// </summary>
    private static void AddHoop(List<Shape> shapes, float y, Metal metal) =>
        shapes.Add(new RoundedRect(new Vector2(Centre.X - HalfW - 10, y - 6), new Vector2(Centre.X + HalfW + 10, y + 6), 0) { Fill = metal.Across(y - 6, y + 6), Outline = Line(2.5f) });
}
