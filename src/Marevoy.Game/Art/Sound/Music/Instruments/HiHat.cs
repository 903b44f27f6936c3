using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A hi-hat: high-passed noise, closed (a tick) or open (a short hiss), depending on its decay.</summary>
internal sealed class HiHat(double decay = 0.025, double cutoff = 6500) : Drum
{
    protected override double Length => decay * 5;

    protected override void Strike(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        var filter = new Biquad(FilterKind.HighPass, cutoff, 0.8, rate);
        for (int i = 0; i < output.Length; i++)
        {
            double t = i / (double)rate;
            output[i] += (float)(filter.Process(note.Noise.White()) * Shape.Perc(t, 0.0008, decay) * note.Velocity);
        }
    }
}
