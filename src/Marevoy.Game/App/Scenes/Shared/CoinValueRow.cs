using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// A caption, a coin and an amount on one row: the coin sits just before the amount, however wide it is, and the
/// caption takes the room left up to the coin, so a long caption shrinks only as much as the amount makes it.
/// </summary>
public sealed class CoinValueRow : Behaviour
{
    public Text? caption;
    public RectTransform? coin;
    public Text? value;

    /// <summary>Where the row starts and ends in its parent, and the gap kept on each side of the coin.</summary>
    public float left;
    public float right;
    public float gap = 6;

    // The amount's write the row was last placed for.
    [NonSerialized]
    private long placedFor = -1;

    public void Place()
    {
        if (caption?.RectTransform is not RectTransform captionBox || coin is null || value is null)
        {
            return;
        }

        placedFor = value.Revision;
        float amount = MathF.Min(value.PreferredWidth, value.RectTransform!.Size.X);
        float coinRight = right - amount - gap;
        float coinLeft = coinRight - coin.Size.X;
        coin.AnchoredPosition = coin.AnchoredPosition with { X = (coinLeft + coinRight) / 2 };
        float width = MathF.Max(0, coinLeft - gap - left);
        captionBox.SizeDelta = captionBox.SizeDelta with { X = width };
        captionBox.AnchoredPosition = captionBox.AnchoredPosition with { X = left + (width / 2) };
    }

    protected override void LateUpdate()
    {
        if (value is not null && value.Revision != placedFor)
        {
            Place();
        }
    }
}
