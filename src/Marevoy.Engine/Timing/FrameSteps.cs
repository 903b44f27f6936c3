using System.Collections;

namespace Marevoy.Engine.Timing;

/// <summary>
/// A routine body made of one step a frame, that can be started again and again without a new iterator: each
/// step runs the function, and the routine ends on the first step that returns false. The first step runs when
/// the routine starts, as an iterator's code up to its first yield does (<see cref="FirstStep"/> tells it); a step
/// that goes on may ask to <see cref="Wait"/>, as an iterator yields a <see cref="WaitForSeconds"/>.
/// </summary>
public sealed class FrameSteps(Func<bool> step) : IEnumerator
{
    // The body's one wait, handed to the routine as a yielded one would be.
    private readonly WaitForSeconds wait = new(0);
    private bool stepped;
    private object? current;

    public object? Current => current;

    /// <summary>True during the first step after <see cref="Restart"/>.</summary>
    public bool FirstStep { get; private set; }

    /// <summary>Makes the body ready for a fresh routine.</summary>
    public FrameSteps Restart()
    {
        stepped = false;
        current = null;
        return this;
    }

    /// <summary>From a step that goes on: the next step comes once this many game seconds have passed.</summary>
    public void Wait(float seconds)
    {
        wait.Seconds = seconds;
        current = wait;
    }

    public bool MoveNext()
    {
        current = null;
        FirstStep = !stepped;
        stepped = true;
        return step();
    }

    public void Reset() => Restart();
}
