using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A squeeze-box reed for the sea-shanty tunes: two pulse reeds tuned a few cents apart so they beat
/// like an accordion's musette, softened by a low-pass, with a slight bellows swell.
/// </summary>
internal sealed class Reed(double cutoff = 2600, double detuneCents = 7) : Instrument
{
    public override double Tail => 0.09;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.025, 0.12, 0.85, Tail);
        int count = Math.Min(output.Length, (int)(envelope.Length(note.Seconds) * rate));
        var low = new Oscillator(0);
        var high = new Oscillator(0.5);
        double spread = Math.Pow(2, detuneCents / 1200);
        var filter = new Biquad(FilterKind.LowPass, cutoff, 0.8, rate);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            double bellows = 1 + (0.06 * Math.Sin(Math.Tau * 4.5 * t));
            float s = low.Next(Wave.Square, note.Frequency / spread, rate, 0.42) + high.Next(Wave.Square, note.Frequency * spread, rate, 0.42);
            output[i] += (float)(filter.Process(s * 0.5f) * envelope.Level(t, note.Seconds) * bellows * note.Velocity);
        }
    }
}
