using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>The two fanfares of the harpoon box: brass-like saws whose brightness opens with each note.</summary>
internal static class FanfareCues
{
    /// <summary>A box is presented: a quick rising C major call landing on a held top note over a timpani hit.</summary>
    public static AudioClip HarpoonIntro()
    {
        var c = new CueCanvas(1.8, 108);
        Brass(c, 0.00, 67, 0.1, 0.28f);
        Brass(c, 0.13, 72, 0.1, 0.28f);
        Brass(c, 0.26, 76, 0.1, 0.28f);
        Brass(c, 0.39, 79, 0.85, 0.34f, vibrato: true);
        foreach (int note in new[] { 60, 64, 67 })
        {
            Brass(c, 0.39, note, 0.85, 0.16f);
        }

        Timpani(c, 0.39, 98, 0.8f);
        c.NoiseBurst(0.39, 1.2, false, t => Shape.Perc(t, 0.002, 0.35), 0.12f, CueFilter.HighPass(5500));
        c.AddReverb(0.6, 0.3f);
        return c.Finish("harpoonIntroClip", -1, 0.25);
    }

    /// <summary>A harpoon won: a G major arpeggio that climbs past the octave to a bright held chord.</summary>
    public static AudioClip AchieveHarpoon()
    {
        var c = new CueCanvas(2.1, 109);
        int[] climb = [67, 71, 74, 79];
        for (int i = 0; i < climb.Length; i++)
        {
            double hold = i == climb.Length - 1 ? 0.25 : 0.08;
            Brass(c, i * 0.1, climb[i], hold, 0.28f);
        }

        Brass(c, 0.6, 81, 0.09, 0.28f);
        Brass(c, 0.72, 83, 0.09, 0.28f);
        Brass(c, 0.84, 86, 0.9, 0.32f, vibrato: true);
        foreach (int note in new[] { 67, 71, 74, 79 })
        {
            Brass(c, 0.84, note, 0.9, 0.14f);
        }

        Timpani(c, 0.3, 98, 0.5f);
        Timpani(c, 0.84, 98, 0.8f);
        UiCues.Sparkles(c, 0.9, 0.7, 9, 3000, 6000, 0.08f);
        c.AddReverb(0.6, 0.3f);
        return c.Finish("achieveHarpoonClip", -1, 0.25);
    }

    private static void Brass(CueCanvas c, double start, int midi, double hold, float gain, bool vibrato = false)
    {
        double f = Shape.MidiToHz(midi);
        var env = new Adsr(0.025, 0.1, 0.75, 0.18);
        double depth = vibrato ? 0.18 : 0;
        c.Tone(start, env.Length(hold), Wave.Saw, t => f * Shape.Vibrato(t, 5.5, depth, 0.2), t => env.Level(t, hold), gain,
            CueFilter.Sweep(FilterKind.LowPass, t => Shape.Glide(f * 1.5, f * 6, t, 0.06), 0.9));
    }

    private static void Timpani(CueCanvas c, double start, double frequency, float gain)
    {
        c.Tone(start, 0.9, Wave.Sine, t => Shape.Glide(frequency * 1.15, frequency, t, 0.05), t => Shape.Perc(t, 0.002, 0.3), gain);
        c.NoiseBurst(start, 0.1, false, t => Shape.Perc(t, 0.001, 0.02), gain * 0.3f, CueFilter.LowPass(900));
    }
}
