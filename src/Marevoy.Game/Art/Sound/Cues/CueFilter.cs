using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>A filter setting for one layer of a cue: its cutoff may follow a curve over the layer's time.</summary>
internal sealed record CueFilter(FilterKind Kind, Func<double, double> Cutoff, double Q = 0.707)
{
    public static CueFilter LowPass(double cutoff, double q = 0.707) => new(FilterKind.LowPass, _ => cutoff, q);

    public static CueFilter HighPass(double cutoff, double q = 0.707) => new(FilterKind.HighPass, _ => cutoff, q);

    public static CueFilter BandPass(double centre, double q = 1.5) => new(FilterKind.BandPass, _ => centre, q);

    public static CueFilter Sweep(FilterKind kind, Func<double, double> cutoff, double q = 0.707) => new(kind, cutoff, q);

    public Running Begin(int sampleRate) => new(this, sampleRate);

    /// <summary>The filter's state while a layer renders; the cutoff is re-read every few samples.</summary>
    public sealed class Running(CueFilter setting, int sampleRate)
    {
        private const int UpdateEvery = 16;
        private Biquad biquad = new(setting.Kind, setting.Cutoff(0), setting.Q, sampleRate);
        private int counter;

        public float Process(float x, double t)
        {
            if (++counter == UpdateEvery)
            {
                counter = 0;
                biquad.Set(setting.Kind, setting.Cutoff(t), setting.Q, sampleRate);
            }

            return biquad.Process(x);
        }
    }
}
