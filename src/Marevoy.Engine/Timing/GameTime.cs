namespace Marevoy.Engine.Timing;

/// <summary>
/// Game time and real time of one host. Game time advances by the frame time times <see cref="TimeScale"/>;
/// real (unscaled) time by the frame time alone. Inside fixed steps <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game is advanced by; a longer stall is clipped so physics never spirals.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed updates).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, also inside fixed updates.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started (at the start of this frame).</summary>
    public double TimeAsDouble { get; private set; }

    public float TimeSinceStart => (float)TimeAsDouble;

    /// <summary>Real seconds since the host started (at the start of this frame).</summary>
    public double RealTimeAsDouble { get; private set; }

    public float RealTimeSinceStart => (float)RealTimeAsDouble;

    /// <summary>Game time of fixed steps taken so far.</summary>
    public double FixedTimeAsDouble { get; internal set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float unscaledDelta)
    {
        float clipped = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clipped;
        FrameDeltaTime = clipped * timeScale;
        TimeAsDouble += FrameDeltaTime;
        RealTimeAsDouble += clipped;
    }

    internal void EndFrame() => FrameCount++;
}
