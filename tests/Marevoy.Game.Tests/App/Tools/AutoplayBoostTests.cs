/*
 * Checks how the autoplay bot handles the boost offer and the pause screen, and what its run line
 * says about the boost and the boxes. Each test builds its own PlayerFixture, attaches the bot for
 * one run with lines as its report, and steps frames until the awaited state shows. Cutting
 * currentFuel to 1 hurries the run to its end, which is when the run line arrives.
 */
using Marevoy.Game.App.Tools;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App.Tools;

public sealed class AutoplayBoostTests : IDisposable
{
    private readonly List<string> lines = new();
    /// <summary>
    /// Made inside each test, since the two need different starting data; it stays null if that
    /// set-up throws, which Dispose allows for.
    /// </summary>
    private PlayerFixture? player;

    private PlayerFixture Player => player!;

    public void Dispose() => player?.Dispose();

    [Fact]
    public void The_bot_buys_the_farther_boost_on_offer_pauses_and_resumes_now_and_then_and_says_so_in_its_run_line()
    {
        player = new PlayerFixture(setUp: data =>
        {
            (data.firstTutorialEnd, data.resultTutorialEnd, data.playNum) = (true, true, 3);
            (data.currentGold, data.currentDiamond, data.bestDistance) = (30000, 5, 450);
        });
        AutoplayBot.Attach(Player.Host, 1, lines.Add);

        Player.Game.RunUntil(() => GameManager.booster, 60 * 5);
        // Of five gems two are left, so the boost cost three; the unchanged gold shows that it was
        // not paid for in gold.
        Assert.Equal(2, Player.Data.currentDiamond);
        Assert.Equal(30000, Player.Data.currentGold);
        Player.Game.RunUntil(() => !GameManager.booster, 60 * 10);

        Player.Game.RunUntil(() => Player.Shows("IngameOption"), 60 * 40);
        Assert.Equal(0, Player.TimeScale);
        Player.Game.RunUntil(() => !Player.Shows("IngameOption"), 60 * 2);
        Assert.True(Player.TimeScale > 0);

        Player.Data.currentFuel = 1;
        Player.Game.RunUntil(() => lines.Exists(l => l.StartsWith("run ", StringComparison.Ordinal)), 60 * 10);
        Assert.Contains(", boost to 400 m, ", lines.Find(l => l.StartsWith("run ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_new_players_first_run_line_tells_no_boost_and_the_one_box_that_came()
    {
        player = new PlayerFixture(newToLessons: true);
        AutoplayBot.Attach(Player.Host, 1, lines.Add);

        // The && binds tighter than the ||, so this waits for a started run to reach 42, or for
        // the run to end earlier.
        Player.Game.RunUntil(() => GameManager.gameStart && Player.Manager.moveDistance >= 42 || GameManager.gameEnd, 60 * 60);
        Player.Data.currentFuel = 1;
        Player.Game.RunUntil(() => lines.Exists(l => l.StartsWith("run ", StringComparison.Ordinal)), 60 * 10);

        Assert.Contains(", no boost, 1 boxes seen, ", lines.Find(l => l.StartsWith("run ", StringComparison.Ordinal)));
        Assert.True(Player.Data.firstTutorialEnd, "the bot took the first voyage's lesson");
    }
}
