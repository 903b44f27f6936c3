using System.Numerics;
using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.UI;

/// <summary>
/// Where an element's local space lies in its canvas's drawing space: an origin, an accumulated rotation and
/// an accumulated scale, composed exactly as <see cref="Transform"/> composes world placement.
/// </summary>
internal readonly struct UiFrame
{
    public readonly Vector2 Origin;
    public readonly float Rotation;
    public readonly Vector2 Scale;
    private readonly float cos;
    private readonly float sin;

    public UiFrame(Vector2 origin, float rotation, Vector2 scale)
    {
        Origin = origin;
        Rotation = rotation;
        Scale = scale;
        float r = rotation * MathF.PI / 180f;
        cos = MathF.Cos(r);
        sin = MathF.Sin(r);
    }

    public Vector2 Map(Vector2 local)
    {
        float x = local.X * Scale.X;
        float y = local.Y * Scale.Y;
        return Origin + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos));
    }

    /// <summary>The local point at a drawing-space point (false when the scale is zero).</summary>
    public bool TryUnmap(Vector2 point, out Vector2 local)
    {
        Vector2 d = point - Origin;
        float x = (d.X * cos) + (d.Y * sin);
        float y = (-d.X * sin) + (d.Y * cos);
        if (Scale.X == 0 || Scale.Y == 0)
        {
            local = default;
            return false;
        }

        local = new Vector2(x / Scale.X, y / Scale.Y);
        return true;
    }

    public UiFrame Child(Transform t)
    {
        Vector3 p = t.LocalPosition;
        Vector3 s = t.LocalScale;
        return new UiFrame(Map(new Vector2(p.X, p.Y)), Rotation + t.LocalRotation, Scale * new Vector2(s.X, s.Y));
    }

    /// <summary>The axis-aligned bounds of a local rectangle in drawing space.</summary>
    public Rendering.Rect Bounds(Rendering.Rect local)
    {
        Vector2 a = Map(local.Min);
        Vector2 b = Map(local.Max);
        Vector2 c = Map(new Vector2(local.X, local.YMax));
        Vector2 d = Map(new Vector2(local.XMax, local.Y));
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rendering.Rect.FromMinMax(min, max);
    }
}
