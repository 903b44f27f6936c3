using System.Numerics;

namespace Marevoy.Engine.Physics;

/// <summary>Two colliders touching in one step; <see cref="A"/> is the one with the lower id.</summary>
internal readonly record struct ContactPair(
    Collider2D A,
    Collider2D B,
    bool IsTrigger,
    Vector2 Point,
    Vector2 NormalTowardsA,
    Vector2 VelocityOfBRelativeToA)
{
    /// <summary>One key per unordered pair of colliders.</summary>
    public static long Key(Collider2D a, Collider2D b)
    {
        (int low, int high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 32) | (uint)high;
    }
}
