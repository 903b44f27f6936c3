/*
 * Copies an object tree in two passes that share one map from source to copy. CopyTree first
 * builds the objects, transforms and components and records each pair; CopyFields then fills the
 * component fields, with CopyValue looking up references in the finished map. The cloner itself
 * calls no lifecycle callback such as Awake. Field lists are cached per component type for all
 * later clones.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Marevoy.Engine.Scenes;

/// <summary>
/// Deep copy of an object tree for instantiation. Every component field is copied (fields marked
/// [NonSerialized] are runtime state and are not); references to objects or components inside the copied
/// tree point to their copies, references outside it stay as they are; arrays, lists and [Serializable]
/// plain classes are copied, other reference values (sprites, clips, delegates) are shared.
/// </summary>
internal static class Cloner
{
    private const int MaxDepth = 16;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(GameHost host, SceneObject source, Scene scene, Transform? parent)
    {
        // Keys are compared by identity, so a component type that overrides Equals cannot make two
        // sources share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject root = CopyTree(host, source, scene, parent, map, isRoot: true);
        // Fields wait until the whole tree is mapped, because a component may refer to a child or
        // sibling that is built after it.
        foreach (KeyValuePair<object, object> pair in map)
        {
            if (pair.Key is Component from)
            {
                CopyFields(from, (Component)pair.Value, map);
            }
        }

        return root;
    }

    /// <summary>
    /// Recurses depth first. Only the root takes CloneName and remembers its source in CopyOf;
    /// children keep their plain names and are reached through their parent instead of being
    /// registered as roots.
    /// </summary>
    private static SceneObject CopyTree(GameHost host, SceneObject source, Scene scene, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var copy = new SceneObject(host, isRoot ? source.CloneName : source.Name, scene)
        {
            Tag = source.Tag,
            CopyOf = isRoot ? source : null,
        };
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copy.Transform.SetParentRaw(parent);
        if (parent is null)
        {
            host.Objects.AddRoot(copy);
        }

        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (Component c in source.Components)
        {
            // Destroyed components and children get no map entry, so a field that refers to one
            // keeps pointing at the source's.
            if (c.IsDestroyed)
            {
                continue;
            }

            // The constructor runs here, so [NonSerialized] fields keep their initial values: a
            // cloned SpriteRenderer starts with a white animationTint whatever the source had.
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            clone.Attach(copy);
            // Enabled is carried over by hand, since its backing field is [NonSerialized] and
            // declared in Component, where the field copy stops.
            clone.SetEnabledSilently(c.Enabled);
            copy.AddComponentSilently(clone);
            map[c] = clone;
        }

        for (int i = 0; i < source.Transform.ChildCount; i++)
        {
            SceneObject child = source.Transform.GetChild(i).SceneObject;
            if (!child.IsDestroyed)
            {
                CopyTree(host, child, scene, copy.Transform, map, isRoot: false);
            }
        }

        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in FieldsOf(from.GetType()))
        {
            f.SetValue(to, CopyValue(f.GetValue(from), map, 0));
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is asked for its own. Stopping before Component keeps the copy's owner and
        // lifecycle flags from being overwritten.
        for (Type? cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (FieldInfo f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsRuntimeOnly(f))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    });

    /// <summary>Fields marked [NonSerialized] hold runtime state that a copy starts afresh.</summary>
#pragma warning disable SYSLIB0050 // the attribute is the engine's own marker here, not formatter use
    internal static bool IsRuntimeOnly(FieldInfo f) => f.IsNotSerialized;
#pragma warning restore SYSLIB0050

    /// <summary>
    /// Only reads the map and does not add plain data to it, so two fields that share one list end
    /// up with two separate lists. Component fields enter at depth 0 and each nested element or
    /// field adds 1.
    /// </summary>
    internal static object? CopyValue(object? value, Dictionary<object, object> map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            // This case comes before the general copying below, so scene references are remapped
            // or kept but never duplicated.
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case Delegate:
                return value;
        }

        Type type = value.GetType();
        // Past the limit the source reference itself is returned: depth 16 is still copied, depth
        // 17 is shared. This also ends the recursion for data that refers back to itself.
        if (type.IsValueType || depth > MaxDepth)
        {
            return value;
        }

        if (value is Array array)
        {
            // The shallow clone already suffices for value-type elements; reference elements are
            // replaced one by one with their own copies.
            var copy = (Array)array.Clone();
            if (!type.GetElementType()!.IsValueType)
            {
                for (int i = 0; i < copy.Length; i++)
                {
                    copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
                }
            }

            return copy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (object? item in source)
            {
                copy.Add(CopyValue(item, map, depth + 1));
            }

            return copy;
        }

        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.IsClass && !type.IsGenericType)
        {
            // No constructor runs, so the class needs no parameterless one, and each field must be
            // set below.
            object copy = RuntimeHelpers.GetUninitializedObject(type);
            for (Type? cur = type; cur is not null && cur != typeof(object); cur = cur.BaseType)
            {
                foreach (FieldInfo f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Unlike on components, a [NonSerialized] field is carried over as it is,
                    // because no constructor has given it an initial value.
                    f.SetValue(copy, IsRuntimeOnly(f) ? f.GetValue(value) : CopyValue(f.GetValue(value), map, depth + 1));
                }
            }

            return copy;
        }

        return value;
    }
}
