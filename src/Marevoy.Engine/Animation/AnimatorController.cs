namespace Marevoy.Engine.Animation;

/// <summary>A state of an animator: a clip (or none: the object at rest) and the ways out of it.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; } = clip;

    /// <summary>Multiplies the clip's playing speed.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = new();
}

/// <summary>
/// A way from one state to another, taken when all its conditions hold (triggers set, bools equal) and, with
/// an exit time, once the clip has played that share of itself. Taking it uses up its triggers.
/// </summary>
public sealed class AnimatorTransition(string to)
{
    public string To { get; } = to;

    internal List<string> Triggers { get; } = new();

    internal List<(string Name, bool Value)> Bools { get; } = new();

    /// <summary>Share of the clip (1: its end) after which the transition may be taken; null: at any time.</summary>
    public float? ExitTime { get; set; }

    public AnimatorTransition WhenTrigger(string trigger)
    {
        Triggers.Add(trigger);
        return this;
    }

    public AnimatorTransition WhenBool(string name, bool value)
    {
        Bools.Add((name, value));
        return this;
    }

    /// <summary>Taken when the clip has played to this share of itself (1: its end).</summary>
    public AnimatorTransition AfterClip(float share = 1f)
    {
        ExitTime = share;
        return this;
    }

    internal bool HasConditions => Triggers.Count > 0 || Bools.Count > 0;
}

/// <summary>
/// A state machine for animators, built once in code and shared by every animator that uses it (copies of a
/// template share it too). The first state added is the default one. Transitions from any state are tested
/// before those of the current state; a transition from any state never re-enters the state it leads to.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);

    public string? DefaultState { get; set; }

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public IReadOnlyCollection<AnimatorState> States => states.Values;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    public AnimatorTransition AddTransition(string from, string to)
    {
        AnimatorState state = states.TryGetValue(from, out AnimatorState? s) ? s : throw new ArgumentException($"No state '{from}'.", nameof(from));
        var transition = new AnimatorTransition(to);
        state.Transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(to);
        AnyStateTransitions.Add(transition);
        return transition;
    }
}
