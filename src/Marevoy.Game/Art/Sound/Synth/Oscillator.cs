namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// A phase-accumulating oscillator. The frequency may change every sample (glides, vibrato); saw and
/// pulse waves get a polynomial band-limited step at each edge, which removes most of the aliasing a
/// naive edge makes at our low music sample rate.
/// </summary>
internal struct Oscillator
{
    private double phase;

    public Oscillator(double startPhase) => phase = startPhase - Math.Floor(startPhase);

    /// <summary>The next sample; <paramref name="pulseWidth"/> only matters for the square wave.</summary>
    public float Next(Wave wave, double frequency, int sampleRate, double pulseWidth = 0.5)
    {
        double step = frequency / sampleRate;
        double p = phase;
        phase += step;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
        }
        return wave switch
        {
            Wave.Sine => (float)Math.Sin(p * Math.Tau),
            Wave.Triangle => (float)(p < 0.5 ? (4 * p) - 1 : 3 - (4 * p)),
            Wave.Saw => (float)((2 * p) - 1 - PolyBlep(p, step)),
            _ => (float)Pulse(p, step, pulseWidth),
        };
    }

    private static double Pulse(double p, double step, double width)
    {
        double value = p < width ? 1 : -1;
        value += PolyBlep(p, step);
        double shifted = p - width;
        shifted -= Math.Floor(shifted);
        return value - PolyBlep(shifted, step);
    }

    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
