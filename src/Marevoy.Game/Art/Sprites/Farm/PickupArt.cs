using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using static Marevoy.Game.Art.Sprites.Voyage.VoyageInk;

namespace Marevoy.Game.Art.Sprites.Farm;

/// <summary>
/// The small world pieces of the farm: the coins a fish drops and the plainer coins of the plate's pile, the gem,
/// the crane's two lamp states and the pennant over the pet fish. All pivot in the middle except the pennant, which
/// stands on the foot of its pole.
/// </summary>
internal static class PickupArt
{
    public static IEnumerable<Sprite> All()
    {
        yield return Coin();
        yield return PlateCoin();
        yield return Gem();
        yield return Light(FarmArt.LightGreen, "#1f9e4a", "#7cf08a", "#e6ffd8");
        yield return Light(FarmArt.LightRed, "#b8202e", "#ff6a5a", "#ffe0d0");
        yield return PetFlag();
    }

    private static Sprite Centred(string name, float size, SpriteRecipe recipe) => new(name, new Vector2(size), new Vector2(0.5f), recipe);

    /// <summary>A fat gold coin with a fish stamped on it, thick rim below to show its edge.</summary>
    private static Sprite Coin()
    {
        const float s = 40;
        var c = new Vector2(s * 0.5f);
        Color ink = C("#6a3a00");
        var fish = new PathBuilder()
            .MoveTo(c + new Vector2(-7, 0))
            .QuadTo(c + new Vector2(0, 7), c + new Vector2(6, 0))
            .QuadTo(c + new Vector2(0, -7), c + new Vector2(-7, 0))
            .Close()
            .MoveTo(c + new Vector2(-6, 0))
            .LineTo(c + new Vector2(-10, 4))
            .LineTo(c + new Vector2(-10, -4))
            .Close()
            .Build();
        var recipe = new SpriteRecipe()
            .Add(new Circle(c - new Vector2(0, 1.5f), 17.5f) { Fill = C("#c87800"), Outline = new Outline(ink, 2.5f) })
            .Add(new Circle(c + new Vector2(0, 0.5f), 16.5f) { Fill = new RadialGradient(c + new Vector2(-5, 6), 22, C("#fff08a"), C("#f5a800")) })
            .Add(new Circle(c + new Vector2(0, 0.5f), 12) { Outline = new Outline(C("#d88a00"), 2f) })
            .Add(new PathShape(fish) { Fill = C("#e09200"), Outline = new Outline(C("#b86e00"), 1.2f) })
            .Add(new Stroke(new PathBuilder().MoveTo(9, 24).QuadTo(new Vector2(11, 32), new Vector2(19, 34)).Build(), 2.5f, Color.White.WithAlpha(0.8f)));
        return Centred(FarmArt.Coin, s, recipe);
    }

    /// <summary>The pile's coin: smaller and plain, so that fifty of them read as one heap of gold.</summary>
    private static Sprite PlateCoin()
    {
        const float s = 25;
        var c = new Vector2(s * 0.5f);
        var recipe = new SpriteRecipe()
            .Add(new Circle(c - new Vector2(0, 1), 10.8f) { Fill = C("#c87800"), Outline = new Outline(C("#6a3a00"), 2f) })
            .Add(new Circle(c + new Vector2(0, 0.4f), 10) { Fill = new RadialGradient(c + new Vector2(-3, 4), 13, C("#fff3a0"), C("#f2a400")) })
            .Add(new Circle(c + new Vector2(0, 0.4f), 5.5f) { Outline = new Outline(C("#d88a00"), 1.6f) })
            .Add(new Circle(c + new Vector2(-4, 4.5f), 2) { Fill = Color.White.WithAlpha(0.8f) });
        return Centred(FarmArt.PlateCoin, s, recipe);
    }

    /// <summary>A ruby cut like the shop's gem icon, so the player knows it at once.</summary>
    private static Sprite Gem()
    {
        const float s = 50;
        Color rim = C("#5a0a1e");
        Vector2[] outline = [new(6, 31), new(15, 42), new(35, 42), new(44, 31), new(25, 6)];
        var recipe = new SpriteRecipe()
            .Add(new Polygon(outline) { Fill = new LinearGradient(new Vector2(25, 6), new Vector2(25, 42), C("#b0102e"), C("#ff6a7a")), Outline = new Outline(rim, 3) })
            .Add(new Polygon([new(6, 31), new(44, 31), new(35, 42), new(15, 42)]) { Fill = C("#ffb0b8").WithAlpha(0.75f) })
            .Add(new Polygon([new(15, 31), new(25, 6), new(35, 31)]) { Fill = C("#ff4a5e").WithAlpha(0.7f) })
            .Add(new Polygon([new(20, 42), new(25, 31), new(30, 42)]) { Fill = Color.White.WithAlpha(0.55f) })
            .Add(Stroke.Polyline([new(6, 31), new(44, 31)], 1.5f, rim.WithAlpha(0.6f)))
            .Add(Stroke.Polyline([new(15, 31), new(25, 6), new(35, 31)], 1.2f, rim.WithAlpha(0.35f)))
            .Add(new Polygon(UiInk.StarPoints(new Vector2(38, 43), 5.5f, 1.6f)) { Fill = Color.White });
        return Centred(FarmArt.Gem, s, recipe);
    }

    /// <summary>A lit lamp: a glowing bulb under a little hood, bright in the middle.</summary>
    private static Sprite Light(string name, string dark, string body, string glow)
    {
        const float s = 36;
        var c = new Vector2(s * 0.5f, (s * 0.5f) - 1);
        var recipe = new SpriteRecipe()
            .Add(new Circle(c, 17) { Fill = new RadialGradient(c, 17, C(body).WithAlpha(0.55f), C(body).WithAlpha(0)) })
            .Add(new Circle(c, 11) { Fill = new RadialGradient(c + new Vector2(-3, 3), 13, C(glow), C(dark)), Outline = Line(2.5f) })
            .Add(new Circle(c + new Vector2(-3.5f, 3.5f), 3.2f) { Fill = Color.White.WithAlpha(0.85f) })
            .Add(Box(c.X - 8, c.Y + 8, c.X + 8, c.Y + 14, 3, C("#4a5366"), 2));
        return Centred(name, s, recipe);
    }

    /// <summary>An orange pennant with a star on a thin pole; it stands on the foot of its pole.</summary>
    private static Sprite PetFlag()
    {
        const float w = 40;
        const float h = 50;
        const float pole = 8;
        var cloth = new PathBuilder()
            .MoveTo(pole + 1, 46)
            .QuadTo(new Vector2(22, 44), new Vector2(36, 37))
            .QuadTo(new Vector2(22, 31), new Vector2(pole + 1, 26))
            .Close()
            .Build();
        var recipe = new SpriteRecipe()
            .Add(Line(new Vector2(pole, 3), new Vector2(pole, 46), 3, C("#8a5a32"), 1.5f))
            .Add(new PathShape(cloth) { Fill = Vertical(26, 46, "#ff6a2a", "#ffb84a"), Outline = Line(2.5f) })
            .Add(new Polygon(UiInk.StarPoints(new Vector2(18, 36.5f), 5, 2.2f)) { Fill = Color.White })
            .Add(Dot(new Vector2(pole, 47), 3, C("#ffd23a"), 1.5f));
        return new Sprite(FarmArt.PetFlag, new Vector2(w, h), new Vector2(pole / w, 3 / h), recipe);
    }
}
