/*
 * Builds stretchable UI sprites as stacks of vector shapes. All yields them one at a time, calling
 * Panel, Tab or Bar with a name and a variant. Each of those fills a SpriteRecipe from back to
 * front and sets a Border wide enough to keep the rounded corners out of the stretched middle. Y
 * grows upward, so low values are the bottom edge.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>Nine-sliced panels, tabs and bars.</summary>
internal static class UiPanels
{
    private const float Size = 128;
    private const float Radius = 28;
    private const float Shadow = 6;

    public static IEnumerable<Sprite> All()
    {
        yield return Panel("ui/panel", "#e9d9bb", "#fff9ee", "#f6ead3", Color.White.WithAlpha(0.8f));
        yield return Panel("ui/panel-dark", "#141a2e", "#2c375a", "#1f2842", Color.Hex("#4a5a8a").WithAlpha(0.9f));
        yield return Tab("ui/tab-active", "#f6ead3", "#fff9ee");
        yield return Tab("ui/tab-inactive", "#8d9bb5", "#b3c0d6");
        yield return Bar("ui/bar", track: true);
        yield return Bar("ui/bar-fill", track: false);
    }

    // A drop shadow, the navy rim, a darker base showing as a shadow line along the bottom, the face, and a
    // soft light line inside the top edge.
    private static Sprite Panel(string name, string baseHex, string topHex, string faceHex, Color light)
    {
        // The face starts at y 15 but the base at y 6, so 9 units of base show below it, against 4
        // at the sides and top. The face radius is 4 smaller to keep that rim even round the upper
        // corners.
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(2, 0), new Vector2(Size - 2, Size - Shadow), Radius) { Fill = Color.Black.WithAlpha(0.22f) })
            .Add(new RoundedRect(new Vector2(2, Shadow), new Vector2(Size - 2, Size - 2), Radius) { Fill = Color.Hex(baseHex), Outline = UiInk.Line() })
            .Add(new RoundedRect(new Vector2(6, Shadow + 9), new Vector2(Size - 6, Size - 6), Radius - 4) { Fill = UiInk.Vertical(Shadow + 9, Size - 6, faceHex, topHex) })
            .Add(Stroke.Polyline([new Vector2(Radius, Size - 10), new Vector2(Size - Radius, Size - 10)], 3, light));
        return new Sprite(name, new Vector2(Size), new Vector2(0.5f), recipe) { Border = new Vector4(40, 44, 40, 40) };
    }

    private static Sprite Tab(string name, string bottomHex, string topHex)
    {
        const float w = 120, h = 80;
        // The rectangle starts 6 units below the picture, which puts its square lower edge and
        // that edge's outline out of view.
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(2, -6), new Vector2(w - 2, h - 2)) { Corners = new Vector4(0, 0, 24, 24), Fill = UiInk.Vertical(0, h, bottomHex, topHex), Outline = UiInk.Line() })
            .Add(Stroke.Polyline([new Vector2(24, h - 9), new Vector2(w - 24, h - 9)], 3, Color.White.WithAlpha(0.6f)));
        return new Sprite(name, new Vector2(w, h), new Vector2(0.5f, 0), recipe) { Border = new Vector4(30, 8, 30, 30) };
    }

    // The fill bar is white so that an image tint gives it any colour.
    private static Sprite Bar(string name, bool track)
    {
        const float w = 96, h = 40, r = 18;
        var recipe = new SpriteRecipe();
        if (track)
        {
            // Height 36 with radius 18 gives half-round ends. The fill variant is 32 high with
            // radius 16, so it keeps that shape while sitting 2 units further in on every side.
            recipe.Add(new RoundedRect(new Vector2(2, 2), new Vector2(w - 2, h - 2), r) { Fill = UiInk.Vertical(2, h - 2, "#3a4668", "#141a2e"), Outline = UiInk.Line(3) });
        }
        else
        {
            recipe.Add(new RoundedRect(new Vector2(4, 4), new Vector2(w - 4, h - 4), r - 2) { Fill = UiInk.Vertical(4, h - 4, "#c9d2de", "#ffffff") })
                .Add(UiInk.Gloss(12, h * 0.55f, w - 12, h - 8, 6, 0.7f));
        }

        return new Sprite(name, new Vector2(w, h), new Vector2(0.5f), recipe) { Border = new Vector4(20, 18, 20, 18) };
    }
}
