using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

/// <summary>What a graphic needs to draw itself: where its local space lies, its rectangle, the clip and the group alpha.</summary>
internal readonly struct UiDrawState(UiFrame frame, Rect localRect, bool clipped, Rect clip, float alpha, DrawSpace space)
{
    public readonly UiFrame Frame = frame;
    public readonly Rect LocalRect = localRect;
    public readonly bool Clipped = clipped;
    public readonly Rect Clip = clip;
    public readonly float Alpha = alpha;
    public readonly DrawSpace Space = space;

    /// <summary>Whether a local rectangle can show at all under the clip.</summary>
    public bool Visible(Rect local)
    {
        if (!Clipped)
        {
            return true;
        }

        Rect b = Frame.Bounds(local);
        return b.XMax >= Clip.X && b.X <= Clip.XMax && b.YMax >= Clip.Y && b.Y <= Clip.YMax;
    }

    /// <summary>Adds a quad over a local rectangle, showing the part of the sprite between two texture coordinates.</summary>
    public void Quad(DrawList list, Sprite? sprite, Rect local, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0 || !Visible(local))
        {
            return;
        }

        Vector2 scale = Frame.Scale;
        ref DrawCommand c = ref list.Add(DrawKind.Quad, Space);
        c.Sprite = sprite;
        c.Position = Frame.Map(local.Center);
        c.Size = new Vector2(MathF.Abs(local.Width * scale.X), MathF.Abs(local.Height * scale.Y));
        c.Pivot = new Vector2(0.5f, 0.5f);
        c.Rotation = Frame.Rotation;
        c.FlipX = scale.X < 0;
        c.FlipY = scale.Y < 0;
        c.UvMin = uvMin;
        c.UvMax = uvMax;
        c.Color = color;
        c.Clipped = Clipped;
        c.Clip = Clip;
    }
}
