/*
 * Builds the objects that the physics tests share. Circle and Box both go through Create, which
 * sets name, layer, place, log and optional body, and then add the collider with its size and
 * trigger flag. The extension methods read an object's log and position back after frames have
 * run.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Tests.Physics;

/// <summary>Builds small physics objects for tests: a shape, optionally a body, a layer and a contact log.</summary>
internal static class PhysicsScene
{
    public static SceneObject Circle(GameHost host, string name, Vector2 at, float radius, RigidbodyType2D? body = null, bool trigger = false, int layer = 0)
    {
        SceneObject so = Create(host, name, at, body, layer);
        CircleCollider2D c = so.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return so;
    }

    public static SceneObject Box(GameHost host, string name, Vector2 at, Vector2 size, RigidbodyType2D? body = null, bool trigger = false, int layer = 0)
    {
        SceneObject so = Create(host, name, at, body, layer);
        BoxCollider2D c = so.AddComponent<BoxCollider2D>();
        c.Size = size;
        c.IsTrigger = trigger;
        return so;
    }

    /// <summary>
    /// Only for objects built here: one without a ContactLog would yield null despite the return
    /// type.
    /// </summary>
    public static ContactLog Log(this SceneObject so) => so.GetComponent<ContactLog>()!;

    public static Vector2 Position2D(this SceneObject so) => new(so.Transform.Position.X, so.Transform.Position.Y);

    private static SceneObject Create(GameHost host, string name, Vector2 at, RigidbodyType2D? body, int layer)
    {
        SceneObject so = host.CreateObject(name);
        so.Layer = layer;
        so.Transform.Position = new Vector3(at, 0);
        so.AddComponent<ContactLog>();
        // With null no Rigidbody2D is added, which leaves a bare collider; that differs from
        // passing Static, which adds a body of that type.
        if (body is RigidbodyType2D type)
        {
            Rigidbody2D rb = so.AddComponent<Rigidbody2D>();
            rb.BodyType = type;
        }

        return so;
    }
}
