using System.Numerics;
using Marevoy.Engine.Rendering;

namespace Marevoy.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced by the sprite's border: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a part shows, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A wedge about a corner.</summary>
    Radial90,

    /// <summary>A half-turn about the middle of an edge.</summary>
    Radial180,

    /// <summary>A full turn about the centre.</summary>
    Radial360,
}

/// <summary>
/// A sprite (or a plain colour when there is none) in a UI rectangle. Fill origins:
/// horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 90 about the corner 0 bottom left, 1 top left,
/// 2 top right, 3 bottom right; radial 180 about the edge 0 bottom, 1 left, 2 top, 3 right; radial 360 starting
/// at 0 bottom, 1 right, 2 top, 3 left. Radial fills turn clockwise unless <see cref="FillClockwise"/> is off.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much shows, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// A horizontal or vertical fill of a sprite with a border draws the whole sprite, nine-sliced, over the shown
    /// part: a rounded bar keeps both of its ends at every amount instead of being cut square and stretched.
    /// </summary>
    public bool FillKeepsBorders { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rt)
        {
            return;
        }

        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.PixelSize;
    }

    internal override void Emit(DrawList list, in UiDrawState state)
    {
        Color color = DrawColor(state.Alpha);
        if (color.A <= 0)
        {
            return;
        }

        Rect r = state.LocalRect;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border: var b } && b != Vector4.Zero:
                ImageGeometry.Sliced(list, state, Sprite, r, color);
                break;
            case ImageType.Filled:
                EmitFilled(list, state, r, color);
                break;
            default:
                state.Quad(list, Sprite, r, Vector2.Zero, Vector2.One, color);
                break;
        }
    }

    private void EmitFilled(DrawList list, in UiDrawState state, Rect r, Color color)
    {
        if (fillAmount <= 0)
        {
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                (Rect part, Vector2 uvMin, Vector2 uvMax) = ImageGeometry.LinearFill(r, FillMethod == FillMethod.Vertical, FillOrigin == 1, fillAmount);
                if (FillKeepsBorders && Sprite is { Border: var b } && b != Vector4.Zero)
                {
                    ImageGeometry.Sliced(list, state, Sprite, part, color);
                }
                else
                {
                    state.Quad(list, Sprite, part, uvMin, uvMax, color);
                }

                break;
            default:
                if (fillAmount >= 1)
                {
                    state.Quad(list, Sprite, r, Vector2.Zero, Vector2.One, color);
                }
                else
                {
                    ImageGeometry.RadialFill(list, state, Sprite, r, FillMethod, FillOrigin, FillClockwise, fillAmount, color);
                }

                break;
        }
    }
}
