using System.Numerics;
using Marevoy.Engine.Scenes;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Marevoy.Engine.Physics;

/// <summary>
/// Finds which colliders touch after each step and tells both objects what began, went on and ended.
/// Solid contacts involving a dynamic body come from Aether's solver. Everything else comes from our own
/// overlap pass: Aether makes no contacts between two bodies that are not dynamic, and trigger fixtures are
/// kept out of its contact solving, yet the game moves most of its objects by code and needs their contacts.
/// The pass asks Aether's broadphase for candidates around every trigger (and every solid collider on a
/// non-dynamic rigidbody) and tests the exact shapes. This step's pairs are compared with the last step's,
/// so a pair that vanished for any reason (separation, a collider switched off, an object destroyed) ends.
/// </summary>
internal sealed class ContactTracker
{
    private readonly GameHost host;
    private readonly World world;
    private readonly LayerCollisionMatrix matrix;
    private readonly QueryReportFixtureDelegate onCandidate;
    private readonly Action<Component> triggerEnter;
    private readonly Action<Component> triggerStay;
    private readonly Action<Component> triggerExit;
    private readonly Action<Component> collisionEnter;
    private readonly Action<Component> collisionExit;
    private readonly Collision2D collision = new();
    // Room for a busy scene's touching pairs from the start (a farm's coins in the bowl, a sea's catch): the maps
    // would otherwise grow on the frame that first holds more of them.
    private const int ExpectedPairs = 256;
    private readonly Dictionary<long, Vector2> impactVelocities = new(ExpectedPairs);
    private Dictionary<long, ContactPair> current = new(ExpectedPairs);
    private Dictionary<long, ContactPair> previous = new(ExpectedPairs);
    private Collider2D? source;
    private WorldShape sourceShape;
    private Collider2D? other;

    public ContactTracker(GameHost host, World world, LayerCollisionMatrix matrix)
    {
        this.host = host;
        this.world = world;
        this.matrix = matrix;
        onCandidate = OnCandidate;
        triggerEnter = c => c.OnTriggerEnter2D(other!);
        triggerStay = c => c.OnTriggerStay2D(other!);
        triggerExit = c => c.OnTriggerExit2D(other!);
        collisionEnter = c => c.OnCollisionEnter2D(collision);
        collisionExit = c => c.OnCollisionExit2D(collision);
        world.ContactManager.BeginContact = OnBeginContact;
    }

    /// <summary>Pairs touching after the last step.</summary>
    public int Count => current.Count;

    public void BeginStep() => impactVelocities.Clear();

    /// <summary>Gathers this step's touching pairs; the last step's are kept for comparison.</summary>
    public void Collect(List<Collider2D> colliders)
    {
        (previous, current) = (current, previous);
        current.Clear();
        CollectSolverContacts();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (IsOverlapSource(c))
            {
                QueryAround(c);
            }
        }

        source = null;
    }

    /// <summary>Enter and stay for this step's pairs, then exit for the pairs that ended.</summary>
    public void Dispatch()
    {
        foreach (KeyValuePair<long, ContactPair> entry in current)
        {
            bool known = previous.ContainsKey(entry.Key);
            if (entry.Value.IsTrigger)
            {
                Notify(entry.Value, known ? ContactHooks.TriggerStay : ContactHooks.TriggerEnter);
            }
            else if (!known)
            {
                Notify(entry.Value, ContactHooks.CollisionEnter);
            }
        }

        foreach (KeyValuePair<long, ContactPair> entry in previous)
        {
            if (!current.ContainsKey(entry.Key))
            {
                Notify(entry.Value, entry.Value.IsTrigger ? ContactHooks.TriggerExit : ContactHooks.CollisionExit);
            }
        }
    }

    private static bool IsOverlapSource(Collider2D c)
    {
        if (!c.IsSimulated)
        {
            return false;
        }

        BodyLink link = c.HostLink!;
        return c.IsTrigger || (link.Rigidbody is not null && link.Body.BodyType != BodyType.Dynamic);
    }

    /// <summary>Aether reports a new touch inside the step, before solving: the moment to read the impact speed.</summary>
    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b)
        {
            Vector2 va = contact.FixtureA.Body.LinearVelocity.ToNumerics();
            Vector2 vb = contact.FixtureB.Body.LinearVelocity.ToNumerics();
            impactVelocities[ContactPair.Key(a, b)] = a.Id < b.Id ? vb - va : va - vb;
        }

        return true;
    }

    private void CollectSolverContacts()
    {
        ContactListHead head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D a || c.FixtureB.Tag is not Collider2D b)
            {
                continue;
            }

            long key = ContactPair.Key(a, b);
            if (current.ContainsKey(key))
            {
                continue;
            }

            current.Add(key, previous.TryGetValue(key, out ContactPair known) ? known : SolverPair(c, a, b, key));
        }
    }

    private ContactPair SolverPair(Contact contact, Collider2D a, Collider2D b, long key)
    {
        contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
        bool aIsLow = a.Id < b.Id;
        Collider2D low = aIsLow ? a : b;
        Collider2D high = aIsLow ? b : a;

        // Aether's normal points from fixture A to fixture B; ours points towards the low collider.
        Vector2 towardsLow = aIsLow ? -normal.ToNumerics() : normal.ToNumerics();
        Vector2 point = contact.Manifold.PointCount > 0
            ? points[0].ToNumerics()
            : (contact.FixtureA.Body.Position.ToNumerics() + contact.FixtureB.Body.Position.ToNumerics()) * 0.5f;
        if (!impactVelocities.TryGetValue(key, out Vector2 relative))
        {
            relative = VelocityOf(high) - VelocityOf(low);
        }

        return new ContactPair(low, high, false, point, towardsLow, relative);
    }

    private void QueryAround(Collider2D c)
    {
        source = c;
        sourceShape = c.GetWorldShape();
        AABB bounds = sourceShape.Bounds;
        world.QueryAABB(onCandidate, ref bounds);
    }

    private bool OnCandidate(Fixture fixture)
    {
        Collider2D s = source!;
        if (fixture.Tag is not Collider2D o || o == s || !Reportable(s, o))
        {
            return true;
        }

        long key = ContactPair.Key(s, o);
        if (current.ContainsKey(key))
        {
            return true;
        }

        WorldShape otherShape = o.GetWorldShape();
        if (sourceShape.Overlaps(otherShape))
        {
            current.Add(key, previous.TryGetValue(key, out ContactPair known) ? known : OverlapPair(s, o, sourceShape, otherShape));
        }

        return true;
    }

    private bool Reportable(Collider2D s, Collider2D o)
    {
        if (!s.IsTrigger && (o.IsTrigger || o.HostLink!.Body.BodyType == BodyType.Dynamic))
        {
            // The trigger's own query reports the first case, the solver the second.
            return false;
        }

        BodyLink sl = s.HostLink!;
        BodyLink ol = o.HostLink!;
        return sl != ol
            && (sl.Rigidbody is not null || ol.Rigidbody is not null)
            && matrix.Collides(s.SceneObject.Layer, o.SceneObject.Layer);
    }

    private static ContactPair OverlapPair(Collider2D s, Collider2D o, in WorldShape sShape, in WorldShape oShape)
    {
        bool sIsLow = s.Id < o.Id;
        Collider2D low = sIsLow ? s : o;
        Collider2D high = sIsLow ? o : s;
        WorldShape lowShape = sIsLow ? sShape : oShape;
        WorldShape highShape = sIsLow ? oShape : sShape;
        Vector2 point = (lowShape.ClosestPoint(highShape.Center) + highShape.ClosestPoint(lowShape.Center)) * 0.5f;
        Vector2 apart = lowShape.Center - highShape.Center;
        Vector2 normal = apart.LengthSquared() > 1e-12f ? Vector2.Normalize(apart) : Vector2.UnitY;
        return new ContactPair(low, high, s.IsTrigger || o.IsTrigger, point, normal, VelocityOf(high) - VelocityOf(low));
    }

    private static Vector2 VelocityOf(Collider2D c) => c.HostLink is { } link ? link.Body.LinearVelocity.ToNumerics() : Vector2.Zero;

    private void Notify(in ContactPair pair, ContactHooks hook)
    {
        Deliver(pair.A, pair.B, hook, pair.VelocityOfBRelativeToA, pair.NormalTowardsA, pair.Point);
        Deliver(pair.B, pair.A, hook, -pair.VelocityOfBRelativeToA, -pair.NormalTowardsA, pair.Point);
    }

    /// <summary>Calls the hook on every awake component of the own object that overrides it.</summary>
    private void Deliver(Collider2D own, Collider2D otherCollider, ContactHooks hook, Vector2 relative, Vector2 normal, Vector2 point)
    {
        SceneObject so = own.SceneObject;
        Action<Component> call = hook switch
        {
            ContactHooks.TriggerEnter => triggerEnter,
            ContactHooks.TriggerStay => triggerStay,
            ContactHooks.TriggerExit => triggerExit,
            ContactHooks.CollisionEnter => collisionEnter,
            _ => collisionExit,
        };

        IReadOnlyList<Component> components = so.Components;
        for (int i = 0; i < components.Count && so.ActiveInHierarchy; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed || !c.awoken || (ContactHookCache.Of(c.GetType()) & hook) == 0)
            {
                continue;
            }

            other = otherCollider;
            collision.Set(own, otherCollider, relative, point, normal);
            host.Call(c, call);
        }
    }
}
