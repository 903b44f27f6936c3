using System.Numerics;
using Marevoy.Engine.Scenes;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using FixtureCollection = nkast.Aether.Physics2D.Dynamics.FixtureCollection;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Marevoy.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation; the colliders on the same object move with it. A dynamic
/// body falls and is pushed; a kinematic one moves by its velocity or by code; a static one stays put.
/// Code may move the object's transform at any time: the body is placed there before the next step (keeping
/// its velocity), and after each step the body's motion is written back to the transform. While the object is
/// inactive or the component disabled the body is out of the world; it comes back at rest.
/// Units: metres, seconds, kilograms; angles in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>Share of Aether's per-step travel limit a move may sweep before it becomes a teleport.</summary>
    private const float MaxSweep = 0.95f;

    private RigidbodyType2D bodyType;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool freezeRotation;
    private bool simulated = true;
    [NonSerialized, KeptOnRenew] private BodyLink? link;
    [NonSerialized] private bool leaving;
    [NonSerialized] private Vector2 pendingVelocity;
    [NonSerialized] private float pendingAngularVelocity;
    [NonSerialized] private Vector2? moveTarget;
    [NonSerialized] private float? rotationTarget;
    [NonSerialized] private AVector2 savedVelocity;
    [NonSerialized] private float savedAngularVelocity;
    [NonSerialized] private bool restoreVelocity;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (link is not null)
            {
                link.Body.BodyType = ToAether(value);
                PhysicsWorld.UseDiscreteCollision(link.Body);
                RefreshMass();
            }
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0: it floats).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            if (link is not null)
            {
                link.Body.IgnoreGravity = value != 1f;
            }
        }
    }

    /// <summary>Metres per second.</summary>
    public Vector2 Velocity
    {
        get => link is not null ? link.Body.LinearVelocity.ToNumerics() : pendingVelocity;
        set
        {
            if (link is null)
            {
                pendingVelocity = value;
                return;
            }

            link.Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => link is not null ? link.Body.AngularVelocity * VectorConversions.RadToDeg : pendingAngularVelocity;
        set
        {
            if (link is null)
            {
                pendingAngularVelocity = value;
                return;
            }

            link.Body.AngularVelocity = value * VectorConversions.DegToRad;
        }
    }

    /// <summary>Kilograms, whatever the size of the colliders (spread over the solid ones).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            RefreshMass();
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = value;
            if (link is not null)
            {
                link.Body.LinearDamping = value;
            }
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = value;
            if (link is not null)
            {
                link.Body.AngularDamping = value;
            }
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (link is not null)
            {
                link.Body.FixedRotation = value;
            }
        }
    }

    /// <summary>When false the body and its colliders are out of the world (no motion, contacts or queries).</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            UpdateBodyEnabled();
        }
    }

    /// <summary>Where the body is (the transform's position until the body exists).</summary>
    public Vector2 Position => link is not null
        ? link.Body.Position.ToNumerics()
        : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>Whether the body is awake (a body at rest falls asleep until something touches or moves it).</summary>
    public bool IsAwake => link is not null && link.Body.Awake;

    internal bool IsLeaving => leaving;

    /// <summary>Pushes the body at its centre of mass; ignored while the body is out of the world.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (link is null || !link.Body.Enabled)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            link.Body.ApplyLinearImpulse(force.ToAether());
        }
        else
        {
            link.Body.ApplyForce(force.ToAether());
        }
    }

    /// <summary>
    /// Moves the body to a world position during the next step, sweeping through what lies between (a kinematic
    /// body pushes dynamic ones on its way); its own velocity is kept for later steps.
    /// </summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>Turns the body to a world angle in degrees during the next step.</summary>
    public void MoveRotation(float degrees) => rotationTarget = degrees;

    public void WakeUp()
    {
        if (link is not null)
        {
            link.Body.Awake = true;
        }
    }

    protected internal override void OnEnable()
    {
        EnsureLink();
        UpdateBodyEnabled();
        RehostColliders();
    }

    protected internal override void OnDisable()
    {
        if (link is null)
        {
            return;
        }

        link.Body.ResetDynamics();
        moveTarget = null;
        rotationTarget = null;
        UpdateBodyEnabled();
    }

    protected internal override void OnDestroy()
    {
        leaving = true;
        if (link is null)
        {
            return;
        }

        if (!SceneObject.IsDestroyPending)
        {
            RehostColliders();
        }

        Host.Physics.RemoveLink(link);
        link = null;
    }

    /// <summary>A recycled body stays out of the world, at rest, for the next life.</summary>
    internal override bool KeepsOnRecycle => true;

    /// <summary>The kept body takes the template's settings, at rest.</summary>
    internal override void AfterRenew()
    {
        if (link is null)
        {
            return;
        }

        Body body = link.Body;
        body.BodyType = ToAether(bodyType);
        PhysicsWorld.UseDiscreteCollision(body);
        body.IgnoreGravity = gravityScale != 1f;
        body.FixedRotation = freezeRotation;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.ResetDynamics();
        body.LinearVelocity = pendingVelocity.ToAether();
        body.AngularVelocity = pendingAngularVelocity * VectorConversions.DegToRad;
    }

    internal override void ReleaseKept()
    {
        if (link is not null)
        {
            Host.Physics.RemoveLink(link);
            link = null;
        }
    }

    /// <summary>The body, created on first need (a collider may ask before this component is enabled).</summary>
    internal BodyLink? EnsureLink()
    {
        if (link is not null || leaving || IsDestroyed || SceneObject.IsTemplate || Host.Physics.IsDisposed)
        {
            return link;
        }

        link = Host.Physics.CreateLink(Transform, ToAether(bodyType), this, null);
        Body body = link.Body;
        body.Enabled = false;
        body.IgnoreGravity = gravityScale != 1f;
        body.FixedRotation = freezeRotation;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.LinearVelocity = pendingVelocity.ToAether();
        body.AngularVelocity = pendingAngularVelocity * VectorConversions.DegToRad;
        return link;
    }

    /// <summary>Spreads <see cref="Mass"/> over the solid colliders by area (triggers weigh nothing).</summary>
    internal void RefreshMass()
    {
        if (link is null)
        {
            return;
        }

        FixtureCollection fixtures = link.Body.FixtureList;
        float area = 0;
        for (int i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].Tag is Collider2D { IsTrigger: false } c)
            {
                area += c.ScaledArea;
            }
        }

        float density = area > 0 ? mass / area : 0;
        for (int i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].Shape.Density = fixtures[i].Tag is Collider2D { IsTrigger: false } ? density : 0;
        }

        link.Body.ResetMassData();
    }

    /// <summary>Before a step: pending moves become velocities for this step; gravity other than 1× is added.</summary>
    internal void BeforeStep(float dt, AVector2 gravity)
    {
        Body body = link!.Body;
        if (moveTarget is not null || rotationTarget is not null)
        {
            StartMove(body, dt);
        }

        if (gravityScale != 0f && gravityScale != 1f && body.BodyType == AetherBodyType.Dynamic && body.Awake)
        {
            body.ApplyForce(gravity * (gravityScale * body.Mass));
        }
    }

    /// <summary>After a step: the motion goes to the transform; a move's borrowed velocity is given back.</summary>
    internal void AfterStep()
    {
        Body body = link!.Body;
        if (body.BodyType != AetherBodyType.Static)
        {
            link.PullIfMoved(restoreVelocity);
        }

        if (restoreVelocity)
        {
            body.LinearVelocity = savedVelocity;
            body.AngularVelocity = savedAngularVelocity;
            restoreVelocity = false;
        }
    }

    private void StartMove(Body body, float dt)
    {
        AVector2 target = moveTarget?.ToAether() ?? body.Position;
        float angle = rotationTarget is float degrees ? degrees * VectorConversions.DegToRad : body.Rotation;
        moveTarget = null;
        rotationTarget = null;

        // Aether caps a body's travel per step; a longer move would stop short, so it becomes a teleport.
        bool tooFar = (target - body.Position).LengthSquared() > MaxSweep * MaxSweep * Settings.MaxTranslationSquared
            || MathF.Abs(angle - body.Rotation) > MaxSweep * Settings.MaxRotation;
        if (body.BodyType == AetherBodyType.Static || tooFar)
        {
            body.SetTransform(target, angle);
            link!.PullIfMoved(forced: true);
            return;
        }

        savedVelocity = body.LinearVelocity;
        savedAngularVelocity = body.AngularVelocity;
        restoreVelocity = true;
        body.LinearVelocity = (target - body.Position) * (1f / dt);
        body.AngularVelocity = (angle - body.Rotation) / dt;
    }

    private void UpdateBodyEnabled()
    {
        if (link is null)
        {
            return;
        }

        bool on = simulated && enabledNotified && !IsDestroyed;
        if (link.Body.Enabled == on)
        {
            return;
        }

        if (on)
        {
            Host.Physics.Activate(link);
        }
        else
        {
            Host.Physics.Deactivate(link);
        }
    }

    /// <summary>Colliders of this object move onto this body when it comes, and onto their own static bodies when it goes.</summary>
    private void RehostColliders()
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D c)
            {
                continue;
            }

            if (c.HostLink is null)
            {
                c.DropParkedIfDisabled();
                continue;
            }

            bool onThisBody = c.HostLink.Rigidbody == this;
            if (onThisBody == leaving)
            {
                c.Rehost();
            }
        }
    }

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
