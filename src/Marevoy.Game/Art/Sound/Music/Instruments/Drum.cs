namespace Marevoy.Game.Art.Sound.Music.Instruments;

/// <summary>A percussion voice: it sounds the same whatever note it is given, for a fixed length.</summary>
internal abstract class Drum : Instrument
{
    public override double Tail => Length;

    /// <summary>How long one hit sounds.</summary>
    protected abstract double Length { get; }

    public override void Play(Span<float> output, in NoteContext note)
    {
        int count = Math.Min(output.Length, (int)(Length * note.SampleRate));
        int fade = Math.Min(count, note.SampleRate / 200);
        Strike(output[..count], note);
        for (int i = 0; i < fade; i++)
        {
            output[count - 1 - i] *= i / (float)fade;
        }
    }

    /// <summary>Adds one hit; the base class fades its last few milliseconds.</summary>
    protected abstract void Strike(Span<float> output, in NoteContext note);
}
