/*
 * Draws the menu pier as one sprite, back to front in a single recipe. Build fixes the order: the
 * far posts go behind the deck, the near posts over its lower beam, and the cargo and lamp stand
 * on top. Heights hang off Water and DeckTop, so raising the waterline lifts the deck and its load
 * together.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Voyage;

/// <summary>
/// The wooden pier the ship lies at on the menu: a plank deck on posts standing in the water, a lamp, a bollard
/// with a rope coil and a couple of crates. The ship moors off its right end. The pivot is on the waterline under
/// the right end of the deck.
/// </summary>
internal static class PierArt
{
    /// <summary>
    /// The drawing has to fit this canvas by hand. The lamp's cap is the tightest part, its tip at
    /// 198 + 150 + 48 = 396 of the 400 height.
    /// </summary>
    public const float Width = 640;
    public const float Height = 400;
    public const float Water = 120;
    private const float DeckTop = Water + 78;
    private const float DeckBottom = Water + 56;
    private const float Right = 620;

    private static readonly Color Wood = Color.Hex("#b77b48");
    private static readonly Color DarkWood = Color.Hex("#7d4f2e");

    /// <summary>
    /// The pivot is a fraction of the canvas: 620 / 640 = 0.969 across and 120 / 400 = 0.3 up. A
    /// change to Right or Water therefore moves the mooring point as well.
    /// </summary>
    public static Sprite Build()
    {
        var recipe = new SpriteRecipe();
        AddPosts(recipe, 0.65f, 45);
        AddDeck(recipe);
        AddPosts(recipe, 1f, 0);
        AddCargo(recipe);
        AddLamp(recipe, new Vector2(80, DeckTop));
        return new Sprite(VoyageArt.Pier, new Vector2(Width, Height), new Vector2(Right / Width, Water / Height), recipe);
    }

    private static void AddPosts(SpriteRecipe recipe, float shade, float shift)
    {
        // A shade of 1 darkens the wood by 0.1 and 0.65 by 0.45, which pushes the far row back.
        Color wood = Tones.Darken(Wood, 1 - shade + 0.1f);
        // The near row stands at 40, 150 and so on to 590. The far row, shifted by 45, stands at
        // 85 to 525, so its posts show in the gaps.
        for (float x = 40 + shift; x <= Right - 10; x += 110)
        {
            recipe.Add(new RoundedRect(new Vector2(x - 11, 4), new Vector2(x + 11, DeckBottom + 8), 5)
            {
                Fill = new LinearGradient(new Vector2(x - 11, 0), new Vector2(x + 11, 0), [new(0, Tones.Darken(wood, 0.15f)), new(0.35f, Tones.Lighten(wood, 0.12f)), new(1, Tones.Darken(wood, 0.25f))]),
                Outline = Line(3),
            });
            recipe.Add(new RoundedRect(new Vector2(x - 11, Water - 18), new Vector2(x + 11, Water - 8), 2) { Fill = C("#6f8f5a").WithAlpha(0.8f) });
            // The blue wash comes after the post and the green band, so both look submerged. It
            // stops 12 below the waterline, leaving the upper part of the band untinted.
            recipe.Add(new RoundedRect(new Vector2(x - 11, 4), new Vector2(x + 11, Water - 12), 5) { Fill = Vertical(4, Water - 12, C("#123e6e").WithAlpha(0.55f), C("#123e6e").WithAlpha(0.2f)) });
        }
    }

    private static void AddDeck(SpriteRecipe recipe)
    {
        recipe.Add(Box(14, DeckBottom, Right + 6, DeckTop, 6, Shaded(DeckBottom, DeckTop, Wood, 0.2f, 0.15f)));
        // Seams run from x 60 to 612 and stop short of the deck's top and bottom edges, so they
        // stay inside its outline.
        for (float x = 60; x < Right; x += 46)
        {
            recipe.Add(Stroke.Line(new Vector2(x, DeckBottom + 4), new Vector2(x, DeckTop - 3), 2.2f, DarkWood.WithAlpha(0.6f)));
        }

        recipe.Add(new RoundedRect(new Vector2(18, DeckTop - 7), new Vector2(Right + 2, DeckTop - 3), 2) { Fill = Color.White.WithAlpha(0.3f) });
        recipe.Add(Box(14, DeckBottom - 10, Right + 6, DeckBottom + 2, 4, Shaded(DeckBottom - 10, DeckBottom + 2, DarkWood), 3));
    }

    private static void AddCargo(SpriteRecipe recipe)
    {
        AddCrate(recipe, 170, 58);
        AddCrate(recipe, 236, 44);
        // Stands on the first crate: the bottom is raised by 58, that crate's size, and the two
        // numbers must change together.
        AddCrate(recipe, 190, 40, DeckTop + 58);
        var post = new Vector2(Right - 34, DeckTop);
        recipe.Add(Box(post.X - 12, post.Y, post.X + 12, post.Y + 30, 6, Shaded(post.Y, post.Y + 30, C("#4a5366"))));
        recipe.Add(Box(post.X - 17, post.Y + 26, post.X + 17, post.Y + 36, 5, Shaded(post.Y + 26, post.Y + 36, C("#5d6880"))));
        // Each turn lies 7 higher and is 4 narrower in radius (28, 24, 20). Drawing upwards lets a
        // higher turn cover the back of the one below.
        for (int i = 0; i < 3; i++)
        {
            recipe.Add(new Ellipse(new Vector2(Right - 100, DeckTop + 8 + (i * 7)), new Vector2(28 - (i * 4), 9)) { Fill = C("#d9b47c"), Outline = Line(C("#8a6236"), 2.5f) });
        }

        recipe.Add(new Stroke(new PathBuilder().MoveTo(new Vector2(Right - 80, DeckTop + 18)).QuadTo(new Vector2(Right - 55, DeckTop + 40), post + new Vector2(-10, 22)).Build(), 4, C("#d9b47c")) { Outline = new Outline(C("#8a6236"), 1.5f) });
    }

    private static void AddCrate(SpriteRecipe recipe, float x, float size, float bottom = DeckTop)
    {
        Color wood = C("#d69a55");
        recipe.Add(Box(x, bottom, x + size, bottom + size, 4, Shaded(bottom, bottom + size, wood)));
        recipe.Add(Stroke.Line(new Vector2(x + 6, bottom + 6), new Vector2(x + size - 6, bottom + size - 6), 5, Tones.Darken(wood, 0.2f)));
        recipe.Add(new RoundedRect(new Vector2(x + 4, bottom + size - 10), new Vector2(x + size - 4, bottom + size - 5), 2) { Fill = Color.White.WithAlpha(0.35f) });
        // The bare outline goes on last so the brace and the highlight can't paint over the
        // crate's edge.
        recipe.Add(new RoundedRect(new Vector2(x, bottom), new Vector2(x + size, bottom + size), 4) { Outline = Line(3.5f) });
    }

    private static void AddLamp(SpriteRecipe recipe, Vector2 foot)
    {
        recipe.Add(Box(foot.X - 6, foot.Y, foot.X + 6, foot.Y + 150, 3, Shaded(foot.Y, foot.Y + 150, C("#3d4a66")), 3));
        recipe.Add(Box(foot.X - 14, foot.Y, foot.X + 14, foot.Y + 12, 4, C("#3d4a66"), 3));
        var head = foot + new Vector2(0, 150);
        // The glow is drawn before the lantern so it spreads behind the glass, and it fades to
        // nothing at its rim to avoid a visible disc.
        recipe.Add(new Circle(head + new Vector2(0, 20), 34) { Fill = new RadialGradient(head + new Vector2(0, 20), 34, C("#fff3b0").WithAlpha(0.6f), C("#fff3b0").WithAlpha(0)) });
        recipe.Add(Box(head.X - 13, head.Y + 4, head.X + 13, head.Y + 34, 5, Vertical(head.Y + 4, head.Y + 34, "#ffd45a", "#fff6c8"), 3));
        recipe.Add(Poly(C("#3d4a66"), 3, head + new Vector2(-18, 34), head + new Vector2(18, 34), head + new Vector2(0, 48)));
        recipe.Add(Box(head.X - 16, head.Y, head.X + 16, head.Y + 6, 3, C("#3d4a66"), 3));
    }
}
