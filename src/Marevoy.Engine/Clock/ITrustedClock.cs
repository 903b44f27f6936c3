namespace Marevoy.Engine.Clock;

/// <summary>The local date and time as far as the game trusts it.</summary>
public interface ITrustedClock
{
    DateTime Now { get; }
}
