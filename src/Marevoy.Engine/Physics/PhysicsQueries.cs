/*
 * Answers which colliders hold a point and what a ray meets first, filtered by a layer mask. Each
 * query stores its inputs in fields, lets Aether call back once per candidate fixture, then reads
 * the outcome from those fields, so one query must finish before the next starts on the same
 * instance. A ray first runs the point query at its origin and is cast only if no collider holds
 * that point.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Marevoy.Engine.Physics;

/// <summary>
/// Point and ray queries over the world, triggers included. The callbacks Aether needs are made once and read
/// the query's state from fields, so a query allocates nothing.
/// Where several colliders hold a point, the one nearest the camera (lowest z) comes first, then the newest.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>A ray of "any length" still needs an end point for Aether.</summary>
    private const float MaxRayLength = 10_000f;

    /// <summary>
    /// Half the side of the search box in world units. It only widens the broadphase search; the
    /// exact shape test still decides.
    /// </summary>
    private const float PointSlop = 1e-4f;

    private readonly World world;
    private readonly QueryReportFixtureDelegate onPointCandidate;
    private readonly RayCastReportFixtureDelegate onRayHit;
    private Vector2 point;
    private int mask;
    private Collider2D? best;
    private List<Collider2D>? results;
    private Collider2D? rayCollider;
    private AVector2 rayPoint;
    private AVector2 rayNormal;
    private float rayFraction;

    public PhysicsQueries(World world)
    {
        this.world = world;
        onPointCandidate = OnPointCandidate;
        onRayHit = OnRayHit;
    }

    public Collider2D? OverlapPoint(Vector2 at, int layerMask)
    {
        best = null;
        // A null list makes the point callback keep just the best collider instead of collecting
        // them all.
        results = null;
        QueryPoint(at, layerMask);
        Collider2D? found = best;
        best = null;
        return found;
    }

    public int OverlapPointAll(Vector2 at, int layerMask, List<Collider2D> into)
    {
        into.Clear();
        results = into;
        try
        {
            QueryPoint(at, layerMask);
        }
        finally
        {
            // Cleared even if the query throws, so the caller's list is not held or filled by a
            // later query.
            results = null;
        }

        return into.Count;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        // A direction this short cannot be normalized reliably, so the ray shrinks to a point test
        // with a zero normal.
        if (direction.LengthSquared() < 1e-12f)
        {
            Collider2D? held = OverlapPoint(origin, layerMask);
            return held is null ? default : new RaycastHit2D(held, origin, Vector2.Zero, 0f);
        }

        Vector2 dir = Vector2.Normalize(direction);
        Collider2D? inside = OverlapPoint(origin, layerMask);
        if (inside is not null)
        {
            // Starting inside a collider counts as a hit at distance 0, with the normal facing
            // back along the ray.
            return new RaycastHit2D(inside, origin, -dir, 0f);
        }

        // NaN becomes 0 and infinity becomes 10,000; a length of zero or less reports no hit.
        float length = float.IsNaN(distance) ? 0 : MathF.Min(distance, MaxRayLength);
        return length > 0 ? CastSegment(origin, dir, length, layerMask) : default;
    }

    private RaycastHit2D CastSegment(Vector2 origin, Vector2 dir, float length, int layerMask)
    {
        mask = layerMask;
        rayCollider = null;
        world.RayCast(onRayHit, origin.ToAether(), (origin + (dir * length)).ToAether());
        Collider2D? hit = rayCollider;
        rayCollider = null;
        // Aether gives the hit as a fraction of the segment: 0.25 on a length of 8 is a distance
        // of 2.
        return hit is null
            ? default
            : new RaycastHit2D(hit, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * length);
    }

    private void QueryPoint(Vector2 at, int layerMask)
    {
        point = at;
        mask = layerMask;
        var box = new AABB(new AVector2(at.X - PointSlop, at.Y - PointSlop), new AVector2(at.X + PointSlop, at.Y + PointSlop));
        world.QueryAABB(onPointCandidate, ref box);
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider2D c || !InMask(c) || !c.GetWorldShape().Contains(point))
        {
            // True keeps the query going, here and below, since a later candidate may come first
            // in the order.
            return true;
        }

        if (results is not null)
        {
            InsertInOrder(results, c);
        }
        else if (best is null || ComesBefore(c, best))
        {
            best = c;
        }

        return true;
    }

    private float OnRayHit(Fixture fixture, AVector2 at, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !InMask(c))
        {
            // Minus one tells Aether to ignore this fixture and carry on with the ray unchanged.
            return -1f;
        }

        rayCollider = c;
        rayPoint = at;
        rayNormal = normal;
        rayFraction = fraction;
        // Returning the fraction cuts the ray off at this hit, so later reports can only be as
        // near or nearer and the last one stored is the closest.
        return fraction;
    }

    private bool InMask(Collider2D c) => (mask & (1 << LayerCollisionMatrix.Clamp(c.SceneObject.Layer))) != 0;

    private static void InsertInOrder(List<Collider2D> list, Collider2D c)
    {
        int at = list.Count;
        // Walks back from the end past colliders that should follow the new one, which keeps the
        // list sorted after each insert.
        while (at > 0 && ComesBefore(c, list[at - 1]))
        {
            at--;
        }

        list.Insert(at, c);
    }

    private static bool ComesBefore(Collider2D a, Collider2D b)
    {
        float za = a.Transform.Position.Z;
        float zb = b.Transform.Position.Z;
        // At equal depth the higher id wins: z 1 beats z 2, and at the same z id 9 beats id 4.
        return za != zb ? za < zb : a.Id > b.Id;
    }
}
