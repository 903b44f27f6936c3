using System.Collections;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Timing;

namespace Marevoy.Game.Voyage;

/// <summary>The harpoon's buttons: fire, tap-to-pull with its fading extra strength, and the aiming line.</summary>
public sealed partial class GameManager
{
    /// <summary>What one tap on the pull button adds, and the most the extra strength keeps.</summary>
    public const float TapStrength = 35f;

    /// <summary>How fast the taps' extra strength drains, per second of game time.</summary>
    public const float StrengthDrain = 60f;

    /// <summary>The harpoon of this run, found when the run starts.</summary>
    [NonSerialized]
    public HarpoonController? currentHarpoon;

    partial void FindCurrentHarpoon() =>
        currentHarpoon = FindWithTag("Harpoon")?.GetComponent<HarpoonController>();

    /// <summary>The fire button.</summary>
    public void ClickShootButton()
    {
        if (!booster)
        {
            currentHarpoon?.Shoot();
        }
    }

    /// <summary>A heavy catch is on its way: the pull button replaces the fire button until it is home.</summary>
    public void ActiveTouchButton()
    {
        shootButton?.SetActive(false);
        touchButton?.SetActive(true);
        activeTouchButton = true;
        RunCoroutine(DecreaseAdditionalStrength());
    }

    /// <summary>The pull button: each tap gives the full extra strength, which drains within about half a second.</summary>
    public void IncreaseStrength() => additionalStrength += TapStrength;

    [NonSerialized]
    private FrameSteps? strengthDrain;

    /// <summary>
    /// Drains the taps' extra strength frame by frame; once the catch is home the fire button comes back. One body
    /// serves every heavy catch of the run, so a catch starts no new iterator.
    /// </summary>
    public IEnumerator DecreaseAdditionalStrength() => (strengthDrain ??= new FrameSteps(DrainStrength)).Restart();

    private bool DrainStrength()
    {
        if (activeTouchButton)
        {
            additionalStrength = Math.Clamp(additionalStrength - (StrengthDrain * Time.DeltaTime), 0f, TapStrength);
            return true;
        }

        additionalStrength = 0;
        activeTouchButton = false;
        touchButton?.SetActive(false);
        shootButton?.SetActive(true);
        return false;
    }

    /// <summary>The harpoon is home and ready: its aiming line shows again.</summary>
    public void EnableHarpoonLine()
    {
        if (Find("HarpoonLine")?.GetComponent<SpriteRenderer>() is SpriteRenderer aimLine)
        {
            aimLine.Enabled = true;
        }
    }
}
