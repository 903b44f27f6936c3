using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>Cues of the pet's skills, the whale and the octopus.</summary>
internal static class PetCues
{
    /// <summary>A bright flash: a fast upward zap bursting into a fizzing, high shimmer.</summary>
    public static AudioClip Flash()
    {
        var c = new CueCanvas(0.48, 107);
        c.Tone(0, 0.12, Wave.Saw, t => Shape.Glide(400, 4200, t, 0.09), t => Shape.Perc(t, 0.002, 0.05), 0.3f, CueFilter.LowPass(7000));
        c.Tone(0, 0.12, Wave.Sine, t => Shape.Glide(800, 6000, t, 0.09), t => Shape.Perc(t, 0.002, 0.05), 0.25f);
        c.NoiseBurst(0.06, 0.42, false, t => Shape.Perc(t, 0.005, 0.1) * (0.7 + (0.3 * Math.Sin(Math.Tau * 30 * t))), 0.35f,
            CueFilter.HighPass(6000));
        c.Tone(0.07, 0.4, Wave.Square, t => 2093 * Shape.Vibrato(t, 24, 0.5), t => Shape.Perc(t, 0.003, 0.09), 0.1f,
            CueFilter.LowPass(6000), 0.25);
        c.AddReverb(0.3, 0.2f);
        return c.Finish("flashClip", -3);
    }

    /// <summary>Fish food going in: a string of small bubbles rising one after another.</summary>
    public static AudioClip Fishfood()
    {
        var c = new CueCanvas(0.72, 117);
        for (int i = 0; i < 10; i++)
        {
            double at = (i * 0.06) + (0.025 * Grain.Hash(i, 1701));
            double f0 = 420 + (700 * Grain.Hash(i, 1702)) + (i * 30);
            float gain = (float)(0.5 + (0.5 * Grain.Hash(i, 1703)));
            c.Tone(at, 0.09, Wave.Sine, t => Shape.Glide(f0, f0 * 2.4, t, 0.035), t => Shape.Perc(t, 0.002, 0.022), gain);
        }

        c.AddReverb(0.2, 0.15f);
        return c.Finish("fishfoodClip", -3);
    }

    /// <summary>The whale takes a sea object: a deep, saturated boom with a splash on top.</summary>
    public static AudioClip WhaleExplosion()
    {
        var c = new CueCanvas(1.5, 120);
        c.Tone(0, 1.5, Wave.Sine, t => Shape.Glide(75, 30, t, 0.6), t => Shape.Perc(t, 0.003, 0.4), 1f);
        c.Tone(0, 0.8, Wave.Triangle, t => Shape.Glide(150, 50, t, 0.3), t => Shape.Perc(t, 0.002, 0.15), 0.35f);
        c.NoiseBurst(0, 1.4, true, t => Shape.Perc(t, 0.004, 0.35), 0.9f,
            CueFilter.Sweep(FilterKind.LowPass, t => Shape.Glide(900, 90, t, 0.8)));
        c.NoiseBurst(0.05, 0.7, false, t => Shape.Perc(t, 0.03, 0.15), 0.18f,
            CueFilter.Sweep(FilterKind.BandPass, t => Shape.Glide(1500, 4500, t, 0.4), 1));
        c.Saturate(2.2f);
        c.AddReverb(0.8, 0.3f);
        return c.Finish("whaleExplosionClip", -1, 0.2);
    }

    /// <summary>The octopus's ink: a dark swoosh that opens and closes, over a murky gurgle.</summary>
    public static AudioClip BlackSwarm()
    {
        var c = new CueCanvas(1.05, 122);
        c.NoiseBurst(0, 1.0, true, t => Shape.Swell(t, 1.0), 0.9f,
            CueFilter.Sweep(FilterKind.BandPass, t => 400 + (2100 * Shape.Swell(t * 0.9, 1.0)), 1.2));
        c.NoiseBurst(0, 1.0, true, t => Shape.Swell(t, 1.0) * (0.5 + (0.5 * Math.Sin(Math.Tau * 23 * t))), 0.5f, CueFilter.LowPass(400));
        c.Tone(0, 1.0, Wave.Sine, t => 70 * Shape.Vibrato(t, 3, 2), t => Shape.Swell(t, 1.0), 0.3f);
        c.AddReverb(0.6, 0.3f);
        return c.Finish("blackSwarmClip", -3, 0.05);
    }

    /// <summary>The whale arrives: a long, swelling song gliding up and settling, with a voice a fifth under it.</summary>
    public static AudioClip WhaleSpawn()
    {
        var c = new CueCanvas(2.45, 123);
        static double Song(double t) => t < 0.9 ? Shape.Glide(196, 330, t, 0.9) : Shape.Glide(330, 262, t - 0.9, 0.9);
        c.Tone(0, 2.0, Wave.Triangle, t => Song(t) * Shape.Vibrato(t, 4, 0.3, 0.3), t => Shape.Swell(t, 2.0), 0.5f,
            CueFilter.LowPass(1400));
        c.Tone(0.1, 1.9, Wave.Sine, t => Song(t) * 0.667 * Shape.Vibrato(t, 3.6, 0.25, 0.3), t => Shape.Swell(t, 1.9), 0.35f);
        c.NoiseBurst(0, 2.0, true, t => Shape.Swell(t, 2.0), 0.06f, CueFilter.BandPass(500, 1.5));
        c.AddEcho(0.32, 0.35f, 0.3f);
        c.AddReverb(0.9, 0.45f);
        return c.Finish("whaleSpawnClip", -3, 0.3);
    }
}
