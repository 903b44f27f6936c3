using System.Collections;

namespace Marevoy.Engine.Timing;

/// <summary>
/// A routine body made of one step a frame, that can be started again and again without a new iterator: each
/// step runs the function, and the routine ends on the first step that returns false. The first step runs when
/// the routine starts, as an iterator's code up to its first yield does; with <c>waitFirst</c> the first step
/// only waits for the next frame (an iterator that begins with a yield).
/// </summary>
public sealed class FrameSteps(Func<bool> step, bool waitFirst = false) : IEnumerator
{
    private readonly bool waitsFirst = waitFirst;
    private bool waiting = waitFirst;

    public object? Current => null;

    /// <summary>Makes the body ready for a fresh routine (it waits for the next frame again if it was made to).</summary>
    public FrameSteps Restart()
    {
        waiting = waitsFirst;
        return this;
    }

    public bool MoveNext()
    {
        if (waiting)
        {
            waiting = false;
            return true;
        }

        return step();
    }

    public void Reset() => Restart();
}
