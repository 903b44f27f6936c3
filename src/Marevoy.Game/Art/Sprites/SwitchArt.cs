/*
 * Draws the on and off switch pictures from one layout, varying only the colours and the lamp. The
 * layers go from the dark lip through the face and gloss to the lamp, each painted over the last.
 * The lit state adds a glow as a final layer.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>The sound switches of the options: a green pill with a lit lamp when on, a grey one with a dark lamp when off.</summary>
internal static class SwitchArt
{
    public const string On = "ui/switch-on";
    public const string Off = "ui/switch-off";

    private static readonly Vector2 Size = new(220, 88);

    public static IEnumerable<Sprite> All()
    {
        yield return Switch(On, "#4cbf45", "#9ef07a", "#2a8030", lit: true);
        yield return Switch(Off, "#8d97a8", "#c9d0dc", "#5b6476", lit: false);
    }

    private static Sprite Switch(string name, string faceHex, string lightHex, string lipHex, bool lit)
    {
        // Half the lip's height of 84, which makes the pill's ends full half circles.
        float r = (Size.Y - 4) / 2;
        // Raised 3 pixels because the face spans y 9 to 84, leaving more lip below than above.
        var lamp = new Vector2(46, (Size.Y / 2) + 3);
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(2, 2), Size - new Vector2(2, 2), r) { Fill = Color.Hex(lipHex), Outline = UiInk.Line() })
            .Add(new RoundedRect(new Vector2(4, 9), Size - new Vector2(4, 4), r - 3) { Fill = LinearGradient.Vertical(9, Size.Y - 4, Color.Hex(faceHex), Color.Hex(lightHex)) })
            .Add(UiInk.Gloss(24, Size.Y - 30, Size.X - 24, Size.Y - 10, 10, 0.4f))
            .Add(new Circle(lamp, 22) { Fill = Color.Hex(lit ? "#ffffff" : "#4a5262"), Outline = UiInk.Line(3) });
        if (lit)
        {
            // The glow's radius of 14 inside the lamp's 22 leaves a white ring 8 pixels wide.
            recipe.Add(new Circle(lamp, 14) { Fill = new RadialGradient(lamp, 14, Color.Hex("#fffbd0"), Color.Hex("#ffe060")) });
        }

        return new Sprite(name, Size, new Vector2(0.5f), recipe);
    }
}
