using System.Runtime.InteropServices;
using Marevoy.Engine.Audio;
using Raylib_cs;

namespace Marevoy.Desktop.Audio;

/// <summary>
/// Plays the game's clips through Raylib. A one-shot clip is loaded once as a sound and played through a
/// few aliases, so the same cue can overlap itself; a looping clip (music) is streamed from an in-memory
/// WAV so it loops without a gap. Where there is no audio device everything here does nothing.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<AudioClip, ClipVoices> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, StreamedClip> streams = new(ReferenceEqualityComparer.Instance);
    private readonly List<StreamedClip> playingStreams = new();

    private RaylibAudioOutput(bool available) => Available = available;

    public bool Available { get; }

    /// <summary>Opens the default audio device; without one, logs a line and stays silent.</summary>
    public static RaylibAudioOutput Open(Action<string> log)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log("no audio device: the game runs silently");
        }

        return new RaylibAudioOutput(ready);
    }

    /// <summary>Starts a clip once; overlapping plays of the same clip each get their own voice.</summary>
    public void PlayOnce(AudioClip clip, float volume)
    {
        if (!Available || clip.Samples.Length == 0)
        {
            return;
        }

        Sound voice = VoicesOf(clip).NextFree();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    /// <summary>Stops every voice of a one-shot clip.</summary>
    public void StopOnce(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out ClipVoices? voices))
        {
            voices.StopAll();
        }
    }

    public bool IsPlayingOnce(AudioClip clip) => sounds.TryGetValue(clip, out ClipVoices? voices) && voices.AnyPlaying();

    /// <summary>Starts a clip looping from its beginning.</summary>
    public void PlayLoop(AudioClip clip, float volume)
    {
        if (!Available || clip.Samples.Length == 0)
        {
            return;
        }

        StreamedClip stream = StreamOf(clip);
        Raylib.StopMusicStream(stream.Music);
        Raylib.SetMusicVolume(stream.Music, Math.Clamp(volume, 0f, 1f));
        Raylib.PlayMusicStream(stream.Music);
        if (!playingStreams.Contains(stream))
        {
            playingStreams.Add(stream);
        }
    }

    public void StopLoop(AudioClip clip)
    {
        if (streams.TryGetValue(clip, out StreamedClip? stream))
        {
            Raylib.StopMusicStream(stream.Music);
            playingStreams.Remove(stream);
        }
    }

    public void SetLoopVolume(AudioClip clip, float volume)
    {
        if (streams.TryGetValue(clip, out StreamedClip? stream))
        {
            Raylib.SetMusicVolume(stream.Music, Math.Clamp(volume, 0f, 1f));
        }
    }

    public bool IsPlayingLoop(AudioClip clip) => streams.TryGetValue(clip, out StreamedClip? s) && Raylib.IsMusicStreamPlaying(s.Music);

    /// <summary>Keeps the streams fed; call once a frame.</summary>
    public void Update()
    {
        for (int i = 0; i < playingStreams.Count; i++)
        {
            Raylib.UpdateMusicStream(playingStreams[i].Music);
        }
    }

    /// <summary>The app went to the background (true) or came back: everything holds its place.</summary>
    public void SetPaused(bool paused)
    {
        if (!Available)
        {
            return;
        }

        foreach (StreamedClip stream in playingStreams)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(stream.Music);
            }
            else
            {
                Raylib.ResumeMusicStream(stream.Music);
            }
        }

        foreach (ClipVoices voices in sounds.Values)
        {
            voices.SetPaused(paused);
        }
    }

    private ClipVoices VoicesOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out ClipVoices? voices))
        {
            voices = new ClipVoices(LoadSound(clip));
            sounds.Add(clip, voices);
        }

        return voices;
    }

    private StreamedClip StreamOf(AudioClip clip)
    {
        if (!streams.TryGetValue(clip, out StreamedClip? stream))
        {
            stream = StreamedClip.Load(clip);
            streams.Add(clip, stream);
        }

        return stream;
    }

    private static Sound LoadSound(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };

            // The sound takes its own copy of the samples in the device's format.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (ClipVoices voices in sounds.Values)
        {
            voices.Dispose();
        }

        foreach (StreamedClip stream in streams.Values)
        {
            stream.Dispose();
        }

        sounds.Clear();
        streams.Clear();
        playingStreams.Clear();
        if (Available)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private sealed class ClipVoices(Sound source) : IDisposable
    {
        private readonly List<Sound> aliases = new();

        public Sound NextFree()
        {
            if (!Raylib.IsSoundPlaying(source))
            {
                return source;
            }

            foreach (Sound alias in aliases)
            {
                if (!Raylib.IsSoundPlaying(alias))
                {
                    return alias;
                }
            }

            if (aliases.Count < VoicesPerClip - 1)
            {
                Sound alias = Raylib.LoadSoundAlias(source);
                aliases.Add(alias);
                return alias;
            }

            // Every voice is busy: the oldest sounding one starts over.
            return source;
        }

        public bool AnyPlaying()
        {
            if (Raylib.IsSoundPlaying(source))
            {
                return true;
            }

            foreach (Sound alias in aliases)
            {
                if (Raylib.IsSoundPlaying(alias))
                {
                    return true;
                }
            }

            return false;
        }

        public void StopAll()
        {
            Raylib.StopSound(source);
            foreach (Sound alias in aliases)
            {
                Raylib.StopSound(alias);
            }
        }

        public void SetPaused(bool paused)
        {
            Apply(source, paused);
            foreach (Sound alias in aliases)
            {
                Apply(alias, paused);
            }
        }

        private static void Apply(Sound sound, bool paused)
        {
            if (paused)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }

        public void Dispose()
        {
            foreach (Sound alias in aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(source);
        }
    }

    /// <summary>A clip as a looping music stream; the WAV bytes stay in native memory while it plays.</summary>
    private sealed class StreamedClip : IDisposable
    {
        private byte* wav;

        private StreamedClip(byte* wav, Music music)
        {
            this.wav = wav;
            Music = music;
        }

        public Music Music { get; }

        public static StreamedClip Load(AudioClip clip)
        {
            byte[] bytes = WavEncoder.FloatMono(clip.Samples, clip.SampleRate);
            byte* native = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(native, bytes.Length));
            Music music;
            fixed (byte* type = ".wav"u8)
            {
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, native, bytes.Length);
            }

            music.Looping = true;
            return new StreamedClip(native, music);
        }

        public void Dispose()
        {
            if (wav is null)
            {
                return;
            }

            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free(wav);
            wav = null;
        }
    }
}
