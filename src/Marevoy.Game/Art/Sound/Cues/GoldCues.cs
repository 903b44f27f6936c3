using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>Cues of coins and gems: the reward jingle, the crane's haul, the farm's droppings and fever time.</summary>
internal static class GoldCues
{
    /// <summary>A two-note coin "ting-ting!" with a metallic tink under each note.</summary>
    public static AudioClip GetGold()
    {
        var c = new CueCanvas(0.55, 105);
        Coin(c, 0, 987.8, 0.07, 0.05);
        Coin(c, 0.07, 1318.5, 0.4, 0.18);
        c.Fm(0, 0.2, 3951, 1.41, t => 1.2 * Math.Exp(-t / 0.03), t => Shape.Perc(t, 0.0005, 0.04), 0.12f);
        c.Fm(0.07, 0.3, 5274, 1.41, t => 1.2 * Math.Exp(-t / 0.03), t => Shape.Perc(t, 0.0005, 0.05), 0.1f);
        return c.Finish("getGoldClip", -2);
    }

    /// <summary>A pile of coins pouring into the player's purse over a rising arpeggio.</summary>
    public static AudioClip CollectGold()
    {
        var c = new CueCanvas(1.0, 110);
        for (int i = 0; i < 14; i++)
        {
            double at = 0.65 * Math.Pow(i / 14.0, 1.4) + (0.02 * Grain.Hash(i, 1101));
            double f = 2400 + (2200 * Grain.Hash(i, 1102));
            c.Fm(at, 0.3, f, 1.41, t => 1.5 * Math.Exp(-t / 0.02), t => Shape.Perc(t, 0.0005, 0.05), 0.16f);
        }

        int[] arpeggio = [79, 83, 86, 91];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            Coin(c, i * 0.09, Shape.MidiToHz(arpeggio[i]), 0.08, i == arpeggio.Length - 1 ? 0.25 : 0.06);
        }

        c.AddReverb(0.3, 0.2f);
        return c.Finish("collectGoldClip", -2);
    }

    /// <summary>A water drop "bloop": a sine whose pitch jumps up as the bubble closes, over a little thump.</summary>
    public static AudioClip Poo()
    {
        var c = new CueCanvas(0.22, 111);
        c.Tone(0, 0.2, Wave.Sine, t => Shape.Glide(320, 980, t, 0.06), t => Shape.Perc(t, 0.002, 0.04), 0.7f);
        c.Tone(0, 0.08, Wave.Sine, t => Shape.Glide(140, 80, t, 0.05), t => Shape.Perc(t, 0.001, 0.02), 0.4f);
        return c.Finish("pooClip", -4);
    }

    /// <summary>Fever time: a chord that opens up like a riser, then a bright jingle and a sparkling hit.</summary>
    public static AudioClip Fever()
    {
        var c = new CueCanvas(2.2, 125);
        int[] chord = [60, 64, 67, 72];
        foreach (int note in chord)
        {
            double f = Shape.MidiToHz(note);
            var env = new Adsr(0.6, 0, 1, 0.08);
            c.Tone(0, 1.05, Wave.Saw, t => f * Shape.Vibrato(t, 5.5, 0.08), t => env.Level(t, 0.97), 0.12f,
                CueFilter.Sweep(FilterKind.LowPass, t => Shape.Glide(300, 6000, t, 1.0), 1.2));
        }

        c.NoiseBurst(0, 1.05, false, t => Shape.Line(0, 1, t, 1.0) * Shape.Line(1, 0, t - 0.97, 0.08), 0.12f,
            CueFilter.Sweep(FilterKind.BandPass, t => Shape.Glide(500, 9000, t, 1.0), 2));
        int[] jingle = [84, 88, 91, 96];
        for (int i = 0; i < jingle.Length; i++)
        {
            Coin(c, 1.0 + (i * 0.07), Shape.MidiToHz(jingle[i]), 0.06, 0.08);
        }

        foreach (int note in new[] { 72, 76, 79, 84 })
        {
            double f = Shape.MidiToHz(note);
            c.Fm(1.3, 0.9, f, 2, t => 1.2 * Math.Exp(-t / 0.15), t => Shape.Perc(t, 0.002, 0.35), 0.16f);
        }

        c.NoiseBurst(1.3, 0.9, false, t => Shape.Perc(t, 0.002, 0.3), 0.12f, CueFilter.HighPass(6500));
        UiCues.Sparkles(c, 1.35, 0.5, 8, 3500, 6500, 0.08f);
        c.AddReverb(0.5, 0.3f);
        return c.Finish("feverClip", -1);
    }

    /// <summary>One coin ping: a soft square tone an octave under its own sine shimmer.</summary>
    public static void Coin(CueCanvas c, double start, double frequency, double hold, double ring)
    {
        var env = new Adsr(0.002, 0.03, 0.7, ring);
        c.Tone(start, hold + ring, Wave.Square, _ => frequency, t => env.Level(t, hold), 0.25f, CueFilter.LowPass(6000));
        c.Tone(start, hold + ring, Wave.Sine, _ => frequency * 2, t => env.Level(t, hold), 0.12f);
    }
}
