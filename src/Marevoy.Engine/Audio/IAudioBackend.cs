namespace Marevoy.Engine.Audio;

/// <summary>
/// What plays sound: voices started from a clip, each with its own volume and loop flag. The engine decides
/// when; a backend only plays. The window implements it over the sound device (and stays silent, without
/// failing, when there is none); <see cref="HeadlessAudioBackend"/> keeps time and records for tests.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice <paramref name="offsetSeconds"/> into the clip; returns its id (never 0).</summary>
    int Start(AudioClip clip, float volume, bool loop, float offsetSeconds);

    /// <summary>Stops a voice; unknown or finished voices are ignored.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>False once the voice was stopped or, when not looping, reached the end of its clip.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per frame with the real seconds that passed.</summary>
    void Update(float realDeltaSeconds);
}
