/*
 * Draws the stretchable buttons, a resting and a pressed picture for each colour row, and the
 * fixed-size round close button. Depth comes from layering: a dark lip shape goes down first, then
 * a lighter face set higher, then a gloss. Pressing lowers and darkens the face while the canvas
 * size stays the same, so swapping the two pictures does not move the button.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>
/// Nine-sliced candy buttons in five colours, each with a pressed variant whose face sits down on its lip,
/// and the round close button.
/// </summary>
internal static class UiButtons
{
    private const float Size = 96;
    private const float Radius = 26;
    private const float Lip = 8;

    /// <summary>
    /// Face and Light are the bottom and top of the face gradient. Name becomes part of the sprite
    /// name, so it must be unique: the registry throws on a repeated one.
    /// </summary>
    private static readonly (string Name, string Face, string Light, string Lip)[] Colours =
    [
        ("blue", "#2f8ff0", "#7cc8ff", "#1a5bb0"),
        ("green", "#4cbf45", "#9ef07a", "#2a8030"),
        ("orange", "#ff9a1f", "#ffd36a", "#c4600e"),
        ("red", "#f0463c", "#ff9a7a", "#a8231f"),
        ("grey", "#9aa4b4", "#d8dee8", "#646e80"),
    ];

    public static IEnumerable<Sprite> All()
    {
        foreach ((string name, string face, string light, string lip) in Colours)
        {
            yield return Button($"ui/button-{name}", face, light, lip, pressed: false);
            yield return Button($"ui/button-{name}-pressed", face, light, lip, pressed: true);
        }

        yield return Close();
    }

    private static Sprite Button(string name, string faceHex, string lightHex, string lipHex, bool pressed)
    {
        // At rest the face spans y 12 to 92; pressed it spans 4 to 86. The strip of lip below it,
        // which starts at y 2, thus shrinks from 10 pixels to 2.
        float faceBottom = pressed ? 4 : 4 + Lip;
        float faceTop = pressed ? Size - 4 - Lip + 2 : Size - 4;
        Color face = Color.Hex(faceHex);
        Color light = Color.Hex(lightHex);
        if (pressed)
        {
            face = Tones.Darken(face, 0.1f);
            light = Tones.Darken(light, 0.12f);
        }

        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(2, 2), new Vector2(Size - 2, pressed ? faceTop + 2 : Size - 2), Radius) { Fill = Color.Hex(lipHex), Outline = UiInk.Line() })
            .Add(new RoundedRect(new Vector2(4, faceBottom), new Vector2(Size - 4, faceTop), Radius - 2) { Fill = LinearGradient.Vertical(faceBottom, faceTop, face, light) })
            .Add(UiInk.Gloss(14, faceTop - 30, Size - 14, faceTop - 6, 12, pressed ? 0.3f : 0.5f));
        // The borders have to contain the rounded corners, or stretching would distort them. The
        // lip's corners end 2 + 26 = 28 pixels in, and the resting face's lower ones 12 + 24 = 36
        // pixels up, the largest reach.
        return new Sprite(name, new Vector2(Size), new Vector2(0.5f), recipe) { Border = new Vector4(34, 38, 34, 34) };
    }

    private static Sprite Close()
    {
        var c = new Vector2(44, 46);
        const float r = 38;
        var cross = new PathBuilder()
            .MoveTo(c + new Vector2(-14, 14)).LineTo(c + new Vector2(14, -14))
            .MoveTo(c + new Vector2(-14, -14)).LineTo(c + new Vector2(14, 14))
            .Build();
        // The lip disc sits 4 pixels lower and is 2 wider in radius, so it shows 6 pixels below
        // the face and none above. The cross comes last to stay clear of the highlight.
        var recipe = new SpriteRecipe()
            .Add(new Circle(c - new Vector2(0, 4), r) { Fill = Color.Hex("#a8231f"), Outline = UiInk.Line() })
            .Add(new Circle(c, r - 2) { Fill = new RadialGradient(c + new Vector2(-8, 14), r * 1.4f, Color.Hex("#ff8a72"), Color.Hex("#e23a30")) })
            .Add(new Ellipse(c + new Vector2(-6, 20), new Vector2(20, 9)) { Fill = Color.White.WithAlpha(0.35f) })
            .Add(new Stroke(cross, 10, Color.White) { Outline = UiInk.Line(3.5f) });
        return new Sprite("ui/close", new Vector2(88, 90), new Vector2(0.5f), recipe);
    }
}
