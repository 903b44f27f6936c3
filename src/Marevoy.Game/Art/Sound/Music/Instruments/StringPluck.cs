using System.Buffers;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A plucked string (a ukulele or a small guitar): a short burst of softened noise circulating in a
/// delay one period long, averaged each pass so the high partials fade first. The delay is read with
/// interpolation so every pitch is in tune, not just those whose period is a whole number of samples.
/// </summary>
internal sealed class StringPluck(double sustain = 0.996, double brightness = 0.5) : Instrument
{
    public override double Tail => 0.12;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        int count = Math.Min(output.Length, (int)((note.Seconds + Tail) * rate));
        double period = rate / note.Frequency;
        double delay = period - 0.5;
        int burst = Math.Max(2, (int)Math.Round(period));
        float[] line = ArrayPool<float>.Shared.Rent(count + 2);
        var soften = new OnePole(note.Frequency * (2 + (10 * brightness)), rate);
        double heldLoss = Math.Pow(sustain, 262 / note.Frequency);
        int releaseAt = (int)(note.Seconds * rate);
        int fade = Math.Min(count, rate / 100);
        for (int i = 0; i < count; i++)
        {
            float s;
            if (i < burst)
            {
                s = soften.LowPass(note.Noise.White()) * 1.6f;
            }
            else
            {
                double loss = i < releaseAt ? heldLoss : 0.93;
                s = (float)(loss * 0.5 * (Read(line, i - delay) + Read(line, i - delay - 1)));
            }

            line[i] = s;
            double end = i >= count - fade ? (count - i) / (double)fade : 1;
            output[i] += (float)(s * end * note.Velocity);
        }

        ArrayPool<float>.Shared.Return(line);
    }

    private static double Read(float[] line, double position)
    {
        if (position < 0)
        {
            return 0;
        }

        int whole = (int)position;
        double fraction = position - whole;
        return (line[whole] * (1 - fraction)) + (line[whole + 1] * fraction);
    }
}
