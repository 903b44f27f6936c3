/*
 * Checks which music plays in the menu, on a voyage and at the farm, when tracks change, and how
 * sound effects share their source. The constructor registers two scenes with the same builder and
 * runs one frame, so each test begins with a calm track playing. Tests then move the clock on and
 * look at the music source or at the headless device's log of started clips. The first three
 * tracks are the calm ones and the last four the voyage ones, a split the tests rely on
 * throughout.
 */
using Marevoy.Engine.Audio;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Tests.FrontEnd;

[Collection(AllocationCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost game;
    private readonly AudioClip[] tracks;

    public SoundManagerTests()
    {
        game = new HeadlessHost(frameTime: 0.05f);
        // Track i lasts 4 + i seconds, so calm tracks take 4 to 6 seconds and voyage tracks 7 to
        // 10. The waits in the tests depend on these lengths.
        tracks = Enumerable.Range(0, 7).Select(i => new AudioClip($"track{i}", new float[8000 * (4 + i)], 8000)).ToArray();
        game.Host.Scenes.Register(0, "Voyage", BuildScene);
        game.Host.Scenes.Register(1, "Farm", BuildScene);
        game.Host.Start(0);
        game.Frame();
    }

    /// <summary>
    /// Read anew on each use, because loading a scene builds another SoundManager.
    /// </summary>
    private SoundManager Sound => SoundManager.instance!;

    /// <summary>
    /// Null stands for silence, as in the pause between two tracks, even if the source still holds
    /// a clip.
    /// </summary>
    private AudioClip? Playing => Sound.BGMSource!.IsPlaying ? Sound.BGMSource.Clip : null;

    public void Dispose() => game.Dispose();

    private void BuildScene(GameHost h)
    {
        SceneObject so = h.CreateObject("SoundManager");
        SoundManager sound = so.AddComponent<SoundManager>();
        sound.BGMSource = so.AddComponent<AudioSource>();
        sound.SFXSource = so.AddComponent<AudioSource>();
        sound.BGM = tracks;
        sound.clickClip = new AudioClip("click", new float[400], 8000);
        sound.boosterClip = new AudioClip("booster", new float[8000], 8000);
    }

    [Fact]
    public void The_menu_plays_a_calm_track_and_moves_on_about_two_seconds_after_it_ends_even_at_time_scale_zero()
    {
        AudioClip first = Playing!;
        Assert.Contains(first, tracks[..3]);
        game.Host.Time.TimeScale = 0;

        // Half a second past the end falls inside the pause. Two more seconds bring the wait to
        // 2.5, past the pause of about two.
        game.RunSeconds(first.Length + 0.5);
        Assert.Null(Playing);
        game.RunSeconds(2);

        Assert.NotNull(Playing);
        Assert.Contains(Playing, tracks[..3]);
    }

    [Fact]
    public void Music_that_plays_on_from_track_to_track_allocates_nothing()
    {
        // A sound device that keeps no log of its own: what is counted is the game's.
        game.Host.Audio.Backend = new QuietDevice();
        // A warm-up: a calm track and its pause take 6 to 8 seconds, so several changes have
        // happened before counting starts.
        game.RunSeconds(30);
        // Created before the counter is read, so the array is not counted.
        var heard = new AudioClip?[12];

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < heard.Length; i++)
        {
            game.RunSeconds(5);
            heard[i] = Sound.BGMSource!.Clip;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without a change of track, an allocation count of zero would say little.
        Assert.True(heard.Distinct().Count() > 1, "the music stayed on one track for a minute");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Starting_a_run_switches_to_a_voyage_track_after_one_second_and_the_next_menu_brings_calm_music_at_once()
    {
        var backend = (HeadlessAudioBackend)game.Host.Audio.Backend;
        Sound.StartVoyageBGM();
        double asked = backend.Clock;
        game.RunSeconds(1.2);

        AudioLogEntry started = backend.Log.Last(e => e.Kind == AudioEventKind.Started);
        Assert.Contains(started.Clip, tracks[3..]);
        // The log gives the start on the device's clock, so the delay is measured directly, to one
        // decimal place.
        Assert.Equal(1, started.Time - asked, 1);
        Assert.Same(started.Clip, Playing);

        game.Host.Scenes.LoadScene(0);
        game.RunFrames(2);

        Assert.Contains(Playing, tracks[..3]);
        // The reload ran the builder again, yet only one manager may remain.
        Assert.Single(game.Host.Objects.FindAllOfType<SoundManager>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_voyage_track_not_rendered_yet_is_tried_again_until_the_run_ends(bool runEndsFirst)
    {
        // Music renders on workers at a first start: the run may begin before any lively track is there.
        AudioClip calm = Playing!;
        // A new array, so that the empty places do not reach the tracks field, which the checks
        // below compare against.
        Sound.BGM = [.. tracks[..3], null, null, null, null];
        Sound.StartVoyageBGM();
        // Three seconds are less than the shortest calm track, so the music can still be the same
        // one: asking for a voyage track must not silence it while none is there.
        game.RunSeconds(3);
        Assert.Same(calm, Playing);

        if (runEndsFirst)
        {
            game.Host.Scenes.LoadScene(0);
            game.RunFrames(2);
        }

        // The four voyage tracks now turn up in the array the manager reads from.
        Array.Copy(tracks, 3, Sound.BGM, 3, 4);
        // Long enough for the calm track to end and for the pause after it to pass.
        game.RunSeconds(calm.Length + 3);

        var backend = (HeadlessAudioBackend)game.Host.Audio.Backend;
        AudioClip[] started = backend.Log.Where(e => e.Kind == AudioEventKind.Started).Select(e => e.Clip).ToArray();
        if (runEndsFirst)
        {
            // The menu is back: no lively track ever starts, and the calm steps go on after the first track.
            Assert.All(started, clip => Assert.Contains(clip, tracks[..3]));
            Assert.True(started.Length >= 2, "no calm track followed the first one");
        }
        else
        {
            Assert.Contains(started[^1], tracks[3..]);
            Assert.Same(started[^1], Playing);
        }
    }

    [Fact]
    public void Going_to_the_farm_keeps_the_calm_track_without_a_restart()
    {
        AudioClip first = Playing!;
        game.RunSeconds(1);
        float position = Sound.BGMSource!.Time;

        game.Host.Scenes.LoadScene(1);
        game.RunSeconds(0.5);

        Assert.Same(first, Playing);
        // The position was about 1 second before the load and should be about 1.5 now; a restart
        // would put it at 0.5 or less.
        Assert.True(Sound.BGMSource.Time > position);
    }

    [Fact]
    public void Cues_play_over_the_looping_booster_until_it_stops()
    {
        var backend = (HeadlessAudioBackend)game.Host.Audio.Backend;
        Sound.BoosterSound();
        Sound.ClickSound();
        Sound.ClickSound();
        game.RunSeconds(2);

        // The booster clip is one second long, so still playing after two means that it loops.
        Assert.True(Sound.SFXSource!.IsPlaying);
        Assert.Equal(2, backend.Log.Count(e => e.Kind == AudioEventKind.Started && e.Clip.Name == "click"));

        Sound.StopSFX();
        Assert.False(Sound.SFXSource.IsPlaying);
        Assert.Null(Sound.SFXSource.Clip);
    }

    /// <summary>Voices that play for their clip's length, in fixed slots, with nothing recorded.</summary>
    private sealed class QuietDevice : IAudioBackend
    {
        /// <summary>
        /// The clock time at which each voice ends. Zero marks a voice that was stopped or not yet
        /// started, since the clock does not go below zero.
        /// </summary>
        private readonly double[] endsAt = new double[64];
        private double clock;
        private int next;

        public int Start(AudioClip clip, float volume, bool loop, float offsetSeconds)
        {
            // Runs from 1 to 63 and then back to 1, so voice 0 is never handed out. The 64th start
            // takes over slot 1.
            next = (next % (endsAt.Length - 1)) + 1;
            // A loop ends only when stopped. A 4-second clip started at offset 1 ends 3 seconds
            // from now.
            endsAt[next] = loop ? double.PositiveInfinity : clock + clip.Length - offsetSeconds;
            return next;
        }

        public void Stop(int voice) => endsAt[voice] = 0;

        public void SetVolume(int voice, float volume)
        {
        }

        public bool IsPlaying(int voice) => endsAt[voice] > clock;

        public void Update(float realDeltaSeconds) => clock += realDeltaSeconds;
    }
}
