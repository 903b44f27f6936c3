/*
 * Checks that the layer matrix of the physics world decides which objects meet, both when set up
 * beforehand and when an object changes layer during play. A coin is dropped on a floor; the
 * contact logs and the height at which it ends tell whether the two touched. A solid floor stops
 * it, while an ignored or trigger floor lets it through.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

public sealed class LayerTests
{
    private const int Coin = 8;
    private const int Bowl = 9;

    /// <summary>
    /// Ignoring applies to the pair in either order, as the swapped rows show, and leaves Coin
    /// against Coin alone. It silences trigger contacts as well as solid ones.
    /// </summary>
    [Theory]
    [InlineData(Coin, Bowl, false, false, true)]
    [InlineData(Coin, Bowl, true, false, false)]
    [InlineData(Bowl, Coin, true, false, false)]
    [InlineData(Coin, Coin, true, false, true)]
    [InlineData(Coin, Bowl, false, true, true)]
    [InlineData(Coin, Bowl, true, true, false)]
    [InlineData(Bowl, Coin, true, true, false)]
    public void MatrixDecidesWhetherLayersTouch(int coinLayer, int floorLayer, bool ignoreCoinBowl, bool floorIsTrigger, bool touches)
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        host.Physics.IgnoreLayerCollision(Coin, Bowl, ignoreCoinBowl);
        SceneObject floor = PhysicsScene.Box(host, "Floor", new Vector2(0, -0.5f), new Vector2(4, 1), trigger: floorIsTrigger, layer: floorLayer);
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 1), 0.15f, RigidbodyType2D.Dynamic, layer: coinLayer);

        h.RunSeconds(1.5);

        string expected = !touches ? "" : floorIsTrigger ? "TriggerEnter TriggerStay TriggerExit" : "CollisionEnter";
        Assert.Equal(expected, floor.Log().Kinds);
        // The floor's top is at y 0: a coin held by it stays near y 0.15, one that isn't has
        // fallen far below by now.
        bool restsOnFloor = coin.Position2D().Y > 0;
        Assert.Equal(touches && !floorIsTrigger, restsOnFloor);
        // Asks with the layers swapped relative to the call above, so the setting must be
        // symmetric.
        Assert.Equal(ignoreCoinBowl, host.Physics.GetIgnoreLayerCollision(Bowl, Coin));
    }

    [Fact]
    public void LayerChangedAtRunTimeTakesEffect()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        host.Physics.IgnoreLayerCollision(Coin, Bowl);
        SceneObject floor = PhysicsScene.Box(host, "Floor", new Vector2(0, -0.5f), new Vector2(4, 1), layer: Bowl);
        // The zone spans y 0 to 1, just above the floor, so the coin at rest is still inside it
        // and no exit is logged yet.
        SceneObject zone = PhysicsScene.Box(host, "Zone", new Vector2(0, 0.5f), new Vector2(4, 1), trigger: true, layer: Bowl);
        // Starts on the default layer 0, which the ignored pair doesn't involve, so the floor
        // holds it at first.
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 1), 0.15f, RigidbodyType2D.Dynamic);
        var rb = coin.GetComponent<Rigidbody2D>()!;
        h.RunUntil(() => !rb.IsAwake, maxFrames: 600);
        Assert.Equal("TriggerEnter TriggerStay", zone.Log().Kinds);

        // The coin is asleep on the floor here, so the change must end its existing contacts and
        // set it moving again without any other push.
        coin.Layer = Coin;
        h.RunSeconds(1);

        Assert.True(coin.Position2D().Y < -2, $"the coin should fall through the floor now, it is at {coin.Position2D()}");
        Assert.Equal("TriggerEnter TriggerStay TriggerExit", zone.Log().Kinds);
        Assert.Equal("CollisionEnter CollisionExit", floor.Log().Kinds);
    }
}
