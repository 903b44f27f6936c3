using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A plucky synth lead: a narrow pulse and a detuned saw through a low-pass that snaps shut after the
/// attack, so each note pings and then settles into a soft body.
/// </summary>
internal sealed class PluckLead(double snap = 3200, double body = 2.2, Wave second = Wave.Saw) : Instrument
{
    public override double Tail => 0.12;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var envelope = new Adsr(0.003, 0.22, 0.4, Tail);
        int count = Math.Min(output.Length, (int)(envelope.Length(note.Seconds) * rate));
        var pulse = new Oscillator(0);
        var detuned = new Oscillator(0.37);
        double f = note.Frequency;
        double floor = f * body;
        var filter = new Biquad(FilterKind.LowPass, floor + snap, 1.3, rate);
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            if ((i & 15) == 0)
            {
                filter.Set(FilterKind.LowPass, floor + (snap * Math.Exp(-t / 0.09)), 1.3, rate);
            }

            float s = (0.6f * pulse.Next(Wave.Square, f, rate, 0.3)) + (0.4f * detuned.Next(second, f * 1.004, rate));
            output[i] += (float)(filter.Process(s) * envelope.Level(t, note.Seconds) * note.Velocity);
        }
    }
}
