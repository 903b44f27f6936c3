using System.Numerics;
using Marevoy.Engine.Input;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.SeaLife;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The run's keys and gamepad buttons. While a run is under way (not paused, no offer waiting) the run takes the keys
/// for itself and the focus rests: fire (Space, A, left trigger) presses the fire button, pull (W or Up, right
/// trigger) the pull button, the skill (Q, Y) and speed (E, Select) keys their buttons; the target key (Tab, C or a
/// shoulder) cycles through the attacking fish in view, marking the selected one, and the strike key (F, X) gives it
/// one tap of damage. Beside each button a small key cap shows its key, or the gamepad's glyph, after the last input
/// came from that device.
/// </summary>
public sealed class RunKeys : Behaviour
{
    private const float ViewRightEdge = 9.6f;

    public GameManager? run;

    /// <summary>The key caps beside the fire, pull, skill and speed buttons, each with its label.</summary>
    public SceneObject? fireCap;
    public SceneObject? pullCap;
    public SceneObject? skillCap;
    public SceneObject? speedCap;

    /// <summary>The line that tells the target and strike keys while attacking fish are in view.</summary>
    public SceneObject? targetPrompt;

    /// <summary>The attacking fish the strike key hits.</summary>
    [NonSerialized]
    public DamagableFishScript? target;

    /// <summary>The mark around the selected attacking fish.</summary>
    [NonSerialized]
    public SceneObject? marker;

    [NonSerialized]
    private readonly List<DamagableFishScript> attackers = new();

    [NonSerialized]
    private InputDevice shownFor = InputDevice.Pointer;

    [NonSerialized]
    private InputDevice promptFor = InputDevice.Pointer;

    /// <summary>
    /// Whether the run has the keys: under way, not paused (a lesson that stops the game for the fire or pull button
    /// is no pause), with no offer waiting and its fire or pull button in view with nothing over it (a note or a panel
    /// shown over the sea takes the keys).
    /// </summary>
    public bool Playing => GameManager.gameStart && !GameManager.gameEnd && (Host.Time.TimeScale > 0 || LessonWaits()) && !OfferShown()
        && (OnTop(run?.shootButton) || OnTop(run?.touchButton));

    protected override void Update()
    {
        // The focus saw this frame's keys before this update; the run acts on them only if it had the keys already.
        bool had = Host.UI.Focus.Suspended;
        bool playing = Playing;
        Host.UI.Focus.Suspended = playing;
        ShowCaps(playing);
        if (!playing)
        {
            Select(null);
            ShowTargetPrompt(false);
            return;
        }

        if (had && Host.Input.AnyActionPressed)
        {
            Act(Host.Input);
        }

        if (target is { IsDestroyed: true } || target is { } t && !InView(t))
        {
            Select(null);
        }

        PlaceMarker();
        ShowTargetPrompt(AnyAttackerInView());
    }

    /// <summary>
    /// A panel or a lesson shown over the run in this frame's updates gives the keys back to the buttons before the
    /// next frame's keys come, so its first press reaches it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (Host.UI.Focus.Suspended && !Playing)
        {
            Host.UI.Focus.Suspended = false;
        }
    }

    private bool AnyAttackerInView()
    {
        attackers.Clear();
        Host.Objects.FindAllOfType(attackers);
        for (int i = 0; i < attackers.Count; i++)
        {
            if (InView(attackers[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void ShowTargetPrompt(bool attackers)
    {
        InputDevice device = Host.Input.LastDevice;
        bool show = attackers && device != InputDevice.Pointer;
        if (targetPrompt is null || (targetPrompt.ActiveSelf == show && (!show || device == promptFor)))
        {
            return;
        }

        targetPrompt.SetActive(show);
        promptFor = device;
        if (show && targetPrompt.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label)
        {
            GameLanguage language = TextLanguage.Of(Host);
            string cycle = KeyTexts.Cap(device == InputDevice.Gamepad ? GameAction.NextTarget : GameAction.Next, device, language);
            label.Value = $"{cycle} {KeyTexts.Target.In(language)}   {KeyTexts.Cap(GameAction.Strike, device, language)} {KeyTexts.Strike.In(language)}";
        }
    }

    protected override void OnDisable()
    {
        Host.UI.Focus.Suspended = false;
        marker?.SetActive(false);
    }

    private void Act(InputState input)
    {
        // A lesson that stops the game for the fire or pull button waits for those alone.
        bool lessonWaits = LessonWaits();
        if (input.WasPressed(GameAction.Fire) && run?.shootButton is { ActiveInHierarchy: true } shoot)
        {
            shoot.GetComponent<Button>()?.Press();
        }

        if (input.WasPressed(GameAction.Pull) && GameManager.activeTouchButton && run?.touchButton is { ActiveInHierarchy: true } pull)
        {
            pull.GetComponent<Button>()?.Press();
        }

        if (lessonWaits)
        {
            return;
        }

        if (input.WasPressed(GameAction.Skill) && run?.skillButton is { Enabled: true } skill && skill.GetComponent<Button>() is { } skillButton)
        {
            skillButton.Press();
        }

        if (input.WasPressed(GameAction.Speed) && run?.changeSpeed is { Enabled: true } speed)
        {
            speed.GetComponent<Button>()?.Press();
        }

        if (input.WasPressed(GameAction.NextTarget) || input.WasPressed(GameAction.Next))
        {
            CycleTarget();
        }

        if (input.WasPressed(GameAction.Strike) && target is { IsDestroyed: false } struck)
        {
            struck.TapDamage();
        }
    }

    /// <summary>The next attacking fish in view from left to right, round to the first after the last.</summary>
    private void CycleTarget()
    {
        attackers.Clear();
        Host.Objects.FindAllOfType(attackers);
        attackers.RemoveAll(f => !InView(f));
        if (attackers.Count == 0)
        {
            Select(null);
            return;
        }

        attackers.Sort(static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));
        int at = target is null ? -1 : attackers.IndexOf(target);
        Select(attackers[(at + 1) % attackers.Count]);
    }

    private static bool InView(DamagableFishScript fish) =>
        fish.IsActiveAndEnabled && fish.currentHp > 0 && fish.Transform.Position.X < ViewRightEdge;

    private void Select(DamagableFishScript? fish)
    {
        target = fish;
        if (fish is null)
        {
            TargetRing.Hide(marker);
        }
    }

    /// <summary>The ring follows the selected fish, a little larger than its picture.</summary>
    private void PlaceMarker() => TargetRing.Follow(Host, ref marker, "TargetMarker", target?.SceneObject);

    private bool OnTop(SceneObject? button) =>
        button is { ActiveInHierarchy: true } && button.GetComponent<Button>() is { } b && Host.UI.Focus.IsOnTop(b);

    private bool LessonWaits() =>
        Find(Lessons.TutorialObject)?.GetComponent<Tutorial>() is { WaitsForRunButton: true };

    private bool OfferShown() =>
        run is not null && (run.level1Booster is { ActiveInHierarchy: true } || run.level2Booster is { ActiveInHierarchy: true });

    /// <summary>The caps show after a key or gamepad press, in that device's glyphs, while the run has the keys.</summary>
    private void ShowCaps(bool playing)
    {
        InputDevice device = playing ? Host.Input.LastDevice : InputDevice.Pointer;
        bool skillShown = run?.skillButton is { Enabled: true };
        bool speedShown = run?.changeSpeed is { Enabled: true };
        if (device == shownFor && (skillCap?.ActiveSelf ?? false) == (skillShown && device != InputDevice.Pointer) && (speedCap?.ActiveSelf ?? false) == (speedShown && device != InputDevice.Pointer))
        {
            return;
        }

        shownFor = device;
        GameLanguage language = TextLanguage.Of(Host);
        Show(fireCap, GameAction.Fire, device, language, true);
        Show(pullCap, GameAction.Pull, device, language, true);
        Show(skillCap, GameAction.Skill, device, language, skillShown);
        Show(speedCap, GameAction.Speed, device, language, speedShown);
    }

    private static void Show(SceneObject? cap, GameAction action, InputDevice device, GameLanguage language, bool shown)
    {
        if (cap is null)
        {
            return;
        }

        cap.SetActive(shown && device != InputDevice.Pointer);
        if (device != InputDevice.Pointer && cap.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label)
        {
            label.Value = KeyTexts.Cap(action, device, language);
        }
    }
}
