namespace Marevoy.Game.Art.Sound.Music;

/// <summary>A composed piece ready to render: tempo, tracks, every note, its length and its mix settings.</summary>
internal sealed class Song
{
    public required string Name { get; init; }

    public required double Bpm { get; init; }

    public required int BeatsPerBar { get; init; }

    public required int SampleRate { get; init; }

    public required IReadOnlyList<SongTrack> Tracks { get; init; }

    public required IReadOnlyList<NoteEvent> Events { get; init; }

    public required double LengthBeats { get; init; }

    /// <summary>Room size 0..1 of the song's reverb and how much of it is heard.</summary>
    public double RoomSize { get; init; } = 0.5;

    public float ReverbWet { get; init; } = 1f;

    /// <summary>The loudness every track is brought to, as an RMS level in dBFS.</summary>
    public double LoudnessDb { get; init; } = -17;

    /// <summary>The fade at the very end, so the last chord's ring never stops dead.</summary>
    public double FadeOutSeconds { get; init; } = 1.2;

    public double SecondsPerBeat => 60.0 / Bpm;

    public double LengthSeconds => LengthBeats * SecondsPerBeat;

    /// <summary>The sample at which a beat falls; every part of a song is placed on this grid.</summary>
    public long SampleAt(double beat) => (long)Math.Round(beat * SecondsPerBeat * SampleRate);
}
