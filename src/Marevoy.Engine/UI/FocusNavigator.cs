using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Rendering.Shapes;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// The control the keys and the gamepad act on, one per host. Navigation moves it among the controls a player could
/// tap now: active, interactable and really on top (the hit test at the control's centre reaches it, so a dialog over
/// a shade keeps the focus inside the dialog; an entry scrolled out of its list counts while the list itself is on
/// top). Tab and Shift+Tab go in reading order (rows from the top, left to right in a row), the arrows to the nearest
/// control that way. Submit presses a button or flips a toggle. A ring is drawn around the focused control from the
/// first key or gamepad press until the pointer is used again; a list scrolls to keep the focused entry in view.
/// </summary>
public sealed class FocusNavigator
{
    private const float RingPadding = 10f;

    private static readonly Lazy<Sprite> SharedRing = new(BuildRingSprite);

    private readonly GameHost host;
    private readonly UISystem ui;
    private readonly List<Selectable> all = new();
    private readonly List<Selectable> reachable = new();
    private readonly List<(Selectable Control, Rect Bounds)> placed = new();
    private Image? ringImage;
    private Vector2? lastCentre;

    internal FocusNavigator(GameHost host, UISystem ui)
    {
        this.host = host;
        this.ui = ui;
        host.AfterFrame += PlaceRing;
    }

    /// <summary>The rounded two-tone outline drawn around the focused control (nine-sliced to its size).</summary>
    public static Sprite RingSprite => SharedRing.Value;

    /// <summary>The control keys act on (null: none yet, or the last one can no longer be reached).</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the ring shows: after a key or gamepad press, until the pointer is used.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>
    /// Set by a screen that takes the keys for itself (a run under way): the focus stays where it is and the ring
    /// hides while it is on.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>The ring's object (made at the first key press; it outlives scene loads).</summary>
    public SceneObject? Ring { get; private set; }

    /// <summary>Where the ring was last drawn, in reference pixels.</summary>
    public Rect RingBounds { get; private set; }

    /// <summary>The controls a player could tap now, in reading order.</summary>
    public IReadOnlyList<Selectable> Reachable()
    {
        Collect();
        return reachable;
    }

    /// <summary>Puts the focus on a control (it shows only once a key was used).</summary>
    public void Focus(Selectable? control) => Focused = control;

    /// <summary>Whether a player could tap this control now.</summary>
    public bool CanReach(Selectable control) => !control.IsDestroyed && control.IsInteractable() && IsOnTop(control);

    /// <summary>Whether a control shows with nothing over it (interactable or not).</summary>
    public bool IsOnTop(Selectable control)
    {
        if (control.IsDestroyed || !control.IsActiveAndEnabled || control.GetComponent<RectTransform>() is not { } rt)
        {
            return false;
        }

        if (HitReaches(ui.ScreenPointOf(rt), control))
        {
            return true;
        }

        // An entry scrolled out of its list: the list must be on top, and the entry inside its content.
        return ListOf(control) is { } list && list.GetComponent<RectTransform>() is { } view
            && ui.Raycast(ui.ScreenPointOf(list.Viewport ?? view)) is { } hit && IsUnder(hit.SceneObject, (list.Viewport ?? view).SceneObject);
    }

    internal void Process()
    {
        InputState input = host.Input;
        if (input.LastDevice == InputDevice.Pointer)
        {
            RingVisible = false;
        }

        if (Suspended)
        {
            RingVisible = false;
            return;
        }

        if (RingVisible && (Focused is null || !CanReach(Focused)))
        {
            Recover();
        }

        if (!input.AnyActionPressed)
        {
            return;
        }

        if (input.WasPressed(GameAction.Submit))
        {
            Submit();
        }
        else if (Navigation(input) is GameAction move)
        {
            Move(move);
        }
    }

    private static GameAction? Navigation(InputState input)
    {
        foreach (GameAction a in (ReadOnlySpan<GameAction>)[GameAction.Next, GameAction.Previous, GameAction.NavigateUp, GameAction.NavigateDown, GameAction.NavigateLeft, GameAction.NavigateRight])
        {
            if (input.WasPressed(a))
            {
                return a;
            }
        }

        return null;
    }

    private void Submit()
    {
        if (!RingVisible || Focused is null || !CanReach(Focused))
        {
            // The first press only shows where the focus is.
            RingVisible = true;
            Recover();
            return;
        }

        switch (Focused)
        {
            case Button button:
                button.Press();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    private void Move(GameAction move)
    {
        RingVisible = true;
        Collect();
        if (reachable.Count == 0)
        {
            Focused = null;
            return;
        }

        int at = Focused is null ? -1 : reachable.IndexOf(Focused);
        if (at < 0)
        {
            Recover();
            return;
        }

        Focused = move switch
        {
            GameAction.Next => reachable[(at + 1) % reachable.Count],
            GameAction.Previous => reachable[(at + reachable.Count - 1) % reachable.Count],
            _ => Nearest(at, Direction(move)) ?? reachable[at],
        };
        ShowFocused();
    }

    private static Vector2 Direction(GameAction move) => move switch
    {
        GameAction.NavigateUp => Vector2.UnitY,
        GameAction.NavigateDown => -Vector2.UnitY,
        GameAction.NavigateLeft => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>The closest control that way, straight ahead counting more than off to the side.</summary>
    private Selectable? Nearest(int from, Vector2 direction)
    {
        Vector2 origin = placed[from].Bounds.Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < placed.Count; i++)
        {
            Vector2 d = placed[i].Bounds.Center - origin;
            float along = Vector2.Dot(d, direction);
            if (i == from || along < 1f)
            {
                continue;
            }

            float across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            float score = along + (2 * across);
            if (score < bestScore)
            {
                (best, bestScore) = (placed[i].Control, score);
            }
        }

        return best;
    }

    /// <summary>
    /// The focus lost its control (or has none yet): it goes to the reachable control nearest to where it was, or to
    /// the first in reading order.
    /// </summary>
    private void Recover()
    {
        Collect();
        Focused = reachable.Count > 0 ? reachable[0] : null;
        if (lastCentre is Vector2 was)
        {
            float best = float.MaxValue;
            for (int i = 0; i < placed.Count; i++)
            {
                float d = Vector2.DistanceSquared(placed[i].Bounds.Center, was);
                if (d < best - 0.01f)
                {
                    (best, Focused) = (d, placed[i].Control);
                }
            }
        }

        ShowFocused();
    }

    /// <summary>Gathers the reachable controls and sorts them in reading order: rows from the top, then left to right.</summary>
    private void Collect()
    {
        host.Objects.FindAllOfType(all);
        placed.Clear();
        for (int i = 0; i < all.Count; i++)
        {
            if (CanReach(all[i]) && ui.TryReferenceBounds(all[i].GetComponent<RectTransform>()!, out Rect bounds))
            {
                placed.Add((all[i], bounds));
            }
        }

        placed.Sort(static (a, b) => b.Bounds.Center.Y.CompareTo(a.Bounds.Center.Y));
        int row = 0;
        while (row < placed.Count)
        {
            Rect first = placed[row].Bounds;
            int end = row + 1;
            while (end < placed.Count && first.Center.Y - placed[end].Bounds.Center.Y < MathF.Min(first.Height, placed[end].Bounds.Height) * 0.5f)
            {
                end++;
            }

            placed.Sort(row, end - row, Comparer<(Selectable Control, Rect Bounds)>.Create(static (a, b) => a.Bounds.Center.X.CompareTo(b.Bounds.Center.X)));
            row = end;
        }

        reachable.Clear();
        for (int i = 0; i < placed.Count; i++)
        {
            reachable.Add(placed[i].Control);
        }
    }

    private void ShowFocused()
    {
        if (Focused?.GetComponent<RectTransform>() is { } focusedRect && ui.TryReferenceBounds(focusedRect, out Rect bounds))
        {
            lastCentre = bounds.Center;
        }

        if (Focused is not null && ListOf(Focused) is { } list && Focused.GetComponent<RectTransform>() is { } rt)
        {
            list.ScrollToShow(rt);
        }
    }

    private bool HitReaches(Vector2 screenPoint, Selectable control)
    {
        Graphic? hit = ui.Raycast(screenPoint);
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Selectable>() is { } s && s.Enabled)
            {
                return s == control;
            }
        }

        return false;
    }

    private static ScrollRect? ListOf(Selectable control)
    {
        for (Transform? t = control.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollRect>() is { Enabled: true, Content: { } content } list && IsUnder(control.SceneObject, content.SceneObject))
            {
                return list;
            }
        }

        return null;
    }

    private static bool IsUnder(SceneObject so, SceneObject ancestor)
    {
        for (Transform? t = so.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lays the ring over the focused control once the frame's changes are done, just before drawing.</summary>
    private void PlaceRing()
    {
        bool show = RingVisible && !Suspended && Focused is { IsDestroyed: false } f && f.IsActiveAndEnabled
            && f.GetComponent<RectTransform>() is { } rt && ui.TryReferenceBounds(rt, out Rect bounds) && Show(bounds);
        if (!show && Ring is { IsDestroyed: false, ActiveSelf: true })
        {
            Ring.SetActive(false);
        }
    }

    private bool Show(Rect bounds)
    {
        if (Ring is null || Ring.IsDestroyed)
        {
            MakeRing();
        }

        lastCentre = bounds.Center;
        RingBounds = new Rect(bounds.X - RingPadding, bounds.Y - RingPadding, bounds.Width + (2 * RingPadding), bounds.Height + (2 * RingPadding));
        RectTransform rt = ringImage!.GetComponent<RectTransform>()!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = RingBounds.Center;
        rt.SizeDelta = RingBounds.Size;
        if (!Ring!.ActiveSelf)
        {
            Ring.SetActive(true);
        }

        return true;
    }

    private void MakeRing()
    {
        using CurrentHostScope running = host.Enter();
        Canvas canvas = host.CreateScreenCanvas("FocusRing", sortOrder: short.MaxValue);
        host.DontDestroyOnLoad(canvas.SceneObject);
        ringImage = host.CreateImage("Ring", canvas.Transform, Vector2.One);
        ringImage.Sprite = RingSprite;
        ringImage.Type = ImageType.Sliced;
        ringImage.RaycastTarget = false;
        Ring = canvas.SceneObject;
    }

    /// <summary>A dark rim outside a bright band outside a dark rim: it reads on light and on dark panels alike.</summary>
    private static Sprite BuildRingSprite()
    {
        const float size = 96;
        const float radius = 26;
        Color dark = new(0.05f, 0.08f, 0.18f);
        Color bright = new(1f, 0.86f, 0.2f);
        var recipe = new SpriteRecipe()
            .Add(new RoundedRect(new Vector2(6, 6), new Vector2(size - 6, size - 6), radius) { Outline = new Outline(dark, 10) })
            .Add(new RoundedRect(new Vector2(6, 6), new Vector2(size - 6, size - 6), radius) { Outline = new Outline(bright, 5) });
        return new Sprite("ui/focus-ring", new Vector2(size), new Vector2(0.5f), recipe) { Border = new Vector4(36) };
    }
}
