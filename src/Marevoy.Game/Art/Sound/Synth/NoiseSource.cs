namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// Seeded noise (xorshift64*), so every recipe renders the same samples on every start; the pink
/// variant filters white noise into a -3 dB per octave slope, softer and more "sea-like".
/// </summary>
internal sealed class NoiseSource
{
    private ulong state;
    private double b0, b1, b2, b3, b4, b5, b6;

    public NoiseSource(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float White()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        ulong bits = state * 0x2545F4914F6CDD1DUL;
        return (float)(((bits >> 40) / (double)(1UL << 24) * 2) - 1);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (White() + 1) * 0.5;

    /// <summary>Roughly pink, roughly in [-1, 1].</summary>
    public float Pink()
    {
        double white = White();
        b0 = (0.99886 * b0) + (white * 0.0555179);
        b1 = (0.99332 * b1) + (white * 0.0750759);
        b2 = (0.96900 * b2) + (white * 0.1538520);
        b3 = (0.86650 * b3) + (white * 0.3104856);
        b4 = (0.55000 * b4) + (white * 0.5329522);
        b5 = (-0.7616 * b5) - (white * 0.0168980);
        double pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + (white * 0.5362);
        b6 = white * 0.115926;
        return (float)(pink * 0.11);
    }
}
