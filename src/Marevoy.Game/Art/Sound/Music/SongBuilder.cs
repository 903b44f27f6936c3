using Marevoy.Game.Art.Sound.Music.Instruments;

namespace Marevoy.Game.Art.Sound.Music;

/// <summary>
/// Writes a song section by section: tracks are declared first, then each section adds its notes on
/// the bar grid after the sections before it.
/// </summary>
internal sealed class SongBuilder(string name, double bpm, int beatsPerBar, int stepsPerBeat, int sampleRate = SongBuilder.MusicRate)
{
    /// <summary>Music is mono at half the cue rate: plenty for soft synth voices, and half the memory.</summary>
    public const int MusicRate = 22050;

    private readonly List<SongTrack> tracks = [];
    private readonly List<NoteEvent> events = [];
    private readonly Dictionary<char, (int Track, int Midi)> kit = [];

    public int BeatsPerBar { get; } = beatsPerBar;

    public int StepsPerBeat { get; } = stepsPerBeat;

    public int Bars { get; private set; }

    public int TrackCount => tracks.Count;

    public int Track(string trackName, Instrument instrument, float gain, float reverb = 0.2f)
    {
        tracks.Add(new SongTrack(trackName, instrument, gain, reverb));
        return tracks.Count - 1;
    }

    /// <summary>A track whose notes repeat on a tempo-synced, darkening echo.</summary>
    public int EchoTrack(string trackName, Instrument instrument, float gain, float reverb, double echoBeats, float feedback, float wet)
    {
        tracks.Add(new SongTrack(trackName, instrument, gain, reverb) { EchoBeats = echoBeats, EchoFeedback = feedback, EchoWet = wet });
        return tracks.Count - 1;
    }

    /// <summary>Binds a drum letter of <see cref="SectionWriter.Drums"/> to a track (and a pitch, for tuned drums).</summary>
    public void Drum(char letter, int track, string note = "C4") => kit[char.ToLowerInvariant(letter)] = (track, Pitch.Parse(note));

    public void Section(int bars, Action<SectionWriter> write)
    {
        var writer = new SectionWriter(this, Bars * BeatsPerBar, bars);
        write(writer);
        Bars += bars;
    }

    public Song Build(double roomSize = 0.5, float reverbWet = 1f, double loudnessDb = -17, double fadeOut = 1.2) => new()
    {
        Name = name,
        Bpm = bpm,
        BeatsPerBar = BeatsPerBar,
        SampleRate = sampleRate,
        Tracks = [.. tracks],
        Events = [.. events.OrderBy(e => e.Beat).ThenBy(e => e.Track)],
        LengthBeats = Bars * BeatsPerBar,
        RoomSize = roomSize,
        ReverbWet = reverbWet,
        LoudnessDb = loudnessDb,
        FadeOutSeconds = fadeOut,
    };

    internal void Add(NoteEvent note)
    {
        if (note.Track < 0 || note.Track >= tracks.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(note), $"no track {note.Track} in {name}");
        }

        events.Add(note);
    }

    internal (int Track, int Midi) DrumFor(char letter) =>
        kit.TryGetValue(char.ToLowerInvariant(letter), out var drum)
            ? drum
            : throw new FormatException($"no drum bound to '{letter}' in {name}");
}
