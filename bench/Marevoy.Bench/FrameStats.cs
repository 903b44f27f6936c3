/*
 * Collects samples in an array sized up front, so adding one allocates nothing during a
 * measurement; the statistics work on a copy of the filled part.
 */
namespace Marevoy.Bench;

/// <summary>Per-frame samples and the percentiles we report.</summary>
public sealed class FrameStats
{
    private readonly double[] samples;
    private int count;

    public FrameStats(int capacity) => samples = new double[capacity];

    public void Add(double milliseconds) => samples[count++] = milliseconds;

    public double Percentile(double p)
    {
        double[] sorted = samples[..count];
        Array.Sort(sorted);
        // Nearest rank: for 5 samples and p 50, 2.5 - 1 rounds up to index 2, the middle one.
        int index = (int)Math.Ceiling((p / 100.0 * count) - 1);
        return sorted[Math.Clamp(index, 0, count - 1)];
    }

    public double Mean => samples[..count].Average();

    public double Max => samples[..count].Max();
}
