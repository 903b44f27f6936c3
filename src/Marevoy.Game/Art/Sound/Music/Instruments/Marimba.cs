using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A wooden bar struck by a soft mallet: the fundamental rings, the fourth-harmonic overtone of a
/// tuned bar and a faint high partial die fast. Low bars ring longer than high ones.
/// </summary>
internal sealed class Marimba(float brightness = 1f) : Instrument
{
    public override double Tail => 1.2;

    public override void Play(Span<float> output, in NoteContext note)
    {
        double f = note.Frequency;
        int rate = note.SampleRate;
        double ring = Math.Clamp(0.55 * Math.Sqrt(262 / f), 0.18, 1.0);
        int count = Math.Min(output.Length, (int)(ring * 5 * rate));
        double nyquist = rate * 0.45;
        double overtone = f * 4 < nyquist ? 0.28 * brightness : 0;
        double sparkle = f * 9.9 < nyquist ? 0.06 * brightness : 0;
        var fundamental = new Phasor(f, rate);
        var fourth = new Phasor(f * 4, rate);
        var high = new Phasor(f * 9.9, rate);
        double body = 1, knock = overtone, tick = sparkle;
        double bodyFall = Math.Exp(-1.0 / (ring * rate));
        double knockFall = Math.Exp(-1.0 / (0.06 * rate));
        double tickFall = Math.Exp(-1.0 / (0.015 * rate));
        int attack = Math.Max(1, (int)(0.0025 * rate));
        int fade = Math.Min(count, rate / 100);
        for (int i = 0; i < count; i++)
        {
            double s = (fundamental.Next() * body) + (fourth.Next() * knock) + (high.Next() * tick);
            body *= bodyFall;
            knock *= knockFall;
            tick *= tickFall;
            double edge = Math.Min(1, Math.Min(i / (double)attack, (count - i) / (double)fade));
            output[i] += (float)(s * edge * note.Velocity);
        }
    }
}
