using System.Numerics;

namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>
/// A rectangle from <see cref="Min"/> (bottom-left) to <see cref="Max"/> with rounded corners. <see cref="Corners"/>,
/// when set, gives each corner its own radius (bottom-left, bottom-right, top-right, top-left); radii are clamped
/// to half the shorter side.
/// </summary>
public sealed record RoundedRect(Vector2 Min, Vector2 Max, float Radius = 0) : FilledShape
{
    public Vector4? Corners { get; init; }

    public Vector2 Size => Max - Min;

    public static RoundedRect FromSize(float x, float y, float width, float height, float radius = 0) =>
        new(new Vector2(x, y), new Vector2(x + width, y + height), radius);

    public Vector4 EffectiveCorners()
    {
        Vector4 r = Corners ?? new Vector4(Radius);
        float limit = MathF.Max(0, MathF.Min(Size.X, Size.Y) * 0.5f);
        return Vector4.Clamp(r, Vector4.Zero, new Vector4(limit));
    }

    protected override BoundingBox LocalBounds() => new BoundingBox(Min.X, Min.Y, Max.X, Max.Y).Inflate(OutlineReach);
}
