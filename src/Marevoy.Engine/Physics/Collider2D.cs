using System.Numerics;
using Marevoy.Engine.Scenes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Marevoy.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It is in the physics world while it is enabled on an active object,
/// and leaves it when disabled, deactivated or destroyed (contacts it had end with exit callbacks at the next
/// step). With a <see cref="Rigidbody2D"/> on the same object the shape moves with that body; without one it
/// is static, though code may still move its object.
/// A trigger reports overlaps (<see cref="Component.OnTriggerEnter2D"/>, stay, exit) and never pushes anything;
/// a solid shape collides and reports <see cref="Component.OnCollisionEnter2D"/> and exit. Contacts are only
/// reported when at least one of the two objects has a <see cref="Rigidbody2D"/>, and only between layers the
/// world's collision matrix lets touch. Sizes and <see cref="Offset"/> are in the object's local units and
/// follow its lossy scale.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Smallest size a shape is built with, so scaled-down objects keep a valid shape.</summary>
    private protected const float MinSize = 0.001f;

    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    [NonSerialized] private Fixture? fixture;
    [NonSerialized, KeptOnRenew] private BodyLink? ownLink;
    [NonSerialized] private BodyLink? hostLink;
    [NonSerialized, KeptOnRenew] private Vector2 localCenter;

    /// <summary>
    /// The fixture kept on its body while the object is switched off (the body is out of the world then), so that
    /// a pooled object coming back needs no new one; it is dropped when the collider comes back elsewhere.
    /// </summary>
    [NonSerialized, KeptOnRenew] private Fixture? parked;
    [NonSerialized, KeptOnRenew] private BodyLink? parkedLink;
    [NonSerialized, KeptOnRenew] private Vector2 builtScale;
    [NonSerialized, KeptOnRenew] private bool stale;

    /// <summary>The parked fixture was taken off its body (the collider was switched off on a live object).</summary>
    [NonSerialized, KeptOnRenew] private bool parkedOff;

    /// <summary>Switching between trigger and solid ends the collider's contacts; new ones begin at the next step.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            if (fixture is not null)
            {
                Rehost();
            }
        }
    }

    /// <summary>Centre of the shape relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => SetAndRebuild(ref offset, value);
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            if (fixture is not null)
            {
                fixture.Friction = value;
            }
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            if (fixture is not null)
            {
                fixture.Restitution = value;
            }
        }
    }

    /// <summary>The live <see cref="Rigidbody2D"/> on this object, or null when the collider is static.</summary>
    public Rigidbody2D? AttachedRigidbody => hostLink is not null ? hostLink.Rigidbody : FindRigidbody();

    /// <summary>Whether the collider is in the world on a simulated body (only then it touches and is found).</summary>
    public bool IsSimulated => fixture is not null && fixture.Body.Enabled;

    /// <summary>Unique per stay in the world: a collider that leaves and comes back starts new contacts.</summary>
    [field: NonSerialized]
    internal int Id { get; set; }

    /// <summary>Place in the world's collider list (-1 when not in the world).</summary>
    [field: NonSerialized]
    internal int RegistryIndex { get; set; } = -1;

    internal Fixture? Fixture => fixture;

    internal BodyLink? HostLink => hostLink;

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => IsSimulated && GetWorldShape().Contains(point);

    protected internal override void OnEnable() => Attach();

    protected internal override void OnDisable() => Detach();

    protected internal override void OnDestroy()
    {
        Detach();
        DropParked();
        if (ownLink is not null)
        {
            Host.Physics.RemoveLink(ownLink);
            ownLink = null;
        }
    }

    /// <summary>A recycled collider keeps its shape parked on its body for the next life.</summary>
    internal override bool KeepsOnRecycle => true;

    /// <summary>A shape parked for another size, offset or kind than the template's is built anew when it comes back.</summary>
    internal override void BeforeRenew(Component template)
    {
        if (template is not Collider2D t || !SameShapeAs(t))
        {
            DropParked();
        }
    }

    internal override void ReleaseKept()
    {
        DropParked();
        if (ownLink is not null)
        {
            Host.Physics.RemoveLink(ownLink);
            ownLink = null;
        }
    }

    /// <summary>Whether a shape built for this collider fits the other one as well.</summary>
    private protected virtual bool SameShapeAs(Collider2D other) => offset == other.offset && isTrigger == other.isTrigger;

    protected internal override void OnLayerChanged()
    {
        if (fixture is not null)
        {
            Host.Physics.RefreshFilter(this);
        }
    }

    /// <summary>Builds the Aether shape at the given scale around the given centre (both in body space).</summary>
    private protected abstract Shape CreateShape(Vector2 scale, Vector2 center);

    /// <summary>Area of the shape as built, in square metres (the body's mass is spread by area).</summary>
    internal abstract float ScaledArea { get; }

    /// <summary>This shape placed at a world centre with the body's x axis.</summary>
    private protected abstract WorldShape ToWorld(Vector2 center, Vector2 axisX);

    /// <summary>Subclasses call this when a size changes.</summary>
    private protected void SetAndRebuild<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        stale |= parked is not null;
        RebuildShape();
    }

    internal WorldShape GetWorldShape()
    {
        fixture!.Body.GetTransform(out AetherTransform xf);
        var axisX = new Vector2(xf.q.R, xf.q.i);
        var center = new Vector2(
            xf.p.X + (axisX.X * localCenter.X) - (axisX.Y * localCenter.Y),
            xf.p.Y + (axisX.Y * localCenter.X) + (axisX.X * localCenter.Y));
        return ToWorld(center, axisX);
    }

    /// <summary>Moves the collider to the body it now belongs to (a rigidbody came or went).</summary>
    internal void Rehost()
    {
        Detach();
        Attach();
        DropParkedIfDisabled();
    }

    /// <summary>Its body may come back into the world without it: a disabled collider keeps no shape there.</summary>
    internal void DropParkedIfDisabled()
    {
        if (!Enabled || IsDestroyed)
        {
            DropParked();
        }
    }

    /// <summary>Rebuilds the shape after a size, offset, trigger flag or scale change.</summary>
    internal void RebuildShape()
    {
        if (fixture is null || hostLink is null)
        {
            // A parked shape is brought up to date when it comes back.
            return;
        }

        Vector3 s = Transform.LossyScale;
        var scale = new Vector2(s.X, s.Y);
        Vector2 center = offset * scale;
        if (TryResize(fixture.Shape, scale, center))
        {
            localCenter = center;
            builtScale = scale;

            // The broad phase still holds the old bounds: placing the body where it is gives it the new ones.
            Body body = hostLink.Body;
            body.SetTransform(body.Position, body.Rotation);
        }
        else
        {
            hostLink.Body.Remove(fixture);
            CreateFixture(hostLink);
        }

        hostLink.Rigidbody?.RefreshMass();
    }

    /// <summary>Centre of the shape as built, in body space.</summary>
    private protected Vector2 BuiltCenter => localCenter;

    /// <summary>
    /// Fits a built shape to a new scale in place, where the shape allows it without new memory (a circle); false
    /// when it must be built anew.
    /// </summary>
    private protected virtual bool TryResize(Shape shape, Vector2 scale, Vector2 center) => false;

    private void Attach()
    {
        if (fixture is not null || !enabledNotified || IsDestroyed || Host.Physics.IsDisposed)
        {
            return;
        }

        Rigidbody2D? rb = FindRigidbody();
        BodyLink? link = rb is not null ? rb.EnsureLink() : EnsureOwnLink();
        if (link is null)
        {
            return;
        }

        hostLink = link;
        if (!Unpark(link))
        {
            CreateFixture(link);
        }

        Host.Physics.Register(this);
        rb?.RefreshMass();
    }

    private void DropParked()
    {
        if (parked is not null && !parkedOff && parkedLink is not null && parkedLink.Body.World is not null && parked.Body == parkedLink.Body)
        {
            parkedLink.Body.Remove(parked);
            parkedLink.Rigidbody?.RefreshMass();
        }

        parked = null;
        parkedLink = null;
        parkedOff = false;
        stale = false;
    }

    /// <summary>Takes the parked fixture back when it is still on this body, fitted to the object as it is now.</summary>
    private bool Unpark(BodyLink link)
    {
        Fixture? kept = parked;
        BodyLink? keptOn = parkedLink;
        bool off = parkedOff;
        parked = null;
        parkedLink = null;
        parkedOff = false;
        if (kept is null)
        {
            return false;
        }

        if (off && keptOn == link && link.Body.World is not null)
        {
            link.Body.Add(kept);
        }
        else if (off)
        {
            return false;
        }

        if (keptOn != link || kept.Body != link.Body || link.Body.World is null)
        {
            if (keptOn?.Body.World is not null && kept.Body == keptOn.Body)
            {
                keptOn.Body.Remove(kept);
            }

            return false;
        }

        fixture = kept;
        Vector3 s = Transform.LossyScale;
        var scale = new Vector2(s.X, s.Y);
        Vector2 center = offset * scale;
        if (scale != builtScale || center != localCenter || stale)
        {
            if (!stale && TryResize(kept.Shape, scale, center))
            {
                localCenter = center;
                builtScale = scale;
            }
            else
            {
                link.Body.Remove(kept);
                CreateFixture(link);
                stale = false;
                return true;
            }
        }

        fixture.Friction = friction;
        fixture.Restitution = bounciness;
        Host.Physics.ApplyFilter(this, fixture);
        return true;
    }

    private void Detach()
    {
        if (fixture is null || hostLink is null)
        {
            return;
        }

        BodyLink link = hostLink;

        // An object switched off takes its body out of the world with it: the fixture can wait on the body.
        bool park = !SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyPending && !IsDestroyed && link.Body.World is not null
            && (link == ownLink || link.Rigidbody is { IsDestroyed: false, IsLeaving: false });
        if (park)
        {
            parked = fixture;
            parkedLink = link;
        }
        else if (link.Body.World is not null)
        {
            // A destroyed object's rigidbody may have taken its body (and this fixture) out of the world first.
            link.Body.Remove(fixture);

            // Switched off on a live object (a catch on the harpoon head): the shape waits off its body, and
            // switched on again it goes back on without a new one.
            if (!SceneObject.IsDestroyPending && !IsDestroyed && link.Body.World is not null)
            {
                parked = fixture;
                parkedLink = link;
                parkedOff = true;
            }
        }

        fixture = null;
        hostLink = null;
        Host.Physics.Unregister(this);
        if (link == ownLink)
        {
            Host.Physics.Deactivate(link);
        }
        else if (!park)
        {
            link.Rigidbody?.RefreshMass();
        }
    }

    private BodyLink EnsureOwnLink()
    {
        ownLink ??= Host.Physics.CreateLink(Transform, BodyType.Static, null, this);
        Host.Physics.Activate(ownLink);
        return ownLink;
    }

    private void CreateFixture(BodyLink link)
    {
        Vector3 s = Transform.LossyScale;
        var scale = new Vector2(s.X, s.Y);
        builtScale = scale;
        localCenter = offset * scale;
        fixture = link.Body.CreateFixture(CreateShape(scale, localCenter));
        fixture.Tag = this;
        fixture.Friction = friction;
        fixture.Restitution = bounciness;
        Host.Physics.ApplyFilter(this, fixture);
    }

    private Rigidbody2D? FindRigidbody()
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody2D rb && !rb.IsDestroyed && !rb.IsLeaving)
            {
                return rb;
            }
        }

        return null;
    }
}
