using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Physics;

/// <summary>The result of a ray cast; converts to false when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit, or null.</summary>
    public Collider2D? Collider { get; }

    /// <summary>Where the ray met the collider (the origin for a point query or a ray starting inside).</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at <see cref="Point"/>; zero for a point query.</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the origin along the ray.</summary>
    public float Distance { get; }

    public bool Hit => Collider is not null;

    public SceneObject? SceneObject => Collider?.SceneObject;

    public Transform? Transform => Collider?.Transform;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Hit;
}
