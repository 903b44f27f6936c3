/*
 * Checks that colliders survive being switched off, resized and mirrored without allocating, and
 * still match their object afterwards. The allocation tests share a pattern: run a frame, repeat
 * the operation as a warm-up, then measure the same operation between two readings of the thread's
 * allocation counter. The other tests drop bodies on a floor and judge by where they end. The
 * small helpers at the end perform one operation each, so that the warm-up and the measured part
 * do the same work.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

/// <summary>
/// Pooled objects (the farm's coins) are switched off and on again all the time, and swimming fish turn round by
/// their scale: a collider keeps its shape on its body while the object is off and while a turn leaves its size
/// as it was, so neither costs anything, and it still has the size, place and layer its object has then.
/// </summary>
public class ReactivationTests
{
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1f)]
    [InlineData(RigidbodyType2D.Dynamic, 2.5f)] // a pooled coin dropped at another size
    [InlineData(null, 1f)] // a static collider
    public void An_object_switched_off_and_on_again_allocates_nothing_for_its_collider(RigidbodyType2D? body, float nextScale)
    {
        using var headless = new HeadlessHost();
        SceneObject coin = PhysicsScene.Circle(headless.Host, "Coin", new Vector2(0, 2), 0.2f, body);
        headless.Frame();
        // Both scales are visited once before measuring, so that one-time costs such as JIT work
        // and first-use buffers stay out of the count.
        Cycle(coin, 1f);
        Cycle(coin, nextScale);

        // The counter covers the current thread only and allocations made there by anything at
        // all, so nothing but the cycles may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle(coin, 1f);
        Cycle(coin, nextScale);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero allocations would also result if the collider never came back; this rules that out.
        Assert.True(coin.GetComponent<Collider2D>()!.IsSimulated);
    }

    [Fact]
    public void A_collider_back_on_has_the_size_and_layer_its_object_has_now()
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        host.Physics.IgnoreLayerCollision(3, 4);
        SceneObject floor = PhysicsScene.Box(host, "Floor", new Vector2(0, -1), new Vector2(10, 0.2f), layer: 4);
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 0), 0.2f, RigidbodyType2D.Dynamic);
        headless.RunFrames(60);
        // The floor's top is at -1 + 0.1 = -0.9, and a radius of 0.2 puts the resting centre at
        // -0.7.
        Assert.InRange(coin.Position2D().Y, -0.71f, -0.69f);

        // Off, then on again three times as large and on a layer the floor ignores: it falls through.
        coin.SetActive(false);
        // Place, scale and layer change while the object is off, so they must be picked up when it
        // is switched on.
        coin.Transform.Position = new Vector3(0, 0, 0);
        coin.Transform.LocalScale = new Vector3(3, 3, 1);
        coin.Layer = 3;
        coin.SetActive(true);
        headless.RunFrames(60);
        Assert.True(coin.Position2D().Y < -2, $"the coin rests at {coin.Position2D().Y} on a floor its layer ignores");

        // Back on the floor's layer: it lands on it at its new size.
        coin.SetActive(false);
        coin.Transform.Position = new Vector3(0, 0, 0);
        coin.Layer = 0;
        coin.SetActive(true);
        headless.RunFrames(60);
        // Three times the radius is 0.6, so the centre now rests at -0.9 + 0.6 = -0.3.
        Assert.InRange(coin.Position2D().Y, -0.31f, -0.29f);
        // A point 0.55 off the centre lies inside radius 0.6 but far outside the old 0.2.
        Assert.True(coin.GetComponent<CircleCollider2D>()!.OverlapPoint(new Vector2(0.55f, coin.Position2D().Y)));
    }

    [Fact]
    public void A_collider_switched_off_while_its_object_was_off_does_not_come_back_with_the_body()
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        PhysicsScene.Box(host, "Floor", new Vector2(0, -1), new Vector2(10, 0.2f));
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 0), 0.2f, RigidbodyType2D.Dynamic);
        headless.RunFrames(60);

        coin.SetActive(false);
        // Disabled while the object is already off: switching the object on must bring back the
        // body but respect the collider's own flag.
        coin.GetComponent<Collider2D>()!.Enabled = false;
        coin.Transform.Position = Vector3.Zero;
        coin.SetActive(true);
        headless.RunFrames(60);

        // Falling past the floor shows both that the body is live again and that it has no shape
        // to land with.
        Assert.True(coin.Position2D().Y < -2, $"a coin without its collider rests at {coin.Position2D().Y}");
        Assert.False(coin.GetComponent<Collider2D>()!.IsSimulated);
    }

    [Fact]
    public void A_collider_switched_off_and_on_again_on_a_live_object_keeps_its_shape_and_collides_again()
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        PhysicsScene.Box(host, "Floor", new Vector2(0, -1), new Vector2(10, 0.2f));
        SceneObject fish = PhysicsScene.Box(host, "Fish", new Vector2(0, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic);
        // A control that is never toggled; it falls the same distance beside the fish, so both
        // should end at the same height.
        SceneObject untouched = PhysicsScene.Box(host, "Untouched", new Vector2(3, 0), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic);
        BoxCollider2D box = fish.GetComponent<BoxCollider2D>()!;
        headless.Frame();
        Toggle(box);
        Toggle(box);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Toggle(box);
        Toggle(box);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        headless.RunFrames(60);
        // The floor's top at -0.9 plus half the box, 0.25, gives -0.65.
        Assert.InRange(untouched.Position2D().Y, -0.7f, -0.6f);
        Assert.Equal(untouched.Position2D().Y, fish.Position2D().Y, 0.001f);

        // Off while it falls: it falls through the floor; on again further down, it is a shape again.
        box.Enabled = false;
        headless.RunFrames(60);
        Assert.True(fish.Position2D().Y < -2, $"a fish without its shape rests at {fish.Position2D().Y}");
        box.Enabled = true;
        // No frame runs after the collider is enabled, so the shape must be back, at the body's
        // present place, at once.
        Assert.True(box.OverlapPoint(fish.Position2D()));
    }

    [Fact]
    public void A_box_its_object_grows_or_shrinks_is_fitted_in_place_and_weighs_and_touches_as_built_at_that_size()
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        SceneObject cloud = PhysicsScene.Box(host, "Cloud", new Vector2(0, 0), new Vector2(2, 1), RigidbodyType2D.Dynamic);
        cloud.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        // An offset makes scaling move the shape's centre as well as its size, so both have to be
        // refitted.
        cloud.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0.5f, 0);
        SceneObject built = PhysicsScene.Box(host, "Built", new Vector2(10, 0), new Vector2(2, 1), RigidbodyType2D.Dynamic);
        built.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        built.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0.5f, 0);
        // The reference takes its final scale before the first frame, whereas cloud reaches 1.5 by
        // way of other sizes.
        built.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        headless.Frame();
        Grow(cloud, 1.2f);
        Grow(cloud, 1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Neither size occurred in the warm-up, so a shape kept from an earlier size can't account
        // for a zero count.
        Grow(cloud, 2f);
        Grow(cloud, 1.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        BoxCollider2D box = cloud.GetComponent<BoxCollider2D>()!;
        // At scale 1.5 the centre is at x 0.75 and the half width is 1.5, so the box ends at x
        // 2.25 and y 0.75. It would end at x 1.5 at scale 1 and at x 3 at scale 2, so the two
        // points tell a stale fit from the right one.
        Assert.True(box.OverlapPoint(new Vector2(2.2f, 0.7f)));
        Assert.False(box.OverlapPoint(new Vector2(2.4f, 0)));
        // Inertia depends on mass and size together, so equal values show that the mass data was
        // refitted along with the outline.
        Assert.Equal(Inertia(built), Inertia(cloud), 4);
    }

    [Fact]
    public void A_body_turned_round_by_its_scale_keeps_its_shape_without_building_it_again()
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        SceneObject fish = PhysicsScene.Box(host, "Fish", new Vector2(0, 0), new Vector2(2, 1), RigidbodyType2D.Dynamic);
        // Without gravity the bodies stay put, so the fixed points tested below remain valid.
        fish.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        SceneObject tailed = PhysicsScene.Box(host, "Tailed", new Vector2(5, 0), new Vector2(1, 1), RigidbodyType2D.Dynamic);
        tailed.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        tailed.GetComponent<BoxCollider2D>()!.Offset = new Vector2(1, 0);
        headless.Frame();
        Turn(fish);
        Turn(fish);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Turn(fish);
        Turn(fish);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Two turns restore the scale, and the box still reaches x 1 and y 0.5.
        Assert.True(fish.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(0.9f, 0.4f)));

        // A shape off the object's centre turns round with it.
        Turn(tailed);
        // Tailed stands at x 5 with its box 1 to the right, centred on x 6; mirrored, the box
        // covers x 3.5 to 4.5.
        Assert.True(tailed.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(4f, 0)));
        Assert.False(tailed.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(6f, 0)));
    }

    private static void Grow(SceneObject so, float scale)
    {
        so.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Pushes the new scale to the physics world right away, without a frame that would add
        // simulation work to the measurement.
        so.Host.Physics.SyncTransforms();
    }

    /// <summary>
    /// Needs a collider that already has its fixture on a body; the tests run a frame before
    /// asking.
    /// </summary>
    private static float Inertia(SceneObject so) => so.GetComponent<Collider2D>()!.Fixture!.Body.Inertia;

    private static void Turn(SceneObject so)
    {
        Vector3 s = so.Transform.LocalScale;
        // Flips the sign of X only, so the size stays the same and a second call undoes the first.
        so.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        so.Host.Physics.SyncTransforms();
    }

    private static void Toggle(Collider2D shape)
    {
        // No frame passes between off and on, so the body never gets to move without its shape.
        shape.Enabled = false;
        shape.Enabled = true;
    }

    private static void Cycle(SceneObject so, float scale)
    {
        so.SetActive(false);
        // Scaled while off, as when a pooled object is reused at another size.
        so.Transform.LocalScale = new Vector3(scale, scale, 1);
        so.SetActive(true);
    }
}
