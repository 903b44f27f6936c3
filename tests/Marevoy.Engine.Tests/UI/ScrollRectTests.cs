/*
 * Drives a ScrollRect through a headless host with scripted pointer, wheel and clock, then reads
 * how far its content has moved. The constructor builds a fresh canvas, viewport, content and
 * button for each test case, so no scroll position carries over. Drag feeds the pointer in frame
 * by frame, and Y reads the result: 0 at the top of the list, 700 at its end, because 1000 of
 * content less 300 of viewport is left to travel.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

/// <summary>A 400 × 300 viewport at the screen centre over a list 1000 high, anchored at its top.</summary>
public sealed class ScrollRectTests : IDisposable
{
    private static readonly Vector2 Centre = new(960, 540);
    private readonly HeadlessHost headless = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button item;

    public ScrollRectTests()
    {
        GameHost host = headless.Host;
        Canvas canvas = host.CreateScreenCanvas("Canvas");
        Image viewport = host.CreateImage("Viewport", canvas.Transform, new Vector2(400, 300));
        scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        content = host.CreateUiObject("Content", viewport.Transform, new Vector2(0, 1000));
        // Both anchors sit on the viewport's top edge and the pivot on the content's own top, so a
        // positive anchored Y is the distance scrolled upwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        item = host.CreateButton("Item", content.Transform, new Vector2(400, 100));
        item.GetComponent<RectTransform>()!.AnchorMin = item.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.5f, 1);
        // The item fills the first 100 units of the list: screen heights 590 to 690 while the list
        // is at its top.
        item.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, -50);
    }

    private float Y => content.AnchoredPosition.Y;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Dragging_up_scrolls_the_list_and_a_drag_on_an_item_does_not_click_it()
    {
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        scroll.Inertia = false;

        // The press lands at height 640, on the item, so the same gesture could have been a click.
        Drag(Centre + new Vector2(0, 100), Centre + new Vector2(0, 400), steps: 6);

        Assert.Equal(300, Y, 0.5f);
        Assert.Equal(0, clicks);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void Overscroll_stretches_less_than_the_pointer_and_springs_back()
    {
        // The pointer stays down so the stretch can be read before the spring starts.
        Drag(Centre, Centre + new Vector2(0, -200), steps: 4, release: false);
        Assert.InRange(Y, -199, -1);

        headless.PointerUp(headless.Host.Input.PointerPosition);
        headless.RunSeconds(1.5);
        Assert.Equal(0, Y, 0.5f);
    }

    [Fact]
    public void Fling_past_the_end_comes_to_rest_at_the_end()
    {
        // The drag itself covers only 280 of the 700; inertia has to carry the list the rest of
        // the way.
        Drag(Centre - new Vector2(0, 140), Centre + new Vector2(0, 140), steps: 2);
        headless.RunSeconds(3);

        Assert.Equal(700, Y, 0.5f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void Clamped_list_never_leaves_its_bounds()
    {
        scroll.MovementType = ScrollMovement.Clamped;
        Drag(Centre, Centre + new Vector2(0, -200), steps: 4);
        Assert.Equal(0, Y, 0.01f);

        // The drag moves 540, and the remaining 160 comes from inertia, which must stop at the
        // bound.
        Drag(Centre - new Vector2(0, 140), Centre + new Vector2(0, 400), steps: 2);
        headless.RunSeconds(1);
        Assert.Equal(700, Y, 0.01f);
    }

    [Fact]
    public void Wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        headless.PointerMove(Centre);
        headless.Host.Input.Scroll(-2);
        headless.Frame();
        // Two notches down move 120, so one notch is 60; the 50 notches back would overshoot the
        // top by far.
        Assert.Equal(120, Y, 0.01f);

        headless.Host.Input.Scroll(50);
        headless.Frame();
        Assert.Equal(0, Y, 0.01f);
    }

    [Fact]
    public void Scrolls_while_the_game_is_paused()
    {
        headless.Host.Time.TimeScale = 0;
        Drag(Centre, Centre + new Vector2(0, -200), steps: 4);
        // The spring back has to run on unscaled time, as scaled time stands still here.
        headless.RunSeconds(1.5);
        Assert.Equal(0, Y, 0.5f);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_are_clipped()
    {
        // At 200 the item spans 790 to 890, wholly above the viewport's top at 690.
        content.AnchoredPosition = new Vector2(0, 200);
        DrawList list = headless.Host.Rendering.BuildDrawList();

        // Viewport image, then only the content inside it: the item (now above the top) is culled.
        DrawCommand viewport = Assert.Single(list.Commands.ToArray());
        Assert.False(viewport.Clipped);

        // At 30 it spans 620 to 720, so it is drawn but cut at 690.
        content.AnchoredPosition = new Vector2(0, 30);
        list = headless.Host.Rendering.BuildDrawList();
        DrawCommand shown = list[1];
        Assert.True(shown.Clipped);
        Assert.Equal(new Rect(760, 390, 400, 300), shown.Clip);
    }

    private void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        headless.PointerDown(from);
        headless.Frame();
        for (int i = 1; i <= steps; i++)
        {
            // The last step lands exactly on the end point, and fewer steps mean a faster drag and
            // a stronger fling.
            headless.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            headless.Frame();
        }

        if (release)
        {
            headless.PointerUp(to);
            headless.Frame();
        }
    }
}
