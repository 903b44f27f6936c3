/*
 * Follows gold coins and gems through the farm: how the pool hands coins out, how landed coins
 * merge, and how a gem is dropped, tapped and removed. Each test builds its own FarmFixture and
 * moves time forward by frames or seconds. Drop takes coins from the fixture's pool, while
 * GemTemplate builds the gem that the tests instantiate or give to a fish.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Farm;

namespace Marevoy.Game.Tests.Farm;

public sealed class CoinAndGemTests
{
    [Fact]
    public void The_pool_starts_with_twenty_idle_coins_and_grows_by_one_only_when_all_are_in_use()
    {
        using var farm = new FarmFixture();
        CoinPooler pool = farm.Pool;
        Assert.Equal(20, pool.pooledObjects.Count);
        Assert.All(pool.pooledObjects, c => Assert.False(c.ActiveSelf));

        SceneObject first = pool.GetPooledObject()!;
        // Asking for a coin doesn't reserve it. The same idle coin comes back until somebody
        // activates it.
        Assert.Same(first, pool.GetPooledObject());
        foreach (SceneObject coin in pool.pooledObjects)
        {
            coin.SetActive(true);
        }

        SceneObject extra = pool.GetPooledObject()!;
        Assert.Equal(21, pool.pooledObjects.Count);
        Assert.Same(extra, pool.pooledObjects[20]);
        Assert.False(extra.ActiveSelf);

        // With the extra coin active too, none of the 21 is idle, so a pool that may not grow has
        // only null to give.
        extra.SetActive(true);
        pool.willGrow = false;
        Assert.Null(pool.GetPooledObject());
        pool.pooledObjects[3].SetActive(false);
        Assert.Same(pool.pooledObjects[3], pool.GetPooledObject());
    }

    [Fact]
    public void Coins_that_land_on_each_other_become_one_coin_with_all_their_gold()
    {
        using var farm = new FarmFixture(extra: h =>
        {
            SceneObject sand = h.CreateObject("Sand");
            sand.Transform.Position = new Vector3(0, -2, 0);
            sand.AddComponent<BoxCollider2D>().Size = new Vector2(6, 0.3f);
        });
        // Started at different heights, the coins reach the sand one after another. The first,
        // lowest coin is the one that must survive, with 5 + 7 + 11 = 23 gold.
        SceneObject[] coins = [Drop(farm, 5, 0), Drop(farm, 7, 1.5f), Drop(farm, 11, 3)];
        farm.Game.RunFrames(200);

        SceneObject kept = Assert.Single(farm.ActiveCoins);
        Assert.Same(coins[0], kept);
        Assert.Equal(23, kept.GetComponent<FishFarm_Gold>()!.gold);
        // A merged coin has to go back with no gold and on the ordinary coin layer, or its next
        // use would start with leftovers.
        Assert.All(coins[1..], c => Assert.Equal((false, 0, Marevoy.Game.App.GameLayers.Coin), (c.ActiveSelf, c.GetComponent<FishFarm_Gold>()!.gold, c.Layer)));

        // The coins gathered into one are idle in the pool again.
        Assert.Contains(farm.Pool.GetPooledObject(), coins[1..]);
    }

    /// <summary>
    /// Value and place are set while the coin is still idle. It must be activated before the next
    /// call, or the pool would hand out the same coin again.
    /// </summary>
    private static SceneObject Drop(FarmFixture farm, int gold, float height)
    {
        SceneObject coin = farm.Pool.GetPooledObject()!;
        coin.Transform.Position = new Vector3(0.05f * height, height, 0);
        coin.GetComponent<FishFarm_Gold>()!.gold = gold;
        coin.SetActive(true);
        return coin;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the fade-out animation ends by calling DestroyItself
    public void A_gem_pays_once_however_often_it_is_tapped_and_still_goes_at_ten_seconds(bool animated)
    {
        using var farm = new FarmFixture(data => data.currentDiamond = 4);
        SceneObject template = GemTemplate(farm.Host, animated);
        SceneObject gem = farm.Host.Instantiate(template, new Vector3(1, 1, 0), 0);
        GemController controller = gem.GetComponent<GemController>()!;
        controller.gemValue = 5;
        farm.Game.Frame();

        Vector2 screen = farm.ScreenPointOf(gem.Transform.Position);
        farm.Game.Tap(screen);
        farm.Game.Tap(screen);
        // A third touch, sent straight to the gem without the pointer. Only one of the three may
        // pay: 4 + 5 = 9 gems, one refresh of the gold display and one sound.
        gem.SendMessage("OnTouchDown");

        Assert.Equal(9, farm.Data.currentDiamond);
        Assert.Equal("+5", controller.gemText!.Value);
        Assert.Equal(1, farm.Manager.ResetGoldCalls);
        Assert.Equal(1, farm.Cues.Count(c => c == "getGold"));

        // The two waits bracket the ten seconds: the gem is still there after 9.5 s and gone 1 s
        // later, with or without the animator.
        farm.Game.RunSeconds(9.5);
        Assert.False(gem.IsDestroyed);
        farm.Game.RunSeconds(1);
        Assert.True(gem.IsDestroyed);
    }

    [Fact]
    public void A_dropped_gem_appears_at_the_fish_worth_the_kind_s_gems()
    {
        using var farm = new FarmFixture(data => data.pooTime = 0);
        SceneObject template = GemTemplate(farm.Host, animated: false);
        FishFarm_Fish fish = farm.SpawnFish(at: new Vector3(-1, -2, 0), tune: f =>
        {
            f.gem = template;
            f.gemValue = 7;
            // A fish that stands still lets the gem's position be compared exactly.
            f.moveSpeed = 0;
        });
        farm.Game.Frame();

        fish.DropGem();

        // A single result also shows that the search leaves out the template, which carries a
        // GemController of its own.
        GemController gem = Assert.Single(farm.Host.Objects.FindAllOfType<GemController>());
        Assert.Equal(7, gem.gemValue);
        Assert.Equal(new Vector3(-1, -2, 0), gem.Transform.Position);
        Assert.Contains("gemPopup", farm.Cues);
    }

    private static SceneObject GemTemplate(GameHost h, bool animated)
    {
        SceneObject gem = h.CreateTemplate("Gem");
        // A kinematic body isn't pulled down by gravity, so the gem stays where it was placed and
        // can be tapped there.
        gem.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        gem.AddComponent<CircleCollider2D>().Radius = 0.4f;
        GemController controller = gem.AddComponent<GemController>();
        Canvas canvas = h.CreateTemplate("GemCanvas", gem.Transform).AddComponent<Canvas>();
        controller.gemText = h.CreateText("GemText", canvas.Transform, new Vector2(100, 40), "");
        if (animated)
        {
            var controllerGraph = new AnimatorController();
            controllerGraph.AddState("Idle");
            // The event sits at 0.3 s, the very end of the clip, and calls the method by name;
            // nameof keeps that name in step with a rename.
            controllerGraph.AddState("Destroy", new AnimationClip("Destroy", 0.3f).Event(0.3f, nameof(GemController.DestroyItself)));
            controllerGraph.AddAnyStateTransition("Destroy").WhenTrigger("Destroy");
            gem.AddComponent<Animator>().Controller = controllerGraph;
        }

        return gem;
    }
}
