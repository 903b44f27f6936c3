namespace Marevoy.Engine.Audio;

/// <summary>
/// The host's sound: the backend every <see cref="AudioSource"/> plays through, and the real-time clock that
/// starts delayed plays on time. It runs on unscaled time at the start of every frame, so music keeps its
/// schedule while the game is paused or slowed.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> delayed = new();

    internal AudioSystem() => Backend = new HeadlessAudioBackend();

    /// <summary>Where voices play (headless until the window plugs in the sound device; set it before anything plays).</summary>
    public IAudioBackend Backend { get; set; }

    /// <summary>Real seconds since the host started, as the audio clock counts them.</summary>
    public double Clock { get; private set; }

    internal void Schedule(AudioSource source)
    {
        if (!delayed.Contains(source))
        {
            delayed.Add(source);
        }
    }

    internal void Unschedule(AudioSource source) => delayed.Remove(source);

    internal void Update(float realDelta)
    {
        Clock += realDelta;
        Backend.Update(realDelta);
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            AudioSource s = delayed[i];
            if (s.StartDueAt(Clock))
            {
                delayed.RemoveAt(i);
            }
        }
    }
}
