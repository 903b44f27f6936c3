using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object, on game time (or real time).
/// Triggers stay set until a transition uses them or they are reset; bools keep their value. A clip's move,
/// rotation and scale are applied relative to where scripts put the object, so both can move it; its colour
/// tracks tint the sprite renderers and graphics of the object and its children (not those under another
/// animator), and its fade drives the object's canvas group when it has one. A state without a track leaves
/// that value at rest. Events call the named operation on the object's components (once per pass of the
/// clip). Becoming active starts again from the default state with every parameter cleared.
/// </summary>
public sealed class Animator : Component
{
    // Room for a few parameters from the start: an animator's first trigger, in the middle of play, allocates nothing.
    [NonSerialized] private readonly Dictionary<string, bool> bools = new(4, StringComparer.Ordinal);
    [NonSerialized] private readonly HashSet<string> triggers = new(4, StringComparer.Ordinal);
    [NonSerialized] private readonly List<SpriteRenderer> renderers = new();
    [NonSerialized] private readonly List<Graphic> graphics = new();
    [NonSerialized] private CanvasGroup? group;
    [NonSerialized] private AnimatorState? current;
    [NonSerialized] private float stateTime;
    [NonSerialized] private bool fresh;
    [NonSerialized] private Vector2 appliedOffset;
    [NonSerialized] private float appliedRotation;
    [NonSerialized] private Vector2 appliedScale = Vector2.One;
    [NonSerialized] private Vector3 writtenScale;
    [NonSerialized] private Vector3 restScale = Vector3.One;
    [NonSerialized] private bool tinted;

    public AnimatorController? Controller { get; set; }

    public bool UseUnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds since the current state was entered (times its speed).</summary>
    public float StateTime => stateTime;

    public bool IsInState(string name) => current?.Name == name;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool every animator has: true while the player asks for reduced motion. Controllers can branch on it.</summary>
    public const string ReducedMotion = "reducedMotion";

    public bool GetBool(string name) => name == ReducedMotion ? Host.Motion.Reduced : bools.GetValueOrDefault(name);

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string stateName)
    {
        if (Controller?.GetState(stateName) is { } state)
        {
            Enter(state);
        }
    }

    protected internal override void OnEnable()
    {
        bools.Clear();
        triggers.Clear();
        current = null;
    }

    protected internal override void Update() => Step(UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.FrameDeltaTime);

    /// <summary>Advances the animation by a time step (the host does this every frame).</summary>
    public void Step(float dt)
    {
        if (Controller is null)
        {
            return;
        }

        if (current is null)
        {
            if (Controller.DefaultState is not { } name || Controller.GetState(name) is not { } first)
            {
                return;
            }

            Enter(first);
        }

        TryTransition(exitTimeOnly: false);
        Advance(dt * Speed * current!.Speed);
        if (TryTransition(exitTimeOnly: true))
        {
            Advance(0);
        }

        Apply();
    }

    private void Enter(AnimatorState state)
    {
        // Looked up again per state: renderers added after the animator woke still get the clip's colours.
        FindTargets();
        current = state;
        stateTime = 0;
        fresh = true;
    }

    private bool TryTransition(bool exitTimeOnly)
    {
        AnimatorTransition? t = Pick(Controller!.AnyStateTransitions, anyState: true, exitTimeOnly) ?? Pick(current!.Transitions, anyState: false, exitTimeOnly);
        if (t is null || Controller.GetState(t.To) is not { } next)
        {
            return false;
        }

        foreach (string trigger in t.Triggers)
        {
            triggers.Remove(trigger);
        }

        Enter(next);
        return true;
    }

    private AnimatorTransition? Pick(List<AnimatorTransition> list, bool anyState, bool exitTimeOnly)
    {
        for (int i = 0; i < list.Count; i++)
        {
            AnimatorTransition t = list[i];
            if (exitTimeOnly != t.ExitTime.HasValue || (anyState && t.To == current!.Name))
            {
                continue;
            }

            if (t.ExitTime is float share && stateTime < share * (current!.Clip?.Duration ?? 0))
            {
                continue;
            }

            if ((t.HasConditions || t.ExitTime.HasValue) && ConditionsHold(t))
            {
                return t;
            }
        }

        return null;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (string trigger in t.Triggers)
        {
            if (!triggers.Contains(trigger))
            {
                return false;
            }
        }

        foreach ((string name, bool value) in t.Bools)
        {
            if (GetBool(name) != value)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Moves the state's time on and fires the events passed, looping clip passes one by one.</summary>
    private void Advance(float dt)
    {
        AnimationClip? clip = current!.Clip;
        float from = stateTime;
        stateTime += MathF.Max(0, dt);
        if (clip is null)
        {
            fresh = false;
            return;
        }

        float d = clip.Duration;
        if (!clip.Loop || d <= 0)
        {
            FireEvents(clip, from, stateTime, fresh);
            fresh = false;
            return;
        }

        float passStart = MathF.Floor(from / d) * d;
        bool includeStart = fresh;
        while (true)
        {
            float passEnd = passStart + d;
            FireEvents(clip, from - passStart, MathF.Min(stateTime, passEnd) - passStart, includeStart);
            if (stateTime < passEnd)
            {
                break;
            }

            passStart = passEnd;
            from = passEnd;
            includeStart = true;
        }

        fresh = false;
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        IReadOnlyList<AnimationEvent> events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            AnimationEvent e = events[i];
            bool after = includeFrom ? e.Time >= from : e.Time > from;
            if (after && e.Time <= to)
            {
                SceneObject.SendMessage(e.MethodName, e.Argument);
                if (current is null || !IsActiveAndEnabled)
                {
                    return;
                }
            }
        }
    }

    private void Apply()
    {
        AnimationClip? clip = current?.Clip;
        float t = clip is null ? 0 : clip.Loop && clip.Duration > 0 ? stateTime % clip.Duration : MathF.Min(stateTime, clip.Duration);
        ClipPose pose = clip?.Sample(t) ?? new ClipPose { Scale = Vector2.One, Tint = Color.White };
        ApplyPlacement(pose);
        if (pose.HasColor || tinted)
        {
            ApplyTint(pose.HasColor ? pose.Tint : Color.White);
            tinted = pose.HasColor;
        }
    }

    private void ApplyPlacement(ClipPose pose)
    {
        Transform tr = Transform;
        if (pose.Offset != appliedOffset)
        {
            Vector2 d = pose.Offset - appliedOffset;
            tr.LocalPosition += new Vector3(d, 0);
            appliedOffset = pose.Offset;
        }

        if (pose.Rotation != appliedRotation)
        {
            tr.LocalRotation += pose.Rotation - appliedRotation;
            appliedRotation = pose.Rotation;
        }

        if (pose.Scale == appliedScale && (appliedScale == Vector2.One || tr.LocalScale == writtenScale))
        {
            return;
        }

        if (appliedScale == Vector2.One || tr.LocalScale != writtenScale)
        {
            // Someone else set the scale since: that is the new rest scale.
            restScale = appliedScale == Vector2.One ? tr.LocalScale : Unscale(tr.LocalScale, appliedScale);
        }

        writtenScale = new Vector3(restScale.X * pose.Scale.X, restScale.Y * pose.Scale.Y, restScale.Z);
        tr.LocalScale = writtenScale;
        appliedScale = pose.Scale;
    }

    private Vector3 Unscale(Vector3 scale, Vector2 factor) => new(
        factor.X == 0 ? restScale.X : scale.X / factor.X,
        factor.Y == 0 ? restScale.Y : scale.Y / factor.Y,
        scale.Z);

    private void ApplyTint(Color tint)
    {
        Color rgb = group is null ? tint : tint with { A = 1 };
        if (group is not null)
        {
            group.Alpha = tint.A;
        }

        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].AnimationTint = rgb;
        }

        for (int i = 0; i < graphics.Count; i++)
        {
            graphics[i].AnimationTint = rgb;
        }
    }

    private void FindTargets()
    {
        renderers.Clear();
        graphics.Clear();
        group = GetComponent<CanvasGroup>();
        Collect(SceneObject, isRoot: true);
    }

    private void Collect(SceneObject so, bool isRoot)
    {
        if (!isRoot && so.GetComponent<Animator>() is not null)
        {
            return;
        }

        so.GetComponents(renderers);
        so.GetComponents(graphics);
        for (int i = 0; i < so.Transform.ChildCount; i++)
        {
            Collect(so.Transform.GetChild(i).SceneObject, isRoot: false);
        }
    }
}
