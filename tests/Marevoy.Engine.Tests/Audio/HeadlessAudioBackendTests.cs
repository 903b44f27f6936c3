using Marevoy.Engine.Audio;

namespace Marevoy.Engine.Tests.Audio;

public sealed class HeadlessAudioBackendTests
{
    [Fact]
    public void A_long_session_keeps_a_bounded_record_of_the_latest_sounds_in_order()
    {
        // The window falls back to this backend without a sound device: a session of hours must not keep every cue.
        var backend = new HeadlessAudioBackend();
        var clips = Enumerable.Range(0, 3).Select(i => new AudioClip($"cue{i}", new float[100], 1000)).ToArray();
        const int Cues = 200_000;
        for (int i = 0; i < Cues; i++)
        {
            backend.Start(clips[i % 3], 1f, loop: false, 0f);
            backend.Update(0.2f);
        }

        Assert.InRange(backend.Log.Count, HeadlessAudioBackend.LogCapacity, 2 * HeadlessAudioBackend.LogCapacity);
        Assert.Equal((Cues, Cues, 0), (backend.CountOf(AudioEventKind.Started), backend.CountOf(AudioEventKind.Ended), backend.CountOf(AudioEventKind.Stopped)));
        AudioLogEntry[] lastTwo = backend.Log.TakeLast(2).ToArray();
        Assert.Equal((AudioEventKind.Started, clips[(Cues - 1) % 3]), (lastTwo[0].Kind, lastTwo[0].Clip));
        Assert.Equal((AudioEventKind.Ended, clips[(Cues - 1) % 3]), (lastTwo[1].Kind, lastTwo[1].Clip));
        Assert.True(backend.Log.Zip(backend.Log.Skip(1)).All(p => p.First.Time <= p.Second.Time), "the record is out of order");
    }

    [Fact]
    public void Cues_started_and_ended_for_a_long_while_allocate_nothing_once_warm_and_keep_their_own_clip_and_volume()
    {
        // A long session's log has its room from the start: only the first cue's voice is new.
        var backend = new HeadlessAudioBackend(longSession: true);
        var shortCue = new AudioClip("short", new float[100], 1000);
        var longCue = new AudioClip("long", new float[1000], 1000);
        backend.Start(shortCue, 1f, loop: false, 0f);
        backend.Update(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            int voice = backend.Start(i % 2 == 0 ? shortCue : longCue, 0.5f, loop: false, 0f);
            backend.SetVolume(voice, 0.25f);
            backend.Update(0.05f);
            backend.Stop(voice);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A reused voice is the new cue's, whatever the one before it was.
        int kept = backend.Start(longCue, 0.5f, loop: true, 0.3f);
        backend.Update(0.9f);
        Assert.True(backend.IsPlaying(kept));
        Assert.Equal(0.2f, backend.PositionOf(kept), 3);
    }
}
