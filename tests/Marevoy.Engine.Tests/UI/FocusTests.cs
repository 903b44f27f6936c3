/*
 * Sends keyboard and gamepad presses to a headless host and checks where the UI focus goes, what
 * submitting does to the focused control, and that a list scrolls to follow the focus. Each
 * constructor builds its controls and runs one frame, then a test sends presses and reads the
 * outcome from the host's UI.Focus. A test that covers a control or switches one off calls Frame
 * before it looks at the focus again. xUnit makes a new instance for each test case, so focus,
 * clicks and toggles never carry over from one case to the next.
 */
using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Tests.UI;

/// <summary>
/// A screen of buttons (the centre of the screen is 0, 0):
/// <code>
///   A(-300, 200)   B(0, 200)   C(300, 200)
///   D(-300, 0)     Off(0, 0)   E(300, 0)
///                  F(0, -200)
/// </code>
/// Off is switched off, so keys never stop on it.
/// </summary>
public sealed class FocusTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly Canvas canvas;
    /// <summary>
    /// Keyed by the names in the class summary, so a test can switch off or listen to a button by
    /// the same name it expects in Focused.
    /// </summary>
    private readonly Dictionary<string, Button> buttons = new();

    public FocusTests()
    {
        canvas = Host.CreateScreenCanvas("Canvas");
        // The offsets put the rows 200 apart and the columns 300 apart. The nearest-control test
        // depends on these distances, so moving a button can change its expected results.
        foreach ((string name, float x, float y) in new[] { ("A", -300f, 200f), ("B", 0f, 200f), ("C", 300f, 200f), ("D", -300f, 0f), ("Off", 0f, 0f), ("E", 300f, 0f), ("F", 0f, -200f) })
        {
            buttons[name] = Host.CreateButton(name, canvas.Transform, new Vector2(200, 100), new Vector2(x, y));
        }

        buttons["Off"].Interactable = false;
        headless.Frame();
    }

    private GameHost Host => headless.Host;

    private FocusNavigator Focus => Host.UI.Focus;

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// Reading order is A, B, C, D, E, F, then back to A, which is why seven Tabs end on A and
    /// BackTab from A gives F. With nothing focused, the first key of any kind here only picks A.
    /// "Tab Right Down" goes A, B, then past Off to F, and "Tab Up" stays on A because nothing lies
    /// above it.
    /// </summary>
    [Theory]
    [InlineData("Tab", "A")]
    [InlineData("Tab Tab", "B")]
    [InlineData("Tab Tab Tab Tab Tab", "E")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab", "A")]
    [InlineData("Tab BackTab", "F")]
    [InlineData("Tab Tab BackTab", "A")]
    [InlineData("Tab Down", "D")]
    [InlineData("Tab Down Right", "E")]
    [InlineData("Tab Right Down", "F")]
    [InlineData("Tab Right Right Down", "E")]
    [InlineData("Tab Up", "A")]
    [InlineData("Down", "A")]
    [InlineData("pad:DPadDown", "A")]
    [InlineData("pad:DPadDown pad:DPadRight pad:DPadRight", "C")]
    [InlineData("pad:DPadRight pad:DPadDown pad:DPadLeft", "D")]
    public void Keys_move_the_focus_in_reading_order_and_by_direction_past_switched_off_controls(string presses, string expected)
    {
        Press(presses);

        Assert.Equal(expected, Focus.Focused?.SceneObject.Name);
    }

    /// <summary>
    /// The shade fills the screen and is created after the buttons, so it covers them all. The
    /// dialog comes after the shade, so only Yes and No can still be reached.
    /// </summary>
    [Fact]
    public void A_dialog_over_a_shade_keeps_the_focus_inside_it()
    {
        Press("Tab");
        Assert.Equal("A", Focus.Focused?.SceneObject.Name);

        Host.CreateImage("Shade", canvas.Transform, new Vector2(1920, 1080));
        RectTransform dialog = Host.CreateImage("Dialog", canvas.Transform, new Vector2(800, 400)).GetComponent<RectTransform>()!;
        Host.CreateButton("Yes", dialog.Transform, new Vector2(200, 100), new Vector2(-150, 0));
        Host.CreateButton("No", dialog.Transform, new Vector2(200, 100), new Vector2(150, 0));
        // This frame moves the focus with no key pressed: A is now covered, so it passes to Yes,
        // the nearer of the two dialog buttons.
        headless.Frame();
        Assert.Equal("Yes", Focus.Focused?.SceneObject.Name);

        var seen = new List<string>();
        foreach (string key in new[] { "Tab", "Tab", "Tab", "Up", "Down", "Left", "BackTab" })
        {
            Press(key);
            seen.Add(Focus.Focused!.SceneObject.Name);
        }

        // Starting from Yes, Tab alternates between the two buttons. Up and Down find nothing
        // inside the dialog and stay on No, Left goes to Yes, and BackTab from the first button
        // wraps to No.
        Assert.Equal(["No", "Yes", "No", "No", "No", "Yes", "No"], seen);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("pad:A")]
    [InlineData("pad:Start")]
    public void Submit_presses_the_focused_button_and_flips_the_focused_toggle(string submit)
    {
        var clicks = new List<string>();
        foreach ((string name, Button b) in buttons)
        {
            // The loop variables are new on each pass, so each listener adds its own button's
            // name.
            b.OnClick.AddListener(() => clicks.Add(name));
        }

        // At y -400 the toggle is below F, which makes it last in reading order and so one BackTab
        // before A.
        Image box = Host.CreateImage("Sound", canvas.Transform, new Vector2(200, 100), new Vector2(0, -400));
        Toggle toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;

        // With nothing focused, a submit clicks nothing but does put the focus on A. That is why
        // the single Tab in the next step lands on B and not on A.
        Press(submit);
        Assert.Empty(clicks);

        Press("Tab " + submit);
        Assert.Equal(["B"], clicks);

        // Goes from B back to A, then wraps to the toggle. The submit turns it on and a second one
        // turns it off, while the click list stays at B alone.
        Press("BackTab BackTab " + submit);
        Assert.Equal("Sound", Focus.Focused?.SceneObject.Name);
        Assert.True(toggle.IsOn);
        Press(submit);
        Assert.False(toggle.IsOn);
        Assert.Equal(["B"], clicks);
    }

    /// <summary>
    /// The shade is a later sibling over the whole screen, so no button is left to take the focus
    /// and it becomes null. The first Enter shows that A does react while uncovered, so the
    /// unchanged count means something.
    /// </summary>
    [Fact]
    public void Submit_does_nothing_to_a_control_covered_since_it_was_focused()
    {
        int clicks = 0;
        buttons["A"].OnClick.AddListener(() => clicks++);
        Press("Tab Enter");
        Assert.Equal(1, clicks);
        Host.CreateImage("Shade", canvas.Transform, new Vector2(1920, 1080));
        headless.Frame();

        Press("Enter");

        Assert.Equal(1, clicks);
        Assert.Null(Focus.Focused);
    }

    /// <summary>
    /// Nearest is by distance, not reading order. From E, C is 200 away and F about 361; from C, E
    /// is 200 away and B 300. From F, D and E are equally far at about 361, and the tie goes to D,
    /// the earlier one.
    /// </summary>
    [Theory]
    [InlineData("Tab Tab Tab Tab Tab", "E", "C")]
    [InlineData("Tab Tab Tab", "C", "E")]
    [InlineData("Tab Tab Tab Tab Tab Tab", "F", "D")]
    public void When_the_focused_control_is_switched_off_the_focus_moves_to_the_nearest_one_left(string presses, string lost, string expected)
    {
        Press(presses);
        Assert.Equal(lost, Focus.Focused?.SceneObject.Name);

        buttons[lost].Interactable = false;
        headless.Frame();

        Assert.Equal(expected, Focus.Focused?.SceneObject.Name);
    }

    [Fact]
    public void The_ring_shows_around_the_focused_control_after_a_key_and_hides_on_mouse_use()
    {
        Assert.False(Focus.RingVisible);
        Press("Tab Tab");

        Assert.True(Focus.RingVisible);
        Assert.True(Focus.Ring is { ActiveInHierarchy: true });
        Rect ring = Focus.RingBounds;
        // B's centre is (960 + 0, 540 + 200), so it spans x 860 to 1060 and y 690 to 790. The
        // strict comparisons require the ring to lie outside the button on all four sides.
        Assert.True(ring.X < 860 && ring.XMax > 1060 && ring.Y < 690 && ring.YMax > 790, $"ring {ring} misses B at (860, 690, 200 x 100)");

        // The mouse hides the ring but leaves the focus on B, so the next Tab shows the ring again
        // on C instead of starting over at A.
        headless.PointerMove(new Vector2(100, 100));
        headless.Frame();
        Assert.False(Focus.RingVisible);
        Assert.False(Focus.Ring!.ActiveInHierarchy);

        Press("Tab");
        Assert.True(Focus.RingVisible);
        Assert.Equal("C", Focus.Focused?.SceneObject.Name);
    }

    [Fact]
    public void A_screen_that_takes_the_keys_for_itself_stops_the_focus_moving_and_hides_the_ring()
    {
        Press("Tab");
        // Suspending keeps the focused control: the three presses that follow leave A focused, and
        // only the ring goes away.
        Focus.Suspended = true;
        Press("Tab Tab Down");

        Assert.Equal("A", Focus.Focused?.SceneObject.Name);
        Assert.False(Focus.RingVisible);
    }

    /// <summary>
    /// Sends presses one after another from a list separated by spaces. A "pad:" prefix selects a
    /// gamepad button, so "pad:A" is PadButton.A, and anything else is a Key name. Names must match
    /// the enum members exactly, including case, or Enum.Parse throws.
    /// </summary>
    private void Press(string presses)
    {
        foreach (string press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (press.StartsWith("pad:", StringComparison.Ordinal))
            {
                headless.PressButton(Enum.Parse<PadButton>(press[4..]));
            }
            else
            {
                headless.PressKey(Enum.Parse<Key>(press));
            }
        }
    }
}

/// <summary>A 400 × 300 list at the screen centre holding ten entries of 100, each a button.</summary>
public sealed class FocusScrollTests : IDisposable
{
    private readonly HeadlessHost headless = new();
    private readonly RectTransform viewport;
    private readonly List<Button> entries = new();

    public FocusScrollTests()
    {
        GameHost host = headless.Host;
        Canvas canvas = host.CreateScreenCanvas("Canvas");
        Image view = host.CreateImage("Viewport", canvas.Transform, new Vector2(400, 300));
        viewport = view.GetComponent<RectTransform>()!;
        ScrollRect scroll = view.SceneObject.AddComponent<ScrollRect>();
        RectTransform content = host.CreateUiObject("Content", view.Transform, new Vector2(0, 1000));
        // The anchors span the viewport's top edge and the pivot is at the content's top, so
        // position zero lines the two tops up and the content extends downwards, 1000 high in a
        // 300 high view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        for (int i = 0; i < 10; i++)
        {
            Button entry = host.CreateButton("Entry" + i, content.Transform, new Vector2(380, 90));
            RectTransform rt = entry.GetComponent<RectTransform>()!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            // Centres are measured down from the content's top: entry 0 at -50, entry 9 at -950.
            // Each is 90 high in a step of 100, which leaves a gap of 10.
            rt.AnchoredPosition = new Vector2(0, -50 - (100 * i));
            entries.Add(entry);
        }

        headless.Frame();
    }

    public void Dispose() => headless.Dispose();

    /// <summary>
    /// Covers scrolling down by steps, jumping to the end when BackTab wraps from entry 0 to 9, and
    /// coming back up by arrows or BackTab.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Tab }, 0)]
    [InlineData(new[] { Key.Tab, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down, Key.Down }, 6)]
    [InlineData(new[] { Key.Tab, Key.BackTab }, 9)]
    [InlineData(new[] { Key.Tab, Key.BackTab, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up, Key.Up }, 0)]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.BackTab, Key.BackTab, Key.BackTab, Key.BackTab }, 0)]
    public void The_list_scrolls_to_keep_the_focused_entry_in_view(Key[] keys, int expected)
    {
        foreach (Key key in keys)
        {
            headless.PressKey(key);
        }

        headless.Frame();
        Assert.Equal("Entry" + expected, headless.Host.UI.Focus.Focused?.SceneObject.Name);
        Vector2 centre = headless.Host.UI.ScreenPointOf(entries[expected].GetComponent<RectTransform>()!);
        Vector2 view = headless.Host.UI.ScreenPointOf(viewport);
        // The viewport reaches 150 either side of its centre and an entry 45 either side of its
        // own. The whole entry is therefore in view only when the two centres are at most 105
        // apart.
        Assert.InRange(centre.Y, view.Y - 150 + 45, view.Y + 150 - 45);
    }
}
