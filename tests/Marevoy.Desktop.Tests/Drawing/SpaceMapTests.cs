using System.Numerics;
using Marevoy.Desktop.Drawing;

namespace Marevoy.Desktop.Tests.Drawing;

public class SpaceMapTests
{
    private static readonly Vector2 Target = new(1280, 720);

    [Theory]
    // camera x, y; world point x, y -> target pixel x, y (1280 x 720 target, 19.2 x 10.8 view)
    [InlineData(0, 0, 0, 0, 640, 360)] // the camera's centre is the target's centre
    [InlineData(0, 0, -9.6f, 5.4f, 0, 0)] // top-left corner of the view
    [InlineData(0, 0, 9.6f, -5.4f, 1280, 720)]
    [InlineData(3, -1, 3, -1, 640, 360)] // a moved camera keeps its centre in the middle
    [InlineData(3, -1, 3, 4.4f, 640, 0)]
    public void World_points_land_where_the_camera_sees_them(float cx, float cy, float wx, float wy, float px, float py) =>
        AssertClose(new Vector2(px, py), SpaceMap.ForWorld(new Vector2(cx, cy), 5.4f, Target).Map(new Vector2(wx, wy)));

    [Theory]
    // ui scale, offset x, y; reference point x, y -> target pixel (1920 x 1080 logical screen on a 1280 x 720 target)
    [InlineData(1, 0, 0, 0, 0, 0, 720)] // the canvas origin is the bottom-left corner
    [InlineData(1, 0, 0, 1920, 1080, 1280, 0)]
    [InlineData(1, 0, 0, 960, 540, 640, 360)]
    [InlineData(0.5f, 480, 270, 960, 540, 640, 360)] // a half-size canvas centred by its offset
    public void Canvas_points_scale_onto_the_target(float scale, float ox, float oy, float x, float y, float px, float py) =>
        AssertClose(new Vector2(px, py), SpaceMap.ForCanvas(scale, new Vector2(ox, oy), new Vector2(1920, 1080), Target).Map(new Vector2(x, y)));

    [Fact]
    public void A_y_up_rectangle_becomes_a_y_down_one()
    {
        SpaceMap map = SpaceMap.ForCanvas(1, Vector2.Zero, new Vector2(1920, 1080), Target);

        (Vector2 topLeft, Vector2 size) = map.MapRect(new Vector2(0, 540), new Vector2(960, 1080));

        AssertClose(Vector2.Zero, topLeft);
        AssertClose(new Vector2(640, 360), size);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
