/*
 * Lets the autoplay bot play one run and puts a hand-made fish in its path, then checks the catch
 * both in GameManager's count and in the bot's report. The constructor starts the game past its
 * lessons, so that none interrupts the run.
 */
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App.Tools;

public sealed class AutoplayFishingTests : IDisposable
{
    /// <summary>
    /// At 30 frames a second of game time, a limit such as 30 * 40 frames stands for 40 seconds.
    /// </summary>
    private readonly HeadlessHost game = new(frameTime: 1f / 30f);

    public AutoplayFishingTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        PlayerFixture.PastTheLessons(game.Host);
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    [Fact]
    public void The_bot_harpoons_a_fish_that_drifts_across_its_path_and_reports_the_catch_at_its_price()
    {
        var lines = new List<string>();
        AutoplayBot.Attach(game.Host, 1, lines.Add);
        game.RunUntil(() => GameManager.gameStart, 10);
        // A known price makes the reported worth predictable: one fish of kind 24 at 7 gold gives
        // 7 gold.
        game.Host.Objects.Find("FishBookManager")!.GetComponent<FishBookManager>()!.fishPrice[24] = 7;
        ItemController fish = Fish(new Vector2(2f, -2f));

        game.RunUntil(() => Manager.catchFishNum[24] > 0, 30 * 40);
        Assert.Equal(1, Manager.catchFishNum[24]);
        Assert.True(fish.IsDestroyed);

        // Nearly empty fuel ends the run soon, and the report is written at its end.
        DataManager.Instance!.currentFuel = 1;
        game.RunUntil(() => lines.Count > 0, 30 * 10);
        Assert.Single(lines);
        Assert.EndsWith("catch 1 fish 0 boxes worth 7 gold", lines[0]);
    }

    /// <summary>
    /// Builds a fish without a template. The item number 24 is also the index into catchFishNum and
    /// fishPrice, so it must match the 24 used in the test. The kinematic body keeps gravity from
    /// pulling the fish down, and the collider gives the harpoon something to hit.
    /// </summary>
    private ItemController Fish(Vector2 at)
    {
        SceneObject so = game.Host.CreateObject("Fish24");
        so.Tag = "Fish";
        so.Layer = GameLayers.Item;
        so.Transform.Position = new Vector3(at, 0);
        so.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        so.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.5f);
        ItemController item = so.AddComponent<ItemController>();
        item.itemNum = 24;
        item.weight = 0.5f;
        item.scoreValue = 50;
        return item;
    }
}
