using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A snare (or, with little tone and a short rattle, a rim-like clap): a falling tone under band-passed noise.</summary>
internal sealed class Snare(double rattle = 0.09, float tone = 0.45f, double centre = 2800) : Drum
{
    protected override double Length => Math.Max(0.12, rattle * 3.5);

    protected override void Strike(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var wires = new Biquad(FilterKind.BandPass, centre, 0.6, rate);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)rate;
            phase += Math.Tau * (175 + (40 * Math.Exp(-t / 0.02))) / rate;
            double body = Math.Sin(phase) * Math.Exp(-t / 0.045) * tone;
            double noise = wires.Process(note.Noise.White()) * Shape.Perc(t, 0.001, rattle) * 1.4;
            output[i] += (float)((body + noise) * note.Velocity);
        }
    }
}
