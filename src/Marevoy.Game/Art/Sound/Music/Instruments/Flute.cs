using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A breathy wooden flute: a nearly pure tone with a little second and third harmonic, a puff of
/// band-passed breath on top, and a vibrato that only comes in on held notes.
/// </summary>
internal sealed class Flute(double vibratoDepth = 0.22, float breath = 0.07f) : Instrument
{
    public override double Tail => 0.16;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.06, 0.15, 0.8, Tail);
        int count = Math.Min(output.Length, (int)(envelope.Length(note.Seconds) * rate));
        var air = new Biquad(FilterKind.BandPass, Math.Min(note.Frequency * 2, rate * 0.4), 1.2, rate);
        double phase = 0;
        double step = 0;
        double chiff = 3;
        double chiffFall = Math.Exp(-1.0 / (0.05 * rate));
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            if ((i & 7) == 0)
            {
                step = Math.Tau * note.Frequency * Shape.Vibrato(t, 5.2, vibratoDepth, 0.25) / rate;
            }

            var (sin, cos) = Math.SinCos(phase);
            double tone = sin + (0.16 * 2 * sin * cos) + (0.05 * sin * (3 - (4 * sin * sin)));
            double puff = air.Process(note.Noise.White()) * breath * (1 + chiff);
            chiff *= chiffFall;
            phase += step;
            if (phase > Math.Tau)
            {
                phase -= Math.Tau;
            }

            output[i] += (float)(((tone * 0.8) + puff) * envelope.Level(t, note.Seconds) * note.Velocity);
        }
    }
}
