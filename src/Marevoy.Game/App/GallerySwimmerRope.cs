using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.App;

/// <summary>Keeps a line from a fixed point to a moving object, like the harpoon's rope: the line renderer's test in the gallery.</summary>
public sealed class GallerySwimmerRope : Behaviour
{
    [NonSerialized] private LineRenderer? line;

    public Transform? Target { get; set; }

    protected override void Start() => line = GetComponent<LineRenderer>();

    protected override void LateUpdate()
    {
        if (line is null || Target is null)
        {
            return;
        }

        line.StartPoint = Transform.Position;
        Vector3 end = Target.Position;
        line.EndPoint = new Vector3(end.X, end.Y, 0);
    }
}
