/*
 * Turns the catches on the harpoon head into fuel and score once the harpoon is back at its rest
 * position. Arrive starts the settlement when something was picked up. Each catch not yet
 * destroyed is counted into the shared fuelSum and scoreSum, then recycled. The pop-ups, sounds
 * and particles read those sums before they are added to the stored fuel and the run's score, and
 * zeroing them comes last, so the order of steps matters.
 */
using Marevoy.Engine.Effects;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>Home with a catch: counts, fuel and score go into the run's tallies, with pop-ups and effects.</summary>
public sealed partial class HarpoonController
{
    /// <summary>Settles everything on the head, in order of contact, and destroys it.</summary>
    public void SettleCatch()
    {
        // Taken first, while the catches are still on the list and not yet recycled.
        isGood = AnyGood();
        bool invincible = GameStatics.Current.invincible;
        for (int i = 0; i < pickedItem.Count; i++)
        {
            // Something else (the pet's whale) may have taken a catch off the head on the way home.
            SceneObject caught = pickedItem[i];
            if (caught.IsDestroyed)
            {
                continue;
            }

            Count(caught, invincible);
            Recycle(caught);
        }

        pickedItem.Clear();
        totalWeight = 0;
        ShowResult();
        if (Data is DataManager data)
        {
            // The sum may be negative, so a poisonous haul lowers the fuel here.
            data.currentFuel = Saturating.Add(data.currentFuel, fuelSum);
        }

        if (gameManager is not null)
        {
            gameManager.scoreValue += scoreSum;
            gameManager.ResetScoreText();
            if (!invincible)
            {
                gameManager.ResetFuel();
            }
        }

        fuelSum = 0;
        scoreSum = 0;
        isGood = false;
    }

    private bool AnyGood()
    {
        for (int i = 0; i < pickedItem.Count; i++)
        {
            if (!pickedItem[i].IsDestroyed && pickedItem[i].GetComponent<ICatchable>() is { IsGood: true })
            {
                return true;
            }
        }

        return false;
    }

    private void Count(SceneObject caught, bool invincible)
    {
        // ItemController is an ICatchable too, so it must be tested first, or plain items would be
        // counted by the attacking fish's rule.
        if (caught.GetComponent<ItemController>() is ItemController item)
        {
            CountItem(item, invincible);
        }
        else if (caught.GetComponent<ICatchable>() is ICatchable fish)
        {
            CountAttackFish(fish);
        }
    }

    private void CountItem(ItemController item, bool invincible)
    {
        if (item.itemNum < 100)
        {
            // Numbers below 100 count as fish and 100 to 102 as boxes; anything higher raises
            // neither total.
            gameManager?.SetTotalCatchFishNum();
        }
        else if (item.itemNum <= 102)
        {
            gameManager?.SetTotalBoxNum();
        }

        CountNumber(item.itemNum);
        // The ship's bonus goes only to items that give fuel: with a bonus of 2, a value of 5 adds
        // 7, while -5 adds -5, or nothing when invincible.
        if (item.fuelValue > 0)
        {
            fuelSum += item.fuelValue + GameManager.shipBonusHeal;
        }
        else if (!invincible)
        {
            fuelSum += item.fuelValue;
        }

        scoreSum += item.scoreValue;
    }

    private void CountAttackFish(ICatchable fish)
    {
        if (fish.ItemNum <= 99)
        {
            gameManager?.SetTotalCatchFishNum();
        }

        CountNumber(fish.ItemNum);
        // The bonus is added whatever the sign, and invincibility is not asked: -10 with a bonus
        // of 3 adds -7.
        fuelSum += fish.FuelValue + GameManager.shipBonusHeal;
        scoreSum += fish.ScoreValue;
    }

    /// <summary>A number outside the catch table cannot be counted; it still gives its fuel and score.</summary>
    private void CountNumber(int itemNum)
    {
        if (gameManager is not null && itemNum >= 0 && itemNum < gameManager.catchFishNum.Length)
        {
            gameManager.catchFishNum[itemNum] += 1;
        }
    }

    private void ShowResult()
    {
        SoundManager? sound = SoundManager.instance;
        if (gameManager is not null)
        {
            gameManager.fuelTextValue = fuelSum;
        }

        if (fuelSum < 0)
        {
            sound?.PoisionSound();
            // A net fuel loss cancels the heart and gold sound below, even with a good catch
            // aboard.
            isGood = false;
            Restart(poisionParticle);
        }

        // Gains and losses can cancel out, so a haul of 5 and -5 clears the pop-up.
        if (fuelSum != 0)
        {
            gameManager?.GetItemText();
        }
        else
        {
            gameManager?.ClearFuelPopup();
        }

        if (scoreSum != 0)
        {
            if (getItemScoreText is not null)
            {
                SignedFigures.Show(getItemScoreText, scoreSum);
            }

            gameManager?.GetScoreText();
        }

        if (isGood)
        {
            Restart(heartParticle);
            sound?.GetGoldSound();
        }
    }

    private static void Restart(ParticleSystem? effect)
    {
        if (effect is null)
        {
            return;
        }

        effect.Stop();
        // Particles still alive from an earlier burst are removed, so the effect starts afresh.
        effect.Clear();
        effect.Play();
    }
}
