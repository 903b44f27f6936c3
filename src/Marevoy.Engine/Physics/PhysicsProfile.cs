namespace Marevoy.Engine.Physics;

/// <summary>
/// Running totals of the physics step, for benchmarks: they split a frame's cost between Aether's own solver
/// and our wrapper (transform sync, trigger pass, callbacks). Times are Stopwatch ticks, counted on the
/// thread that steps the world.
/// </summary>
public sealed class PhysicsProfile
{
    public long Steps { get; internal set; }

    /// <summary>Ticks spent in whole physics steps, callbacks included.</summary>
    public long StepTicks { get; internal set; }

    /// <summary>Ticks spent inside Aether's World.Step.</summary>
    public long SolverTicks { get; internal set; }

    /// <summary>Managed bytes allocated inside Aether's World.Step.</summary>
    public long SolverAllocatedBytes { get; internal set; }

    /// <summary>Managed bytes allocated in whole physics steps, callbacks and the solver included.</summary>
    public long StepAllocatedBytes { get; internal set; }
}
