using Marevoy.Engine.UI;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The run's distance, score and fuel labels are written many times a second: a text is made only for a new number.</summary>
[Collection(AllocationCollection.Name)]
public sealed class TopBarLabelTests
{
    public enum Label
    {
        Distance,
        Score,
        Fuel,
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
        GameManager.shipSpeed = 0;
        (Action show, Action change, Func<string> expected) = label switch
        {
            Label.Distance => Case(manager.CalculateDistance, () => Sail(manager), () => "12.2m"),
            Label.Score => Case(manager.ResetScoreText, () => manager.scoreValue += 5, () => "SCORE: 5"),
            _ => Case(manager.ResetFuel, () => run.Data.currentFuel -= 1, () => $"{run.Data.currentFuel}/{run.Data.maxFuel}"),
        };
        Attach(manager, label, text);
        show();
        string first = text.Value;

        long before = GC.GetAllocatedBytesForCurrentThread();
        show();
        show();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(first, text.Value);
        change();
        show();
        Assert.Equal(expected(), text.Value);
        text.Value = "written by another";
        show();
        Assert.Equal(expected(), text.Value);
    }

    /// <summary>One tick of the distance at 1 m/s; the ship lies still again after it.</summary>
    private static void Sail(GameManager manager)
    {
        GameManager.shipSpeed = 1f;
        manager.CalculateDistance();
        GameManager.shipSpeed = 0;
    }

    private static (Action Show, Action Change, Func<string> Expected) Case(Action show, Action change, Func<string> expected) => (show, change, expected);

    private static void Attach(GameManager manager, Label label, Text text)
    {
        switch (label)
        {
            case Label.Distance: manager.distanceText = text; break;
            case Label.Score: manager.ingame_scoreText = text; break;
            default: manager.currentFuelText = text; break;
        }
    }
}
