using System.Numerics;
using Marevoy.Desktop.Drawing;

namespace Marevoy.Desktop.Tests.Drawing;

public class RadialFillTests
{
    [Theory]
    // start (degrees, screen space: -90 is up), sweep, share of the 200 x 100 rectangle covered
    [InlineData(-90, 360, 1.0)]
    [InlineData(-90, 180, 0.5)] // from the top, clockwise: the right half
    [InlineData(-90, -180, 0.5)] // anticlockwise: the left half
    [InlineData(-90, 90, 0.25)] // the top-right quarter
    [InlineData(0, 45, 0.125)] // up to the corner of a 2:1 rectangle is 26.6 degrees, past it the top edge
    [InlineData(-90, 0, 0.0)]
    public void A_sweep_covers_its_share_of_the_rectangle(float start, float sweep, double share)
    {
        var min = new Vector2(100, 50);
        var max = new Vector2(300, 150);
        var outline = new List<Vector2>();

        RadialFill.Outline(min, max, start, sweep, outline);

        double area = FanArea((min + max) / 2, outline);
        double expected = sweep == 45 ? FortyFiveDegreeArea() : share * 200 * 100;
        Assert.Equal(expected, area, tolerance: 0.05);
        Assert.All(outline, p => Assert.True(p.X >= min.X - 1e-3 && p.X <= max.X + 1e-3 && p.Y >= min.Y - 1e-3 && p.Y <= max.Y + 1e-3));
    }

    // From the right-hand middle 45 degrees clockwise (downwards on screen) on a 200 x 100 rectangle:
    // a triangle to the corner (100, 50) plus one along the bottom edge back to (50, 50).
    private static double FortyFiveDegreeArea() => (0.5 * 100 * 50) + (0.5 * 50 * 50);

    private static double FanArea(Vector2 centre, List<Vector2> outline)
    {
        double area = 0;
        for (int i = 0; i + 1 < outline.Count; i++)
        {
            Vector2 a = outline[i] - centre;
            Vector2 b = outline[i + 1] - centre;
            area += Math.Abs((a.X * b.Y) - (a.Y * b.X)) / 2;
        }

        return area;
    }
}
