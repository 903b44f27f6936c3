using System.Collections;
using System.Numerics;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Engine.Tweens;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.SeaLife;

/// <summary>The passive skills: a bigger harpoon, the sale bonus, healing hearts and the pet's own fishing.</summary>
public sealed partial class PetFishController
{
    /// <summary>How long the catching routine sits out while the booster runs before it looks again.</summary>
    private const float BoosterPause = 10f;

    private const float DashTime = 0.6f;

    /// <summary>The pet stops this far short of its prey, and brings it home this far to its right.</summary>
    private static readonly Vector3 PreyOffset = new(0.5f, 0, 0);

    /// <summary>The prey's life when the dash began: a fish caught meanwhile may already swim again as a new one.</summary>
    [NonSerialized]
    private int targetLife;

    /// <summary>Where the pet's fishing is: looking for prey (after the booster or a rest), dashing, bringing the prey home.</summary>
    private enum FishingStage
    {
        Looking,
        Dashing,
        Returning,
    }

    // The fishing keeps one body for the whole run, and its state in the fields below.
    [NonSerialized, KeptOnRenew]
    private FrameSteps? fishing;

    [NonSerialized]
    private FishingStage fishingStage;

    [NonSerialized]
    private float fishingCoolTime;

    [NonSerialized]
    private float fishingRest;

    [NonSerialized]
    private List<SceneObject> fishInSea = new();

    [NonSerialized, KeptOnRenew]
    private Action? moveBack;

    public void HarpoonSizeUp(float size)
    {
        if (FindWithTag("Harpoon") is SceneObject harpoon)
        {
            harpoon.Transform.LocalScale = new Vector3(size, size, 1);
        }
    }

    public void SellPriceUp(float sellPrice)
    {
        if (gameManager is not null)
        {
            gameManager.buff_increaseSellPrice = sellPrice;
        }
    }

    /// <summary>Every ten seconds a heart rises; its animation does the healing. None while the booster runs.</summary>
    public void HeartAnimation()
    {
        if (GameManager.booster)
        {
            return;
        }

        heartAnim?.SetTrigger("Heart");
    }

    /// <summary>For the whole run: now and then the pet dashes at the last fish in the sea and brings it home.</summary>
    public IEnumerator CatchFish(float coolTime)
    {
        fishingCoolTime = coolTime;
        fishingStage = FishingStage.Looking;
        return (fishing ??= new FrameSteps(FishingStep)).Restart();
    }

    private bool FishingStep()
    {
        switch (fishingStage)
        {
            case FishingStage.Dashing:
                Transform.LocalRotation = 0;
                return WaitThen(DashTime, FishingStage.Returning);
            case FishingStage.Returning:
                TakeHome();
                return WaitThen(fishingRest, FishingStage.Looking);
        }

        if (GameManager.booster)
        {
            return WaitThen(BoosterPause, FishingStage.Looking);
        }

        float coolTime = fishingCoolTime;
        fishingRest = Host.Random.Range(0.7f * coolTime, 1.3f * coolTime);
        List<SceneObject> fish = fishInSea;
        FindAllWithTag("Fish", fish);
        if (fish.Count > 0)
        {
            Dash(fish[^1]);
        }

        fish.Clear();
        return WaitThen(2f, FishingStage.Dashing);
    }

    /// <summary>Waits that many game seconds, as a routine's timed wait does, then goes on at that stage.</summary>
    private bool WaitThen(float seconds, FishingStage next)
    {
        fishing!.Wait(seconds);
        fishingStage = next;
        return true;
    }

    /// <summary>The end of the dash: a bite, then pet and prey swim back together, the prey wriggling.</summary>
    public void MoveBack()
    {
        if (targetFish is null || targetFish.IsDestroyed || targetFish.Renewals != targetLife)
        {
            Host.Tweens.RunMoveTo(Transform, startPos, 1f, Ease.OutQuad, delay: 1f);
            return;
        }

        Transform prey = targetFish.Transform;
        if (bite is not null)
        {
            bite.Transform.Position = prey.Position;
            bite.Play();
        }

        SoundManager.instance?.TouchAttackSound();
        Host.Tweens.RunMoveTo(Transform, startPos, 1f, Ease.OutQuad, delay: 1f);
        Host.Tweens.RunMoveTo(prey, startPos + PreyOffset, 1f, Ease.OutQuad, delay: 1f);
        Host.Tweens.RunShakeRotation(prey, 0.4f, new Vector3(4, 4, 8), loops: -1, delay: 0.1f);
    }

    private void Dash(SceneObject prey)
    {
        bubble?.Stop();
        targetFish = prey;
        targetLife = prey.Renewals;
        Vector3 from = Transform.Position;
        Vector3 to = prey.Transform.Position;
        Transform.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        Freeze(prey);
        Host.Tweens.RunMoveTo(Transform, to - PreyOffset, DashTime, Ease.InBack, onComplete: moveBack ??= MoveBack);
    }

    private static void Freeze(SceneObject prey)
    {
        if (prey.GetComponent<ItemController>() is ItemController item)
        {
            item.moveSpeed = 0;
        }

        if (prey.GetComponent<AttackFishController>() is AttackFishController attacker)
        {
            attacker.moveSpeed = 0;
        }

        if (prey.GetComponent<Collider2D>() is Collider2D shape)
        {
            shape.Enabled = false;
        }
    }

    /// <summary>The prey is home: its fuel counts whatever its sign; no score.</summary>
    private void TakeHome()
    {
        SceneObject? prey = targetFish;
        if (prey is null || prey.IsDestroyed || prey.IsDestroyPending || prey.Renewals != targetLife)
        {
            return;
        }

        bubble?.Play();
        if (prey.GetComponent<ICatchable>() is ICatchable catchable)
        {
            CountCatch(catchable.ItemNum, catchable.FuelValue, addNegativeFuel: true);
        }

        SoundManager.instance?.GetGoldSound();
        Destroy(prey);
        targetFish = null;
    }

    /// <summary>A catch that did not come by harpoon: the tallies, the fuel and the fuel pop-up.</summary>
    internal static void CountCatch(GameManager? manager, int itemNum, int fuelValue, bool addNegativeFuel)
    {
        if (manager is null)
        {
            return;
        }

        if (itemNum < 100)
        {
            manager.SetTotalCatchFishNum();
        }
        else if (itemNum <= 102)
        {
            manager.SetTotalBoxNum();
        }

        if (itemNum >= 0 && itemNum < manager.catchFishNum.Length)
        {
            manager.catchFishNum[itemNum] += 1;
        }

        if ((fuelValue >= 0 || addNegativeFuel) && DataManager.Instance is DataManager data)
        {
            data.currentFuel = Saturating.Add(data.currentFuel, fuelValue);
        }

        manager.fuelTextValue = addNegativeFuel ? fuelValue : Math.Max(0, fuelValue);
        manager.SceneObject.SendMessage("GetItemText");
    }

    private void CountCatch(int itemNum, int fuelValue, bool addNegativeFuel) =>
        CountCatch(gameManager, itemNum, fuelValue, addNegativeFuel);
}
