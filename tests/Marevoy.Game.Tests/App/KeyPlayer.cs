using Marevoy.Engine.Input;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Tests.App;

/// <summary>
/// A player with only a keyboard, or only a gamepad: it looks at the screen (the game's objects) to decide, but acts
/// through key or button presses alone. With the keyboard it reaches a control with Tab; with the gamepad, having no
/// Tab, it steers the focus with the D-pad towards the control.
/// </summary>
internal sealed class KeyPlayer(HeadlessHost game, bool gamepad)
{
    private const int MostSteps = 60;

    public bool Gamepad => gamepad;

    private FocusNavigator Focus => game.Host.UI.Focus;

    public void Submit() => Press(Key.Enter, PadButton.A);

    public void Fire() => Press(Key.Space, PadButton.A);

    public void Pull() => Press(Key.W, PadButton.RightTrigger);

    public void NextAttacker() => Press(Key.Tab, PadButton.RightShoulder);

    public void NextFish() => Press(Key.C, PadButton.RightShoulder);

    public void Strike() => Press(Key.F, PadButton.X);

    public void Skill() => Press(Key.Q, PadButton.Y);

    public void Speed() => Press(Key.E, PadButton.Select);

    public void Back() => Press(Key.Escape, PadButton.B);

    public void Move(GameAction way) => Press(
        way switch { GameAction.NavigateUp => Key.Up, GameAction.NavigateDown => Key.Down, GameAction.NavigateLeft => Key.Left, _ => Key.Right },
        way switch { GameAction.NavigateUp => PadButton.DPadUp, GameAction.NavigateDown => PadButton.DPadDown, GameAction.NavigateLeft => PadButton.DPadLeft, _ => PadButton.DPadRight });

    /// <summary>Moves the focus to the shown control at a path ("Window/Child") and presses it.</summary>
    public void Activate(string path)
    {
        Selectable control = Shown(path).GetComponent<Selectable>() ?? throw new Xunit.Sdk.XunitException($"{path} is no control.");
        game.RunUntil(() => Focus.CanReach(control), 600);
        Reach(control);
        Submit();
        game.Frame();
    }

    /// <summary>Moves the focus onto a control, failing (with what the keys could reach) when they cannot get there.</summary>
    public void Reach(Selectable control)
    {
        for (int step = 0; step < MostSteps && !(Focus.RingVisible && Focus.Focused == control); step++)
        {
            if (!gamepad)
            {
                game.PressKey(Key.Tab);
            }
            else if (!Steer(control))
            {
                break;
            }
        }

        if (!(Focus.RingVisible && Focus.Focused == control))
        {
            string reachable = string.Join(", ", Focus.Reachable().Select(s => s.SceneObject.Name));
            throw new Xunit.Sdk.XunitException($"the {(gamepad ? "gamepad" : "keyboard")} could not reach {control.SceneObject.Name}; focused {Focus.Focused?.SceneObject.Name ?? "nothing"}, reachable: {reachable}");
        }
    }

    public SceneObject Shown(string path) => Find(path) is { ActiveInHierarchy: true } so ? so : throw new Xunit.Sdk.XunitException($"{path} is not shown.");

    public bool IsShown(string path) => Find(path) is { ActiveInHierarchy: true };

    private SceneObject? Find(string path)
    {
        string[] parts = path.Split('/', 2);
        SceneObject? first = game.Host.Objects.Find(parts[0]);
        return parts.Length == 1 ? first : first?.Transform.Find(parts[1])?.SceneObject;
    }

    /// <summary>One D-pad press towards the control, along the longer way first; false when neither way moves the focus.</summary>
    private bool Steer(Selectable control)
    {
        if (!Focus.RingVisible || Focus.Focused is null)
        {
            game.PressButton(PadButton.DPadDown);
            return true;
        }

        Selectable from = Focus.Focused;
        Rect a = Bounds(from);
        Rect b = Bounds(control);
        float dx = b.Center.X - a.Center.X;
        float dy = b.Center.Y - a.Center.Y;
        PadButton horizontal = dx > 0 ? PadButton.DPadRight : PadButton.DPadLeft;
        PadButton vertical = dy > 0 ? PadButton.DPadUp : PadButton.DPadDown;
        bool sideways = MathF.Abs(dx) > MathF.Abs(dy);
        foreach (PadButton way in sideways ? [horizontal, vertical] : new[] { vertical, horizontal })
        {
            if ((way == horizontal ? MathF.Abs(dx) : MathF.Abs(dy)) < 1)
            {
                continue;
            }

            game.PressButton(way);
            if (Focus.Focused != from)
            {
                return true;
            }
        }

        return false;
    }

    private Rect Bounds(Selectable control) =>
        game.Host.UI.TryReferenceBounds(control.GetComponent<RectTransform>()!, out Rect r) ? r : default;

    private void Press(Key key, PadButton button)
    {
        if (gamepad)
        {
            game.PressButton(button);
        }
        else
        {
            game.PressKey(key);
        }
    }
}
