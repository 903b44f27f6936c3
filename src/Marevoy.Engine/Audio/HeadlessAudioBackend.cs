namespace Marevoy.Engine.Audio;

public enum AudioEventKind
{
    Started,
    Stopped,
    Ended,
    VolumeChanged,
}

/// <summary>One line of the headless backend's log, at a time in real seconds since the backend started.</summary>
public readonly record struct AudioLogEntry(AudioEventKind Kind, double Time, int Voice, AudioClip Clip, float Volume, bool Loop, float Offset);

/// <summary>
/// A silent backend that advances each voice by the real time it is given and writes every start, stop,
/// natural end and volume change to <see cref="Log"/>. The window plays through it when there is no sound
/// device, for sessions of hours: the log keeps the latest <see cref="LogCapacity"/> lines (older ones are
/// dropped a batch at a time) and <see cref="CountOf"/> counts every line ever written.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    /// <summary>Lines the log keeps at least (it holds up to twice as many before dropping the oldest).</summary>
    public const int LogCapacity = 4096;

    private readonly Dictionary<int, Voice> voices = new();

    // Voices that ended, kept for the next start: a cue a second for hours allocates nothing.
    private readonly Stack<Voice> spareVoices = new();
    private readonly List<int> ended = new();
    private readonly List<AudioLogEntry> log;
    private readonly long[] counts = new long[Enum.GetValues<AudioEventKind>().Length];
    private int nextId = 1;

    /// <summary>
    /// A backend for a session of hours (the window without a sound device) takes room for its whole log at once, so
    /// the log never grows while the game plays; the short-lived backends of headless hosts grow theirs as they go.
    /// </summary>
    public HeadlessAudioBackend(bool longSession = false) =>
        log = longSession ? new List<AudioLogEntry>(2 * LogCapacity) : new List<AudioLogEntry>();

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyList<AudioLogEntry> Log => log;

    /// <summary>Real seconds given to <see cref="Update"/> so far.</summary>
    public double Clock { get; private set; }

    /// <summary>Voices playing now.</summary>
    public int PlayingCount => voices.Count;

    public int Start(AudioClip clip, float volume, bool loop, float offsetSeconds)
    {
        int id = nextId++;
        Voice voice = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        voice.Renew(clip, volume, loop, offsetSeconds);
        voices[id] = voice;
        Write(new AudioLogEntry(AudioEventKind.Started, Clock, id, clip, volume, loop, offsetSeconds));
        if (!loop && offsetSeconds >= clip.Length)
        {
            End(id);
        }

        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out Voice? v))
        {
            Write(new AudioLogEntry(AudioEventKind.Stopped, Clock, voice, v.Clip, v.Volume, v.Loop, v.Position));
            spareVoices.Push(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice? v) && v.Volume != volume)
        {
            v.Volume = volume;
            Write(new AudioLogEntry(AudioEventKind.VolumeChanged, Clock, voice, v.Clip, volume, v.Loop, v.Position));
        }
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>Where a voice is in its clip, in seconds (0 when it is not playing).</summary>
    public float PositionOf(int voice) => voices.TryGetValue(voice, out Voice? v) ? v.Position : 0;

    public void Update(float realDeltaSeconds)
    {
        Clock += realDeltaSeconds;
        ended.Clear();
        foreach ((int id, Voice v) in voices)
        {
            v.Position += realDeltaSeconds;
            if (v.Loop && v.Clip.Length > 0)
            {
                v.Position %= v.Clip.Length;
            }
            else if (v.Position >= v.Clip.Length)
            {
                ended.Add(id);
            }
        }

        foreach (int id in ended)
        {
            End(id);
        }
    }

    /// <summary>The kept log lines of one kind for one clip, in order.</summary>
    public List<AudioLogEntry> EntriesFor(AudioClip clip, AudioEventKind kind) =>
        log.FindAll(e => e.Clip == clip && e.Kind == kind);

    /// <summary>Lines of this kind written since the backend started, including those no longer kept.</summary>
    public long CountOf(AudioEventKind kind) => counts[(int)kind];

    private void Write(AudioLogEntry entry)
    {
        counts[(int)entry.Kind]++;
        if (log.Count == 2 * LogCapacity)
        {
            log.RemoveRange(0, LogCapacity);
        }

        log.Add(entry);
    }

    private void End(int id)
    {
        if (voices.Remove(id, out Voice? v))
        {
            Write(new AudioLogEntry(AudioEventKind.Ended, Clock, id, v.Clip, v.Volume, v.Loop, v.Clip.Length));
            spareVoices.Push(v);
        }
    }

    private sealed class Voice
    {
        public AudioClip Clip { get; private set; } = null!;

        public float Volume { get; set; }

        public bool Loop { get; private set; }

        public float Position { get; set; }

        public void Renew(AudioClip clip, float volume, bool loop, float position)
        {
            Clip = clip;
            Volume = volume;
            Loop = loop;
            Position = position;
        }
    }
}
