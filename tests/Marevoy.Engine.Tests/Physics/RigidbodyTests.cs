/*
 * Checks how a 2D body responds to its settings and to being added, removed, switched off or left
 * behind by a shut-down world. Each test builds its own HeadlessHost, places named shapes through
 * PhysicsScene, advances time with Frame, RunFrames or RunSeconds, then compares transforms,
 * velocities and overlap queries with hand-worked values. Results of simulated motion exist only
 * after frames have run, so the order of setup, stepping and asserting matters.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// Speed after one second is the scale times 9.81 downwards, so 2 gives -19.62, and a negative
    /// scale makes the coin rise at 4.905. The 0.25 margin absorbs the error of stepping in
    /// discrete slices, while X must stay exactly zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -9.81f)]
    [InlineData(2f, -19.62f)]
    [InlineData(-0.5f, 4.905f)]
    public void GravityScaleScalesTheFall(float scale, float expectedSpeedAfterOneSecond)
    {
        using var h = new HeadlessHost();
        SceneObject coin = PhysicsScene.Circle(h.Host, "Coin", Vector2.Zero, 0.15f, RigidbodyType2D.Dynamic);
        Rigidbody2D rb = coin.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = scale;

        h.RunSeconds(1);

        Assert.InRange(rb.Velocity.Y, expectedSpeedAfterOneSecond - 0.25f, expectedSpeedAfterOneSecond + 0.25f);
        Assert.Equal(0f, rb.Velocity.X);
    }

    /// <summary>
    /// An impulse changes speed by force over mass at once: 3 / 2 = 1.5 and 3 / 0.5 = 6. A plain
    /// force is also multiplied by the step time, so 3 / 2 * 0.02 = 0.03, which means it acts for a
    /// single 0.02 s step and is then used up.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 2f, 1.5f)]
    [InlineData(ForceMode2D.Force, 2f, 0.03f)]
    [InlineData(ForceMode2D.Impulse, 0.5f, 6f)]
    public void AddForceChangesVelocityByMass(ForceMode2D mode, float mass, float expectedSpeed)
    {
        using var h = new HeadlessHost();
        SceneObject coin = PhysicsScene.Box(h.Host, "Coin", Vector2.Zero, new Vector2(0.5f, 0.2f), RigidbodyType2D.Dynamic);
        Rigidbody2D rb = coin.GetComponent<Rigidbody2D>()!;
        rb.GravityScale = 0;
        rb.Mass = mass;

        rb.AddForce(new Vector2(3, 0), mode);
        h.RunFrames(2);

        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
    }

    [Fact]
    public void FrozenRotationKeepsABodyUprightOverAnEdge()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        // The ledge's top is at y = 0 and its right end at x = 0. The free box is centred at x =
        // 0.2, past that end, so gravity turns it over. The second pair repeats the same layout 10
        // units to the right, leaving FreezeRotation as the only difference.
        PhysicsScene.Box(host, "Ledge", new Vector2(-1, -0.5f), new Vector2(2, 1));
        PhysicsScene.Box(host, "OtherLedge", new Vector2(9, -0.5f), new Vector2(2, 1));
        SceneObject free = PhysicsScene.Box(host, "Free", new Vector2(0.2f, 0.51f), Vector2.One, RigidbodyType2D.Dynamic);
        SceneObject frozen = PhysicsScene.Box(host, "Frozen", new Vector2(10.2f, 0.51f), Vector2.One, RigidbodyType2D.Dynamic);
        frozen.GetComponent<Rigidbody2D>()!.FreezeRotation = true;

        h.RunSeconds(1.5);

        Assert.True(MathF.Abs(free.Transform.Rotation) > 20, $"the free box tips over the edge ({free.Transform.Rotation})");
        Assert.Equal(0f, frozen.Transform.Rotation);
        Assert.InRange(frozen.Position2D().Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ColliderMovesOntoARigidbodyAddedLaterAndBackWhenItGoes()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 5), 0.15f);
        h.RunSeconds(0.5);
        // Exact equality is fair here: without a Rigidbody2D nothing moves the coin.
        Assert.Equal(5f, coin.Position2D().Y);

        Rigidbody2D rb = coin.AddComponent<Rigidbody2D>();
        h.RunSeconds(0.5);
        Assert.True(coin.Position2D().Y < 4.5f, "with a body the coin falls");
        Assert.Same(rb, coin.GetComponent<Collider2D>()!.AttachedRigidbody);

        // A frame runs between the destroy and the reading of y, so the removal has taken effect
        // before the rest position is recorded.
        host.Destroy(rb);
        h.Frame();
        float y = coin.Position2D().Y;
        h.RunSeconds(0.5);

        Assert.Equal(y, coin.Position2D().Y);
        Assert.Null(coin.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.Equal("Coin", host.Physics.OverlapPoint(coin.Position2D())?.Name);
    }

    [Fact]
    public void ReactivatedBodyComesBackAtRestWhereItsTransformIs()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 5), 0.15f, RigidbodyType2D.Dynamic);
        Rigidbody2D rb = coin.GetComponent<Rigidbody2D>()!;
        h.RunSeconds(0.5);

        coin.SetActive(false);
        // The transform is moved while the coin is inactive, and the half second that follows must
        // neither pull it down nor leave it visible to overlap queries.
        coin.Transform.Position = new Vector3(2, 8, 0);
        h.RunSeconds(0.5);
        Assert.Equal(new Vector2(2, 8), coin.Position2D());
        Assert.Null(host.Physics.OverlapPoint(new Vector2(2, 8)));

        coin.SetActive(true);
        // The speed gained in the first half second of falling must be gone. The impulse is then
        // read back with no frame in between, so it has to act immediately on the recreated body;
        // 3 stays 3 because the mass is 1.
        Assert.Equal(Vector2.Zero, rb.Velocity);
        rb.AddForce(new Vector2(0, 3), ForceMode2D.Impulse);
        Assert.Equal(3f, rb.Velocity.Y, 3);
        Assert.Equal("Coin", host.Physics.OverlapPoint(new Vector2(2, 8))?.Name);
    }

    [Fact]
    public void ObjectsOutliveTheWorldAfterShutdown()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject coin = PhysicsScene.Circle(host, "Coin", Vector2.Zero, 0.15f, RigidbodyType2D.Dynamic);
        PhysicsScene.Box(host, "Floor", new Vector2(0, -1), Vector2.One);
        h.Frame();

        // Toggling, destroying and stepping all happen after the shutdown, so none of them may
        // depend on a live physics world. The final raycast must report no hit instead of
        // throwing.
        host.Shutdown();
        coin.SetActive(false);
        coin.SetActive(true);
        host.Destroy(coin);
        h.RunFrames(3);

        Assert.True(coin.IsDestroyed);
        Assert.False(host.Physics.Raycast(Vector2.Zero, Vector2.Zero));
    }
}
