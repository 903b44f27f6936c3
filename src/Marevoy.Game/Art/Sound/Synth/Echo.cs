namespace Marevoy.Game.Art.Sound.Synth;

/// <summary>A feedback delay whose repeats get darker, like an echo off a far shore.</summary>
internal static class Echo
{
    /// <summary>Adds the echo of <paramref name="signal"/> into <paramref name="target"/> (which may be the signal itself).</summary>
    public static void Apply(float[] signal, float[] target, double delaySeconds, float feedback, float wet, int sampleRate)
    {
        int delay = Math.Max(1, (int)Math.Round(delaySeconds * sampleRate));
        float[] line = new float[delay];
        var damping = new OnePole(3500, sampleRate);
        int index = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            float delayed = line[index];
            line[index] = signal[i] + (damping.LowPass(delayed) * feedback);
            target[i] += delayed * wet;
            index = index + 1 == delay ? 0 : index + 1;
        }
    }
}
