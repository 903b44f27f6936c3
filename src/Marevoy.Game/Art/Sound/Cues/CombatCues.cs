using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>Cues of the harpoon and the attacking fish: hits, bites, taps, deaths, poison and the shield.</summary>
internal static class CombatCues
{
    /// <summary>A wet thunk: a low falling body, a splash that darkens quickly and a squelch.</summary>
    public static AudioClip Hit()
    {
        var c = new CueCanvas(0.3, 104);
        c.Tone(0, 0.25, Wave.Sine, t => Shape.Glide(170, 55, t, 0.09), t => Shape.Perc(t, 0.001, 0.06), 0.9f);
        c.NoiseBurst(0, 0.25, false, t => Shape.Perc(t, 0.001, 0.05), 0.5f,
            CueFilter.Sweep(FilterKind.LowPass, t => Shape.Glide(4000, 300, t, 0.12)));
        c.NoiseBurst(0.015, 0.12, false, t => Shape.Perc(t, 0.01, 0.03), 0.35f,
            CueFilter.Sweep(FilterKind.BandPass, t => Shape.Glide(700, 2400, t, 0.08), 3));
        c.Saturate(1.5f);
        return c.Finish("hitClip", -1);
    }

    /// <summary>A bite: two jaw snaps of crunchy noise over a dull chomp.</summary>
    public static AudioClip FishAttack()
    {
        var c = new CueCanvas(0.32, 106);
        foreach (double start in new[] { 0.0, 0.1 })
        {
            c.Tone(start, 0.12, Wave.Sine, t => Shape.Glide(140, 70, t, 0.05), t => Shape.Perc(t, 0.001, 0.035), 0.7f);
            ulong seed = start == 0 ? 61UL : 62UL;
            c.NoiseBurst(start, 0.16, false, t => Shape.Perc(t, 0.001, 0.05) * (0.3 + Grain.Crackle(t, 420, 0.6, seed)), 0.7f,
                CueFilter.Sweep(FilterKind.BandPass, t => Shape.Glide(2200, 800, t, 0.1), 1.1));
        }

        c.Saturate(2f);
        return c.Finish("fishAttackClip", -1);
    }

    /// <summary>A punchy tap: a short thump, a "pok" and a click.</summary>
    public static AudioClip TouchAttack()
    {
        var c = new CueCanvas(0.12, 114);
        c.Tone(0, 0.12, Wave.Sine, t => Shape.Glide(240, 90, t, 0.04), t => Shape.Perc(t, 0.0008, 0.03), 0.9f);
        c.Tone(0, 0.05, Wave.Triangle, t => Shape.Glide(700, 500, t, 0.02), t => Shape.Perc(t, 0.0005, 0.012), 0.35f);
        c.NoiseBurst(0, 0.02, false, t => Shape.Perc(t, 0.0003, 0.005), 0.5f, CueFilter.BandPass(3200, 1));
        c.Saturate(1.8f);
        return c.Finish("touchAttackClip", -1);
    }

    /// <summary>A pop, then the fish goes down like a balloon: a fluttering, falling, darkening buzz.</summary>
    public static AudioClip AttackFishDead()
    {
        var c = new CueCanvas(0.68, 115);
        c.NoiseBurst(0, 0.05, false, t => Shape.Perc(t, 0.0005, 0.01), 0.7f, CueFilter.BandPass(1500, 0.9));
        c.Tone(0, 0.06, Wave.Sine, t => Shape.Glide(420, 200, t, 0.03), t => Shape.Perc(t, 0.0005, 0.02), 0.5f);
        var env = new Adsr(0.03, 0.1, 0.7, 0.25);
        c.Tone(0.05, 0.6, Wave.Saw, t => Shape.Glide(520, 110, t, 0.55) * Shape.Vibrato(t, 15, 1.2), t => env.Level(t, 0.35), 0.3f,
            CueFilter.Sweep(FilterKind.BandPass, t => Shape.Glide(1400, 300, t, 0.55), 1.5));
        c.NoiseBurst(0.05, 0.55, true, t => env.Level(t, 0.3) * 0.5, 0.2f, CueFilter.LowPass(1500));
        return c.Finish("attackFishDeadClip", -2);
    }

    /// <summary>Something went bad: two close, sour voices sliding down with a seasick wobble.</summary>
    public static AudioClip Poison()
    {
        var c = new CueCanvas(0.85, 116);
        var env = new Adsr(0.04, 0.2, 0.75, 0.3);
        c.Tone(0, 0.85, Wave.Triangle, t => Shape.Glide(620, 190, t, 0.75) * Shape.Vibrato(t, 6.5, 1.0), t => env.Level(t, 0.5), 0.45f);
        c.Tone(0, 0.85, Wave.Saw, t => Shape.Glide(620, 190, t, 0.75) * 1.06 * Shape.Vibrato(t, 5.8, 1.0), t => env.Level(t, 0.5), 0.2f,
            CueFilter.Sweep(FilterKind.LowPass, t => Shape.Glide(2200, 500, t, 0.7)));
        c.NoiseBurst(0, 0.8, true, t => env.Level(t, 0.5) * (0.5 + (0.5 * Math.Sin(Math.Tau * 6.5 * t))), 0.08f, CueFilter.BandPass(600, 2));
        return c.Finish("poisionClip", -3);
    }

    /// <summary>The pet smashes a hazard: a crunchy blast, a low boom and a short zap of its power.</summary>
    public static AudioClip DestroyHazard()
    {
        var c = new CueCanvas(0.45, 118);
        c.NoiseBurst(0, 0.45, false, t => Shape.Perc(t, 0.001, 0.09) * (0.5 + Grain.Crackle(t, 300, 0.7, 181)), 0.6f,
            CueFilter.Sweep(FilterKind.LowPass, t => Shape.Glide(6000, 400, t, 0.3)));
        c.Tone(0, 0.35, Wave.Sine, t => Shape.Glide(110, 45, t, 0.15), t => Shape.Perc(t, 0.001, 0.1), 0.8f);
        c.Tone(0, 0.1, Wave.Square, t => Shape.Glide(2000, 500, t, 0.08), t => Shape.Perc(t, 0.001, 0.03), 0.12f, CueFilter.LowPass(5000));
        c.Saturate(1.6f);
        return c.Finish("destroyHazardClip", -1);
    }

    /// <summary>A rock breaking: a sharp crack, then pieces crumbling away over a rumble.</summary>
    public static AudioClip RockDestroy()
    {
        var c = new CueCanvas(0.75, 119);
        c.NoiseBurst(0, 0.03, false, t => Shape.Perc(t, 0.0003, 0.006), 0.45f, CueFilter.HighPass(1500));
        c.Tone(0, 0.04, Wave.Triangle, _ => 1150, t => Shape.Perc(t, 0.0003, 0.008), 0.2f);
        for (int i = 0; i < 40; i++)
        {
            double at = 0.01 + (0.6 * Math.Pow(Grain.Hash(i, 1901), 1.8));
            double centre = 250 + (2200 * Grain.Hash(i, 1902));
            float gain = (float)((0.35 + (0.3 * Grain.Hash(i, 1903))) * (1 - (at / 0.75)));
            c.NoiseBurst(at, 0.06, false, t => Shape.Perc(t, 0.001, 0.014), gain, CueFilter.BandPass(centre, 2.5));
        }

        c.NoiseBurst(0, 0.7, true, t => Shape.Perc(t, 0.005, 0.22), 0.9f, CueFilter.LowPass(300));
        c.Tone(0, 0.3, Wave.Sine, t => Shape.Glide(90, 50, t, 0.2), t => Shape.Perc(t, 0.002, 0.08), 0.35f);
        return c.Finish("rockDestroyClip", -1);
    }

    /// <summary>A shield clang: two inharmonic metallic strikes ringing together, with the strike's click.</summary>
    public static AudioClip Defend()
    {
        var c = new CueCanvas(0.75, 121);
        c.NoiseBurst(0, 0.02, false, t => Shape.Perc(t, 0.0003, 0.004), 0.6f, CueFilter.HighPass(3000));
        c.Fm(0, 0.75, 660, 1.41, t => (5 * Math.Exp(-t / 0.12)) + 0.8, t => Shape.Perc(t, 0.0008, 0.22), 0.45f);
        c.Fm(0, 0.6, 1733, 2.76, t => (3 * Math.Exp(-t / 0.08)) + 0.4, t => Shape.Perc(t, 0.0008, 0.12), 0.25f);
        c.AddReverb(0.4, 0.25f);
        return c.Finish("defendClip", -2);
    }
}
