namespace Marevoy.Engine.Scenes;

/// <summary>
/// The running host, for what a game reaches through static names instead of through a component's host (its
/// single instances and shared run values, kept in <see cref="Slots"/>). It is the host whose frame, scene build or
/// component callback is running; between frames, the host last created or driven on the same thread of control.
/// It follows the flow of control (async continuations and tasks started from it included), so hosts driven on
/// other threads, as tests running in parallel do, never see it; a host driven inside another host's frame hands
/// the current host back when it returns.
/// </summary>
public sealed partial class GameHost
{
    private static readonly AsyncLocal<GameHost?> CurrentOnThisFlow = new();

    /// <summary>How many of this host's own scopes are open now (its frame, a callback inside it ...).</summary>
    private int openScopes;

    /// <summary>The running host on this thread of control, or null before any host was made on it.</summary>
    public static GameHost? Current => CurrentOnThisFlow.Value;

    /// <summary>The game's own per-host state, one value of each type; the engine never looks inside.</summary>
    public HostSlots Slots { get; } = new();

    /// <summary>
    /// Makes this host the running one until the scope is disposed; it stays the running one afterwards unless
    /// another host was running around it, which then is again.
    /// </summary>
    public CurrentHostScope Enter()
    {
        GameHost? outer = CurrentOnThisFlow.Value;
        if (!ReferenceEquals(outer, this))
        {
            CurrentOnThisFlow.Value = this;
        }

        openScopes++;
        return new CurrentHostScope(this, outer);
    }

    internal void Leave(GameHost? outer)
    {
        openScopes--;
        if (outer is not null && !ReferenceEquals(outer, this) && outer.openScopes > 0)
        {
            CurrentOnThisFlow.Value = outer;
        }
    }

    /// <summary>A new host is the running one, unless it is made inside another host's frame.</summary>
    private void BecomeCurrentUnlessNested()
    {
        if (CurrentOnThisFlow.Value is not { openScopes: > 0 })
        {
            CurrentOnThisFlow.Value = this;
        }
    }
}

/// <summary>The span in which a host is the running one (see <see cref="GameHost.Enter"/>).</summary>
public readonly struct CurrentHostScope : IDisposable
{
    private readonly GameHost? host;
    private readonly GameHost? outer;

    internal CurrentHostScope(GameHost host, GameHost? outer)
    {
        this.host = host;
        this.outer = outer;
    }

    public void Dispose() => host?.Leave(outer);
}
