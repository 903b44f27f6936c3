/*
 * Checks the camera's conversions between screen pixels and world units, and how the renderer
 * picks its main camera. The conversions are run there and back at several screen sizes, while the
 * selection test changes tag and active state and reads MainCamera after each change.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The view stays 19.2 by 10.8 units at each of these sizes, so only the fraction of the screen
    /// matters. For 320 of 1280 that is (0.25 - 0.5) * 19.2 = -4.8, and for 540 of 720 it is (0.75
    /// - 0.5) * 10.8 = 2.7.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, -9.6f, -5.4f)]
    [InlineData(1920, 1080, 1920, 1080, 9.6f, 5.4f)]
    [InlineData(1920, 1080, 960, 540, 0, 0)]
    [InlineData(960, 540, 960, 540, 9.6f, 5.4f)]
    [InlineData(1280, 720, 320, 540, -4.8f, 2.7f)]
    public void Screen_points_map_to_the_19_2_by_10_8_view(int w, int h, float sx, float sy, float wx, float wy)
    {
        using var headless = new HeadlessHost();
        headless.Host.Rendering.ScreenSize = new Vector2(w, h);
        Camera cam = headless.Host.CreateObject("Main Camera").AddComponent<Camera>();

        Vector2 world = cam.ScreenToWorldPoint(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 0.001f);
        Assert.Equal(wy, world.Y, 0.001f);
        Vector3 back = cam.WorldToScreenPoint(new Vector3(world, 0));
        Assert.Equal(sx, back.X, 0.01f);
        Assert.Equal(sy, back.Y, 0.01f);
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_and_follows_the_camera_position()
    {
        using var headless = new HeadlessHost();
        Camera other = headless.Host.CreateObject("Minimap").AddComponent<Camera>();
        Camera main = headless.Host.CreateObject("Main Camera").AddComponent<Camera>();
        // With no camera tagged, the one created first is used.
        Assert.Same(other, headless.Host.Rendering.MainCamera);

        main.SceneObject.Tag = Camera.MainCameraTag;
        main.Transform.Position = new Vector3(2, 1, -10);
        Assert.Same(main, headless.Host.Rendering.MainCamera);
        // The screen centre at depth 0 maps to the camera's own position, including its z.
        Assert.Equal(new Vector3(2, 1, -10), main.ScreenToWorldPoint(new Vector3(960, 540, 0)));
        Rect view = main.ViewRect;
        // The rectangle starts at the lower left corner: 2 - 9.6 = -7.6 and 1 - 5.4 = -4.4.
        Assert.Equal((-7.6f, -4.4f, 19.2f, 10.8f), (Round(view.X), Round(view.Y), Round(view.Width), Round(view.Height)));

        // An inactive camera loses its claim despite the tag, so the draw list is built from the
        // other one at the origin.
        main.SceneObject.SetActive(false);
        Assert.Same(other, headless.Host.Rendering.MainCamera);
        Assert.Equal(new Vector2(0, 0), headless.Host.Rendering.BuildDrawList().CameraPosition);
    }

    private static float Round(float v) => MathF.Round(v, 3);
}
