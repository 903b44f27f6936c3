using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A round kick: a sine that drops quickly from a knock to a low boom, with a soft click on top.</summary>
internal sealed class Kick(double low = 48, double punch = 110, double decay = 0.16) : Drum
{
    protected override double Length => decay * 3;

    protected override void Strike(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var click = new OnePole(2500, rate);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)rate;
            double f = low + (punch * Math.Exp(-t / 0.03));
            phase += Math.Tau * f / rate;
            double body = Math.Sin(phase) * Shape.Perc(t, 0.0015, decay);
            double knock = click.LowPass(note.Noise.White()) * Math.Exp(-t / 0.004) * 0.6;
            output[i] += (float)((body + knock) * note.Velocity);
        }
    }
}
