/*
 * Mixes three detuned saws through one filter and an Adsr envelope, adding the result to whatever
 * the output already holds. Oscillators and filter are created afresh in each Play call, so no
 * phase or filter memory carries over between notes; the starting phases are drawn from the note's
 * noise source.
 */
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A warm pad: three slightly detuned saws under a low-pass whose cutoff breathes slowly, with a slow
/// swell in and a long release, so chords change without any edge.
/// </summary>
internal sealed class SoftPad(double cutoff = 1000, double attack = 0.6, double release = 1.2) : Instrument
{
    private static readonly double[] DetuneCents = [-9, 0, 8];

    public override double Tail => release;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(attack, 0.4, 0.85, release);
        int count = Math.Min(output.Length, (int)(envelope.Length(note.Seconds) * rate));
        var voices = new Oscillator[DetuneCents.Length];
        var frequencies = new double[DetuneCents.Length];
        for (int v = 0; v < voices.Length; v++)
        {
            voices[v] = new Oscillator(note.Noise.Unit());
            // An octave is 1200 cents, so at 440 Hz the outer saws run near 437.7 and 442.0 Hz.
            frequencies[v] = note.Frequency * Math.Pow(2, DetuneCents[v] / 1200);
        }

        double breathPhase = note.Noise.Unit() * Math.Tau;
        var filter = new Biquad(FilterKind.LowPass, cutoff, 0.6, rate);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            // Retuning every 32 samples, the first included, saves work; the default cutoff swings
            // between 820 and 1180 Hz over four seconds.
            if ((i & 31) == 0)
            {
                filter.Set(FilterKind.LowPass, cutoff * (1 + (0.18 * Math.Sin((Math.Tau * 0.25 * t) + breathPhase))), 0.6, rate);
            }

            float sum = 0;
            for (int v = 0; v < voices.Length; v++)
            {
                sum += voices[v].Next(Wave.Saw, frequencies[v], rate);
            }

            output[i] += (float)(filter.Process(sum / voices.Length) * envelope.Level(t, note.Seconds) * note.Velocity);
        }
    }
}
