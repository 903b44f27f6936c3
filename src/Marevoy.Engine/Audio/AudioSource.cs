using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Audio;

/// <summary>
/// A sound channel on an object. <see cref="Play"/> plays <see cref="Clip"/> (looping if set), replacing what
/// the channel played before; <see cref="PlayDelayed"/> does so after real seconds; <see cref="PlayOneShot"/>
/// adds a clip that overlaps everything else on the channel. <see cref="IsPlaying"/> and <see cref="Time"/>
/// concern the main clip only (a delayed play counts as playing while it waits). Volume and mute apply at
/// once to every voice of the channel; stopping, disabling or destroying the channel silences all of them.
/// </summary>
public sealed class AudioSource : Component
{
    [NonSerialized] private int mainVoice;
    [NonSerialized] private double mainStartedAt;
    [NonSerialized] private double? dueAt;
    [NonSerialized] private List<(int Voice, float Scale)>? oneShots;
    private AudioClip? clip;
    private float volume = 1f;
    private bool mute;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
            {
                return;
            }

            StopMain();
            clip = value;
        }
    }

    /// <summary>0..1 (clamped).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolumes();
        }
    }

    /// <summary>Whether the next <see cref="Play"/> loops (a clip already playing keeps the flag it started with).</summary>
    public bool Loop { get; set; }

    /// <summary>Play the clip when the object first becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    private AudioSystem Audio => Host.Audio;

    private float EffectiveVolume => mute ? 0 : volume;

    /// <summary>The main clip is playing or waiting for its delayed start.</summary>
    public bool IsPlaying => dueAt is not null || (mainVoice != 0 && Audio.Backend.IsPlaying(mainVoice));

    /// <summary>Seconds into the main clip (0 when it is not playing).</summary>
    public float Time
    {
        get
        {
            if (clip is null || mainVoice == 0 || !Audio.Backend.IsPlaying(mainVoice))
            {
                return 0;
            }

            float t = (float)(Audio.Clock - mainStartedAt);
            return Loop && clip.Length > 0 ? t % clip.Length : MathF.Min(t, clip.Length);
        }
    }

    public void Play()
    {
        CancelDelay();
        StartMain(0);
    }

    /// <summary>Plays after this many real seconds (replacing any earlier play that is still waiting).</summary>
    public void PlayDelayed(float seconds)
    {
        StopMain();
        if (seconds <= 0)
        {
            StartMain(0);
            return;
        }

        dueAt = Audio.Clock + seconds;
        Audio.Schedule(this);
    }

    /// <summary>Plays a clip once over whatever the channel plays, at the channel's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !IsActiveAndEnabled)
        {
            return;
        }

        oneShots ??= new List<(int, float)>(8);
        PruneOneShots();
        int voice = Audio.Backend.Start(shot, EffectiveVolume * volumeScale, false, 0);
        oneShots.Add((voice, volumeScale));
    }

    /// <summary>Stops the main clip, a waiting delayed play and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots is null)
        {
            return;
        }

        foreach ((int voice, _) in oneShots)
        {
            Audio.Backend.Stop(voice);
        }

        oneShots.Clear();
    }

    /// <summary>Starts the waiting play when its time has come; the lateness is skipped in the clip so the timing stays exact.</summary>
    internal bool StartDueAt(double clock)
    {
        if (dueAt is not double due)
        {
            return true;
        }

        if (clock < due)
        {
            return false;
        }

        dueAt = null;
        StartMain((float)(clock - due));
        return true;
    }

    private void StartMain(float offset)
    {
        if (mainVoice != 0)
        {
            Audio.Backend.Stop(mainVoice);
            mainVoice = 0;
        }

        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        mainVoice = Audio.Backend.Start(clip, EffectiveVolume, Loop, Loop && clip.Length > 0 ? offset % clip.Length : offset);
        mainStartedAt = Audio.Clock - offset;
    }

    private void StopMain()
    {
        CancelDelay();
        if (mainVoice != 0)
        {
            Audio.Backend.Stop(mainVoice);
        }

        mainVoice = 0;
    }

    private void CancelDelay()
    {
        if (dueAt is null)
        {
            return;
        }

        dueAt = null;
        Audio.Unschedule(this);
    }

    private void PruneOneShots()
    {
        if (oneShots is null)
        {
            return;
        }

        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Audio.Backend.IsPlaying(oneShots[i].Voice))
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    private void ApplyVolumes()
    {
        if (mainVoice != 0)
        {
            Audio.Backend.SetVolume(mainVoice, EffectiveVolume);
        }

        if (oneShots is null)
        {
            return;
        }

        foreach ((int voice, float scale) in oneShots)
        {
            Audio.Backend.SetVolume(voice, EffectiveVolume * scale);
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && clip is not null && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();
}
