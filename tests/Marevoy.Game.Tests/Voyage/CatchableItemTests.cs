/*
 * Steps the running voyage scene and reads what its smaller parts do: drifting items, the rope,
 * touches and the rocking box picture. Items come from the fixture and take their final speed in
 * their first frame, so speeds are set before that frame and checked after it. The last test steps
 * no frames and checks the loaded content tables against fixed ranges and counts.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class CatchableItemTests : IDisposable
{
    private readonly HarpoonFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void An_item_drifts_at_its_speed_plus_most_of_the_ships_with_a_spread_unless_it_is_like_a_pearl()
    {
        // The first frame adds 0.8 of this to an item's own speed: 1 + 0.8 × 2 = 2.6. A pearl gets
        // exactly that, while other items may land up to 0.2 to either side.
        GameManager.shipSpeed = 2f;
        ItemController pearl = f.Item(new Vector2(5, -2));
        pearl.moveSpeed = 1f;
        pearl.likePearl = true;
        var spread = new List<ItemController>();
        for (int i = 0; i < 20; i++)
        {
            ItemController fish = f.Item(new Vector2(5, -3));
            fish.moveSpeed = 1f;
            spread.Add(fish);
        }

        f.Game.Frame();

        Assert.Equal(2.6f, pearl.moveSpeed, 4);
        Assert.All(spread, s => Assert.InRange(s.moveSpeed, 2.4f, 2.8f));
        // Twenty items could share a few values by chance, so more than ten different speeds is
        // enough to show that each gets its own spread.
        Assert.True(spread.Select(s => s.moveSpeed).Distinct().Count() > 10);
        float x = pearl.Transform.Position.X;
        f.Game.RunSeconds(1);
        // Drift runs to the left, so a second at speed 2.6 lowers x by 2.6.
        Assert.Equal(x - 2.6f, pearl.Transform.Position.X, 1);
    }

    [Fact]
    public void An_item_that_leaves_through_the_outbound_trigger_is_gone()
    {
        ItemController fish = f.Item(new Vector2(-13.5f, -2));
        fish.moveSpeed = 3f;

        f.Game.RunSeconds(1);

        Assert.True(fish.IsDestroyed);
    }

    [Fact]
    public void The_rope_runs_from_the_launcher_to_the_harpoons_eye_and_follows_it_out()
    {
        LineRenderer rope = f.Host.Objects.Find("Rope")!.GetComponent<LineRenderer>()!;
        // Kept from before the shot, as the mark from which the rope's end must have dropped by
        // more than one unit after 20 frames.
        Vector3 eye = f.Host.Objects.FindWithTag("RopeEnd")!.Transform.Position;
        Assert.Equal(eye, rope.EndPoint);
        Assert.True(rope.StartPoint.Y > eye.Y);

        f.Manager.ClickShootButton();
        f.Game.RunFrames(20);

        Assert.Equal(f.Host.Objects.FindWithTag("RopeEnd")!.Transform.Position, rope.EndPoint);
        Assert.True(rope.EndPoint.Y < eye.Y - 1);
    }

    [Fact]
    public void A_touch_tells_the_object_under_it_that_it_was_touched_once_as_it_begins()
    {
        SceneObject target = f.Host.CreateObject("Target");
        target.Layer = GameLayers.Item;
        target.Transform.Position = new Vector3(3, -2, 0);
        target.AddComponent<BoxCollider2D>().Size = Vector2.One;
        TouchProbe probe = target.AddComponent<TouchProbe>();
        f.Game.Frame();
        // Pointer input is in screen coordinates while the probe receives a world point, so the
        // target's centre is projected through the camera first.
        Vector3 s3 = f.Host.Rendering.MainCamera!.WorldToScreenPoint(new Vector3(3, -2, 0));
        var screen = new Vector2(s3.X, s3.Y);

        f.Game.PointerDown(screen);
        f.Game.RunFrames(3);
        f.Game.PointerUp(screen);
        f.Game.Frame();

        // The pointer stays down for three frames, so more than one entry would mean that holding
        // repeats the touch.
        Assert.Single(probe.Touches);
        Assert.InRange(probe.Touches[0].X, 2.5f, 3.5f);
    }

    [Fact]
    public void A_harpoon_box_picture_rocks_on_real_time_even_when_the_game_stands_still()
    {
        SceneObject box = f.Host.CreateObject("BoxPicture");
        box.AddComponent<ShakeHarpoonBox>();
        // With scaled time stopped, only a rotation driven by unscaled time can still change the
        // angle.
        f.Host.Time.TimeScale = 0;
        var angles = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            f.Game.Frame();
            angles.Add(box.Transform.LocalRotation);
        }

        Assert.Contains(angles, a => a > 0.5f);
        Assert.Contains(angles, a => a < -0.5f);
        Assert.All(angles, a => Assert.InRange(a, -ShakeHarpoonBox.Degrees - 0.01f, ShakeHarpoonBox.Degrees + 0.01f));
    }

    [Fact]
    public void The_tables_give_every_harpoon_stats_inside_the_shop_bars_and_every_item_a_number_in_the_catch_table()
    {
        ContentSet tables = ContentSet.Load();
        Assert.Equal(22, tables.Harpoons.harpoons.Count);
        Assert.All(tables.Harpoons.harpoons, h =>
        {
            Assert.InRange(h.radius, 0.01f, 0.78f);
            Assert.InRange(h.rotateSpeed, 60f, 110f);
            // The bar shows the inverse of the weight, so weights must lie between about 0.23 and
            // 0.91; a weight of zero gives infinity and fails.
            Assert.InRange(1 / h.harpoonWeight, 1.1f, 4.3f);
        });
        Assert.All(tables.Items.items, i => Assert.InRange(i.itemNum, 0, 119));
        // Catches are counted by item number, so two items sharing one would also share a counter.
        Assert.Equal(tables.Items.items.Count, tables.Items.items.Select(i => i.itemNum).Distinct().Count());
        (string Kind, int Count)[] kinds = [("basic", 15), ("bad", 7), ("gold", 9), ("big", 7), ("attack", 5), ("fuel", 1), ("poison", 5), ("stone", 6), ("box", 3)];
        // Adding or removing an item of a listed kind means changing its count here as well.
        Assert.All(kinds, k => Assert.Equal(k.Count, tables.Items.OfKind(k.Kind).Count));
    }

    private sealed class TouchProbe : Behaviour
    {
        public List<Vector2> Touches = new();

        /// <summary>
        /// Overrides nothing and is called by no test directly: the touch reaches it by its name,
        /// so renaming it would leave Touches empty.
        /// </summary>
        public void OnTouchDown(Vector2 point) => Touches.Add(point);
    }
}
