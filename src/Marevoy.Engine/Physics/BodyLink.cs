using System.Numerics;
using Marevoy.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Marevoy.Engine.Scenes.Transform;

namespace Marevoy.Engine.Physics;

/// <summary>
/// One Aether body and the transform it mirrors: a <see cref="Rigidbody2D"/>'s body, or the static body of a
/// collider on an object without one. Code that moves the transform wins before a step; the body wins after.
/// </summary>
internal sealed class BodyLink
{
    private int syncedVersion;
    private Vector2 syncedScale;
    private bool wasAwake;

    public BodyLink(Body body, Transform transform, Rigidbody2D? rigidbody, Collider2D? staticCollider)
    {
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        StaticCollider = staticCollider;
        body.Tag = this;
        syncedVersion = transform.Version;
        syncedScale = ScaleOf(transform);
    }

    public Body Body { get; }

    public Transform Transform { get; }

    public Rigidbody2D? Rigidbody { get; }

    public Collider2D? StaticCollider { get; }

    /// <summary>Place in the world's list of links that are synced every step (-1 while the body is off).</summary>
    public int ActiveIndex { get; set; } = -1;

    /// <summary>Moves the body to its transform if code changed the transform since the last sync.</summary>
    public void PushIfMoved()
    {
        if (Transform.Version != syncedVersion)
        {
            Push();
        }
    }

    /// <summary>Moves the body to its transform now (after the body was off, the transform may have moved).</summary>
    public void Push()
    {
        Vector2 scale = ScaleOf(Transform);
        if (scale != syncedScale)
        {
            syncedScale = scale;
            RebuildShapes();
        }

        Vector3 p = Transform.Position;
        Body.SetTransform(new AVector2(p.X, p.Y), Transform.Rotation * VectorConversions.DegToRad);
        if (Body.BodyType == BodyType.Dynamic)
        {
            Body.Awake = true;
        }

        syncedVersion = Transform.Version;
    }

    /// <summary>Writes the body's placement to the transform when the step moved it.</summary>
    public void PullIfMoved(bool forced)
    {
        bool awake = Body.Awake;
        bool moving = Body.BodyType == BodyType.Dynamic
            ? awake || wasAwake
            : awake && (Body.LinearVelocity != AVector2.Zero || Body.AngularVelocity != 0);
        wasAwake = awake;
        if (!moving && !forced)
        {
            return;
        }

        AVector2 p = Body.Position;
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        if (!Body.FixedRotation || forced)
        {
            Transform.Rotation = Body.Rotation * VectorConversions.RadToDeg;
        }

        syncedVersion = Transform.Version;
    }

    private void RebuildShapes()
    {
        if (StaticCollider is not null)
        {
            StaticCollider.RebuildShape();
            return;
        }

        IReadOnlyList<Component> components = Transform.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider2D c && c.HostLink == this)
            {
                c.RebuildShape();
            }
        }
    }

    private static Vector2 ScaleOf(Transform t)
    {
        Vector3 s = t.LossyScale;
        return new Vector2(s.X, s.Y);
    }
}
