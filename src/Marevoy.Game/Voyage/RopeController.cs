using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.Voyage;

/// <summary>The rope from the launcher on deck to the harpoon's eye; its far end follows the harpoon during a run.</summary>
public sealed class RopeController : Behaviour
{
    public const string DrawingLayer = "Rope";

    /// <summary>Hemp brown, fully opaque.</summary>
    public static readonly Color RopeColour = Color.FromBytes(175, 124, 78, 255);

    [NonSerialized]
    public LineRenderer? ropeLine;

    public Transform? startPos;

    [NonSerialized]
    public Transform? endPos;

    protected override void Awake() => ropeLine = GetComponent<LineRenderer>();

    /// <summary>The harpoon already hangs on its rope at the pier, before the run ties it for good.</summary>
    protected override void Start() => SetRope();

    /// <summary>The run has begun: tie the rope between the launcher and the harpoon.</summary>
    public void SetRope()
    {
        endPos = FindWithTag("RopeEnd")?.Transform;
        if (ropeLine is null)
        {
            return;
        }

        ropeLine.UseWorldSpace = true;
        if (startPos is not null)
        {
            ropeLine.SetPosition(0, startPos.Position);
        }

        if (endPos is not null)
        {
            ropeLine.SetPosition(1, endPos.Position);
        }

        ropeLine.StartColor = RopeColour;
        ropeLine.EndColor = RopeColour;
        ropeLine.SortingLayer = DrawingLayer;
        ropeLine.OrderInLayer = 1;
        ropeLine.Enabled = true;
    }

    /// <summary>After every move of the frame, so the rope never trails the harpoon by a frame.</summary>
    protected override void LateUpdate()
    {
        if (!GameManager.gameStart || ropeLine is null || endPos is null || endPos.SceneObject.IsDestroyed)
        {
            return;
        }

        ropeLine.SetPosition(1, endPos.Position);
    }
}
