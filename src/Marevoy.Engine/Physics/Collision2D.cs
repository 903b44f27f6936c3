using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Physics;

/// <summary>
/// What a solid contact callback is told, seen from the object receiving it. The world reuses one instance
/// for every callback: read it during the callback, do not keep it.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D()
    {
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OwnCollider { get; private set; } = null!;

    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other's velocity minus the own one, as the contact began (m/s).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>A world point where the two touch.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>Unit normal of the contact, pointing from the other collider towards the own one.</summary>
    public Vector2 Normal { get; private set; }

    public bool CompareTag(string tag) => Collider.CompareTag(tag);

    internal void Set(Collider2D own, Collider2D other, Vector2 relativeVelocity, Vector2 point, Vector2 normal)
    {
        OwnCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }
}
