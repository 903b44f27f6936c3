using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A light crash for section starts: bright noise with a metallic band, fading over a second or so.</summary>
internal sealed class Cymbal(double decay = 0.5) : Drum
{
    protected override double Length => decay * 4;

    protected override void Strike(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var air = new Biquad(FilterKind.HighPass, 4500, 0.7, rate);
        var metal = new Biquad(FilterKind.BandPass, 7000, 2, rate);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)rate;
            float n = note.Noise.White();
            double s = air.Process(n) + (0.6 * metal.Process(n));
            output[i] += (float)(s * Shape.Perc(t, 0.002, decay) * note.Velocity);
        }
    }
}
