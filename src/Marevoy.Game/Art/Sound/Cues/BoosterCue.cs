using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>
/// The booster's engine: a throbbing low rumble under a rushing whoosh, played on loop for as long as
/// the booster runs. Every part repeats exactly once per loop (tones and wobbles complete whole cycles,
/// the noise is read from a table one loop long), and the first pass only warms the filters up, so the
/// second pass joins its own start without a seam.
/// </summary>
internal static class BoosterCue
{
    public const double LoopSeconds = 1.6;
    private const int Rate = CueCanvas.DefaultRate;

    public static AudioClip Booster()
    {
        int loop = (int)Math.Round(LoopSeconds * Rate);
        float[] table = NoiseTable(loop);
        float[] output = new float[loop];
        var engine = new Engine(loop);
        for (int n = 0; n < loop * 2; n++)
        {
            float s = engine.Next(n % loop, table);
            if (n >= loop)
            {
                output[n - loop] = s;
            }
        }

        Master.Normalise(output, Shape.DbToGain(-3));
        Master.Quantise(output);
        return new AudioClip("boosterClip", output, Rate);
    }

    private static float[] NoiseTable(int length)
    {
        var noise = new NoiseSource(126);
        float[] table = new float[length];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = noise.Pink();
        }

        return table;
    }

    /// <summary>The engine's running state; frequencies are whole numbers of cycles per loop.</summary>
    private sealed class Engine(int loop)
    {
        private readonly double cycle = Rate / (double)loop;
        private Oscillator low = new(0);
        private Oscillator fifth = new(0.25);
        private Oscillator sub = new(0);
        private Biquad rumbleFilter = new(FilterKind.LowPass, 400, 1.2, Rate);
        private Biquad whooshFilter = new(FilterKind.BandPass, 900, 0.8, Rate);
        private OnePole air = new(4000, Rate);
        private OnePole dcBlock = new(12, Rate);

        public float Next(int position, float[] table)
        {
            double phase = position / (double)loop;
            double sway = Math.Sin(Math.Tau * 2 * phase);
            double throb = 0.75 + (0.25 * Math.Sin(Math.Tau * 20 * phase));
            if (position % 16 == 0)
            {
                rumbleFilter.Set(FilterKind.LowPass, 380 + (120 * sway), 1.2, Rate);
                whooshFilter.Set(FilterKind.BandPass, 900 + (400 * Math.Sin(Math.Tau * phase)), 0.8, Rate);
            }

            double engineTone = low.Next(Wave.Saw, 88 * cycle, Rate) + (0.6 * fifth.Next(Wave.Saw, 132 * cycle, Rate));
            double rumble = rumbleFilter.Process((float)engineTone) * throb;
            double body = 0.5 * sub.Next(Wave.Sine, 88 * cycle, Rate);
            double whoosh = 1.4 * whooshFilter.Process(table[position]) * (0.8 + (0.2 * sway));
            double hiss = 0.25 * air.HighPass(table[(position * 7 + 1234) % table.Length]);
            float mixed = MathF.Tanh((float)((rumble + body + whoosh + hiss) * 1.2));
            return dcBlock.HighPass(mixed);
        }
    }
}
