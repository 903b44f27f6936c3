/*
 * Drives buttons and pointer handlers through simulated taps and pointer moves on a headless host
 * with one screen canvas. `Tap` makes a whole click, while the tests that look at a state between
 * press and release send the pointer events themselves and run a frame after each. Tests about the
 * world behind the UI use `WorldProbeUnder`, which replaces the host's point query with one that
 * finds the same collider at every point. `Probe`, `Counter` and `Recorder` keep what reached them
 * for the assertions.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// The buttons under the canvas are given no position, and a tap here hits them.
    /// </summary>
    private static readonly Vector2 Centre = new(960, 540);
    private readonly HeadlessHost headless = new();
    private readonly Canvas canvas;

    /// <summary>
    /// `Host` can be used here because field initialisers, which create `headless`, run before the
    /// constructor's body.
    /// </summary>
    public ButtonTests() => canvas = Host.CreateScreenCanvas("Canvas");

    private GameHost Host => headless.Host;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Click_handlers_can_be_replaced_at_run_time()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        var calls = new List<string>();
        // A named function rather than a lambda, so that the same handler can be given to both
        // `AddListener` and `RemoveListener`.
        void First() => calls.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => calls.Add("second"));

        headless.Tap(Centre);
        button.OnClick.RemoveListener(First);
        headless.Tap(Centre);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => calls.Add("replacement"));
        headless.Tap(Centre);

        // The first tap calls both handlers, the second only the one that is left, and the third
        // only the replacement.
        Assert.Equal(["first", "second", "second", "replacement"], calls);
    }

    [Fact]
    public void Listener_replacing_handlers_during_a_click_takes_effect_next_click()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        int later = 0;
        // Changes the listener list while it is being called. The handler added here must wait for
        // the next click, and this one must not run again.
        button.OnClick.AddListener(() =>
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => later++);
        });

        headless.Tap(Centre);
        Assert.Equal(0, later);
        headless.Tap(Centre);
        Assert.Equal(1, later);
    }

    [Fact]
    public void Non_interactable_button_ignores_taps_but_still_covers_the_world()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        Probe probe = WorldProbeUnder();

        headless.Tap(Centre);
        Assert.Equal(0, clicks);
        // The probe's collider lies under every point, so zero presses means the disabled button
        // still took the tap.
        Assert.Equal(0, probe.Downs);
        Assert.Equal(button.DisabledColor, ((Image)button.TargetGraphic!).StateTint);

        button.Interactable = true;
        headless.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_disabled_button_dims_its_label_and_icon_as_well_as_its_face_and_brings_them_back_when_enabled()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        Text label = Host.CreateText("Caption", button.Transform, new Vector2(180, 80), "Go");
        // Placed under the label and not directly under the button, so the dimming has to reach
        // deeper than the first level.
        Image icon = Host.CreateImage("Icon", label.Transform, new Vector2(40, 40));

        button.Interactable = false;

        Assert.All(new Graphic[] { label, icon }, g =>
        {
            Assert.Equal(Selectable.DimmedContent, g.StateTint);
            // Checks the colour itself, as comparing with `DimmedContent` alone would pass even if
            // that were opaque.
            Assert.True(g.StateTint.A < 0.6f);
        });

        button.Interactable = true;
        Assert.All(new Graphic[] { label, icon }, g => Assert.Equal(Color.White, g.StateTint));
    }

    [Fact]
    public void A_disabled_button_leaves_a_button_inside_it_to_show_its_own_state()
    {
        Button outer = Host.CreateButton("Panel", canvas.Transform, new Vector2(600, 400));
        Button inner = Host.CreateButton("Close", outer.Transform, new Vector2(80, 80));

        outer.Interactable = false;

        // The inner button is still interactable, so it keeps its normal tint although it lies
        // inside the disabled one.
        Assert.Equal(inner.NormalColor, ((Image)inner.TargetGraphic!).StateTint);
    }

    [Fact]
    public void Canvas_group_can_switch_its_buttons_off()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The group sits on the canvas, above the button, whose own `Interactable` is left as it
        // was.
        canvas.SceneObject.AddComponent<CanvasGroup>().Interactable = false;

        headless.Tap(Centre);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Click_needs_the_release_over_the_same_button()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        headless.PointerDown(Centre);
        // A frame between press and release lets the pressed state be seen.
        headless.Frame();
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, ((Image)button.TargetGraphic!).StateTint);
        // The button reaches 100 to each side of the centre, so 300 is well outside it.
        headless.PointerUp(Centre + new Vector2(300, 0));
        headless.Frame();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalColor, ((Image)button.TargetGraphic!).StateTint);
    }

    [Fact]
    public void Label_inside_a_button_passes_the_click_up()
    {
        Button button = Host.CreateButton("Start", canvas.Transform, new Vector2(200, 100));
        Text label = Host.CreateText("Label", button.Transform, new Vector2(200, 100), "GO");
        // The label covers the whole button and now takes the hit itself. It has no click handler,
        // so the click must go on to its parent.
        label.RaycastTarget = true;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        headless.Tap(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Persistent_listener_calls_the_copy_of_a_template_and_survives_remove_all()
    {
        SceneObject template = Host.CreateTemplate("Entry");
        template.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        template.AddComponent<Image>();
        Counter counter = template.AddComponent<Counter>();
        Button button = template.AddComponent<Button>();
        // The target is the template's own counter; in a copy, the call has to go to the copy's
        // counter instead.
        button.OnClick.AddPersistentListener(counter, nameof(Counter.Count), 7);

        SceneObject copy = Host.Instantiate(template, canvas.Transform);
        // Clears listeners added at run time, which must leave the persistent one in place.
        copy.GetComponent<Button>()!.OnClick.RemoveAllListeners();
        headless.Tap(Centre);

        // The copy received the argument 7 once, and the template's counter stayed untouched.
        Assert.Equal(7, copy.GetComponent<Counter>()!.Total);
        Assert.Equal(0, counter.Total);
    }

    [Fact]
    public void Taps_over_ui_stay_out_of_the_world_and_taps_beside_it_reach_it()
    {
        Host.CreateButton("Fire", canvas.Transform, new Vector2(200, 100));
        Probe probe = WorldProbeUnder();

        headless.Tap(Centre);
        Assert.Equal(0, probe.Downs);

        // 400 from the centre clears the button's half width of 100.
        Vector2 beside = Centre + new Vector2(400, 0);
        headless.PointerDown(beside);
        headless.Frame();
        headless.PointerMove(beside + new Vector2(5, 0));
        headless.Frame();
        headless.PointerUp(beside + new Vector2(5, 0));
        headless.Frame();

        Assert.Equal((1, 1, 1), (probe.Downs, probe.Drags, probe.Ups));
        // An offset of 400 pixels is 4 world units. The release was at 405, which would give 4.05,
        // so the last query dates from the press.
        Assert.Equal(new Vector2(4, 0), probe.LastWorldPoint);
    }

    [Fact]
    public void Pointer_handlers_hear_down_up_and_drag_in_order()
    {
        // Reaches 200 to each side, so the moves of 30 and 50 below stay over the pad.
        Image pad = Host.CreateImage("Pad", canvas.Transform, new Vector2(400, 400));
        Recorder recorder = pad.SceneObject.AddComponent<Recorder>();

        headless.PointerDown(Centre);
        headless.Frame();
        headless.PointerMove(Centre + new Vector2(30, 0));
        headless.Frame();
        headless.PointerMove(Centre + new Vector2(50, 0));
        headless.Frame();
        headless.PointerUp(Centre + new Vector2(50, 0));
        // The drags carry the change since the last event: 30 first, then 50 - 30 = 20. The end of
        // the drag comes after the click.
        headless.Frame();

        // The same element takes the drag, so the press still counts as its click.
        Assert.Equal(["down", "begin", "drag 30", "drag 20", "up", "click", "end"], recorder.Log);
    }

    /// <summary>A collider the world query finds everywhere, standing in for the physics world.</summary>
    private Probe WorldProbeUnder()
    {
        Host.CreateObject("Camera").AddComponent<Camera>();
        SceneObject fish = Host.CreateObject("Fish");
        fish.AddComponent<CircleCollider2D>();
        Probe probe = fish.AddComponent<Probe>();
        // Ignores both the point and the mask when it chooses its answer, and notes the point so
        // that a test can check the conversion from screen to world.
        Host.UI.WorldPointQuery = (point, mask) =>
        {
            probe.LastWorldPoint = point;
            return fish.GetComponent<CircleCollider2D>();
        };
        return probe;
    }

    /// <summary>
    /// Sits on the same object as the collider the query returns, which is how the mouse messages
    /// come to it.
    /// </summary>
    private sealed class Probe : Component
    {
        public int Downs;
        public int Drags;
        public int Ups;
        public Vector2 LastWorldPoint;

        protected internal override void OnMouseDown() => Downs++;

        protected internal override void OnMouseDrag() => Drags++;

        protected internal override void OnMouseUp() => Ups++;
    }

    private sealed class Counter : Component
    {
        public int Total;

        /// <summary>
        /// Public, since the persistent listener finds it by name and passes the stored number.
        /// </summary>
        public void Count(int amount) => Total += amount;
    }

    /// <summary>
    /// Writes the pointer events into one list, so their order across the six interfaces can be
    /// compared.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public List<string> Log { get; } = new();

        public void OnPointerDown(PointerEventData e) => Log.Add("down");

        public void OnPointerUp(PointerEventData e) => Log.Add("up");

        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");

        /// <summary>
        /// Rounds to whole pixels, which keeps float noise out of the expected text.
        /// </summary>
        public void OnDrag(PointerEventData e) => Log.Add($"drag {e.Delta.X:0}");

        public void OnEndDrag(PointerEventData e) => Log.Add("end");

        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }
}
