/*
 * Measures the managed memory allocated by sea creatures and pet skills once they are warmed up.
 * Each test plays its scenario before measuring, so that one-time costs are paid, then compares
 * the thread's allocation counter before and after another round. Live carries one copy from spawn
 * to removal and fills an Outcome, while Use takes a pet skill through its effect and cool-down.
 * The outcomes are asserted as well, since a creature or pet that did nothing would also allocate
 * nothing.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>
/// Once the sea is under way its creatures come back from their templates' spares again and again: a copy that
/// swims in, goes about its business and leaves must not allocate, nor must the pet's skills when they are used.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class SeaRoutineAllocationTests
{
    /// <summary>The ways a copy leaves the sea: an attack fish bites the ship and shakes the camera, or clanks on the pet's shield.</summary>
    public enum Life
    {
        AttackFishBites,
        AttackFishClanks,
        OctopusInks,
        OctopusFlees,
        ChasedOff,
    }

    /// <summary>
    /// Bounds a life that never ends: at the fixture's 0.02 s a frame this is 100 seconds of play.
    /// </summary>
    private const int FrameCap = 5_000;

    private static readonly Vector2 SpawnAt = new(9, -1);

    private static readonly Vector3 RunSpot = new(-14, 4, 0);

    [Theory]
    [InlineData(Life.AttackFishBites)]
    [InlineData(Life.AttackFishClanks)]
    [InlineData(Life.OctopusInks)]
    [InlineData(Life.OctopusFlees)]
    [InlineData(Life.ChasedOff)]
    public void A_copy_handed_out_again_from_the_spares_lives_its_whole_life_without_allocating(Life life)
    {
        using var sea = new SeaFixture();
        // Written for every life, so the shield is up for the clanking fish and down for the
        // others.
        GameStatics.Current.invincible = life == Life.AttackFishClanks;
        sea.Host.CreateObject("RunPos").Tag = "RunPos";
        sea.Host.Objects.Find("RunPos")!.Transform.Position = RunSpot;
        SceneObject template = life == Life.AttackFishBites || life == Life.AttackFishClanks || life == Life.ChasedOff ? sea.Templates.attackFish[2] : sea.Templates.octopus[0];
        // The particle system and the harpoon are looked up once here and passed in, which keeps
        // the searches out of the measured stretch.
        ParticleSystem ink = sea.Host.Objects.Find("BlackStorm")!.GetComponent<ParticleSystem>()!;
        HarpoonController harpoon = sea.Harpoon;
        // Two unmeasured lives come first: the first brings the copy into use and the second
        // already goes through reuse, so the third meets warmed-up code and buffers.
        SceneObject first = Live(sea, template, life, ink, harpoon, out _);
        Live(sea, template, life, ink, harpoon, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        SceneObject again = Live(sea, template, life, ink, harpoon, out Outcome outcome);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the measured life ran on a reused object; the checks stand after the second
        // counter reading because asserting may itself allocate.
        Assert.Same(first, again);
        Assert.True(outcome.Frames < FrameCap, "the copy never left the sea");
        Assert.Equal(0, allocated);
        // A template without an AttackFishController counts as zero damage, and only the biting
        // life expects fuel to be lost.
        int damage = template.GetComponent<AttackFishController>()?.attackDamage ?? 0;
        Assert.Equal(life == Life.AttackFishBites ? damage : 0, outcome.FuelLost);
        Assert.Equal(life == Life.OctopusInks, outcome.Inked);
        switch (life)
        {
            case Life.AttackFishBites or Life.AttackFishClanks:
                Assert.True(outcome.Charged, "it never charged the ship");
                break;
            case Life.OctopusFlees:
                // Fleeing is told by distance covered: an octopus hit at x = 8 must last be seen
                // left of x = -12.
                Assert.True(outcome.Last.X < outcome.Hit.X - 20, $"it did not flee left: {outcome.Hit} -> {outcome.Last}");
                break;
            case Life.ChasedOff:
                Assert.True(Vector3.Distance(outcome.Last, RunSpot) < 0.5f, $"it did not run to the marker: {outcome.Last}");
                break;
        }
    }

    private static SceneObject Live(SeaFixture sea, SceneObject template, Life life, ParticleSystem ink, HarpoonController harpoon, out Outcome outcome)
    {
        outcome = default;
        int fuel = sea.Data.currentFuel;
        SceneObject copy = sea.Host.Instantiate(template, new Vector3(SpawnAt, 0), 0);
        int frames = 0;
        for (; !copy.IsDestroyed && frames < FrameCap; frames++)
        {
            // The harpoon touches at frame 30, 0.6 s after the spawn, and is withdrawn at frame
            // 32, so the octopus has exactly two frames of contact.
            if (frames == 30 && life == Life.OctopusFlees)
            {
                outcome.Hit = copy.Transform.Position;
                sea.TouchWithHarpoon(outcome.Hit);
            }

            if (frames == 32 && life == Life.OctopusFlees)
            {
                harpoon.Transform.Position = SeaFixture.HarpoonRest;
                harpoon.harpoonCollider!.Enabled = false;
            }

            if (frames == 20 && life == Life.ChasedOff)
            {
                copy.SendMessage(nameof(RunawayHazard.FindRunawayPos));
            }

            // Taken before the frame runs, so after the loop it holds the last place where the
            // copy was still in play, whatever its removal does to the transform.
            outcome.Last = copy.Transform.Position;
            sea.Game.Frame();
            // Both flags latch: one frame with a turned copy or playing ink is enough, even if the
            // sign is gone by the end.
            outcome.Charged |= copy.Transform.LocalRotation != 0;
            outcome.Inked |= ink.IsPlaying;
        }

        outcome.Frames = frames;
        outcome.FuelLost = fuel - sea.Data.currentFuel;
        return copy;
    }

    [Theory]
    [InlineData(PetFishController.PetSkill.Shield)]
    [InlineData(PetFishController.PetSkill.HazardClearing)]
    public void A_pet_skill_used_again_runs_its_course_and_cool_down_without_allocating(PetFishController.PetSkill skill)
    {
        using var sea = new SeaFixture();
        sea.Host.CreateObject("RunPos").Tag = "RunPos";
        PetFishController pet = sea.Host.CreateObject("PetFish").AddComponent<PetFishController>();
        // Short times keep the rounds short: Use runs 150 frames of 0.02 s, three seconds, which
        // covers one second of effect and two of cool-down even back to back.
        pet.durationTime = 1;
        pet.skillCoolTime = 2;
        SceneObject template = sea.Templates.octopus[0];
        Use(sea, pet, skill, template, out _);
        Use(sea, pet, skill, template, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Use(sea, pet, skill, template, out bool worked);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(worked, $"the {skill} did nothing");
        Assert.False(GameStatics.Current.invincible);
    }

    /// <summary>
    /// Reports whether the skill had its effect: the shield must be seen up in some frame, while
    /// clearing must first untag the hazard and then have it destroyed by the end.
    /// </summary>
    private static void Use(SeaFixture sea, PetFishController pet, PetFishController.PetSkill skill, SceneObject hazardTemplate, out bool worked)
    {
        worked = false;
        SceneObject? hazard = null;
        if (skill == PetFishController.PetSkill.Shield)
        {
            pet.ShieldSkill();
        }
        else
        {
            // The hazard gets one frame in the sea before the pet is told to clear it.
            hazard = sea.Host.Instantiate(hazardTemplate, new Vector3(SpawnAt, 0), 0);
            sea.Game.Frame();
            pet.DestroyHazard();
        }

        // The shield lasts a second and the button cools down for two.
        for (int i = 0; i < 150; i++)
        {
            worked |= hazard is null ? GameStatics.Current.invincible : hazard.Tag == SceneObject.Untagged;
            sea.Game.Frame();
        }

        worked &= hazard is null || hazard.IsDestroyed;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_catching_pet_goes_on_fishing_without_allocating(bool fishInTheSea)
    {
        using var sea = new SeaFixture(setUp: d => d.competeFishNum = 84);
        PetFishController pet = sea.Host.CreateObject("PetFish").AddComponent<PetFishController>();
        var prey = new SceneObject[8];
        for (int i = 0; i < prey.Length; i++)
        {
            prey[i] = sea.Host.CreateObject("Prey");
            prey[i].Tag = "Fish";
            // The prey stand at x = 2 to 9, so the last entry is the farthest right. In the
            // empty-sea case they exist but are inactive, and the pet must keep looking in vain.
            prey[i].Transform.Position = new Vector3(2 + i, -2, 0);
            prey[i].SetActive(fishInTheSea);
        }

        pet.StartPetFishBehavior();
        Assert.Equal(PetFishController.PetSkill.Catching, pet.skill);

        // A look, the dash's 2.6 s and a rest of 8.4 to 15.6 s: the first fish is home within 20 s, and 40 s more
        // hold at least two more looks.
        sea.Game.RunSeconds(20);
        Assert.Equal(fishInTheSea, prey[^1].IsDestroyed);
        long before = GC.GetAllocatedBytesForCurrentThread();
        sea.Game.RunSeconds(40);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // After 60 seconds the third fish from the right must be gone as well, while the leftmost
        // remains for the final check.
        Assert.Equal(fishInTheSea, prey[^3].IsDestroyed);
        Assert.False(prey[0].IsDestroyed);
        // Gives the empty sea one fish to find. A rest of at most 15.6 s and a dash of 2.6 s make
        // 18.2 s, so the 20 s below hold another catch. Counting uses LINQ and therefore waits
        // until the measurement is over.
        prey[0].SetActive(true);
        int caught = prey.Count(p => p.IsDestroyed);
        sea.Game.RunSeconds(20);
        Assert.True(prey.Count(p => p.IsDestroyed) > caught, "the pet no longer fishes");
    }

    /// <summary>
    /// A value type, so the measured life can fill it through its out parameter without using the
    /// heap.
    /// </summary>
    private struct Outcome
    {
        public int Frames;
        public int FuelLost;
        public bool Inked;
        public bool Charged;
        /// <summary>
        /// Set only when an octopus is touched; for the other lives it stays at zero.
        /// </summary>
        public Vector3 Hit;
        public Vector3 Last;
    }
}
