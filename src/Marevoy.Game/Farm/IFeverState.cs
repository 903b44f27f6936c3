namespace Marevoy.Game.Farm;

/// <summary>What a farm fish needs to know of fever time: whether a burst is under way.</summary>
public interface IFeverState
{
    bool FeverRunning { get; }
}
