namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>The shapes a <see cref="Biquad"/> can take.</summary>
internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// A two-pole filter with the usual resonant low-, high- and band-pass responses. Coefficients can be
/// set again between samples, which is how cutoff sweeps work.
/// </summary>
internal struct Biquad
{
    private double b0, b1, b2, a1, a2;
    private double z1, z2;

    public Biquad(FilterKind kind, double cutoff, double q, int sampleRate)
    {
        z1 = 0;
        z2 = 0;
        Set(kind, cutoff, q, sampleRate);
    }

    public void Set(FilterKind kind, double cutoff, double q, int sampleRate)
    {
        double nyquistSafe = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        double w = Math.Tau * nyquistSafe / sampleRate;
        double cos = Math.Cos(w);
        double alpha = Math.Sin(w) / (2 * Math.Max(q, 0.05));
        double a0 = 1 + alpha;
        (double n0, double n1, double n2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 = n0 / a0;
        b1 = n1 / a0;
        b2 = n2 / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = (b0 * x) + z1;
        z1 = (b1 * x) - (a1 * y) + z2;
        z2 = (b2 * x) - (a2 * y);
        return (float)y;
    }
}
