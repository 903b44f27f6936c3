using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

/// <summary>
/// Dynamic bodies are stepped discretely, as a 2D engine's bodies are by default: time-of-impact sub-steps against
/// bodies the solver never moves (static colliders, kinematic bodies) would rescan every contact of the world for
/// every impact, which a heap of coins on a floor turns into most of the frame.
/// </summary>
public class ContinuousCollisionTests
{
    [Fact]
    public void Only_bodies_the_solver_moves_take_part_in_time_of_impact_sub_steps()
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        SceneObject floor = PhysicsScene.Box(host, "Floor", new Vector2(0, -1), new Vector2(10, 0.3f));
        SceneObject lift = PhysicsScene.Box(host, "Lift", new Vector2(3, 0), new Vector2(1, 0.3f), RigidbodyType2D.Kinematic);
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 2), 0.2f, RigidbodyType2D.Dynamic);
        headless.Frame();

        Assert.True(BodyOf(floor).IgnoreCCD);
        Assert.True(BodyOf(lift).IgnoreCCD);
        Assert.False(BodyOf(coin).IgnoreCCD);
        Assert.False(BodyOf(coin).IsBullet);

        // A body that changes kind follows its new kind.
        coin.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        lift.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Dynamic;
        Assert.True(BodyOf(coin).IgnoreCCD);
        Assert.False(BodyOf(lift).IgnoreCCD);
    }

    private static nkast.Aether.Physics2D.Dynamics.Body BodyOf(SceneObject so) => so.GetComponent<Collider2D>()!.Fixture!.Body;
}
