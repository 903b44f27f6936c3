namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers. Enough to give
/// dry synth voices some air without smearing the rhythm.
/// </summary>
internal static class Reverb
{
    private static readonly double[] CombMs = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMs = [5.0, 1.7];

    /// <summary>Adds the reverberated <paramref name="send"/> into <paramref name="target"/>.</summary>
    public static void Apply(float[] send, float[] target, double roomSize, float wet, int sampleRate)
    {
        float[] sum = new float[send.Length];
        double scale = 0.6 + (roomSize * 0.9);
        float feedback = (float)(0.72 + (0.2 * roomSize));
        foreach (double ms in CombMs)
        {
            Comb(send, sum, (int)(ms * scale * sampleRate / 1000), feedback, sampleRate);
        }

        foreach (double ms in AllPassMs)
        {
            AllPass(sum, (int)(ms * sampleRate / 1000));
        }

        for (int i = 0; i < target.Length && i < sum.Length; i++)
        {
            target[i] += sum[i] * wet * 0.25f;
        }
    }

    private static void Comb(float[] input, float[] output, int delay, float feedback, int sampleRate)
    {
        float[] line = new float[Math.Max(1, delay)];
        var damping = new OnePole(4200, sampleRate);
        int index = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float delayed = line[index];
            output[i] += delayed;
            line[index] = input[i] + (damping.LowPass(delayed) * feedback);
            index = index + 1 == line.Length ? 0 : index + 1;
        }
    }

    private static void AllPass(float[] signal, int delay)
    {
        const float gain = 0.5f;
        float[] line = new float[Math.Max(1, delay)];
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
