using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Rendering;

/// <summary>
/// A straight line between two points (world points, or the object's local points when
/// <see cref="UseWorldSpace"/> is off), its colour fading from start to end and multiplied by the material colour.
/// </summary>
public sealed class LineRenderer : Component, IWorldDrawable
{
    public Vector3 StartPoint { get; set; }

    public Vector3 EndPoint { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The colour of the line's material: multiplies both end colours.</summary>
    public Color MaterialColor { get; set; } = Color.White;

    /// <summary>Thickness in world units.</summary>
    public float Width { get; set; } = 0.05f;

    public string SortingLayer { get; set; } = SortingLayerTable.DefaultName;

    public int OrderInLayer { get; set; }

    /// <summary>Always 2: this line has exactly two points.</summary>
    public int PositionCount => 2;

    public void SetPosition(int index, Vector3 point)
    {
        if (index == 0)
        {
            StartPoint = point;
        }
        else if (index == 1)
        {
            EndPoint = point;
        }
    }

    public Vector3 GetPosition(int index) => index == 0 ? StartPoint : EndPoint;

    /// <summary>The two points in world space.</summary>
    public (Vector3 Start, Vector3 End) WorldPoints =>
        UseWorldSpace ? (StartPoint, EndPoint) : (Transform.TransformPoint(StartPoint), Transform.TransformPoint(EndPoint));

    void IWorldDrawable.Emit(DrawList list)
    {
        (Vector3 a, Vector3 b) = WorldPoints;
        ref DrawCommand c = ref list.Add(DrawKind.Line, DrawSpace.World);
        c.Position = new Vector2(a.X, a.Y);
        c.End = new Vector2(b.X, b.Y);
        c.Width = Width;
        c.Color = StartColor * MaterialColor;
        c.EndColor = EndColor * MaterialColor;
    }
}
