using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A bass voice: a wave and a sine an octave under it through a low-pass that opens briefly on each
/// note (<paramref name="pluck"/> Hz), so notes speak clearly without a buzzy sustain.
/// </summary>
internal sealed class Bass(Wave wave = Wave.Triangle, double cutoff = 500, double pluck = 700, double decay = 0.35, double sustain = 0.6) : Instrument
{
    public override double Tail => 0.07;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.006, decay, sustain, Tail);
        int count = Math.Min(output.Length, (int)(envelope.Length(note.Seconds) * rate));
        var main = new Oscillator(0);
        var sub = new Oscillator(0);
        var filter = new Biquad(FilterKind.LowPass, cutoff + pluck, 0.9, rate);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            if ((i & 15) == 0)
            {
                filter.Set(FilterKind.LowPass, cutoff + (pluck * Math.Exp(-t / 0.07)), 0.9, rate);
            }

            float s = (0.7f * main.Next(wave, note.Frequency, rate)) + (0.45f * sub.Next(Wave.Sine, note.Frequency * 0.5, rate));
            output[i] += (float)(filter.Process(s) * envelope.Level(t, note.Seconds) * note.Velocity);
        }
    }
}
