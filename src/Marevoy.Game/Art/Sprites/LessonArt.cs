/*
 * Builds the lesson hand as a single icon from overlapping rounded boxes. All yields it lazily, so
 * the sprite is made when the sequence is enumerated. PointingHand lists the parts from back to
 * front, with y growing upwards, and UiInk.Icon joins them under the name in Hand.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;

namespace Marevoy.Game.Art.Sprites;

/// <summary>The lessons' pointing hand: a fist with its index finger up, its tip at the top of the picture.</summary>
internal static class LessonArt
{
    public const string Hand = "icon/hand";

    public static IEnumerable<Sprite> All()
    {
        yield return PointingHand();
    }

    private static Sprite PointingHand()
    {
        Outline rim = UiInk.Line(3.5f);
        // One gradient over y 14 to 90 is shared by palm and fingers, so the separate boxes shade
        // as one hand.
        LinearGradient skin = UiInk.Vertical(14, 90, "#f2b27c", "#ffe2c4");
        Color crease = Color.Hex("#c98a5a");
        // Order matters: the palm covers the top of the blue cuff, each folded finger overlaps the
        // one above it by 2 units, and the index finger hides the palm's edge, which the crease
        // then redraws at y 59.
        return UiInk.Icon(
            Hand,
            new RoundedRect(new Vector2(27, 5), new Vector2(71, 18), 4) { Fill = UiInk.Vertical(5, 18, "#2f6fd0", "#5aa0ff"), Outline = rim },
            new RoundedRect(new Vector2(15, 28), new Vector2(35, 48), 9) { Fill = skin, Outline = rim },
            new RoundedRect(new Vector2(27, 14), new Vector2(73, 59), 13) { Fill = skin, Outline = rim },
            new RoundedRect(new Vector2(55, 45), new Vector2(75, 61), 7) { Fill = skin, Outline = rim },
            new RoundedRect(new Vector2(57, 31), new Vector2(77, 47), 7) { Fill = skin, Outline = rim },
            new RoundedRect(new Vector2(55, 17), new Vector2(75, 33), 7) { Fill = skin, Outline = rim },
            new RoundedRect(new Vector2(37, 45), new Vector2(55, 90), 9) { Fill = skin, Outline = rim },
            new RoundedRect(new Vector2(41, 77), new Vector2(51, 86), 4) { Fill = Color.White.WithAlpha(0.55f) },
            Stroke.Polyline([new(40, 59), new(52, 59)], 2.5f, crease));
    }
}
