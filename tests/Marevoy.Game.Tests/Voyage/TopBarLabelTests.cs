/*
 * Checks that GameManager's label methods show the right figure and that repeated updates allocate
 * nothing on the calling thread. Each test builds a RunFixture, hands its Text objects to the
 * manager's label fields, sets the numbers and calls the methods that write them. Results are read
 * back from Text.Value and, through Drawn, from the draw list. GameManager.shipSpeed is static and
 * outlives a fixture, so each test sets it before the first CalculateDistance.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The run's distance, score and fuel labels are written many times a second: a text is made only for a new number.</summary>
[Collection(AllocationCollection.Name)]
public sealed class TopBarLabelTests
{
    /// <summary>
    /// Picks the label a theory case is about. The switches below send different members to their
    /// default arm, so a new member needs checking in each of them.
    /// </summary>
    public enum Label
    {
        Distance,
        Score,
        Fuel,
        Gold,
    }

    [Theory]
    [InlineData(Label.Distance)]
    [InlineData(Label.Score)]
    [InlineData(Label.Fuel)]
    public void A_label_is_written_anew_only_when_its_number_changed_or_something_else_wrote_it(Label label)
    {
        using var run = new RunFixture(new ShipInfo { maxFuel = 700, shipSpeed = 1f, consumeFuelSpeed = 0.5f });
        GameManager manager = run.Manager;
        Text text = run.Host.CreateObject("Label").AddComponent<Text>();
        manager.moveDistance = 12f;
        // CalculateDistance moves the distance as well as writing it; at speed 0, repeated calls
        // leave the number alone.
        GameManager.shipSpeed = 0;
        (Action show, Action change, Func<string> expected) = label switch
        {
            Label.Distance => Case(manager.CalculateDistance, () => Sail(manager), () => "12.2m"),
            Label.Score => Case(manager.ResetScoreText, () => manager.scoreValue += 5, () => "SCORE: 5"),
            _ => Case(manager.ResetFuel, () => run.Data.currentFuel -= 1, () => $"{run.Data.currentFuel}/{run.Data.maxFuel}"),
        };
        // The label must be attached before the first show, whose text is the one the later calls
        // have to keep.
        Attach(manager, label, text);
        show();
        string first = text.Value;

        // The first show has already made the text, so only the two repeats are measured. The
        // asserts wait until the counter has been read again, since they may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        show();
        show();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Compares references, not characters: an equal but newly built string would fail here.
        Assert.Same(first, text.Value);
        change();
        show();
        Assert.Equal(expected(), text.Value);
        // The number stays the same here, so remembering the last number alone would not pass: the
        // label must also notice that its text was replaced.
        text.Value = "written by another";
        show();
        Assert.Equal(expected(), text.Value);
    }

    [Fact]
    public void Numbers_that_change_all_run_long_are_laid_out_and_drawn_without_allocating()
    {
        using var run = new RunFixture(new ShipInfo { maxFuel = 900_000, shipSpeed = 1.3f, consumeFuelSpeed = 0.5f });
        GameManager manager = run.Manager;
        Canvas bar = run.Host.CreateScreenCanvas("Bar");
        Text distance = manager.distanceText = run.Host.CreateText("Distance", bar.Transform, new Vector2(520, 80), "0.0m", 64);
        Text score = manager.ingame_scoreText = run.Host.CreateText("Score", bar.Transform, new Vector2(520, 56), "SCORE: 0", 40);
        Text fuel = manager.currentFuelText = run.Host.CreateText("Fuel", bar.Transform, new Vector2(480, 48), "0/0", 34);
        Text caught = manager.ingame_fishNumText = run.Host.CreateText("Caught", bar.Transform, new Vector2(120, 48), "0", 34);
        Text boxes = manager.boxText = run.Host.CreateText("Boxes", bar.Transform, new Vector2(120, 48), "0", 34);
        // Each tick burns one unit of fuel, so the tank cannot run dry within the 220 ticks.
        run.Data.maxFuel = run.Data.currentFuel = 900_000;
        manager.moveDistance = 1000;
        manager.scoreValue = 100_000;
        GameManager.shipSpeed = 1.3f;
        // Warm-up: what is allocated only on first use is spent before the counter is read.
        for (int i = 0; i < 20; i++)
        {
            Tick();
        }

        // This array allocates, so it is filled before the measured stretch begins.
        string[] warm = [distance.Value, score.Value, fuel.Value];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            Tick();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        string[] now = [distance.Value, score.Value, fuel.Value];
        // Proves that the three figures really changed; otherwise zero allocation could just mean
        // that nothing was written.
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotEqual(warm[i], now[i]));
        // 20 warm-up and 200 measured ticks make 220: 900000 - 220 = 899780, and the two counters,
        // one up per tick, reach 220.
        Assert.Equal("899780/900000", fuel.Value);
        Assert.Equal(("220", "220"), (caught.Value, boxes.Value));
        // Drawn joins the texts in draw order, so this expects the labels in the order they were
        // created above.
        Assert.Equal(string.Concat(distance.Value, score.Value, fuel.Value, caught.Value, boxes.Value), Drawn(run.Host.Rendering.BuildDrawList()));

        // Building the draw list is part of the tick, so layout and drawing count towards the
        // measured bytes too.
        void Tick()
        {
            manager.CalculateDistance();
            manager.ReduceGuage();
            manager.PlusDistanceScore();
            manager.SetTotalCatchFishNum();
            manager.SetTotalBoxNum();
            run.Host.Rendering.BuildDrawList();
        }
    }

    /// <summary>The top bar's figures read and draw as they always have, in every language: the character path changes no text.</summary>
    [Theory]
    [InlineData("en-US", Label.Distance, "12.3m")]
    [InlineData("fr-FR", Label.Distance, "12.3m")]
    [InlineData("en-US", Label.Fuel, "1234/2000")]
    [InlineData("es-ES", Label.Fuel, "1234/2000")]
    [InlineData("en-US", Label.Score, "SCORE: 1234567")]
    [InlineData("fr-FR", Label.Score, "POINTS : 1234567")]
    [InlineData("es-ES", Label.Score, "PUNTOS: 1234567")]
    [InlineData("en-US", Label.Gold, "1,234,567")]
    [InlineData("fr-FR", Label.Gold, "1\u00a0234\u00a0567")]
    [InlineData("es-ES", Label.Gold, "1.234.567")]
    public void A_figure_reads_and_draws_the_same_text_each_time_it_is_shown(string language, Label label, string expected)
    {
        using var run = new RunFixture(new ShipInfo { maxFuel = 2000, shipSpeed = 1f, consumeFuelSpeed = 0.5f }, language: language);
        GameManager manager = run.Manager;
        Canvas bar = run.Host.CreateScreenCanvas("Bar");
        Text text = run.Host.CreateText("Label", bar.Transform, new Vector2(1200, 80), "a longer text than any figure", 40);
        Attach(manager, label, text);
        // With the ship still, CalculateDistance shows the distance exactly as Set left it.
        GameManager.shipSpeed = 0;
        Action show = label switch
        {
            Label.Distance => manager.CalculateDistance,
            Label.Score => manager.ResetScoreText,
            Label.Fuel => manager.ResetFuel,
            _ => manager.ResetGoldAndGem,
        };

        // First a longer figure, then the one looked at: what is read and drawn is the latest, never a mix of the two.
        Set(run, manager, label, large: true);
        show();
        // Draws the long figure too, so anything the drawing keeps from it would show up in the
        // next list.
        run.Host.Rendering.BuildDrawList();
        Set(run, manager, label, large: false);
        show();

        // The draw list is checked both before and after Value is read, so that reading the string
        // is shown not to alter what is drawn.
        Assert.Equal(expected, Drawn(run.Host.Rendering.BuildDrawList()));
        Assert.Equal(expected, text.Value);
        Assert.Equal(expected, Drawn(run.Host.Rendering.BuildDrawList()));
    }

    /// <summary>
    /// The large figure has more characters than the small one, so a leftover tail would be seen:
    /// "1999999/2000000" has 15, "1234/2000" only 9.
    /// </summary>
    private static void Set(RunFixture run, GameManager manager, Label label, bool large)
    {
        switch (label)
        {
            case Label.Distance: manager.moveDistance = large ? 987654.5f : 12.3f; break;
            case Label.Score: manager.scoreValue = large ? 2_000_000_000 : 1_234_567; break;
            case Label.Fuel: (run.Data.currentFuel, run.Data.maxFuel) = large ? (1_999_999, 2_000_000) : (1234, 2000); break;
            default: run.Data.currentGold = large ? 2_000_000_000 : 1_234_567; break;
        }
    }

    /// <summary>
    /// Joins the text commands in list order without separators and skips other kinds, so a scene
    /// with one label gives just that label's text.
    /// </summary>
    private static string Drawn(DrawList list)
    {
        var drawn = new System.Text.StringBuilder();
        foreach (ref readonly DrawCommand c in list.Commands)
        {
            if (c.Kind == DrawKind.Text)
            {
                drawn.Append(c.Text);
            }
        }

        return drawn.ToString();
    }

    /// <summary>One tick of the distance at 1 m/s; the ship lies still again after it.</summary>
    private static void Sail(GameManager manager)
    {
        // One tick at this speed adds 0.2, taking the test's 12 to "12.2m".
        GameManager.shipSpeed = 1f;
        manager.CalculateDistance();
        GameManager.shipSpeed = 0;
    }

    /// <summary>
    /// The typed parameters turn method groups and lambdas into delegates, so all switch arms share
    /// one tuple type; "scoreValue += 5" has a value, yet becomes an Action here.
    /// </summary>
    private static (Action Show, Action Change, Func<string> Expected) Case(Action show, Action change, Func<string> expected) => (show, change, expected);

    private static void Attach(GameManager manager, Label label, Text text)
    {
        switch (label)
        {
            case Label.Distance: manager.distanceText = text; break;
            case Label.Score: manager.ingame_scoreText = text; break;
            case Label.Gold: manager.goldText = text; break;
            default: manager.currentFuelText = text; break;
        }
    }
}
