using System.Diagnostics;
using Marevoy.Engine.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Marevoy.Engine.Scenes.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Marevoy.Engine.Physics;

/// <summary>
/// The host's 2D physics, on Aether.Physics2D. Each fixed step: transforms that code moved are pushed into
/// their bodies, Aether steps, bodies' motion goes back to their transforms, then contacts are gathered and
/// their callbacks called on both objects. Layers touch unless <see cref="IgnoreLayerCollision"/> says not;
/// the matrix applies to solid and trigger contacts alike (queries use a layer mask instead).
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>A layer mask of every layer.</summary>
    public const int AllLayers = ~0;

    private readonly World world;
    private readonly LayerCollisionMatrix matrix = new();
    private readonly List<BodyLink> activeLinks = new();
    private readonly List<Collider2D> colliders = new();
    private readonly ContactTracker contacts;
    private readonly PhysicsQueries queries;
    private int nextColliderId;

    internal PhysicsWorld(GameHost host)
    {
        world = new World(new AVector2(0f, -9.81f));
        contacts = new ContactTracker(host, world, matrix);
        queries = new PhysicsQueries(world);
    }

    /// <summary>Metres per second squared; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Queries first move bodies to transforms that code changed since the last step (on by default).</summary>
    public bool AutoSyncTransforms { get; set; } = true;

    public PhysicsProfile Profile { get; } = new();

    /// <summary>Bodies in the world, rigidbodies and static collider bodies alike.</summary>
    public int BodyCount => world.BodyList.Count;

    /// <summary>Collider pairs touching after the last step.</summary>
    public int ContactCount => contacts.Count;

    internal bool IsDisposed { get; private set; }

    /// <summary>Stops (or restarts) contacts between two layers, for solid colliders and triggers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        matrix.SetIgnored(layerA, layerB, ignore);
        for (int i = 0; i < colliders.Count; i++)
        {
            int layer = LayerCollisionMatrix.Clamp(colliders[i].SceneObject.Layer);
            if (layer == layerA || layer == layerB)
            {
                RefreshFilter(colliders[i]);
            }
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => matrix.Ignores(layerA, layerB);

    /// <summary>
    /// The first collider along the ray within the distance, on a layer of the mask. A zero direction asks
    /// for the collider holding the origin; a ray that starts inside a collider hits it at distance 0.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        SyncIfAuto();
        return queries.Raycast(origin, direction, distance, layerMask);
    }

    /// <summary>The collider holding the point (the nearest to the camera when several do), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        SyncIfAuto();
        return queries.OverlapPoint(point, layerMask);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider holding the point; returns the count.</summary>
    public int OverlapPointAll(Vector2 point, int layerMask, List<Collider2D> results)
    {
        SyncIfAuto();
        return queries.OverlapPointAll(point, layerMask, results);
    }

    /// <summary>Moves every body whose transform code changed since the last sync.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < activeLinks.Count; i++)
        {
            activeLinks[i].PushIfMoved();
        }
    }

    internal void Step(float dt)
    {
        if (IsDisposed || dt <= 0)
        {
            return;
        }

        long startTicks = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        SyncTransforms();
        BeforeStep(dt);
        contacts.BeginStep();
        SolveTimed(dt);
        AfterStep();
        contacts.Collect(colliders);
        contacts.Dispatch();
        Profile.Steps++;
        Profile.StepTicks += Stopwatch.GetTimestamp() - startTicks;
        Profile.StepAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
    }

    private void SolveTimed(float dt)
    {
        long ticks = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        world.Step(dt);
        Profile.SolverAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        Profile.SolverTicks += Stopwatch.GetTimestamp() - ticks;
    }

    private void BeforeStep(float dt)
    {
        AVector2 gravity = world.Gravity;
        for (int i = 0; i < activeLinks.Count; i++)
        {
            activeLinks[i].Rigidbody?.BeforeStep(dt, gravity);
        }
    }

    private void AfterStep()
    {
        for (int i = 0; i < activeLinks.Count; i++)
        {
            activeLinks[i].Rigidbody?.AfterStep();
        }
    }

    private void SyncIfAuto()
    {
        if (AutoSyncTransforms && !IsDisposed)
        {
            SyncTransforms();
        }
    }

    internal BodyLink CreateLink(Transform transform, BodyType type, Rigidbody2D? rigidbody, Collider2D? staticCollider)
    {
        System.Numerics.Vector3 p = transform.Position;
        Body body = world.CreateBody(new AVector2(p.X, p.Y), transform.Rotation * VectorConversions.DegToRad, type);
        UseDiscreteCollision(body);
        return new BodyLink(body, transform, rigidbody, staticCollider);
    }

    /// <summary>
    /// Dynamic bodies are stepped discretely. Aether sweeps a dynamic body to its time of impact with any static or
    /// kinematic body that takes part in continuous collision, and rescans every contact of the world for each such
    /// impact: a heap of coins on a floor made that most of the frame. Taking the bodies the solver never moves out
    /// of it leaves no pair to sweep (dynamic bodies, not being bullets, never sweep against each other).
    /// </summary>
    internal static void UseDiscreteCollision(Body body) => body.IgnoreCCD = body.BodyType != BodyType.Dynamic;

    internal void RemoveLink(BodyLink link)
    {
        Deactivate(link);
        if (link.Body.World is not null)
        {
            world.Remove(link.Body);
        }
    }

    /// <summary>The link's body takes part again: it is enabled and synced every step.</summary>
    internal void Activate(BodyLink link)
    {
        link.Body.Enabled = true;
        if (link.ActiveIndex >= 0)
        {
            return;
        }

        link.ActiveIndex = activeLinks.Count;
        activeLinks.Add(link);
        link.Push();
    }

    internal void Deactivate(BodyLink link)
    {
        if (link.Body.World is not null)
        {
            link.Body.Enabled = false;
        }

        int index = link.ActiveIndex;
        if (index < 0)
        {
            return;
        }

        BodyLink last = activeLinks[^1];
        activeLinks[index] = last;
        last.ActiveIndex = index;
        activeLinks.RemoveAt(activeLinks.Count - 1);
        link.ActiveIndex = -1;
    }

    internal void Register(Collider2D c)
    {
        c.Id = ++nextColliderId;
        c.RegistryIndex = colliders.Count;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        int index = c.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        Collider2D last = colliders[^1];
        colliders[index] = last;
        last.RegistryIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        c.RegistryIndex = -1;
    }

    /// <summary>After a layer or matrix change: the new filter, and a resting body wakes to feel it.</summary>
    internal void RefreshFilter(Collider2D c)
    {
        Fixture fixture = c.Fixture!;
        ApplyFilter(c, fixture);
        if (fixture.Body.BodyType == BodyType.Dynamic)
        {
            fixture.Body.Awake = true;
        }
    }

    /// <summary>
    /// Solid fixtures carry their layer as Aether's category and the layers they touch as its mask, so Aether
    /// filters solid pairs itself (and refilters when either changes). Triggers get neither: they never reach
    /// Aether's contacts and are handled by our overlap pass.
    /// </summary>
    internal void ApplyFilter(Collider2D c, Fixture fixture)
    {
        if (c.IsTrigger)
        {
            fixture.CollisionCategories = Category.None;
            fixture.CollidesWith = Category.None;
            return;
        }

        int layer = LayerCollisionMatrix.Clamp(c.SceneObject.Layer);
        fixture.CollisionCategories = (Category)(1 << layer);
        fixture.CollidesWith = (Category)matrix.MaskOf(layer);
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // Components destroyed after this still let go of their links and ids; the lists must not hold them.
        IsDisposed = true;
        for (int i = 0; i < activeLinks.Count; i++)
        {
            activeLinks[i].ActiveIndex = -1;
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].RegistryIndex = -1;
        }

        activeLinks.Clear();
        colliders.Clear();
        world.Clear();
    }
}
