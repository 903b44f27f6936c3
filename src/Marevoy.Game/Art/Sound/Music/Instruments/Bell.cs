using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>
/// A music-box bell: two-operator FM whose brightness fades quickly into a pure, long-ringing tone.
/// A whole-number ratio keeps it in tune; a fractional one gives a gong-like bell.
/// </summary>
internal sealed class Bell(double ratio = 3, double index = 1.4, double ring = 0.9) : Instrument
{
    public override double Tail => ring * 3;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        double decay = ring * Math.Clamp(Math.Sqrt(523 / note.Frequency), 0.5, 1.6);
        int count = Math.Min(output.Length, (int)(decay * 5 * rate));
        double carrier = Math.Tau * note.Frequency / rate;
        var modulator = new Phasor(note.Frequency * ratio, rate);
        double depth = index * Math.Clamp(880 / note.Frequency, 0.3, 1);
        double level = 1;
        double depthFall = Math.Exp(-1.0 / (0.12 * rate));
        double levelFall = Math.Exp(-1.0 / (decay * rate));
        int attack = Math.Max(1, (int)(0.002 * rate));
        int fade = Math.Min(count, rate / 50);
        for (int i = 0; i < count; i++)
        {
            double s = Math.Sin((carrier * i) + (depth * modulator.Next()));
            depth *= depthFall;
            level *= levelFall;
            double edge = Math.Min(1, Math.Min(i / (double)attack, (count - i) / (double)fade));
            output[i] += (float)(s * level * edge * note.Velocity);
        }
    }
}
