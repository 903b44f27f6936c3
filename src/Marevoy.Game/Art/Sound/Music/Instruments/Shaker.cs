/*
 * Shapes white noise with a linear rise and an exponential fall, while the inherited Play trims
 * the span to Length and fades its end.
 */
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A shaker: a short swish of band-passed noise that swells in rather than clicking.</summary>
internal sealed class Shaker(double centre = 5200, double decay = 0.04) : Drum
{
    /// <summary>
    /// The 12 ms rise plus five decay constants, by which the level is under 1% of its peak: 0.212
    /// s by default.
    /// </summary>
    protected override double Length => 0.012 + (decay * 5);

    protected override void Strike(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var filter = new Biquad(FilterKind.BandPass, centre, 1.3, rate);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)rate;
            double swell = t < 0.012 ? t / 0.012 : Math.Exp(-(t - 0.012) / decay);
            output[i] += (float)(filter.Process(note.Noise.White()) * swell * note.Velocity);
        }
    }
}
