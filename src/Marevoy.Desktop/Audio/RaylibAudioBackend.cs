using System.Runtime.InteropServices;
using Marevoy.Engine.Audio;
using Raylib_cs;

namespace Marevoy.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through Raylib. A voice that plays a clip once from its start is an alias of
/// the clip's sound (so a cue can overlap itself); a looping voice, or one that starts part-way in, is a
/// music stream over the clip as an in-memory WAV, which loops without a gap and can seek. Loaded clips
/// stay cached for the life of the window.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, NativeWav> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly Dictionary<AudioClip, Stack<Sound>> spareAliases = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> finished = new();
    private int nextId = 1;
    private bool paused;

    private RaylibAudioBackend()
    {
    }

    /// <summary>
    /// Opens the default sound device. Without one (a server, Xvfb) it says so once and hands back the
    /// engine's silent backend, which still keeps each voice's time.
    /// </summary>
    public static IAudioBackend Open(Action<string> log)
    {
        AlsaQuiet.Apply();

        // Raylib's own warning would only repeat the line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioBackend();
        }

        log("no audio device: the game runs silently");
        return new HeadlessAudioBackend(longSession: true);
    }

    public int Start(AudioClip clip, float volume, bool loop, float offsetSeconds)
    {
        int id = nextId++;
        if (clip.Samples.Length == 0 || (!loop && offsetSeconds >= clip.Length))
        {
            return id;
        }

        float v = Math.Clamp(volume, 0f, 1f);
        Voice voice = loop || offsetSeconds > 0 ? StartStream(clip, v, loop, offsetSeconds) : StartSound(clip, v);
        voices.Add(id, voice);
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out Voice v))
        {
            Release(v);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out Voice v))
        {
            return;
        }

        float level = Math.Clamp(volume, 0f, 1f);
        if (v.IsStream)
        {
            Raylib.SetMusicVolume(v.Music, level);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, level);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out Voice v) && Playing(v);

    public void Update(float realDeltaSeconds)
    {
        finished.Clear();
        foreach ((int id, Voice v) in voices)
        {
            if (v.IsStream)
            {
                Raylib.UpdateMusicStream(v.Music);
            }

            if (!Playing(v))
            {
                finished.Add(id);
            }
        }

        foreach (int id in finished)
        {
            Stop(id);
        }
    }

    /// <summary>Holds every voice where it is (the app went to the background) or lets them go on.</summary>
    public void SetPaused(bool paused)
    {
        this.paused = paused;
        foreach (Voice v in voices.Values)
        {
            switch ((v.IsStream, paused))
            {
                case (true, true): Raylib.PauseMusicStream(v.Music); break;
                case (true, false): Raylib.ResumeMusicStream(v.Music); break;
                case (false, true): Raylib.PauseSound(v.Sound); break;
                default: Raylib.ResumeSound(v.Sound); break;
            }
        }
    }

    // A paused sound reports that it is not playing; held in the background it still counts as playing.
    private bool Playing(in Voice v) => paused || (v.IsStream ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound));

    private Voice StartSound(AudioClip clip, float volume)
    {
        Sound sound = spareAliases.TryGetValue(clip, out Stack<Sound>? spare) && spare.Count > 0
            ? spare.Pop()
            : Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return new Voice(clip, sound, default, false);
    }

    private Voice StartStream(AudioClip clip, float volume, bool loop, float offset)
    {
        NativeWav wav = WavOf(clip);
        Music music;
        fixed (byte* type = ".wav"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav.Bytes, wav.Length);
        }

        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        if (offset > 0)
        {
            Raylib.SeekMusicStream(music, offset % Math.Max(clip.Length, 1e-3f));
        }

        return new Voice(clip, default, music, true);
    }

    private void Release(in Voice v)
    {
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            return;
        }

        Raylib.StopSound(v.Sound);
        if (!spareAliases.TryGetValue(v.Clip, out Stack<Sound>? spare))
        {
            spare = new Stack<Sound>();
            spareAliases.Add(v.Clip, spare);
        }

        spare.Push(v.Sound);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out Sound sound))
        {
            return sound;
        }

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

            // The sound takes its own copy of the samples, converted to the device's format.
            sound = Raylib.LoadSoundFromWave(wave);
        }

        sounds.Add(clip, sound);
        return sound;
    }

    private NativeWav WavOf(AudioClip clip)
    {
        if (!wavs.TryGetValue(clip, out NativeWav wav))
        {
            wav = NativeWav.Of(clip);
            wavs.Add(clip, wav);
        }

        return wav;
    }

    public void Dispose()
    {
        foreach (Voice v in voices.Values)
        {
            Release(v);
        }

        voices.Clear();
        foreach (Stack<Sound> spare in spareAliases.Values)
        {
            foreach (Sound alias in spare)
            {
                Raylib.UnloadSoundAlias(alias);
            }
        }

        foreach (Sound sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        foreach (NativeWav wav in wavs.Values)
        {
            NativeMemory.Free(wav.Bytes);
        }

        Raylib.CloseAudioDevice();
    }

    private readonly record struct Voice(AudioClip Clip, Sound Sound, Music Music, bool IsStream);

    /// <summary>A clip as WAV bytes in native memory: music streams read from it for as long as they play.</summary>
    private readonly struct NativeWav(byte* bytes, int length)
    {
        public byte* Bytes { get; } = bytes;

        public int Length { get; } = length;

        public static NativeWav Of(AudioClip clip)
        {
            byte[] wav = WavEncoder.FloatMono(clip.Samples, clip.SampleRate);
            byte* native = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(native, wav.Length));
            return new NativeWav(native, wav.Length);
        }
    }
}
