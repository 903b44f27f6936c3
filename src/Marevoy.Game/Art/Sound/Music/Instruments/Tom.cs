namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A tuned tom (or a soft hand drum): a sine that bends down onto its note and dies away.</summary>
internal sealed class Tom(double decay = 0.2) : Instrument
{
    public override double Tail => decay * 4;

    public override void Play(Span<float> output, in NoteContext note)
    {
        int rate = note.SampleRate;
        int count = Math.Min(output.Length, (int)(decay * 4 * rate));
        int fade = Math.Min(count, rate / 200);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            phase += Math.Tau * note.Frequency * (1 + (0.35 * Math.Exp(-t / 0.03))) / rate;
            double level = Math.Min(1, t / 0.002) * Math.Exp(-t / decay);
            double end = i >= count - fade ? (count - i) / (double)fade : 1;
            output[i] += (float)(Math.Sin(phase) * level * end * note.Velocity);
        }
    }
}
