using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Cues;

/// <summary>
/// The sheet a cue recipe draws its sound on: tones and noise bursts placed in time, each with its
/// own pitch, level and filter curves (functions of the seconds since that layer started), then the
/// effects that act on the whole cue.
/// </summary>
internal sealed class CueCanvas
{
    public const int DefaultRate = 44100;

    public CueCanvas(double seconds, ulong seed, int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
        Noise = new NoiseSource(seed);
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public NoiseSource Noise { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    /// <summary>An oscillator voice from <paramref name="start"/> lasting <paramref name="length"/> seconds.</summary>
    public void Tone(double start, double length, Wave wave, Func<double, double> frequency, Func<double, double> level,
        float gain, CueFilter? filter = null, double pulseWidth = 0.5)
    {
        var oscillator = new Oscillator(0);
        var shaper = filter?.Begin(SampleRate);
        Render(start, length, t =>
        {
            float x = oscillator.Next(wave, frequency(t), SampleRate, pulseWidth);
            return shaper is null ? x : shaper.Process(x, t);
        }, level, gain);
    }

    /// <summary>A burst of white or pink noise shaped by an optional filter.</summary>
    public void NoiseBurst(double start, double length, bool pink, Func<double, double> level, float gain, CueFilter? filter = null)
    {
        var shaper = filter?.Begin(SampleRate);
        Render(start, length, t =>
        {
            float x = pink ? Noise.Pink() : Noise.White();
            return shaper is null ? x : shaper.Process(x, t);
        }, level, gain);
    }

    /// <summary>Frequency modulation: a sine carrier whose phase is pushed by a sine modulator (bells, clangs).</summary>
    public void Fm(double start, double length, double carrier, double ratio, Func<double, double> index,
        Func<double, double> level, float gain)
    {
        double carrierPhase = 0;
        double modulatorPhase = 0;
        Render(start, length, t =>
        {
            double modulation = index(t) * Math.Sin(modulatorPhase * Math.Tau);
            float x = (float)Math.Sin((carrierPhase * Math.Tau) + modulation);
            carrierPhase += carrier / SampleRate;
            modulatorPhase += carrier * ratio / SampleRate;
            return x;
        }, level, gain);
    }

    /// <summary>Tanh saturation: rounds a voice off and adds warm harmonics.</summary>
    public void Saturate(float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        }
    }

    public void AddEcho(double delay, float feedback, float wet) => Echo.Apply(Samples, Samples, delay, feedback, wet, SampleRate);

    public void AddReverb(double roomSize, float wet)
    {
        float[] dry = (float[])Samples.Clone();
        Reverb.Apply(dry, Samples, roomSize, wet, SampleRate);
    }

    /// <summary>
    /// The finished clip: DC removed, edges faded (a longer fade-out lets an echo tail die instead of
    /// stopping dead), peak set to <paramref name="peakDb"/> dBFS, on the 16-bit grid.
    /// </summary>
    public AudioClip Finish(string name, double peakDb = -1, double fadeOut = 0.006)
    {
        Master.RemoveDc(Samples, SampleRate);
        Master.FadeEdges(Samples, SampleRate, 0.0008, fadeOut);
        Master.Normalise(Samples, Shape.DbToGain(peakDb));
        Master.Quantise(Samples);
        return new AudioClip(name, Samples, SampleRate);
    }

    private void Render(double start, double length, Func<double, float> source, Func<double, double> level, float gain)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(length * SampleRate);
        for (int i = 0; i < count && first + i < Samples.Length; i++)
        {
            double t = i / (double)SampleRate;
            Samples[first + i] += (float)(source(t) * level(t) * gain);
        }
    }
}
