/*
 * Plays sound effects through SFXSource, which the one-shot cues and the looping booster sound
 * share. The one-shot methods pass their clip field to Cue; BoosterSound instead sets the
 * channel's own clip and loops it until StopSFX clears it. SoundCues.Fill sets the clip fields by
 * name, and a cue whose field is still null stays silent.
 */
using Marevoy.Engine.Audio;

namespace Marevoy.Game.FrontEnd;

/// <summary>The named cues: each plays its clip once on the effect channel, over whatever plays there.</summary>
public sealed partial class SoundManager
{
    /// <summary>
    /// The field names are keys: SoundCues finds these fields by reflection and asks the bank for a
    /// cue of the same name, so renaming one changes which cue is requested.
    /// </summary>
    public AudioClip? clickClip;
    public AudioClip? errorClip;
    public AudioClip? buyClip;
    public AudioClip? hitClip;
    public AudioClip? getGoldClip;
    public AudioClip? fishAttackClip;
    public AudioClip? flashClip;
    public AudioClip? harpoonIntroClip;
    public AudioClip? achieveHarpoonClip;
    public AudioClip? collectGoldClip;
    public AudioClip? pooClip;
    public AudioClip? gemPopupClip;
    public AudioClip? gotItemClip;
    public AudioClip? touchAttackClip;
    public AudioClip? attackFishDeadClip;
    public AudioClip? poisionClip;
    public AudioClip? fishfoodClip;
    public AudioClip? destroyHazardClip;
    public AudioClip? rockDestroyClip;
    public AudioClip? whaleExplosionClip;
    public AudioClip? defendClip;
    public AudioClip? blackSwarmClip;
    public AudioClip? whaleSpawnClip;
    public AudioClip? healHeartClip;
    public AudioClip? feverClip;
    public AudioClip? boosterClip;
    public AudioClip? lowFuelClip;

    public void ClickSound() => Cue(clickClip);

    public void ErrorSound() => Cue(errorClip);

    public void BuySound() => Cue(buyClip);

    public void HitSound() => Cue(hitClip);

    public void GetGoldSound() => Cue(getGoldClip);

    public void FishAttackSound() => Cue(fishAttackClip);

    public void FlashSound() => Cue(flashClip);

    public void HarpoonIntroSound() => Cue(harpoonIntroClip);

    public void AchieveHarpoonSound() => Cue(achieveHarpoonClip);

    public void CollectCraneGoldSound() => Cue(collectGoldClip);

    public void PooSound() => Cue(pooClip);

    public void GemPopupSound() => Cue(gemPopupClip);

    public void GotItemSound() => Cue(gotItemClip);

    public void TouchAttackSound() => Cue(touchAttackClip);

    public void AttackFishDeadSound() => Cue(attackFishDeadClip);

    public void PoisionSound() => Cue(poisionClip);

    public void FishfoodSound() => Cue(fishfoodClip);

    public void DestroyHazardSound() => Cue(destroyHazardClip);

    public void RockDestroySound() => Cue(rockDestroyClip);

    public void WhaleExplosionSound() => Cue(whaleExplosionClip);

    public void DefendSound() => Cue(defendClip);

    public void BlackSwarmSound() => Cue(blackSwarmClip);

    public void WhaleSpawnSound() => Cue(whaleSpawnClip);

    public void HealHeartSound() => Cue(healHeartClip);

    public void FeverTimeSound() => Cue(feverClip);

    /// <summary>The tank is nearly empty: a short warning, once as the gauge turns red.</summary>
    public void LowFuelSound() => Cue(lowFuelClip);

    /// <summary>The booster's engine roar: the effect channel loops it until <see cref="StopSFX"/>.</summary>
    public void BoosterSound()
    {
        if (SFXSource is null)
        {
            return;
        }

        // Loop and Clip are set before Play, so the roar starts with its own clip and repeats from
        // the outset; Cue sets neither of them.
        SFXSource.Loop = true;
        SFXSource.Clip = boosterClip;
        SFXSource.Play();
    }

    /// <summary>The booster ended: looping off, the effect channel stopped and its clip cleared.</summary>
    public void StopSFX()
    {
        if (SFXSource is null)
        {
            return;
        }

        // Undoes what BoosterSound set up; with Loop left on, a clip later started with Play on
        // this channel would repeat too.
        SFXSource.Loop = false;
        SFXSource.Stop();
        SFXSource.Clip = null;
    }

    /// <summary>
    /// A missing channel or clip skips the cue, so the methods above need no check of their own.
    /// The effects switch is not read here: the options mute by setting the channel's volume to 0.
    /// </summary>
    private void Cue(AudioClip? clip)
    {
        if (SFXSource is not null && clip is not null)
        {
            SFXSource.PlayOneShot(clip, 1f);
        }
    }
}
