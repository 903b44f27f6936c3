/*
 * Turns a finished Song into a clip of samples. Render sizes the buffers, has RenderTrack fill one
 * per track, and passes them to Mix, which sums them in track order and adds the reverb; mastering
 * then works in place on the trimmed result. RenderTrack picks its notes from the shared event
 * list by track index, and each instrument adds its voice to what the buffer already holds.
 */
using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound.Music.Instruments;
using Marevoy.Game.Art.Sound.Synth;

namespace Marevoy.Game.Art.Sound.Music;

/// <summary>
/// Plays a song's notes into PCM: every track on its own buffer (echo included), then the mix with a
/// shared reverb, then mastering. The result depends only on the song, whatever the thread or order.
/// </summary>
internal static class SongRenderer
{
    public static AudioClip Render(Song song, bool parallelTracks = false)
    {
        // Coral Garden's 112 beats at 72 BPM and 22050 Hz give 2,058,000 samples. Voices and
        // echoes may run on into the tail, which is dropped after the mix.
        int length = (int)song.SampleAt(song.LengthBeats);
        int tail = (int)(3 * song.SampleRate);
        float[][] buffers = new float[song.Tracks.Count][];
        if (parallelTracks)
        {
            Parallel.For(0, song.Tracks.Count, i => buffers[i] = RenderTrack(song, i, length + tail));
        }
        else
        {
            for (int i = 0; i < song.Tracks.Count; i++)
            {
                buffers[i] = RenderTrack(song, i, length + tail);
            }
        }

        float[] mix = Mix(song, buffers, length + tail);
        float[] samples = mix.AsSpan(0, length).ToArray();
        Master.RemoveDc(samples, song.SampleRate, 20);
        Master.FadeEdges(samples, song.SampleRate, 0.005, song.FadeOutSeconds);
        Master.Loudness(samples, Shape.DbToGain(song.LoudnessDb));
        // Comes last, since a gain or fade after it would move samples off its steps.
        Master.Quantise(samples);
        return new AudioClip(song.Name, samples, song.SampleRate);
    }

    /// <summary>One track's notes, each voice added at its onset sample, then the track's echo.</summary>
    public static float[] RenderTrack(Song song, int track, int length)
    {
        var part = song.Tracks[track];
        float[] buffer = new float[length];
        // Notes of a track draw from this one source in event order. Reordering the tracks, or a
        // title of another length, changes the seed and so the noise.
        var noise = new NoiseSource((ulong)(track + 1) * 0x51ED27UL + (ulong)song.Name.Length);
        foreach (var note in song.Events)
        {
            if (note.Track != track)
            {
                continue;
            }

            long start = song.SampleAt(note.Beat);
            double seconds = note.Beats * song.SecondsPerBeat;
            // A start at or past the buffer's end gives zero or less, and the note is skipped.
            int count = (int)Math.Min(length - start, (long)Math.Ceiling((seconds + part.Instrument.Tail) * song.SampleRate));
            if (count <= 0)
            {
                continue;
            }

            var context = new NoteContext(Shape.MidiToHz(note.Midi), seconds, note.Velocity, song.SampleRate, noise);
            part.Instrument.Play(buffer.AsSpan((int)start, count), context);
        }

        if (part.EchoWet > 0)
        {
            Echo.Apply(buffer, buffer, part.EchoBeats * song.SecondsPerBeat, part.EchoFeedback, part.EchoWet, song.SampleRate);
        }

        return buffer;
    }

    private static float[] Mix(Song song, float[][] buffers, int length)
    {
        float[] mix = new float[length];
        float[] send = new float[length];
        for (int t = 0; t < buffers.Length; t++)
        {
            float gain = song.Tracks[t].Gain;
            // Taken after the gain, so turning a track down lowers its reverb too.
            float toReverb = gain * song.Tracks[t].ReverbSend;
            float[] buffer = buffers[t];
            for (int i = 0; i < length; i++)
            {
                mix[i] += buffer[i] * gain;
                send[i] += buffer[i] * toReverb;
            }
        }

        Reverb.Apply(send, mix, song.RoomSize, song.ReverbWet, song.SampleRate);
        return mix;
    }
}
