/*
 * Exercises AudioSource on a headless host whose backend logs starts, ends, stops and volumes
 * against the audio clock instead of sounding them. Both sources sit on one scene object, so they
 * must act as separate channels. A test sets a clip, plays it and steps frames of 0.25 s, so the
 * expected times follow from the number of frames. Results are read from the backend's log and
 * voice count as well as from the source. xUnit builds a new instance for each test, so no voice
 * or log entry carries over.
 */
using Marevoy.Engine.Audio;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    // Quarter-second frames keep the audio clock exact.
    private readonly HeadlessHost headless = new(frameTime: 0.25f);
    private readonly AudioSource music;
    private readonly AudioSource effects;

    public AudioSourceTests()
    {
        var manager = headless.Host.CreateObject("SoundManager");
        music = manager.AddComponent<AudioSource>();
        effects = manager.AddComponent<AudioSource>();
    }

    /// <summary>
    /// The cast throws if the host runs on another backend, so a test cannot go on to read a log
    /// that does not exist.
    /// </summary>
    private HeadlessAudioBackend Backend => (HeadlessAudioBackend)headless.Host.Audio.Backend;

    public void Dispose() => headless.Dispose();

    [Fact]
    public void Delayed_play_starts_on_real_time_and_counts_as_playing_while_it_waits()
    {
        AudioClip track = Clip("calm", 2);
        music.Clip = track;
        // With game time frozen, the delay can run out only if it is counted in real time.
        headless.Host.Time.TimeScale = 0;

        music.PlayDelayed(1);
        Assert.True(music.IsPlaying);
        headless.RunFrames(3);
        Assert.Empty(Backend.EntriesFor(track, AudioEventKind.Started));

        // The fourth frame brings the clock to 4 × 0.25 = 1.0 s, exactly the delay, so the clip
        // starts at offset 0. Eight more frames cover its 2 s and it ends at 3.0.
        headless.RunFrames(1);
        AudioLogEntry start = Assert.Single(Backend.EntriesFor(track, AudioEventKind.Started));
        Assert.Equal((1.0, 0f), (start.Time, start.Offset));

        headless.RunFrames(8);
        Assert.Equal(3.0, Assert.Single(Backend.EntriesFor(track, AudioEventKind.Ended)).Time);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Late_delayed_start_skips_the_lateness_in_the_clip()
    {
        AudioClip track = Clip("voyage", 2);
        music.Clip = track;
        music.PlayDelayed(0.6f);

        // Frames fall at 0.25, 0.5 and 0.75 s, so a start due at 0.6 s happens at 0.75 s and the
        // 0.15 s of lateness becomes the offset into the clip.
        headless.RunFrames(3);
        AudioLogEntry start = Assert.Single(Backend.EntriesFor(track, AudioEventKind.Started));
        Assert.Equal(0.15f, start.Offset, 0.0001f);
        Assert.Equal(0.15f, music.Time, 0.0001f);
    }

    [Fact]
    public void Looping_clip_keeps_playing_and_its_time_wraps()
    {
        music.Clip = Clip("loop", 1);
        music.Loop = true;
        music.Play();

        // 13 × 0.25 = 3.25 s is three passes of the 1 s clip plus 0.25 s. Wrapping round does not
        // count as an end, so no Ended entry appears.
        headless.RunFrames(13);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.25f, music.Time, 0.0001f);
        Assert.Empty(Backend.EntriesFor(music.Clip, AudioEventKind.Ended));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_a_loop_on_the_same_channel()
    {
        AudioClip booster = Clip("booster", 1);
        AudioClip hit = Clip("hit", 0.5f);
        AudioClip coin = Clip("coin", 0.75f);
        effects.Clip = booster;
        effects.Loop = true;
        effects.Play();
        effects.PlayOneShot(hit);
        effects.PlayOneShot(hit, 0.5f);
        effects.PlayOneShot(coin);

        Assert.Equal(4, Backend.PlayingCount);
        // At 0.5 s both hits are over, leaving the loop and the coin; at 0.75 s the coin ends too
        // and the loop plays on.
        headless.RunFrames(2);
        Assert.Equal(2, Backend.PlayingCount);
        Assert.Equal(2, Backend.EntriesFor(hit, AudioEventKind.Ended).Count);
        headless.RunFrames(1);
        Assert.Equal(1, Backend.PlayingCount);
        Assert.True(effects.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_every_voice_at_once()
    {
        AudioClip loop = Clip("loop", 5);
        AudioClip shot = Clip("shot", 5);
        effects.Clip = loop;
        effects.Loop = true;
        effects.Play();
        effects.PlayOneShot(shot, 0.5f);

        // A one-shot's own volume is multiplied by the source's, so the shot drops to 0.5 × 0.5 =
        // 0.25. The change is logged as a new entry, which is why the last one for the clip is
        // read.
        effects.Volume = 0.5f;
        Assert.Equal(0.5f, Backend.Log.Last(e => e.Clip == loop).Volume);
        Assert.Equal(0.25f, Backend.Log.Last(e => e.Clip == shot).Volume);

        effects.Mute = true;
        Assert.Equal(0f, Backend.Log.Last(e => e.Clip == loop).Volume);
        // Mute outranks volume: a shot started after the volume is raised still begins at 0.
        effects.Volume = 1;
        effects.PlayOneShot(shot);
        Assert.Equal(0f, Backend.Log.Last(e => e.Clip == shot).Volume);
    }

    [Fact]
    public void Stop_silences_the_loop_its_one_shots_and_a_waiting_play()
    {
        AudioClip loop = Clip("booster", 1);
        effects.Clip = loop;
        effects.Loop = true;
        effects.Play();
        effects.PlayOneShot(Clip("hit", 3));
        music.Clip = Clip("next", 2);
        music.PlayDelayed(1);

        effects.Stop();
        music.Stop();
        // Eight frames make 2 s, past the 1 s delay but short of the 3 s one-shot, so anything
        // that survived Stop would show.
        headless.RunFrames(8);

        Assert.Equal(0, Backend.PlayingCount);
        Assert.False(effects.IsPlaying);
        Assert.False(music.IsPlaying);
        Assert.Empty(Backend.EntriesFor(music.Clip, AudioEventKind.Started));
    }

    [Fact]
    public void Play_replaces_the_main_clip_and_a_new_clip_stops_the_old_one()
    {
        AudioClip first = Clip("first", 2);
        AudioClip second = Clip("second", 2);
        music.Clip = first;
        music.Play();
        // Playing again restarts the main clip instead of layering it, so the first voice is
        // logged as stopped.
        music.Play();
        Assert.Single(Backend.EntriesFor(first, AudioEventKind.Stopped));

        // Assigning another clip stops the current voice but does not start the new one; that
        // takes its own Play.
        music.Clip = second;
        Assert.Equal(2, Backend.EntriesFor(first, AudioEventKind.Stopped).Count);
        Assert.False(music.IsPlaying);
        music.Play();
        Assert.Equal(1, Backend.PlayingCount);
    }

    [Fact]
    public void Disabling_the_channel_stops_it()
    {
        music.Clip = Clip("calm", 2);
        music.Play();
        music.Enabled = false;

        Assert.Equal(0, Backend.PlayingCount);
        // Play on a disabled source starts no voice.
        music.Play();
        Assert.Equal(0, Backend.PlayingCount);
    }

    /// <summary>
    /// The length in samples is seconds times the rate of 8000, so 0.5 s gives 4000 silent samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);
}
