/*
 * Gives the player gold and gems, lets the autoplay bot play two runs, and checks from its report
 * lines and from DataManager what it bought between them and what it then sailed with. The game is
 * started past its lessons before the bot is attached.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.State;

using Marevoy.Game.Tests.FrontEnd;

namespace Marevoy.Game.Tests.App.Tools;

public sealed class AutoplayShoppingTests : IDisposable
{
    private readonly HeadlessHost game = new(frameTime: 1f / 30f);

    public AutoplayShoppingTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Between_runs_the_bot_buys_upgrades_and_a_ship_opens_a_box_and_sails_its_best_ship()
    {
        DataManager data = DataManager.Instance!;
        (data.currentGold, data.currentDiamond) = (12_000, 3);
        var lines = new List<string>();
        AutoplayBot.Attach(game.Host, 2, lines.Add);

        game.RunUntil(() => game.Host.QuitRequested, 30 * 60 * 30);

        // Takes the unbroken block of shop lines right after the first run's line: from "run 1:
        // ...", "shop: a", "shop: b", "run 2: ..." it keeps the two shop lines.
        List<string> shopping = lines.SkipWhile(l => !l.StartsWith("run 1:", StringComparison.Ordinal)).Skip(1).TakeWhile(l => l.StartsWith("shop: ", StringComparison.Ordinal)).ToList();
        Assert.Contains(shopping, l => l.StartsWith("shop: bottle to level 1", StringComparison.Ordinal));
        Assert.Contains(shopping, l => l.StartsWith("shop: ship 1 for 2,500 gold", StringComparison.Ordinal));
        Assert.Contains(shopping, l => l.StartsWith("shop: box 0 for 3 gems", StringComparison.Ordinal));
        Assert.True(data.bottleUpgradeLevel >= 1 && data.attackDamageLevel >= 1 && data.fishFarmUpgradeLevel >= 1);
        // The pattern [1-9]\d* refuses 0, so the second run must use a ship and a harpoon other
        // than number 0.
        Assert.Matches(@"^run 2: ship [1-9]\d*, harpoon [1-9]\d*, gold \d+", lines.Single(l => l.StartsWith("run 2:", StringComparison.Ordinal)));
        // LastIndexOf finds the highest-numbered ship owned: { true, true, false } gives 1.
        Assert.Equal(data.equippedShipNum, Array.LastIndexOf(data.purchasedShip, true));
        Assert.Equal(0, game.Host.ErrorCount);
    }
}
