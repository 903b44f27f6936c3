using System.Collections;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The booster: a paid head start offered a second into the run, for gold to 200 m or for gems to 400 m. While it runs
/// the ship covers 60 m each real second, the tank does not drain and much of the run holds back (everything that tests
/// <see cref="booster"/>); at the target the run goes on at its own speed.
/// </summary>
public sealed partial class GameManager
{
    public const int BoosterGoldPrice = 20000;
    public const int BoosterGemPrice = 3;
    public const float BoosterLevel1Distance = 200;
    public const float BoosterLevel2Distance = 400;

    /// <summary>Metres a boosted ship covers in one real second, whatever its speed.</summary>
    public const float BoostedMetresPerSecond = 60;

    /// <summary>The offer; its animator's "Down" trigger sends it away.</summary>
    public SceneObject? boosterPanel;
    public SceneObject? level1Booster;
    public SceneObject? level2Booster;
    public SceneObject? boosterLineParticle;
    public SceneObject? boosterFireParticle;

    /// <summary>Where the flame burns, at the ship's stern ("BoosterPos").</summary>
    public Transform? boosterPos;

    /// <summary>A second into the run: the levels the player can afford and has earned with the best distance.</summary>
    public void BoosterOpen()
    {
        DataManager data = Data;
        if (Lessons.FirstVoyageDue(Host, data))
        {
            return;
        }

        Invoke(nameof(BoosterClose), 4f);
        bool level1 = data.currentGold >= BoosterGoldPrice && data.bestDistance >= BoosterLevel1Distance;
        bool level2 = data.currentDiamond >= BoosterGemPrice && data.bestDistance >= BoosterLevel2Distance;
        if (!level1 && !level2)
        {
            return;
        }

        boosterPanel?.SetActive(true);
        level1Booster?.SetActive(level1);
        level2Booster?.SetActive(level2);

        // A single offer sits in the middle of the panel.
        if (level1 != level2 && (level1 ? level1Booster : level2Booster)?.GetComponent<RectTransform>() is RectTransform lone)
        {
            lone.AnchoredPosition = lone.AnchoredPosition with { X = 0 };
        }
    }

    /// <summary>Four seconds later an offer still open goes down, and is hidden three seconds after that.</summary>
    public void BoosterClose()
    {
        Invoke(nameof(BoosterCloseReally), 3f);
        if (boosterPanel is { ActiveSelf: true })
        {
            boosterPanel.GetComponent<Animator>()?.SetTrigger("Down");
        }
    }

    public void BoosterCloseReally() => boosterPanel?.SetActive(false);

    /// <summary>An offer's button: the price is paid and the booster starts; only affordable levels are offered.</summary>
    public void PurchaseBooster(int level)
    {
        DataManager data = Data;
        float target = 0;
        if (level == 1)
        {
            data.currentGold -= BoosterGoldPrice;
            target = BoosterLevel1Distance;
        }
        else if (level == 2)
        {
            data.currentDiamond -= BoosterGemPrice;
            target = BoosterLevel2Distance;
        }

        if (target > 0)
        {
            SoundManager.instance?.BuySound();
            StartCoroutine(UseBooster(target));
        }

        ResetGoldAndGem();
        BoosterCloseReally();
    }

    /// <summary>Races the ship to <paramref name="distance"/> with the flame and the speed lines, then back to the run's speed.</summary>
    public IEnumerator UseBooster(float distance)
    {
        SoundManager.instance?.BoosterSound();

        // The harpoon rests; its own step switches its catch shape on again afterwards.
        if (FindWithTag("Harpoon")?.GetComponent<CircleCollider2D>() is CircleCollider2D catchShape)
        {
            catchShape.Enabled = false;
        }

        if (boosterFireParticle is not null && boosterPos is not null)
        {
            boosterFireParticle.Transform.Position = boosterPos.Position;
        }

        booster = true;
        Host.Time.TimeScale = BoostedMetresPerSecond / shipSpeed;
        boosterLineParticle?.SetActive(true);
        boosterFireParticle?.SetActive(true);
        while (moveDistance < distance)
        {
            yield return null;
        }

        Host.Time.TimeScale = currentTimescale;
        SoundManager.instance?.StopSFX();
        booster = false;
        PlusTimeScale();
        if (boosterLineParticle is not null)
        {
            Destroy(boosterLineParticle);
        }

        if (boosterFireParticle is not null)
        {
            Destroy(boosterFireParticle);
        }
    }
}
