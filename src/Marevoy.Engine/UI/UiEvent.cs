using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// A control's event. Listeners added in code can be removed or replaced at run time; persistent listeners
/// (an operation of a component, by name) belong to the scene data: a copy of a template calls the copy's
/// component, and <see cref="RemoveAllListeners"/> leaves them alone. A copy of a template also keeps the code
/// listeners, shared as they are. Listeners added or removed while the event runs take effect the next time.
/// </summary>
[Serializable]
public class UiEvent
{
    private Action[] listeners = [];
    private List<PersistentCall> persistent = new();

    /// <summary>Listeners added in code.</summary>
    public int ListenerCount => listeners.Length;

    public int PersistentListenerCount => persistent.Count;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0)
        {
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
        }
    }

    /// <summary>Removes every listener added in code.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Calls the operation of that name on the component (with the argument, if given) when the event runs.</summary>
    public void AddPersistentListener(Component target, string methodName, object? argument = null) =>
        persistent.Add(new PersistentCall { Target = target, Method = methodName, Argument = argument });

    public void Invoke()
    {
        for (int i = 0; i < persistent.Count; i++)
        {
            persistent[i].Call();
        }

        Action[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i]();
        }
    }
}

/// <summary>A control's event that carries a value (a toggle's state, a slider's value).</summary>
[Serializable]
public class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0)
        {
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        Action<T>[] snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value);
        }
    }
}

/// <summary>A button's click event.</summary>
[Serializable]
public sealed class ButtonClickedEvent : UiEvent
{
}

/// <summary>A toggle's change event, with the new state.</summary>
[Serializable]
public sealed class ToggleEvent : UiEvent<bool>
{
}

/// <summary>A slider's change event, with the new value.</summary>
[Serializable]
public sealed class SliderEvent : UiEvent<float>
{
}

/// <summary>An operation of a component called by name when an event runs.</summary>
[Serializable]
internal sealed class PersistentCall
{
    public Component? Target;
    public string Method = string.Empty;
    public object? Argument;

    public void Call()
    {
        if (Target is null || Target.IsDestroyed || !Target.IsActiveAndEnabled)
        {
            return;
        }

        MessageCache.Send(Target, Method, Argument);
    }
}
