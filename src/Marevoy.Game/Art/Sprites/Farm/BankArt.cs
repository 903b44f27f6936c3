/*
 * Builds the single jetty sprite from world positions in FarmLayout, turned into sprite pixels by
 * one WorldFrame. Build adds braces, then posts, then the deck to a shared recipe, and that order
 * matters: posts cover the brace ends and the deck covers the post tops. Positions and heights are
 * mostly world units, while small details such as grain, nails and outlines are in pixels. Pixel y
 * grows upwards, like world y.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Game.Art.Sprites.Voyage;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The jetty on the right where the plate and the crane stand: a plank deck on posts driven into the rising sand of
/// <see cref="FarmLayout.Bank"/>, braced under water, greened and shaded where the pond covers them. Open between
/// the posts, so the pond shows through. Its pivot is the deck's front top corner, <see cref="FarmLayout.ShoreCorner"/>.
/// </summary>
internal static class BankArt
{
    private const float DeckDepth = 0.24f;
    private const float PostWidth = 0.2f;
    private const float Sunk = 0.12f;
    /// <summary>
    /// The sprite's world bounds. The bottom has to lie below the lowest post foot, and the margins
    /// on the left and top leave room for the deck's lip, which overhangs by 4 pixels and rises 2.
    /// </summary>
    private static readonly WorldFrame Frame = WorldFrame.FromCorners(FarmLayout.BankX - 0.15f, -5.6f, 9.8f, FarmLayout.ShoreY + 0.12f);
    /// <summary>
    /// Post centres from left to right; each neighbouring pair gets a brace. The first follows
    /// BankX, the others are fixed.
    /// </summary>
    private static readonly float[] Posts = [FarmLayout.BankX + 0.14f, 7.05f, 8.2f, 9.3f];

    /// <summary>
    /// Metal serves here as a set of light, body and dark tones, so timber can use the same Across
    /// shading.
    /// </summary>
    private static readonly Metal Wood = Metal.Of("#d8a46a", "#a8703e", "#6e4526");

    public static Sprite Build()
    {
        WorldFrame f = Frame;
        var recipe = new SpriteRecipe();
        float deckBottom = FarmLayout.ShoreY - DeckDepth;
        for (int i = 0; i < Posts.Length - 1; i++)
        {
            AddBrace(recipe, f, Posts[i], Posts[i + 1], deckBottom);
        }

        foreach (float x in Posts)
        {
            AddPost(recipe, f, x, deckBottom);
        }

        AddDeck(recipe, f, deckBottom);
        return f.Build(FarmArt.Shore, FarmLayout.ShoreCorner, recipe);
    }

    private static void AddPost(SpriteRecipe recipe, WorldFrame f, float x, float deckBottom)
    {
        float half = PostWidth * 0.5f;
        // Each foot follows the sand height at its own centre, so the posts differ in length.
        float foot = FarmLayout.SandY(x) - Sunk;
        float x0 = f.X(x - half);
        float x1 = f.X(x + half);
        float y0 = f.Y(foot);
        // Runs slightly up behind the deck so that no gap shows at the joint.
        float y1 = f.Y(deckBottom + 0.04f);
        float water = f.Y(FarmLayout.SurfaceY);
        recipe.Add(new RoundedRect(new Vector2(x0, y0), new Vector2(x1, y1), 6)
        {
            Fill = new LinearGradient(new Vector2(x0, 0), new Vector2(x1, 0), [new(0, Wood.Dark), new(0.3f, Wood.Light), new(0.6f, Wood.Body), new(1, Wood.Dark)]),
            Outline = Line(3),
        });
        for (float y = y0 + 40; y < y1 - 20; y += 70)
        {
            recipe.Add(Stroke.Line(new Vector2(x0 + 6, y), new Vector2(x0 + 9, y + 26), 2, Wood.Dark.WithAlpha(0.5f)));
        }

        recipe.Add(new RoundedRect(new Vector2(x0, water - 22), new Vector2(x1, water - 8), 3) { Fill = C("#5f9e5a").WithAlpha(0.8f) });
        // The water tint goes on last so that it also colours the green band, and it ends just
        // below the surface.
        recipe.Add(new RoundedRect(new Vector2(x0, y0), new Vector2(x1, water - 6), 6) { Fill = Vertical(y0, water, C("#0b4066").WithAlpha(0.55f), C("#1d7ea8").WithAlpha(0.2f)) });
    }

    /// <summary>A cross-brace between two posts, under water, dimmed like the water around it.</summary>
    private static void AddBrace(SpriteRecipe recipe, WorldFrame f, float left, float right, float deckBottom)
    {
        float top = deckBottom - 0.35f;
        float low = deckBottom - 1.9f;
        // The post tint does not reach the braces, so their wood and ink are mixed with blue
        // instead.
        Color wood = Tones.Mix(Wood.Body, C("#2f8ab0"), 0.55f);
        Color ink = Tones.Mix(Rim, C("#2f8ab0"), 0.4f);
        recipe.Add(Line(f.P(left, top), f.P(right, low), 9, wood) with { Outline = new Outline(ink, 2.5f) });
        recipe.Add(Line(f.P(left, low), f.P(right, top), 9, wood) with { Outline = new Outline(ink, 2.5f) });
        recipe.Add(Line(f.P(left, deckBottom - 0.02f), f.P(right, deckBottom - 0.02f), 12, Wood.Dark, 2.5f));
    }

    private static void AddDeck(SpriteRecipe recipe, WorldFrame f, float deckBottom)
    {
        float x0 = f.X(FarmLayout.BankX);
        // Ten pixels past the sprite's width, so the deck seems to run on and its end outline
        // falls outside.
        float x1 = f.PixelSize.X + 10;
        float y0 = f.Y(deckBottom);
        float y1 = f.Y(FarmLayout.ShoreY);
        recipe.Add(Box(x0, y0, x1, y1, 5, Wood.Across(y0, y1), 3.5f));
        // Planks are 20 wide at a step of 26, leaving gaps of 6. The limit equals the sprite's
        // width, so each plank starts inside it.
        for (float x = x0 + 14; x < x1 - 10; x += 26)
        {
            recipe.Add(new RoundedRect(new Vector2(x, y0 + 5), new Vector2(x + 20, y1 - 9), 4) { Fill = Tones.Lighten(Wood.Body, 0.08f), Outline = Line(Wood.Dark, 1.6f) });
            recipe.Add(Dot(new Vector2(x + 10, y1 - 16), 1.8f, Wood.Dark));
        }

        recipe.Add(Box(x0 - 4, y1 - 8, x1, y1 + 2, 4, Shaded(y1 - 8, y1 + 2, Wood.Light, 0.1f, 0.15f), 3));
    }
}
