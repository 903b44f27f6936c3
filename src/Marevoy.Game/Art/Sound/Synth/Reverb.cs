namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// A small hall: eight damped feedback combs of unrelated lengths in parallel, then four all-pass
/// diffusers in a row. Enough echoes overlap that the tail sounds smooth rather than metallic, while
/// the short pre-delay keeps the rhythm dry.
/// </summary>
internal static class Reverb
{
    private static readonly double[] CombMs = [25.3, 26.9, 28.9, 30.7, 32.2, 33.8, 35.3, 36.7];
    private static readonly double[] AllPassMs = [12.6, 10.0, 7.7, 5.1];

    /// <summary>Adds the reverberated <paramref name="send"/> into <paramref name="target"/>; <paramref name="roomSize"/> runs 0 to 1.</summary>
    public static void Apply(float[] send, float[] target, double roomSize, float wet, int sampleRate)
    {
        float[] sum = Combs(send, (float)(0.7 + (0.26 * Math.Clamp(roomSize, 0, 1))), sampleRate);
        foreach (double ms in AllPassMs)
        {
            AllPass(sum, Samples(ms, sampleRate));
        }

        float gain = wet * 0.12f;
        for (int i = 0; i < target.Length && i < sum.Length; i++)
        {
            target[i] += sum[i] * gain;
        }
    }

    private static int Samples(double ms, int sampleRate) => Math.Max(1, (int)(ms * sampleRate / 1000));

    /// <summary>All combs in one pass over the signal, each with its own delay line and damping state.</summary>
    private static float[] Combs(float[] input, float feedback, int sampleRate)
    {
        int count = CombMs.Length;
        var lines = new float[count][];
        int[] index = new int[count];
        float[] damped = new float[count];
        for (int c = 0; c < count; c++)
        {
            lines[c] = new float[Samples(CombMs[c], sampleRate)];
        }

        float damping = (float)(1 - Math.Exp(-Math.Tau * 3800 / sampleRate));
        float[] output = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            float x = input[i];
            float sum = 0;
            for (int c = 0; c < count; c++)
            {
                float[] line = lines[c];
                float delayed = line[index[c]];
                sum += delayed;
                damped[c] += damping * (delayed - damped[c]);
                line[index[c]] = x + (damped[c] * feedback);
                index[c] = index[c] + 1 == line.Length ? 0 : index[c] + 1;
            }

            output[i] = sum;
        }

        return output;
    }

    private static void AllPass(float[] signal, int delay)
    {
        const float gain = 0.5f;
        float[] line = new float[delay];
        int index = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            float delayed = line[index];
            float fed = signal[i] + (delayed * gain);
            line[index] = fed;
            signal[i] = delayed - (fed * gain);
            index = index + 1 == line.Length ? 0 : index + 1;
        }
    }
}
