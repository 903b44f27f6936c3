/*
 * Checks which contact callbacks two objects receive as they meet, part, come to rest or are
 * switched off. Scenes are built with PhysicsScene, time is advanced through HeadlessHost, and the
 * outcome is read from the ContactLog on the objects. Positions are chosen so that the order of
 * enter and exit follows from the geometry. Most comparisons use the folded Kinds, so they don't
 * depend on how many frames a contact lasts.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// One whole pass through a trigger; the folded log makes the number of stay frames irrelevant.
    /// </summary>
    private const string TriggerRun = "TriggerEnter TriggerStay TriggerExit";
    private const string CollisionRun = "CollisionEnter CollisionExit";

    /// <summary>Body kinds by name for table rows; "None" is a collider without a rigidbody.</summary>
    private static RigidbodyType2D? Kind(string name) => name == "None" ? null : Enum.Parse<RigidbodyType2D>(name);

    /// <summary>
    /// The rows show the rule: at least one side needs a rigidbody for a contact to be reported,
    /// and a trigger on either side makes it a trigger contact for both. Two bare colliders report
    /// nothing, even when one is moved into the other.
    /// </summary>
    [Theory]
    [InlineData("Kinematic", true, "None", false, TriggerRun)]
    [InlineData("None", true, "Kinematic", false, TriggerRun)]
    [InlineData("Kinematic", true, "Kinematic", true, TriggerRun)]
    [InlineData("Dynamic", true, "None", true, TriggerRun)]
    [InlineData("Kinematic", false, "Static", true, TriggerRun)]
    [InlineData("Kinematic", false, "None", false, CollisionRun)]
    [InlineData("Kinematic", false, "Kinematic", false, CollisionRun)]
    [InlineData("None", true, "None", false, "")]
    [InlineData("None", false, "None", true, "")]
    public void ObjectsMovedByCodeReportTheirContacts(string moverBody, bool moverTrigger, string targetBody, bool targetTrigger, string expected)
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject target = PhysicsScene.Box(host, "Target", Vector2.Zero, Vector2.One, Kind(targetBody), targetTrigger);
        SceneObject mover = PhysicsScene.Circle(host, "Mover", new Vector2(-3, 0), 0.25f, Kind(moverBody), moverTrigger);
        if (mover.GetComponent<Rigidbody2D>() is { } rb)
        {
            // Gravity would add a fall to a dynamic mover, whose path should come from LineMover
            // alone.
            rb.GravityScale = 0;
        }

        // The mover starts at x -3 and does 3 units a second. With radius 0.25 against a half
        // width of 0.5 it touches at x -0.75, after 0.75 s, and parts at x 0.75, after 1.25 s, so
        // two seconds cover the whole pass.
        LineMover move = mover.AddComponent<LineMover>();
        move.From = new Vector2(-3, 0);
        move.Velocity = new Vector2(3, 0);

        h.RunSeconds(2);

        Assert.Equal(expected, mover.Log().Kinds);
        Assert.Equal(expected, target.Log().Kinds);
        // Passes on an empty log too, as the rows without a rigidbody need.
        Assert.All(mover.Log().Events, e => Assert.EndsWith(":Target", e));
    }

    [Fact]
    public void TriggerZoneReportsAFallingCoinThatOnlyTheSolidFloorStops()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        // The zone spans y 1.25 to 1.75 and the floor's top is at y 0, so the coin has left the
        // zone, at about y 1.1, well before it lands.
        SceneObject zone = PhysicsScene.Box(host, "Zone", new Vector2(0, 1.5f), new Vector2(2, 0.5f), trigger: true);
        SceneObject floor = PhysicsScene.Box(host, "Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0, 3), 0.15f, RigidbodyType2D.Dynamic);

        h.RunSeconds(2);

        Assert.Equal(TriggerRun, zone.Log().Kinds);
        Assert.Equal(TriggerRun + " CollisionEnter", coin.Log().Kinds);
        // Kinds would fold two enters in a row into one; the count rules that out.
        Assert.Equal(1, coin.Log().Count("TriggerEnter"));
        Assert.Equal("CollisionEnter", floor.Log().Kinds);
        // At rest the centre lies one radius, 0.15, above the floor; the margin allows for solver
        // slack.
        Assert.InRange(coin.Position2D().Y, 0.13f, 0.17f);
    }

    [Fact]
    public void CoinFallingOntoAStaticBoxComesToRest()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject floor = PhysicsScene.Box(host, "Floor", new Vector2(0, -0.5f), new Vector2(4, 1));
        SceneObject coin = PhysicsScene.Circle(host, "Coin", new Vector2(0.3f, 2), 0.15f, RigidbodyType2D.Dynamic);
        var rb = coin.GetComponent<Rigidbody2D>()!;

        // Waits for the body to fall asleep rather than for a fixed time, so the position and
        // speed below are those of a settled coin.
        h.RunUntil(() => !rb.IsAwake, maxFrames: 600);

        Assert.InRange(coin.Position2D().Y, 0.14f, 0.17f);
        Assert.InRange(coin.Position2D().X, 0.29f, 0.31f);
        Assert.True(rb.Velocity.Length() < 0.05f);
        (string other, Vector2 normal, Vector2 relative, Vector2 point) = Assert.Single(coin.Log().Collisions);
        Assert.Equal("Floor", other);
        Assert.True(normal.Y > 0.99f, $"normal {normal} should point up, from the floor to the coin");
        // The velocity is that of the other object relative to the coin, so a fall, with negative
        // Y, shows up as a positive Y.
        Assert.True(relative.Y > 5f, $"the floor comes at the falling coin from below: {relative}");
        Assert.InRange(point.Y, -0.02f, 0.02f);
        // A single entry also proves that the contact didn't break and start again while the coin
        // settled.
        Assert.Equal("CollisionEnter:Coin", Assert.Single(floor.Log().Events));
    }

    [Theory]
    [InlineData("DisableCollider")]
    [InlineData("DeactivateObject")]
    [InlineData("DestroyObject")]
    [InlineData("StopSimulating")]
    public void SwitchingATargetOffEndsItsContacts(string how)
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        // The target covers x -0.2 to 0.8 and the sensor reaches x 0.5, so they overlap from the
        // start. Both are kinematic, so neither falls nor is pushed away, and only the switch
        // below can end the contact.
        SceneObject sensor = PhysicsScene.Circle(host, "Sensor", Vector2.Zero, 0.5f, RigidbodyType2D.Kinematic, trigger: true);
        SceneObject target = PhysicsScene.Box(host, "Target", new Vector2(0.3f, 0), Vector2.One, RigidbodyType2D.Kinematic);
        h.RunFrames(10);
        Assert.Equal("TriggerEnter TriggerStay", sensor.Log().Kinds);

        switch (how)
        {
            case "DisableCollider": target.GetComponent<Collider2D>()!.Enabled = false; break;
            case "DeactivateObject": target.SetActive(false); break;
            case "DestroyObject": host.Destroy(target); break;
            case "StopSimulating": target.GetComponent<Rigidbody2D>()!.Simulated = false; break;
        }

        h.RunFrames(10);

        Assert.Equal("TriggerEnter TriggerStay TriggerExit", sensor.Log().Kinds);
        // Kinds folds repeats, so a second exit would show only in the count.
        Assert.Equal(1, sensor.Log().Count("TriggerExit"));
        // Point x 0.7 is inside the target but beyond the sensor's radius of 0.5, so a null result
        // shows that queries no longer find the target either.
        Assert.Null(host.Physics.OverlapPoint(new Vector2(0.7f, 0)));
    }

    [Fact]
    public void ReenabledColliderStartsANewContact()
    {
        using var h = new HeadlessHost();
        GameHost host = h.Host;
        SceneObject sensor = PhysicsScene.Circle(host, "Sensor", Vector2.Zero, 0.5f, RigidbodyType2D.Kinematic, trigger: true);
        SceneObject target = PhysicsScene.Box(host, "Target", new Vector2(0.3f, 0), Vector2.One);
        Collider2D shape = target.GetComponent<Collider2D>()!;
        h.RunFrames(5);

        // Frames must run between the two switches: the exit has to be reported before the
        // collider returns for the second enter to appear.
        shape.Enabled = false;
        h.RunFrames(5);
        shape.Enabled = true;
        h.RunFrames(5);

        Assert.Equal("TriggerEnter TriggerStay TriggerExit TriggerEnter TriggerStay", sensor.Log().Kinds);
    }
}
