/*
 * Checks how ShipAndHarpoonInfo turns harpoon templates and ship records into numbers and bar
 * fills. Draw wires a component with templates, records and label sets, starts the scene and runs
 * one frame, and the tests then read the records and graphs it filled in. The wiring must be
 * finished before the start, because nothing is redrawn afterwards. Expected values are worked
 * from the range ends that the component uses for its bars.
 */
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Shop;

public sealed class ShipAndHarpoonInfoTests
{
    /// <summary>An "InfoManager" with one harpoon template and bar set per (radius, swing, weight), and the ships given.</summary>
    private static ShipAndHarpoonInfo Draw(HeadlessHost game, (float Radius, float Rotate, float Weight)[] harpoons, ShipInfo[] ships, Action<ShipAndHarpoonInfo>? tweak = null)
    {
        // Assigned inside the scene callback, which has run by the time the method returns; that
        // is why the result can be returned as non-null.
        ShipAndHarpoonInfo? info = null;
        game.Host.Scenes.Register(0, "Info", h =>
        {
            info = h.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
            info.harpoonTemplate = harpoons.Select((s, i) => HarpoonTemplate(h, i, s.Radius, s.Rotate, s.Weight)).ToArray<SceneObject?>();
            info.harpoonInfoGraph = harpoons.Select(_ => HarpoonGraph(h)).ToArray<HarpoonInfoGraph?>();
            // Ship records are handed over ready made, whereas harpoonInfo is left alone because
            // the component fills it from the templates.
            info.shipInfo.AddRange(ships);
            info.shipInfoGraph = ships.Select(_ => ShipGraph(h)).ToArray<ShipInfoGraph?>();
            info.shipInfoGraph_inventory = ships.Select(_ => ShipGraph(h)).ToArray<ShipInfoGraph?>();
            // Runs last, when the label sets exist, so that a test can take a piece away before
            // the component draws.
            tweak?.Invoke(info);
        });
        game.Host.Start(0);
        game.Frame();
        return info!;
    }

    /// <summary>
    /// The three figures sit on two components: the radius on the collider, the swing and the
    /// weight on the controller. The component under test has to read both.
    /// </summary>
    private static SceneObject HarpoonTemplate(GameHost host, int number, float radius, float rotate, float weight)
    {
        SceneObject template = host.CreateTemplate("Harpoon" + number);
        template.AddComponent<CircleCollider2D>().Radius = radius;
        HarpoonController controller = template.AddComponent<HarpoonController>();
        controller.rotateSpeed = rotate;
        controller.harpoonWeight = weight;
        return template;
    }

    private static Text Label(GameHost host) => host.CreateObject("Number").AddComponent<Text>();

    private static Image Bar(GameHost host)
    {
        Image bar = host.CreateObject("Bar").AddComponent<Image>();
        // An odd starting fill that no test expects from drawing. A bar still at 0.77 was never
        // written to, which the test of the skipped set relies on.
        bar.FillAmount = 0.77f;
        return bar;
    }

    private static HarpoonInfoGraph HarpoonGraph(GameHost h) => new()
    {
        colliderNumberText = Label(h),
        colliderGraphFill = Bar(h),
        rotateNumberText = Label(h),
        rotateGraphFill = Bar(h),
        speedNumberText = Label(h),
        speedGraphFill = Bar(h),
    };

    private static ShipInfoGraph ShipGraph(GameHost h) => new()
    {
        maxFuelText = Label(h),
        maxFuelGraphFill = Bar(h),
        shipSpeedText = Label(h),
        shipSpeedGraphFill = Bar(h),
        consumeFuelSpeedText = Label(h),
        consumeFuelSpeedGraphFill = Bar(h),
    };

    private static ShipInfo Ship(int fuel, float speed, float consume) => new() { maxFuel = fuel, shipSpeed = speed, consumeFuelSpeed = consume };

    /// <summary>
    /// Speed is 1 / weight, so a lighter harpoon is faster: 1 / 0.8 = 1.25 and 1 / 0.25 = 4.
    /// </summary>
    [Fact]
    public void The_harpoon_records_come_from_the_templates_in_their_order_with_the_speed_as_the_inverse_weight()
    {
        using var game = new HeadlessHost();
        ShipAndHarpoonInfo info = Draw(game, [(0.2f, 62, 0.8f), (0.75f, 108, 0.25f)], [Ship(100, 1.3f, 0.34f)]);

        Assert.Equal(2, info.harpoonInfo.Count);
        Assert.Equal((0.2f, 62f, 1.25f), (info.harpoonInfo[0].colliderSize, info.harpoonInfo[0].rotateSpeed, info.harpoonInfo[0].speed));
        Assert.Equal((0.75f, 108f, 4f), (info.harpoonInfo[1].colliderSize, info.harpoonInfo[1].rotateSpeed, info.harpoonInfo[1].speed));
    }

    /// <summary>
    /// The radius range fits 0.01 to 0.78, so 0.395 gives 0.385 / 0.77 = 50%. The number may leave
    /// 0 to 100 but the bar may not: 1.0 gives 128.57, shown as 128 with a full bar. A radius of 0
    /// gives -1.3, and cutting toward zero makes it -1 where rounding down would make it -2.
    /// </summary>
    [Theory]
    [InlineData(0.395f, "50", 0.5f)]
    [InlineData(0.78f, "100", 1f)]
    [InlineData(0.01f, "0", 0f)]
    [InlineData(1.0f, "128", 1f)]
    [InlineData(0f, "-1", 0f)]
    public void A_harpoon_radius_shows_as_a_percentage_of_its_range_cut_toward_zero_with_the_bar_kept_in_bounds(float radius, string shown, float bar)
    {
        using var game = new HeadlessHost();
        ShipAndHarpoonInfo info = Draw(game, [(radius, 85, 0.5f)], [Ship(100, 1.3f, 0.34f)]);

        HarpoonInfoGraph graph = info.harpoonInfoGraph[0]!;
        Assert.Equal(shown, graph.colliderNumberText!.Value);
        Assert.Equal(bar, graph.colliderGraphFill!.FillAmount, 5);
    }

    [Fact]
    public void A_harpoon_of_weight_a_half_flies_at_two_and_shows_28_with_its_swing_between_60_and_110()
    {
        using var game = new HeadlessHost();
        ShipAndHarpoonInfo info = Draw(game, [(0.395f, 85, 0.5f)], [Ship(100, 1.3f, 0.34f)]);

        HarpoonInfoGraph graph = info.harpoonInfoGraph[0]!;
        // Number and bar come from the same fraction, 0.28125. The number is cut to 28, while the
        // bar keeps the full precision.
        Assert.Equal("28", graph.speedNumberText!.Value);
        Assert.Equal(0.28125f, graph.speedGraphFill!.FillAmount, 5);
        // A swing of 85 lies halfway between 60 and 110: (85 - 60) / 50 = 0.5.
        Assert.Equal("50", graph.rotateNumberText!.Value);
        Assert.Equal(0.5f, graph.rotateGraphFill!.FillAmount, 5);
    }

    [Fact]
    public void A_ship_shows_its_own_values_in_both_lists_with_its_fuel_use_per_second()
    {
        using var game = new HeadlessHost();
        // The harpoon arrays are empty, which the component has to accept. The ships' fuel values
        // are the two ends of the bar: 80 fills nothing and 700 fills it.
        ShipAndHarpoonInfo info = Draw(game, [], [Ship(80, 2.8f, 0.25f), Ship(700, 4.3f, 0.2f)]);

        foreach (ShipInfoGraph?[] list in new[] { info.shipInfoGraph, info.shipInfoGraph_inventory })
        {
            ShipInfoGraph slow = list[0]!;
            Assert.Equal("80", slow.maxFuelText!.Value);
            Assert.Equal(0f, slow.maxFuelGraphFill!.FillAmount, 5);
            Assert.Equal("2.8m/s", slow.shipSpeedText!.Value);
            Assert.Equal(0.5f, slow.shipSpeedGraphFill!.FillAmount, 5);
            // The record holds seconds per unit of fuel and the label shows the inverse: 1 / 0.25
            // = 4.0 and 1 / 0.2 = 5.0.
            Assert.Equal("4.0/s", slow.consumeFuelSpeedText!.Value);
            // The bar also works on the inverse. The fill fits a range from 1 / 0.34 = 2.94 to 5
            // per second: (4 - 2.94) / (5 - 2.94) = 0.514.
            Assert.Equal(0.514f, slow.consumeFuelSpeedGraphFill!.FillAmount, 3);

            ShipInfoGraph fast = list[1]!;
            Assert.Equal("700", fast.maxFuelText!.Value);
            Assert.Equal(1f, fast.maxFuelGraphFill!.FillAmount, 5);
            Assert.Equal("5.0/s", fast.consumeFuelSpeedText!.Value);
            Assert.Equal(1f, fast.consumeFuelSpeedGraphFill!.FillAmount, 5);
        }
    }

    [Fact]
    public void A_ship_set_without_its_speed_text_is_skipped_whole_while_the_others_are_drawn()
    {
        using var game = new HeadlessHost();
        // Takes one label from the first set only. The same ship's inventory set stays complete,
        // so it shows whether the skip is limited to the damaged set.
        ShipAndHarpoonInfo info = Draw(game, [], [Ship(390, 2.8f, 0.25f), Ship(390, 2.8f, 0.25f)], i => i.shipInfoGraph[0]!.shipSpeedText = null);

        ShipInfoGraph skipped = info.shipInfoGraph[0]!;
        // The fuel label is present and could have been written, so an empty text means that the
        // whole set is checked before any of it is drawn.
        Assert.Equal(string.Empty, skipped.maxFuelText!.Value);
        Assert.Equal(0.77f, skipped.maxFuelGraphFill!.FillAmount);
        Assert.Equal(0.77f, skipped.shipSpeedGraphFill!.FillAmount);
        Assert.Equal(0.77f, skipped.consumeFuelSpeedGraphFill!.FillAmount);
        Assert.Equal("390", info.shipInfoGraph[1]!.maxFuelText!.Value);
        Assert.Equal("390", info.shipInfoGraph_inventory[0]!.maxFuelText!.Value);
    }

    [Fact]
    public void The_real_harpoon_table_spans_the_bars_from_the_first_harpoon_to_the_last()
    {
        ContentSet tables = ContentSet.Load();
        List<HarpoonTable.HarpoonRow> rows = tables.Harpoons.harpoons;
        using var game = new HeadlessHost();
        ShipAndHarpoonInfo info = Draw(game, rows.Select(r => (r.radius, r.rotateSpeed, r.harpoonWeight)).ToArray(), [Ship(100, 1.3f, 0.34f)]);

        Assert.Equal(22, info.harpoonInfo.Count);
        IEnumerable<int> Shown(Func<HarpoonInfoGraph, Text?> pick) => info.harpoonInfoGraph.Select(g => int.Parse(pick(g!)!.Value, System.Globalization.CultureInfo.InvariantCulture));
        foreach (Func<HarpoonInfoGraph, Text?> pick in new Func<HarpoonInfoGraph, Text?>[] { g => g.colliderNumberText, g => g.rotateNumberText, g => g.speedNumberText })
        {
            List<int> shown = Shown(pick).ToList();
            // The numbers aren't held to the range themselves, as the 128 for a radius of 1.0
            // shows, so a table row beyond the bar's ends would fail here.
            Assert.All(shown, n => Assert.InRange(n, 0, 100));
            // Compares the two ends only, so harpoons in between may rise or fall in a single
            // figure.
            Assert.True(shown[0] < shown[21], "the last harpoon out-draws the first");
        }
    }
}
