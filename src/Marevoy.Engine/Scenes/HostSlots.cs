namespace Marevoy.Engine.Scenes;

/// <summary>
/// State a game keeps per host rather than per process, one value of each type: what its static names resolve to
/// through <see cref="GameHost.Current"/>, so that two hosts never share it.
/// </summary>
public sealed class HostSlots
{
    private readonly Dictionary<Type, object> values = new();

    /// <summary>The value of this type, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (values.TryGetValue(typeof(T), out object? value))
        {
            return (T)value;
        }

        T made = create();
        values[typeof(T)] = made;
        return made;
    }

    public T? Find<T>()
        where T : class => values.TryGetValue(typeof(T), out object? value) ? (T)value : null;

    /// <summary>Puts a value in its type's slot, replacing what was there.</summary>
    public void Set<T>(T value)
        where T : class => values[typeof(T)] = value;
}
