using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// The pointer as UI handlers see it. Positions and deltas are in reference pixels of the screen canvas
/// (bottom left origin, y up); the screen values are logical screen pixels. One instance per host is reused.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(GameHost host) => Host = host;

    public GameHost Host { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }

    public Vector2 PressScreenPosition { get; internal set; }

    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>Wheel movement this frame (positive: away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that received the press (null once a drag took it over).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the drag.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click if released now over the pressed object (a drag cancels it).</summary>
    public bool EligibleForClick { get; internal set; }
}
