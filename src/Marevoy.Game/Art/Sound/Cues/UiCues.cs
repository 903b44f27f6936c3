using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>Cues of the menus and shop: clicks, refusals, purchases and small rewards.</summary>
internal static class UiCues
{
    /// <summary>A soft wooden tick: a falling sine blip with a breath of noise on top.</summary>
    public static AudioClip Click()
    {
        var c = new CueCanvas(0.07, 101);
        c.Tone(0, 0.07, Wave.Sine, t => Shape.Glide(1500, 900, t, 0.03), t => Shape.Perc(t, 0.0006, 0.012), 0.8f);
        c.Tone(0, 0.03, Wave.Triangle, _ => 3100, t => Shape.Perc(t, 0.0003, 0.004), 0.15f);
        c.NoiseBurst(0, 0.02, false, t => Shape.Perc(t, 0.0003, 0.003), 0.2f, CueFilter.BandPass(4200, 1.2));
        return c.Finish("clickClip", -6);
    }

    /// <summary>"Nuh-uh": two short low buzzes, slightly out of tune with each other so they grate a little.</summary>
    public static AudioClip Error()
    {
        var c = new CueCanvas(0.34, 102);
        foreach (double start in new[] { 0.0, 0.17 })
        {
            var buzz = new Adsr(0.008, 0.05, 0.7, 0.04);
            double pitch = start == 0 ? 116 : 104;
            c.Tone(start, 0.16, Wave.Square, t => pitch, t => buzz.Level(t, 0.11), 0.35f, CueFilter.LowPass(900, 1.1));
            c.Tone(start, 0.16, Wave.Saw, t => pitch * 1.03, t => buzz.Level(t, 0.11), 0.25f, CueFilter.LowPass(700));
        }

        return c.Finish("errorClip", -4);
    }

    /// <summary>Ka-ching: a drawer-like clack, two bell strikes and a sprinkle of sparkles.</summary>
    public static AudioClip Buy()
    {
        var c = new CueCanvas(0.75, 103);
        c.NoiseBurst(0, 0.04, false, t => Shape.Perc(t, 0.0005, 0.008), 0.5f, CueFilter.BandPass(2600, 1.4));
        c.Tone(0.01, 0.06, Wave.Sine, t => Shape.Glide(260, 140, t, 0.04), t => Shape.Perc(t, 0.001, 0.02), 0.5f);
        c.Fm(0.05, 0.7, 1318.5, 1.41, t => 2.2 * Math.Exp(-t / 0.08), t => Shape.Perc(t, 0.001, 0.22), 0.45f);
        c.Fm(0.11, 0.64, 2637, 1.41, t => 1.8 * Math.Exp(-t / 0.06), t => Shape.Perc(t, 0.001, 0.25), 0.4f);
        Sparkles(c, 0.12, 0.35, 6, 3200, 5600, 0.12f);
        c.AddReverb(0.3, 0.25f);
        return c.Finish("buyClip", -2);
    }

    /// <summary>A power-up: a quick rising major run that lands on a shimmering top note.</summary>
    public static AudioClip GotItem()
    {
        var c = new CueCanvas(0.8, 113);
        int[] run = [72, 76, 79, 84, 88, 91];
        for (int i = 0; i < run.Length; i++)
        {
            double f = Shape.MidiToHz(run[i]);
            bool last = i == run.Length - 1;
            double length = last ? 0.5 : 0.07;
            var env = new Adsr(0.004, 0.05, 0.6, last ? 0.3 : 0.02);
            c.Tone(i * 0.05, length + 0.3, Wave.Square, t => f * Shape.Vibrato(t, 7, last ? 0.25 : 0, 0.08), t => env.Level(t, length),
                0.22f, CueFilter.LowPass(5200), 0.3);
            c.Tone(i * 0.05, length + 0.3, Wave.Sine, t => f * 2, t => env.Level(t, length), 0.12f);
        }

        c.AddEcho(0.11, 0.3f, 0.25f);
        return c.Finish("gotItemClip", -2);
    }

    /// <summary>A bright gem coming up: an E major arpeggio of glassy bells over a fluttering shimmer.</summary>
    public static AudioClip GemPopup()
    {
        var c = new CueCanvas(1.0, 112);
        int[] notes = [88, 92, 95, 100];
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Shape.MidiToHz(notes[i]);
            c.Fm(i * 0.055, 0.8, f, 2, t => 0.9 * Math.Exp(-t / 0.1), t => Shape.Perc(t, 0.002, 0.3), 0.3f);
        }

        c.NoiseBurst(0.05, 0.8, false, t => Shape.Swell(t, 0.8) * (0.6 + (0.4 * Math.Sin(Math.Tau * 18 * t))), 0.06f,
            CueFilter.HighPass(8000));
        c.AddReverb(0.5, 0.35f);
        return c.Finish("gemPopupClip", -3);
    }

    /// <summary>A soft, warm chime: a rising fifth of mellow bells with a faint shimmer after it.</summary>
    public static AudioClip HealHeart()
    {
        var c = new CueCanvas(1.0, 124);
        c.Fm(0, 0.95, 880, 2, t => 0.7 * Math.Exp(-t / 0.15), t => Shape.Perc(t, 0.006, 0.35), 0.4f);
        c.Fm(0.13, 0.85, 1318.5, 2, t => 0.6 * Math.Exp(-t / 0.15), t => Shape.Perc(t, 0.006, 0.35), 0.35f);
        c.Tone(0.13, 0.85, Wave.Sine, _ => 2637, t => Shape.Perc(t, 0.02, 0.2), 0.05f);
        c.AddReverb(0.6, 0.35f);
        return c.Finish("healHeartClip", -4);
    }

    /// <summary>"Running dry": two short falling beeps, the second lower, a soft square through a low-pass.</summary>
    public static AudioClip LowFuel()
    {
        var c = new CueCanvas(0.5, 127);
        foreach ((double start, double from, double to) in new[] { (0.0, 988.0, 880.0), (0.18, 740.0, 622.0) })
        {
            var beep = new Adsr(0.005, 0.04, 0.75, 0.05);
            c.Tone(start, 0.17, Wave.Square, t => Shape.Glide(from, to, t, 0.12), t => beep.Level(t, 0.12), 0.3f, CueFilter.LowPass(2600, 1.1));
            c.Tone(start, 0.17, Wave.Sine, t => Shape.Glide(from, to, t, 0.12) / 2, t => beep.Level(t, 0.12), 0.25f);
        }

        c.AddReverb(0.2, 0.2f);
        return c.Finish("lowFuelClip", -4);
    }

    /// <summary>Tiny high pings at repeatable pseudo-random times and pitches.</summary>
    public static void Sparkles(CueCanvas c, double start, double span, int count, double low, double high, float gain)
    {
        for (int i = 0; i < count; i++)
        {
            double at = start + (span * Grain.Hash(i, 7001));
            double f = low + ((high - low) * Grain.Hash(i, 7002));
            c.Tone(at, 0.12, Wave.Sine, _ => f, t => Shape.Perc(t, 0.001, 0.03), gain);
        }
    }
}
