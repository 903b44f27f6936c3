using System.Collections;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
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

    [NonSerialized]
    private List<RealTimeCall> realTimeCalls = new();

    [NonSerialized]
    private Routine? realTimeRunner;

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

    /// <summary>
    /// Calls one of this manager's operations by name after a delay in real seconds. The music asks for one every
    /// few seconds, so the calls wait in a list that one kept routine counts down, frame by frame as a routine of
    /// their own would; stopping this manager's routines drops them.
    /// </summary>
    public void InvokeRealTime(string functionName, float delay)
    {
        // A routine's first step runs at once: a call due now is made now, and this frame's time counts.
        if (delay <= 0)
        {
            SceneObject.SendMessage(functionName);
            return;
        }

        if (realTimeRunner is not { IsFinished: false })
        {
            realTimeCalls.Clear();
            realTimeRunner = StartCoroutine(RealTimeCalls());
        }

        realTimeCalls.Add(new RealTimeCall(functionName, delay, Time.UnscaledDeltaTime));
    }

    private IEnumerator RealTimeCalls()
    {
        while (true)
        {
            yield return null;
            Routine? self = realTimeRunner;
            float dt = Time.UnscaledDeltaTime;
            // Calls asked for during this pass had their first step when they were asked for.
            int waiting = realTimeCalls.Count;
            for (int i = 0; i < waiting; i++)
            {
                RealTimeCall call = realTimeCalls[i];
                if (call.Counter >= call.Delay)
                {
                    realTimeCalls.RemoveAt(i--);
                    waiting--;
                    SceneObject.SendMessage(call.Name);

                    // The call may have stopped this manager's routines, and started the calls anew.
                    if (realTimeRunner != self || self is not { IsFinished: false })
                    {
                        yield break;
                    }
                }
                else
                {
                    realTimeCalls[i] = call with { Counter = call.Counter + dt };
                }
            }
        }
    }

    private readonly record struct RealTimeCall(string Name, float Delay, float Counter);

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
