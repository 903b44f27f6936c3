/*
 * Checks that transforms and the physics world stay in step in both directions: code that moves a
 * transform moves its collider, and a simulated body writes its motion back to the transform. Each
 * test drives a fresh HeadlessHost and probes the result with OverlapPoint or by reading
 * positions. Some queries come straight after a transform change with no frame between, so the
 * change has to be visible to the query itself.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

public sealed class SyncTests
{
    /// <summary>
    /// The plank is 2 by 0.2, so it reaches 1 unit from its centre along its length and 0.1 across.
    /// The probes at 0.9 lie just inside the long end, and they tell a turned plank from an
    /// unturned one.
    /// </summary>
    [Fact]
    public void ColliderFollowsItsTransformMovedTurnedAndScaledByCode()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject parent = host.CreateObject("Ship");
        SceneObject plank = PhysicsScene.Box(host, "Plank", Vector2.Zero, new Vector2(2, 0.2f));
        plank.Transform.SetParent(parent.Transform);
        h.Frame();
        Assert.Equal("Plank", host.Physics.OverlapPoint(new Vector2(0.9f, 0))?.Name);

        plank.Transform.Rotation = 90;
        Assert.Null(host.Physics.OverlapPoint(new Vector2(0.9f, 0)));
        Assert.Equal("Plank", host.Physics.OverlapPoint(new Vector2(0, 0.9f))?.Name);

        // Only the parent moves, so the child's collider must be placed from its world transform:
        // the plank, still upright, is now centred at x = 5.
        parent.Transform.Position = new Vector3(5, 0, 0);
        h.Frame();
        Assert.Null(host.Physics.OverlapPoint(new Vector2(0, 0.9f)));
        Assert.Equal("Plank", host.Physics.OverlapPoint(new Vector2(5, 0.9f))?.Name);

        // Doubling the parent's scale gives a half length of 2 and a half thickness of 0.2. A
        // point 1.8 up is therefore inside, while 0.3 to the side is outside.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal("Plank", host.Physics.OverlapPoint(new Vector2(5, 1.8f))?.Name);
        Assert.Null(host.Physics.OverlapPoint(new Vector2(5.3f, 0)));
    }

    [Fact]
    public void DynamicBodyWritesItsMotionBackAndKeepsItWhenTeleported()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 10), 0.15f, RigidbodyType2D.Dynamic);
        Rigidbody2D rb = coin.GetComponent<Rigidbody2D>()!;
        // With damping off, 90 degrees per second for one second should give a turn of about 90
        // degrees.
        rb.AngularDamping = 0;
        rb.AngularVelocity = 90;

        h.RunSeconds(1);

        // One second of free fall: y = 10 - g/2, v = -g (the integrator runs a step ahead of the formula).
        Assert.InRange(coin.Position2D().Y, 10 - 5.2f, 10 - 4.7f);
        Assert.InRange(rb.Velocity.Y, -10f, -9.6f);
        Assert.InRange(coin.Transform.Rotation, 85f, 95f);
        Assert.Equal(coin.Position2D(), rb.Position);

        float speed = rb.Velocity.Y;
        // Writing the transform relocates the body but must not reset its velocity. After two
        // frames the coin is slightly below 20 and falling faster than before the jump.
        coin.Transform.Position = new Vector3(3, 20, 0);
        h.Frame();
        h.Frame();

        Assert.InRange(coin.Position2D().X, 2.99f, 3.01f);
        Assert.InRange(coin.Position2D().Y, 19f, 20f);
        Assert.True(rb.Velocity.Y < speed, "the teleport keeps the fall going");
    }

    [Fact]
    public void KinematicBodyMovesByVelocityAndByMovePosition()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject fish = PhysicsScene.Circle(host, "Fish", Vector2.Zero, 0.3f, RigidbodyType2D.Kinematic);
        Rigidbody2D rb = fish.GetComponent<Rigidbody2D>()!;
        // A speed of 2 for one second moves the fish about 2 units, and Y stays at 0 because
        // gravity does not pull a kinematic body.
        rb.Velocity = new Vector2(2, 0);

        h.RunSeconds(1);
        Assert.InRange(fish.Position2D().X, 1.9f, 2.1f);
        Assert.Equal(0f, fish.Position2D().Y, 3);

        // Velocity is cleared first so that the arrival at (5, 1) can only come from MovePosition.
        // It must read zero again afterwards, or the fish would drift past its target.
        rb.Velocity = Vector2.Zero;
        rb.MovePosition(new Vector2(5, 1));
        rb.MoveRotation(30);
        h.RunFrames(2);

        Assert.Equal(5f, fish.Position2D().X, 2);
        Assert.Equal(1f, fish.Position2D().Y, 2);
        Assert.Equal(30f, fish.Transform.Rotation, 1);
        Assert.Equal(Vector2.Zero, rb.Velocity);

        rb.MovePosition(new Vector2(5.5f, 1));
        h.RunFrames(2);
        Assert.Equal(5.5f, fish.Position2D().X, 2);
    }

    [Fact]
    public void CopyOfATemplateKeepsItsPhysicsSettings()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject template = host.CreateTemplate("Item");
        Rigidbody2D trb = template.AddComponent<Rigidbody2D>();
        trb.BodyType = RigidbodyType2D.Kinematic;
        CircleCollider2D tc = template.AddComponent<CircleCollider2D>();
        tc.Radius = 0.4f;
        tc.IsTrigger = true;
        // Components on a template must not enter the physics world, so the origin stays empty
        // both before and after the copy is made.
        Assert.Null(host.Physics.OverlapPoint(Vector2.Zero));

        SceneObject item = host.Instantiate(template, new Vector3(1, 1, 0), 0);

        Assert.Equal(RigidbodyType2D.Kinematic, item.GetComponent<Rigidbody2D>()!.BodyType);
        // This point is 0.35 from the copy's centre at (1, 1), inside the copied radius of 0.4.
        Collider2D? found = host.Physics.OverlapPoint(new Vector2(1.35f, 1));
        Assert.Same(item.GetComponent<CircleCollider2D>(), found);
        Assert.True(found!.IsTrigger);
        Assert.Null(host.Physics.OverlapPoint(Vector2.Zero));
    }
}
