/*
 * Checks how anchors, pivot, offsets and size decide where a UI element ends up, and how moving
 * its transform feeds back into the anchored position. The tests share one canvas of 1920 x 1080
 * whose centre is (960, 540) in world units. They read positions straight after setting
 * properties, without running a frame, so the layout has to be current whenever it is read.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly Canvas canvas;

    public RectTransformTests() => canvas = headless.Host.CreateScreenCanvas("Canvas");

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Anchored_position_is_measured_from_the_anchor_point()
    {
        RectTransform panel = headless.Host.CreateUiObject("TopRight", canvas.Transform, new Vector2(100, 50));
        panel.AnchorMin = panel.AnchorMax = Vector2.One;
        panel.Pivot = Vector2.One;
        panel.AnchoredPosition = new Vector2(-20, -10);

        // The anchor point is the canvas's top right corner, (1920, 1080), and the offset is added
        // to it. The transform's position is that of the pivot, here the panel's own top right
        // corner.
        Assert.Equal(new Vector3(1900, 1070, 0), panel.Transform.Position);
        Assert.Equal(new Vector2(-20, -10), panel.AnchoredPosition);
    }

    [Fact]
    public void Stretched_child_follows_its_parent_and_keeps_its_anchored_position()
    {
        RectTransform parent = headless.Host.CreateUiObject("Panel", canvas.Transform, new Vector2(400, 200));
        RectTransform child = headless.Host.CreateUiObject("Fill", parent.Transform, Vector2.Zero);
        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        RectTransform corner = headless.Host.CreateUiObject("Badge", parent.Transform, new Vector2(10, 10));
        corner.AnchorMin = corner.AnchorMax = Vector2.Zero;
        corner.AnchoredPosition = new Vector2(5, 5);

        // The margins come off the parent's size: 400 - 10 - 30 and 200 - 20 - 40. After the
        // parent doubles they stay the same, giving 760 x 340.
        Assert.Equal(new Vector2(360, 140), child.Size);
        // The badge is 10 x 10 and its centre is 5 in from the parent's corner on both axes, so
        // its bottom left corner meets the parent's exactly.
        Assert.Equal(new Vector2(-200, -100), Bottom_left(corner));

        parent.SizeDelta = new Vector2(800, 400);
        Assert.Equal(new Vector2(760, 340), child.Size);
        Assert.Equal(new Vector2(5, 5), corner.AnchoredPosition);
        Assert.Equal(new Vector2(-400, -200), Bottom_left(corner));
    }

    [Fact]
    public void Copies_of_a_ui_template_keep_their_anchored_place_under_any_parent()
    {
        var host = headless.Host;
        var template = host.CreateTemplate("Entry");
        RectTransform rt = template.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.SizeDelta = new Vector2(100, 40);
        // Set while the template is not under any canvas element, so the offset has to be kept as
        // given and resolved only once a copy has a parent.
        rt.AnchoredPosition = new Vector2(60, -30);
        RectTransform list = host.CreateUiObject("List", canvas.Transform, new Vector2(300, 600));

        RectTransform copy = host.Instantiate(template, list.Transform).GetComponent<RectTransform>()!;

        Assert.Equal(new Vector2(60, -30), copy.AnchoredPosition);
        // The list's top left corner is at (810, 840), and the offset takes the copy to (870,
        // 810).
        Assert.Equal(new Vector3(960 - 150 + 60, 540 + 300 - 30, 0), copy.Transform.Position);
    }

    [Fact]
    public void Moving_the_transform_moves_the_element()
    {
        RectTransform panel = headless.Host.CreateUiObject("Panel", canvas.Transform, new Vector2(100, 100));
        Image image = panel.SceneObject.AddComponent<Image>();
        // Writing the world position recalculates the anchored one, measured from the canvas
        // centre. Hit testing and drawing must both follow it.
        panel.Transform.Position = new Vector3(200, 300, 0);

        Assert.Equal(new Vector2(200 - 960, 300 - 540), panel.AnchoredPosition);
        Assert.Same(image, headless.Host.UI.Raycast(new Vector2(200, 300)));
        Assert.Equal(new Vector2(200, 300), headless.Host.Rendering.BuildDrawList()[0].Position);
    }

    /// <summary>
    /// Takes corner 0, the bottom left, and subtracts the canvas centre, so results are in the same
    /// terms as offsets from the middle of the canvas.
    /// </summary>
    private static Vector2 Bottom_left(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2(corners[0].X - 960, corners[0].Y - 540);
    }
}
