/*
 * Pairs clip names with the parameterless methods that synthesise them, so a caller can walk one
 * list and choose when to render. The entries are method references: building the list renders
 * nothing, and the work happens when a value is invoked.
 */
using Marevoy.Engine.Audio;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>Every cue the sound manager plays, by the name of the clip field it fills.</summary>
internal static class CueRecipes
{
    /// <summary>
    /// The compiler can't check a key against the name its cue gives the clip: "poisionClip" is
    /// also what CombatCues.Poison passes to Finish, so respell both together. Unlike a dictionary,
    /// this list accepts a repeated key without an error.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<string, Func<AudioClip>>> All =
    [
        new("clickClip", UiCues.Click),
        new("errorClip", UiCues.Error),
        new("buyClip", UiCues.Buy),
        new("hitClip", CombatCues.Hit),
        new("getGoldClip", GoldCues.GetGold),
        new("fishAttackClip", CombatCues.FishAttack),
        new("flashClip", PetCues.Flash),
        new("harpoonIntroClip", FanfareCues.HarpoonIntro),
        new("achieveHarpoonClip", FanfareCues.AchieveHarpoon),
        new("collectGoldClip", GoldCues.CollectGold),
        new("pooClip", GoldCues.Poo),
        new("gemPopupClip", UiCues.GemPopup),
        new("gotItemClip", UiCues.GotItem),
        new("touchAttackClip", CombatCues.TouchAttack),
        new("attackFishDeadClip", CombatCues.AttackFishDead),
        new("poisionClip", CombatCues.Poison),
        new("fishfoodClip", PetCues.Fishfood),
        new("destroyHazardClip", CombatCues.DestroyHazard),
        new("rockDestroyClip", CombatCues.RockDestroy),
        new("whaleExplosionClip", PetCues.WhaleExplosion),
        new("defendClip", CombatCues.Defend),
        new("blackSwarmClip", PetCues.BlackSwarm),
        new("whaleSpawnClip", PetCues.WhaleSpawn),
        new("healHeartClip", UiCues.HealHeart),
        new("feverClip", GoldCues.Fever),
        new("boosterClip", BoosterCue.Booster),
        new("lowFuelClip", UiCues.LowFuel),
    ];
}
