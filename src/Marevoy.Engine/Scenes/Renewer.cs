using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// A runtime field a component keeps while its recycled object waits to be handed out again: a physics body or
/// shape, or a reusable routine body bound to the component itself, which the next life restarts.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnRenewAttribute : Attribute
{
}

/// <summary>
/// Turns a recycled copy of a template back into what a new copy would be, in place: every field a copy takes from
/// its template is taken again (references inside the tree to their counterparts, arrays and lists refilled in the
/// ones the copy has), and every runtime field gets the value a new component starts with. A component type whose
/// runtime fields this cannot restore exactly (a readonly value, an object made by its constructor other than an
/// empty collection) is not renewable, and its objects are destroyed instead.
/// </summary>
internal static class Renewer
{
    private static readonly ConcurrentDictionary<Type, Action<Component, Component, Component, Dictionary<object, object>>?> Cache = new();
    private static readonly ConcurrentDictionary<Type, Component> Pristine = new();

    public static bool CanRenew(Type type) => Compiled(type) is not null;

    /// <summary>Renews the copy's fields from its template; <paramref name="map"/> takes template objects to the copy's.</summary>
    public static void Renew(Component template, Component copy, Dictionary<object, object> map)
    {
        Type type = copy.GetType();
        Compiled(type)!(copy, template, Pristine[type], map);
    }

    private static Action<Component, Component, Component, Dictionary<object, object>>? Compiled(Type type) =>
        Cache.GetOrAdd(type, static t => Build(t));

    private static Action<Component, Component, Component, Dictionary<object, object>>? Build(Type type)
    {
        if (type.IsAbstract || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            return null;
        }

        var pristine = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        ParameterExpression copyArg = Expression.Parameter(typeof(Component), "copy");
        ParameterExpression templateArg = Expression.Parameter(typeof(Component), "template");
        ParameterExpression pristineArg = Expression.Parameter(typeof(Component), "pristine");
        ParameterExpression mapArg = Expression.Parameter(typeof(Dictionary<object, object>), "map");
        Expression copy = Expression.Convert(copyArg, type);
        Expression template = Expression.Convert(templateArg, type);
        Expression fresh = Expression.Convert(pristineArg, type);
        var steps = new List<Expression>();
        for (Type? cur = type; cur is not null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (FieldInfo f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(KeptOnRenewAttribute)))
                {
                    continue;
                }

                Expression? step = Cloner.IsRuntimeOnly(f) ? RuntimeStep(f, copy, fresh, f.GetValue(pristine)) : CopiedStep(f, copy, template, mapArg);
                if (step is null)
                {
                    return null;
                }

                steps.Add(step);
            }
        }

        Pristine[type] = pristine;
        steps.Add(Expression.Empty());
        return Expression.Lambda<Action<Component, Component, Component, Dictionary<object, object>>>(
            Expression.Block(steps), copyArg, templateArg, pristineArg, mapArg).Compile();
    }

    /// <summary>A runtime field starts as a new component's does: its value, or its empty collection emptied again.</summary>
    private static Expression? RuntimeStep(FieldInfo f, Expression copy, Expression fresh, object? freshValue)
    {
        Expression target = Expression.Field(copy, f);
        if (freshValue is null || f.FieldType.IsValueType || freshValue is Array { Length: 0 } or string)
        {
            return f.IsInitOnly ? null : Expression.Assign(target, Expression.Field(fresh, f));
        }

        // A collection the constructor made empty: the copy's own one is emptied (the copy always has one).
        MethodInfo? clear = f.FieldType.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (clear is not null && freshValue.GetType() == f.FieldType && f.FieldType.GetProperty("Count")?.GetValue(freshValue) is 0)
        {
            return Expression.Call(target, clear);
        }

        return null;
    }

    /// <summary>A field a copy takes from its template, as the instantiation copies it, reusing the copy's arrays and lists.</summary>
    private static Expression? CopiedStep(FieldInfo f, Expression copy, Expression template, ParameterExpression map)
    {
        if (f.IsInitOnly)
        {
            return null;
        }

        Expression target = Expression.Field(copy, f);
        Expression source = Expression.Field(template, f);
        Type t = f.FieldType;
        if (t.IsValueType || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t))
        {
            return Expression.Assign(target, source);
        }

        if (t.IsArray && t.GetArrayRank() == 1)
        {
            MethodInfo fill = typeof(Renewer).GetMethod(nameof(RefillArray), BindingFlags.Static | BindingFlags.NonPublic)!;
            return Expression.Assign(target, Expression.Convert(Expression.Call(fill, target, source, map), t));
        }

        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            MethodInfo fill = typeof(Renewer).GetMethod(nameof(RefillList), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t.GetGenericArguments());
            return Expression.Assign(target, Expression.Call(fill, target, source, map));
        }

        MethodInfo copyValue = typeof(Cloner).GetMethod(nameof(Cloner.CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;
        return Expression.Assign(target, Expression.Convert(Expression.Call(copyValue, Expression.Convert(source, typeof(object)), map, Expression.Constant(0)), t));
    }

    /// <summary>The template's array as a copy has it: in the copy's own array when that has the same type and length.</summary>
    private static Array? RefillArray(Array? mine, Array? source, Dictionary<object, object> map)
    {
        if (source is null)
        {
            return null;
        }

        if (mine is null || mine.GetType() != source.GetType() || mine.Length != source.Length || ReferenceEquals(mine, source))
        {
            return (Array?)Cloner.CopyValue(source, map, 0);
        }

        if (source.GetType().GetElementType()!.IsValueType)
        {
            Array.Copy(source, mine, source.Length);
            return mine;
        }

        object?[] from = (object?[])source;
        object?[] into = (object?[])mine;
        for (int i = 0; i < from.Length; i++)
        {
            into[i] = Cloner.CopyValue(from[i], map, 1);
        }

        return mine;
    }

    private static List<T>? RefillList<T>(List<T>? mine, List<T>? source, Dictionary<object, object> map)
    {
        if (source is null)
        {
            return null;
        }

        if (mine is null || ReferenceEquals(mine, source))
        {
            return (List<T>?)Cloner.CopyValue(source, map, 0);
        }

        mine.Clear();
        for (int i = 0; i < source.Count; i++)
        {
            mine.Add(typeof(T).IsValueType ? source[i] : (T)Cloner.CopyValue(source[i], map, 1)!);
        }

        return mine;
    }
}
