using System.Collections;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// Plays all music and effects of both scenes: music on one channel, one-shot cues on the other. Music
/// follows the game's phase (calm on the menu and in the farm, lively during a run) and is scheduled on
/// real time, so it moves on while the game is paused or frozen on the result screen.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public AudioSource? BGMSource;
    public AudioClip?[] BGM = new AudioClip?[7];
    public AudioSource? SFXSource;

    /// <summary>A run started before its voyage track was rendered: the switch is being tried again.</summary>
    [NonSerialized]
    private bool voyageTrackAwaited;

    public static SoundManager? instance => GameStatics.Current.SoundManager;

    protected override void Awake()
    {
        GameStatics statics = GameStatics.Current;
        if (statics.SoundManager is null || statics.SoundManager.IsDestroyed)
        {
            statics.SoundManager = this;
            DontDestroyOnLoad(SceneObject);
            return;
        }

        Destroy(SceneObject);
    }

    protected override void OnEnable() => Host.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => Host.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Start()
    {
        // The first scene's load notification comes before this and may already have started a calm
        // track with its follow-up step; a second chain of steps would cut the silence between tracks.
        if (instance == this && BGMSource is { IsPlaying: false })
        {
            SetNewIdleBGM();
        }
    }

    /// <summary>Calls one of this manager's operations by name after a delay in real seconds.</summary>
    public void InvokeRealTime(string functionName, float delay) => StartCoroutine(RealTimeCall(functionName, delay));

    private IEnumerator RealTimeCall(string functionName, float delay)
    {
        float counter = 0;
        while (true)
        {
            if (counter >= delay)
            {
                SceneObject.SendMessage(functionName);
                yield break;
            }

            counter += Time.UnscaledDeltaTime;
            yield return null;
        }
    }

    /// <summary>Calm music step: a new calm track when the channel is quiet, otherwise look again in 2 s.</summary>
    public void SetNewIdleBGM() => MusicStep(0, 3, nameof(SetNewIdleBGM));

    /// <summary>Voyage music step, like the calm step with the lively tracks.</summary>
    public void SetNewStartBGM() => MusicStep(3, 7, nameof(SetNewStartBGM));

    /// <summary>Switches to voyage music: one second after the run starts a lively track begins.</summary>
    public void StartVoyageBGM()
    {
        StopAllCoroutines();
        voyageTrackAwaited = false;
        AudioClip? clip = BGM[Host.Random.Range(3, 7)];
        if (BGMSource is null)
        {
            return;
        }

        if (clip is null)
        {
            // Not rendered yet (a first start on a busy machine): the calm track plays on and the switch
            // is tried again, as the calm step waits for its own tracks.
            voyageTrackAwaited = true;
            InvokeRealTime(nameof(StartVoyageBGM), 2f);
            return;
        }

        BGMSource.Stop();
        BGMSource.Clip = clip;
        BGMSource.PlayDelayed(1f);
        InvokeRealTime(nameof(SetNewStartBGM), clip.Length + 2f);
    }

    private void MusicStep(int first, int end, string again)
    {
        if (BGMSource is null)
        {
            return;
        }

        if (BGMSource.IsPlaying)
        {
            InvokeRealTime(again, 2f);
            return;
        }

        AudioClip? clip = BGM[Host.Random.Range(first, end)];
        if (clip is null)
        {
            InvokeRealTime(again, 2f);
            return;
        }

        BGMSource.Stop();
        BGMSource.Clip = clip;
        BGMSource.Play();
        InvokeRealTime(again, clip.Length + 2f);
    }

    private void OnSceneLoaded(int index)
    {
        // A duplicate that is about to destroy itself must not touch the music.
        if (instance != this || index != 0 || BGMSource is null)
        {
            return;
        }

        bool calm = IsCalm(BGMSource.Clip);
        if (calm && !voyageTrackAwaited)
        {
            return;
        }

        // A run that ended while its track was awaited still has the calm track: it goes on, with its steps.
        StopAllCoroutines();
        voyageTrackAwaited = false;
        if (!calm)
        {
            BGMSource.Stop();
        }

        SetNewIdleBGM();
    }

    private bool IsCalm(AudioClip? clip) => clip is not null && (clip == BGM[0] || clip == BGM[1] || clip == BGM[2]);
}
