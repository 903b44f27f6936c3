/*
 * Draws four toggle icons by pairing a symbol with a mark for its state. The speaker gets sound
 * waves or a red cross, while the note stands alone or under a red slash. The marks follow the
 * symbol in each list so that they paint over it. The helpers are lazy iterators that yield fresh
 * shapes on each enumeration, and coordinates assume the 96-pixel icon canvas with y up.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>The switches for sound effects (a speaker) and music (a note), on and off.</summary>
internal static class SoundIcons
{
    private static readonly Color Off = Color.Hex("#f0463c");

    public static IEnumerable<Sprite> All()
    {
        yield return UiInk.Icon("icon/sound-on", [.. Speaker(), .. Waves()]);
        yield return UiInk.Icon("icon/sound-off", [.. Speaker(), .. Cross(new Vector2(72, 48))]);
        yield return UiInk.Icon("icon/music-on", [.. Note()]);
        yield return UiInk.Icon("icon/music-off", [.. Note(), Slash()]);
    }

    private static IEnumerable<Shape> Speaker()
    {
        yield return UiInk.Glyph(new Polygon([new(8, 34), new(8, 62), new(26, 62), new(50, 84), new(50, 12), new(26, 34)]));
    }

    /// <summary>
    /// Both arcs are symmetric about y 48, the speaker's own axis. With r at 12 and 32, they run
    /// from y 57.6 down to 38.4 and from 73.6 down to 22.4, and their control points at x 67 and 92
    /// make them bulge right.
    /// </summary>
    private static IEnumerable<Shape> Waves()
    {
        for (int i = 0; i < 2; i++)
        {
            float r = 12 + (i * 20);
            var arc = new PathBuilder()
                .MoveTo(52 + (r * 0.55f), 48 + (r * 0.8f))
                .QuadTo(new Vector2(52 + (r * 1.25f), 48), new Vector2(52 + (r * 0.55f), 48 - (r * 0.8f)))
                .Build();
            yield return new Stroke(arc, 6, Color.White) { Outline = UiInk.Line(3.5f) };
        }
    }

    private static IEnumerable<Shape> Cross(Vector2 c)
    {
        // The second MoveTo lifts the pen; without it a line would join the two bars.
        var cross = new PathBuilder()
            .MoveTo(c + new Vector2(-13, 13)).LineTo(c + new Vector2(13, -13))
            .MoveTo(c + new Vector2(-13, -13)).LineTo(c + new Vector2(13, 13))
            .Build();
        yield return new Stroke(cross, 8, Off) { Outline = UiInk.Line(3.5f) };
    }

    private static IEnumerable<Shape> Note()
    {
        var flag = new PathBuilder().MoveTo(40, 84).LineTo(80, 90).LineTo(80, 72).LineTo(40, 66).Close().Build();
        yield return UiInk.Glyph(new PathShape(flag));
        yield return UiInk.Glyph(new RoundedRect(new Vector2(34, 26), new Vector2(42, 86), 2));
        yield return UiInk.Glyph(new RoundedRect(new Vector2(74, 20), new Vector2(82, 84), 2));
        // Turning about the head's own centre tilts it in place by about 20 degrees; a plain
        // rotation would swing it around the canvas origin. The second head repeats this 40 pixels
        // right and 6 lower.
        yield return UiInk.Glyph(new Ellipse(new Vector2(28, 24), new Vector2(15, 11)) { Transform = Matrix3x2.CreateRotation(0.35f, new Vector2(28, 24)) });
        yield return UiInk.Glyph(new Ellipse(new Vector2(68, 18), new Vector2(15, 11)) { Transform = Matrix3x2.CreateRotation(0.35f, new Vector2(68, 18)) });
    }

    private static Stroke Slash() => new(new PathBuilder().MoveTo(12, 84).LineTo(86, 10).Build(), 8, Off) { Outline = UiInk.Line(3.5f) };
}
