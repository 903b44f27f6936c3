/*
 * Works out by reflection which contact callbacks a component type overrides and keeps the answer
 * as flags per type, so ContactTracker can test a hook with one bit check for each component
 * instead of reflecting on each contact.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Physics;

/// <summary>Reflection facts per component type (shared by hosts: they never change).</summary>
internal static class ContactHookCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

    public static ContactHooks Of(Type type) => Cache.GetOrAdd(type, static t => Find(t));

    private static ContactHooks Find(Type t) =>
        Overrides(t, nameof(Component.OnTriggerEnter2D), typeof(Collider2D), ContactHooks.TriggerEnter)
        | Overrides(t, nameof(Component.OnTriggerStay2D), typeof(Collider2D), ContactHooks.TriggerStay)
        | Overrides(t, nameof(Component.OnTriggerExit2D), typeof(Collider2D), ContactHooks.TriggerExit)
        | Overrides(t, nameof(Component.OnCollisionEnter2D), typeof(Collision2D), ContactHooks.CollisionEnter)
        | Overrides(t, nameof(Component.OnCollisionExit2D), typeof(Collision2D), ContactHooks.CollisionExit);

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from an intermediate
    /// base class still counts. Only a method that Component itself declares yields None, which
    /// makes the tracker skip the call.
    /// </summary>
    private static ContactHooks Overrides(Type t, string name, Type argument, ContactHooks hook) =>
        t.GetMethod(name, Flags, [argument])!.DeclaringType != typeof(Component) ? hook : ContactHooks.None;
}
