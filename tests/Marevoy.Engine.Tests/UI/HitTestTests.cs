/*
 * Checks which UI element is found under a screen point when elements overlap, are masked, rotated
 * or scaled, or let the pointer through. Each test builds its own canvas and asks Host.UI.Raycast,
 * which gives the topmost element that takes the pointer, or null. Points are screen pixels, while
 * element sizes and offsets are canvas units from the parent's centre unless the anchors are
 * changed.
 */
using System.Numerics;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    /// <summary>
    /// The middle of a 1920 x 1080 screen, where an element created without an offset is centred.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);
    private readonly HeadlessHost headless = new();

    private Marevoy.Engine.Scenes.GameHost Host => headless.Host;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Later_sibling_is_hit_until_an_earlier_one_is_moved_last()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Image a = Host.CreateImage("A", canvas.Transform, new Vector2(200, 200));
        Image b = Host.CreateImage("B", canvas.Transform, new Vector2(200, 200), new Vector2(50, 0));

        Assert.Same(b, Host.UI.Raycast(Centre));
        // A spans x 860 to 1060 and B 910 to 1110. The centre is inside both, but x 880 is inside
        // A alone.
        Assert.Same(a, Host.UI.Raycast(Centre - new Vector2(80, 0)));

        a.Transform.SetAsLastSibling();
        Assert.Same(a, Host.UI.Raycast(Centre));

        b.Transform.SetAsLastSibling();
        Assert.Same(b, Host.UI.Raycast(Centre));
    }

    /// <summary>
    /// The four images above Under have its size and place and come later, so any of them would win
    /// if it still took the pointer. Each is taken out in a different way: its raycast flag, an
    /// inactive object, a disabled component, or a group that does not block.
    /// </summary>
    [Fact]
    public void Pointer_passes_through_what_does_not_take_it()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Image under = Host.CreateImage("Under", canvas.Transform, new Vector2(400, 400));
        Image label = Host.CreateImage("Label", canvas.Transform, new Vector2(400, 400));
        label.RaycastTarget = false;
        Image hidden = Host.CreateImage("Hidden", canvas.Transform, new Vector2(400, 400));
        hidden.SceneObject.SetActive(false);
        Image disabled = Host.CreateImage("Disabled", canvas.Transform, new Vector2(400, 400));
        disabled.Enabled = false;
        Image grouped = Host.CreateImage("Grouped", canvas.Transform, new Vector2(400, 400));
        grouped.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.Same(under, Host.UI.Raycast(Centre));
        Assert.False(Host.UI.IsPointerOverUI(new Vector2(100, 100)));
        Assert.True(Host.UI.IsPointerOverUI(Centre));
    }

    [Fact]
    public void Children_outside_their_mask_are_not_hit()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Image viewport = Host.CreateImage("Viewport", canvas.Transform, new Vector2(200, 200));
        viewport.SceneObject.AddComponent<Mask>();
        // A mask still clips its children when it is not itself a raycast target.
        viewport.RaycastTarget = false;
        Image item = Host.CreateImage("Item", viewport.Transform, new Vector2(100, 600));

        Assert.Same(item, Host.UI.Raycast(Centre));
        // The item spans y 240 to 840, so y 740 is inside it, but the mask ends at y 640.
        Assert.Null(Host.UI.Raycast(Centre + new Vector2(0, 200)));
    }

    [Fact]
    public void Higher_sort_order_canvas_is_on_top_whatever_the_hierarchy()
    {
        // Popup is created before Main, so creation order alone would put the full-screen
        // Background on top. Only the sort order lets the panel win.
        Canvas top = Host.CreateScreenCanvas("Popup", sortOrder: 5);
        Canvas main = Host.CreateScreenCanvas("Main");
        Image popup = Host.CreateImage("Panel", top.Transform, new Vector2(300, 300));
        Host.CreateImage("Background", main.Transform, new Vector2(1920, 1080));

        Assert.Same(popup, Host.UI.Raycast(Centre));
    }

    [Fact]
    public void Rotated_and_scaled_elements_are_hit_in_their_own_shape()
    {
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        Image bar = Host.CreateImage("Bar", canvas.Transform, new Vector2(400, 20));
        bar.Transform.LocalRotation = 90;
        bar.Transform.LocalScale = new Vector3(2, 1, 1);

        // Scaling makes the bar 800 long and the rotation of 90 degrees stands it upright, so it
        // reaches 400 up and down but only 10 to each side. The point 390 up would miss an
        // unscaled bar, and the one 150 to the right would hit an unrotated bar.
        Assert.Same(bar, Host.UI.Raycast(Centre + new Vector2(0, 390)));
        Assert.Null(Host.UI.Raycast(Centre + new Vector2(150, 0)));
    }

    [Fact]
    public void Screen_points_scale_to_the_reference_canvas()
    {
        // Half the reference size, so each canvas unit covers half a screen pixel. The 100 x 100
        // corner becomes 50 x 50, from (910, 490) to (960, 540), with its centre at (935, 515).
        Host.Rendering.ScreenSize = new Vector2(960, 540);
        Canvas canvas = Host.CreateScreenCanvas("Canvas");
        RectTransform corner = Host.CreateUiObject("Corner", canvas.Transform, new Vector2(100, 100));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.AnchoredPosition = Vector2.Zero;
        Image image = corner.SceneObject.AddComponent<Image>();

        Assert.Same(image, Host.UI.Raycast(new Vector2(940, 520)));
        Assert.Null(Host.UI.Raycast(new Vector2(900, 480)));
        Assert.Equal(new Vector2(935, 515), Host.UI.ScreenPointOf(corner));
    }
}
