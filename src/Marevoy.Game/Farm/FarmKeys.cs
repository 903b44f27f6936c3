using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Farm;

/// <summary>
/// The keyboard form of the farm's taps and drags. The target key (C, a gamepad shoulder) selects the fish from left to
/// right, and none after the last; while a fish is selected the farm has the keys: the strike key (F, X) taps it (a
/// coin, or the pet choice while choosing, which lets go of it), the arrows or the D-pad carry it about the pond, and Enter or A lets go of
/// it, giving the keys back to the buttons. With no fish held, the strike key picks up a dropped gem. A panel or dialog over the pond lets go of the fish and keeps the keys for itself. A ring marks the selected fish, and a prompt line tells the keys once the
/// last input came from a keyboard or a gamepad.
/// </summary>
public sealed class FarmKeys : Behaviour
{
    /// <summary>How far one press of a move key carries the fish, in world units.</summary>
    public const float CarryStep = 0.4f;

    /// <summary>A point of open water in the middle of the pond, under no control of the farm's screen.</summary>
    private static readonly Vector2 PondMiddle = new(-0.6f, -2.2f);

    /// <summary>The prompt line with the farm's keys (hidden while the pointer is in use).</summary>
    public Text? prompt;

    /// <summary>The fish the keys tap and move (null: none).</summary>
    [NonSerialized]
    public FishFarm_Fish? selected;

    [NonSerialized]
    public SceneObject? marker;

    [NonSerialized]
    private readonly List<FishFarm_Fish> fishes = new();

    [NonSerialized]
    private readonly List<GemController> gems = new();

    [NonSerialized]
    private InputDevice promptFor = InputDevice.Pointer;

    protected override void Update()
    {
        InputState input = Host.Input;
        bool free = PondFree();
        if (selected is { } s && (s.IsDestroyed || !s.IsActiveAndEnabled || !free))
        {
            Select(null);
        }

        if (!free)
        {
            Host.UI.Focus.Suspended = false;
        }
        else if (input.WasPressed(GameAction.NextTarget))
        {
            Cycle();
        }
        else if (selected is { } fish && input.AnyActionPressed)
        {
            Act(input, fish);
        }
        else if (input.WasPressed(GameAction.Strike))
        {
            PickGem();
        }

        if (free)
        {
            Host.UI.Focus.Suspended = selected is not null;
        }

        PlaceMarker();
        ShowPrompt(input.LastDevice);
    }

    protected override void OnDisable()
    {
        Host.UI.Focus.Suspended = false;
        marker?.SetActive(false);
    }

    /// <summary>Whether nothing lies over the middle of the pond (a panel or a dialog over the farm takes the keys).</summary>
    private bool PondFree() =>
        Host.Rendering.MainCamera is not { } camera || !Host.UI.IsPointerOverUI(ToScreen(camera.WorldToScreenPoint(new Vector3(PondMiddle, 0))));

    private static Vector2 ToScreen(Vector3 p) => new(p.X, p.Y);

    private void Act(InputState input, FishFarm_Fish fish)
    {
        if (input.WasPressed(GameAction.Strike))
        {
            // Choosing the pet is done with this tap: the fish is let go, and the keys go back to the buttons.
            bool choosing = fish.canSelectFish;
            fish.KeyTap();
            if (choosing)
            {
                Select(null);
                return;
            }
        }

        Vector2 step = Vector2.Zero;
        step += input.WasPressed(GameAction.NavigateUp) ? Vector2.UnitY : Vector2.Zero;
        step -= input.WasPressed(GameAction.NavigateDown) ? Vector2.UnitY : Vector2.Zero;
        step -= input.WasPressed(GameAction.NavigateLeft) ? Vector2.UnitX : Vector2.Zero;
        step += input.WasPressed(GameAction.NavigateRight) ? Vector2.UnitX : Vector2.Zero;
        if (step != Vector2.Zero)
        {
            fish.CarryBy(step * CarryStep);
        }

        if (input.WasPressed(GameAction.Submit))
        {
            Select(null);
        }
    }

    /// <summary>A gem lying in the pond, the oldest first, is picked up as a tap would.</summary>
    private void PickGem()
    {
        gems.Clear();
        Host.Objects.FindAllOfType(gems);
        for (int i = 0; i < gems.Count; i++)
        {
            if (!gems[i].clicked && gems[i].IsActiveAndEnabled)
            {
                gems[i].OnTouchDown();
                return;
            }
        }
    }

    private void Cycle()
    {
        fishes.Clear();
        SceneObject[] tagged = FindAllWithTag(FishFarm_Fish.FarmFishTag);
        for (int i = 0; i < tagged.Length; i++)
        {
            if (tagged[i].GetComponent<FishFarm_Fish>() is { IsActiveAndEnabled: true } f)
            {
                fishes.Add(f);
            }
        }

        fishes.Sort(static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        int at = selected is null ? -1 : fishes.IndexOf(selected);
        Select(at + 1 < fishes.Count ? fishes[at + 1] : null);
    }

    private void Select(FishFarm_Fish? fish)
    {
        selected = fish;
        if (fish is null)
        {
            TargetRing.Hide(marker);
        }
    }

    private void PlaceMarker() => TargetRing.Follow(Host, ref marker, "FishMarker", selected?.SceneObject);

    private void ShowPrompt(InputDevice device)
    {
        if (prompt is null || device == promptFor)
        {
            return;
        }

        promptFor = device;
        Transform panel = prompt.Transform.Parent ?? prompt.Transform;
        panel.SceneObject.SetActive(device != InputDevice.Pointer);
        if (device == InputDevice.Pointer)
        {
            return;
        }

        GameLanguage language = TextLanguage.Of(Host);
        prompt.Value = string.Join(
            "   ",
            $"{KeyTexts.Cap(GameAction.NextTarget, device, language)} {KeyTexts.ChooseFish.In(language)}",
            $"{KeyTexts.Cap(GameAction.Strike, device, language)} {KeyTexts.TapFish.In(language)}",
            $"{KeyTexts.Cap(GameAction.NavigateUp, device, language)} {KeyTexts.MoveFish.In(language)}",
            $"{KeyTexts.Cap(GameAction.Submit, device, language)} {KeyTexts.LetGo.In(language)}");
    }
}
