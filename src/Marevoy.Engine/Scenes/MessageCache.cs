using System.Collections.Concurrent;
using System.Reflection;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// Operations called by name (messages and scheduled calls), resolved once per type and name and then
/// called through compiled delegates. The cache holds only reflection facts, so hosts may share it.
/// </summary>
internal static class MessageCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type, string), Target> Targets = new();

    // The operations each class declares, by name, read once per class: a name met for the first time (a message
    // most components do not have) is answered by a lookup instead of reading every class's operations again.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo[]>> Declared = new();

    private static readonly MethodInfo MakeNoArgMethod =
        typeof(MessageCache).GetMethod(nameof(MakeNoArg), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static readonly MethodInfo MakeOneArgMethod =
        typeof(MessageCache).GetMethod(nameof(MakeOneArg), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>Calls the operation if the component has one by that name; returns whether it did.</summary>
    public static bool Send(object target, string name, object? argument)
    {
        Target t = Resolve(target.GetType(), name);
        if (argument is not null && t.OneArg is not null && t.ArgType!.IsInstanceOfType(argument))
        {
            t.OneArg(target, argument);
            return true;
        }

        if (t.NoArg is not null)
        {
            t.NoArg(target);
            return true;
        }

        if (t.OneArg is not null && argument is null && !t.ArgType!.IsValueType)
        {
            t.OneArg(target, null);
            return true;
        }

        return false;
    }

    /// <summary>The parameterless operation of that name, or null.</summary>
    public static Action<object>? NoArg(Type type, string name) => Resolve(type, name).NoArg;

    /// <summary>The operation of that name returning a routine (for routines started by name), or null.</summary>
    public static MethodInfo? RoutineMethod(Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && typeof(System.Collections.IEnumerator).IsAssignableFrom(m.ReturnType))
            {
                return m;
            }
        }

        return null;
    }

    private static Target Resolve(Type type, string name) => Targets.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static Target Build(Type type, string name)
    {
        MethodInfo? noArg = null;
        MethodInfo? oneArg = null;
        for (Type? t = type; t is not null && (noArg is null || oneArg is null); t = t.BaseType)
        {
            if (!DeclaredBy(t).TryGetValue(name, out MethodInfo[]? named))
            {
                continue;
            }

            foreach (MethodInfo m in named)
            {
                if (m.IsGenericMethodDefinition)
                {
                    continue;
                }

                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 0 && noArg is null)
                {
                    noArg = m;
                }
                else if (ps.Length == 1 && oneArg is null && !ps[0].ParameterType.IsByRef)
                {
                    oneArg = m;
                }
            }
        }

        return new Target(
            noArg is null ? null : (Action<object>)MakeNoArgMethod.MakeGenericMethod(noArg.DeclaringType!).Invoke(null, [noArg])!,
            oneArg is null ? null : (Action<object, object?>)MakeOneArgMethod.MakeGenericMethod(oneArg.DeclaringType!, oneArg.GetParameters()[0].ParameterType).Invoke(null, [oneArg])!,
            oneArg?.GetParameters()[0].ParameterType);
    }

    private static Dictionary<string, MethodInfo[]> DeclaredBy(Type type) => Declared.GetOrAdd(type, static t =>
        t.GetMethods(Flags | BindingFlags.DeclaredOnly)
            .GroupBy(m => m.Name, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal));

    private static Action<object> MakeNoArg<T>(MethodInfo m) where T : class
    {
        if (m.ReturnType == typeof(void))
        {
            var call = m.CreateDelegate<Action<T>>();
            return o => call((T)o);
        }

        return o => m.Invoke(o, null);
    }

    private static Action<object, object?> MakeOneArg<T, TArg>(MethodInfo m) where T : class
    {
        if (m.ReturnType == typeof(void))
        {
            var call = m.CreateDelegate<Action<T, TArg>>();
            return (o, a) => call((T)o, a is null ? default! : (TArg)a);
        }

        return (o, a) => m.Invoke(o, [a]);
    }

    private sealed record Target(Action<object>? NoArg, Action<object, object?>? OneArg, Type? ArgType);
}
