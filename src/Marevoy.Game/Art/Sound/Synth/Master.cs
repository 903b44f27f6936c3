namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// The last steps every clip goes through: no DC, no clicks at the ends, peaks held under the ceiling,
/// and samples snapped to the 16-bit grid so the disk cache stores them without any loss.
/// </summary>
internal static class Master
{
    /// <summary>-1 dBFS: the loudest any clip may peak.</summary>
    public const float Ceiling = 0.891f;

    public static void RemoveDc(float[] samples, int sampleRate, double cutoff = 12)
    {
        var blocker = new OnePole(cutoff, sampleRate);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = blocker.HighPass(samples[i]);
        }
    }

    public static void FadeEdges(float[] samples, int sampleRate, double fadeIn, double fadeOut)
    {
        int inLength = Math.Min(samples.Length, (int)(fadeIn * sampleRate));
        for (int i = 0; i < inLength; i++)
        {
            samples[i] *= i / (float)inLength;
        }

        int outLength = Math.Min(samples.Length, (int)(fadeOut * sampleRate));
        for (int i = 0; i < outLength; i++)
        {
            float x = i / (float)outLength;
            samples[samples.Length - 1 - i] *= x * x;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/> (never above the ceiling).</summary>
    public static void Normalise(float[] samples, float peak)
    {
        float current = Peak(samples);
        if (current <= 0)
        {
            return;
        }

        Scale(samples, Math.Min(peak, Ceiling) / current);
    }

    /// <summary>
    /// Brings a whole track to a common loudness, rounds off the few peaks that would poke above the
    /// ceiling instead of turning everything down for them, then makes sure nothing is left above it.
    /// </summary>
    public static void Loudness(float[] samples, double targetRms)
    {
        double rms = Rms(samples);
        if (rms <= 0)
        {
            return;
        }

        Scale(samples, (float)(targetRms / rms));
        const float knee = 0.6f * Ceiling;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = SoftLimit(samples[i], knee, Ceiling);
        }

        Normalise(samples, Math.Min(Peak(samples), Ceiling));
    }

    /// <summary>Linear below <paramref name="knee"/>, then a smooth bend that never reaches <paramref name="limit"/>.</summary>
    public static float SoftLimit(float x, float knee, float limit)
    {
        float magnitude = Math.Abs(x);
        if (magnitude <= knee)
        {
            return x;
        }

        float room = limit - knee;
        float bent = knee + (room * MathF.Tanh((magnitude - knee) / room));
        return x < 0 ? -bent : bent;
    }

    public static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Snaps every sample to a 16-bit step, the form the cache keeps.</summary>
    public static void Quantise(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = ToPcm16(samples[i]) / 32767f;
        }
    }

    public static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32767, 32767);
}
