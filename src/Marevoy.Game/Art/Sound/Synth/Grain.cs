namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// Repeatable "random" numbers from a position and a seed, for textures such as crackle and crumble
/// that a recipe asks for by time rather than in sequence.
/// </summary>
internal static class Grain
{
    /// <summary>A value in [0, 1) for cell <paramref name="n"/>.</summary>
    public static double Hash(long n, ulong seed)
    {
        ulong z = ((ulong)n * 0x9E3779B97F4A7C15UL) ^ (seed * 0xD1B54A32D192ED03UL);
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) / (double)(1UL << 53);
    }

    /// <summary>
    /// A crackle: cells of 1/<paramref name="rate"/> seconds, each either silent or a short decaying
    /// spike; <paramref name="density"/> is the chance a cell sounds.
    /// </summary>
    public static double Crackle(double t, double rate, double density, ulong seed)
    {
        double position = t * rate;
        long cell = (long)Math.Floor(position);
        if (Hash(cell, seed) >= density)
        {
            return 0;
        }

        double within = position - cell;
        return Math.Exp(-within * 6) * (0.4 + (0.6 * Hash(cell, seed + 1)));
    }
}
