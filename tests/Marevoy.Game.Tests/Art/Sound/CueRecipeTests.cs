/*
 * Checks the sound cues by rendering them and measuring the samples. CueFields is the expected
 * list of names: one test compares it with SoundRecipes.CueNames, and Cues feeds the same names to
 * the theory, so a new cue has to be added here too. The booster clip gets a further test because
 * it is played as a loop.
 */
using Marevoy.Game.Art.Sound;
using Marevoy.Game.Art.Sound.Cues;

namespace Marevoy.Game.Tests.Art.Sound;

public class CueRecipeTests
{
    /// <summary>Every clip field of the sound manager's cue table.</summary>
    private static readonly string[] CueFields =
    [
        "clickClip", "errorClip", "buyClip", "hitClip", "getGoldClip", "fishAttackClip", "flashClip",
        "harpoonIntroClip", "achieveHarpoonClip", "collectGoldClip", "pooClip", "gemPopupClip", "gotItemClip",
        "touchAttackClip", "attackFishDeadClip", "poisionClip", "fishfoodClip", "destroyHazardClip",
        "rockDestroyClip", "whaleExplosionClip", "defendClip", "blackSwarmClip", "whaleSpawnClip",
        "healHeartClip", "feverClip", "boosterClip", "lowFuelClip",
    ];

    public static TheoryData<string> Cues => [.. CueFields];

    [Fact]
    public void Every_cue_field_has_exactly_one_recipe()
    {
        // Sorting both sides makes order irrelevant while a missing, extra or repeated name still
        // fails.
        Assert.Equal(CueFields.Order(), SoundRecipes.CueNames.Order());
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void A_cue_is_a_short_clean_clip_that_renders_the_same_every_time(string field)
    {
        var clip = SoundRecipes.RenderCue(field);
        var again = SoundRecipes.RenderCue(field);

        Assert.Equal(field, clip.Name);
        Assert.Equal(CueCanvas.DefaultRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 2.5f);
        float peak = clip.Samples.Max(Math.Abs);
        Assert.InRange(peak, 0.1f, 0.9f);
        // A mean away from zero would be a constant offset in the waveform; summing as double
        // keeps rounding out of the result.
        Assert.InRange(clip.Samples.Average(s => (double)s), -0.005, 0.005);
        Assert.Equal(clip.Samples, again.Samples);
    }

    [Fact]
    public void The_booster_loop_joins_its_end_to_its_start_without_a_jump()
    {
        var samples = SoundRecipes.RenderCue("boosterClip").Samples;
        double meanStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));

        // When the clip repeats, the last sample is followed by the first, so that step is held to
        // the size of the steps inside the clip.
        double seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= 3 * meanStep, $"seam step {seam:F5}, a typical step {meanStep:F5}");
        Assert.InRange(BoosterCue.LoopSeconds, 1.0, 2.0);
    }
}
