/*
 * Checks rays and point queries against one fixed row of targets, built afresh by BuildRow for
 * each case. Expected distances follow from the edges of the unit-wide targets. Layer masks pick
 * which targets count, and z order decides between colliders that hold the same point.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: queries take 1 &lt;&lt; Fish, with one bit for each layer wanted.
    /// </summary>
    private const int Fish = 8;
    private const int Sea = 9;
    private const int All = PhysicsWorld.AllLayers;

    /// <summary>
    /// A row of targets on the x axis: a box "Rock" (layer Fish) at x 2, a box "Whale" (Sea) at x 4, a trigger
    /// circle "Jelly" (Sea) at x 6, each one unit across; "Crab", a small box in front (z -1) inside Whale.
    /// </summary>
    private static HeadlessHost BuildRow()
    {
        // Ownership passes to the caller, which disposes the host with using.
        var h = new HeadlessHost();
        GameHost host = h.Host;
        PhysicsScene.Box(host, "Rock", new Vector2(2, 0), Vector2.One, layer: Fish);
        PhysicsScene.Box(host, "Whale", new Vector2(4, 0), Vector2.One, layer: Sea);
        PhysicsScene.Circle(host, "Jelly", new Vector2(6, 0), 0.5f, trigger: true, layer: Sea);
        SceneObject crab = PhysicsScene.Box(host, "Crab", new Vector2(4.25f, 0.25f), new Vector2(0.3f, 0.3f), RigidbodyType2D.Kinematic, layer: Fish);
        // Box places objects at z 0; moving Crab to z -1 puts it in front of Whale, so it wins
        // where both hold a point.
        crab.Transform.Position = new Vector3(4.25f, 0.25f, -1);
        return h;
    }

    /// <summary>
    /// Rock spans x 1.5 to 2.5, hence 1.5 from the origin and 5.5 from x 8 going left; that ray
    /// misses Crab, which starts at y 0.1. An origin inside a collider, as at x 2.2, gives distance
    /// 0. Triggers such as Jelly are hit too, and mask 0 matches nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 100f, All, "Rock", 1.5f)]
    [InlineData(0f, 1f, 100f, 1 << Sea, "Whale", 3.5f)]
    [InlineData(0f, 1f, 1f, All, null, 0f)]
    [InlineData(0f, 1f, 100f, 0, null, 0f)]
    [InlineData(5f, 1f, 100f, 1 << Sea, "Jelly", 0.5f)]
    [InlineData(2.2f, 1f, 100f, All, "Rock", 0f)]
    [InlineData(8f, -1f, float.PositiveInfinity, 1 << Fish, "Rock", 5.5f)]
    public void RayHitsTheFirstColliderOfTheMask(float originX, float directionX, float distance, int mask, string? expected, float expectedDistance)
    {
        using HeadlessHost h = BuildRow();

        RaycastHit2D hit = h.Host.Physics.Raycast(new Vector2(originX, 0), new Vector2(directionX, 0), distance, mask);

        Assert.Equal(expected is not null, (bool)hit);
        Assert.Equal(expected, hit.SceneObject?.Name);
        if (hit)
        {
            Assert.Equal(expectedDistance, hit.Distance, 3);
            Assert.Equal(originX + (directionX * expectedDistance), hit.Point.X, 3);
        }
    }

    /// <summary>
    /// Crab covers x 4.1 to 4.4 and y 0.1 to 0.4, inside Whale, so (4.3, 0.3) lies in both and the
    /// mask or the z order decides. Point (3, 0) is in the gap between Rock and Whale.
    /// </summary>
    [Theory]
    [InlineData(4.3f, 0.3f, All, "Crab")]
    [InlineData(4.3f, 0.3f, 1 << Sea, "Whale")]
    [InlineData(3.7f, -0.4f, All, "Whale")]
    [InlineData(6.3f, 0.1f, All, "Jelly")]
    [InlineData(6.3f, 0.1f, 1 << Fish, null)]
    [InlineData(3f, 0f, All, null)]
    public void ZeroDirectionRayFindsTheColliderHoldingThePoint(float x, float y, int mask, string? expected)
    {
        using HeadlessHost h = BuildRow();
        var at = new Vector2(x, y);

        RaycastHit2D hit = h.Host.Physics.Raycast(at, Vector2.Zero, 20f, mask);

        Assert.Equal(expected, hit.SceneObject?.Name);
        // A ray without direction must agree with the plain point query.
        Assert.Equal(expected, h.Host.Physics.OverlapPoint(at, mask)?.Name);
        if (hit)
        {
            Assert.Equal(at, hit.Point);
            Assert.Equal(0f, hit.Distance);
        }
    }

    [Fact]
    public void OverlapPointAllListsEveryHolderNearestFirst()
    {
        using HeadlessHost h = BuildRow();
        // Starts with a leftover entry: the query has to empty the list before filling it, or the
        // null would upset the comparison below.
        var results = new List<Collider2D> { null! };

        int count = h.Host.Physics.OverlapPointAll(new Vector2(4.3f, 0.3f), All, results);

        Assert.Equal(2, count);
        Assert.Equal(["Crab", "Whale"], results.Select(c => c.Name));
    }

    [Fact]
    public void RayReportsTheSurfaceNormal()
    {
        using HeadlessHost h = BuildRow();

        // Falls from y 3 onto Whale's top at y 0.5, hence 2.5; the normal points back towards the
        // ray's origin.
        RaycastHit2D hit = h.Host.Physics.Raycast(new Vector2(4, 3), new Vector2(0, -1), 10f, 1 << Sea);

        Assert.Equal("Whale", hit.SceneObject?.Name);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(Vector2.UnitY, hit.Normal);
    }
}
