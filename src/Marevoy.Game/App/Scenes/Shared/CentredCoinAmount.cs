using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// A coin and an amount side by side, the pair centred on a point of its parent however wide the amount is: the
/// amount is laid out again whenever its label is written.
/// </summary>
public sealed class CentredCoinAmount : Behaviour
{
    public RectTransform? coin;
    public Text? value;

    /// <summary>The pair's middle in the parent, and the gap between the coin and the amount.</summary>
    public float centre;
    public float gap = 10;

    [NonSerialized]
    private long placedFor = -1;

    public void Place()
    {
        if (coin is null || value?.RectTransform is not RectTransform amountBox)
        {
            return;
        }

        placedFor = value.Revision;
        float amount = MathF.Min(value.PreferredWidth, amountBox.Size.X);
        float start = centre - ((coin.Size.X + gap + amount) / 2);
        coin.AnchoredPosition = coin.AnchoredPosition with { X = start + (coin.Size.X / 2) };

        // The amount's box keeps its width and its text starts at its left edge, right after the coin.
        amountBox.AnchoredPosition = amountBox.AnchoredPosition with { X = start + coin.Size.X + gap + (amountBox.Size.X / 2) };
    }

    protected override void LateUpdate()
    {
        if (value is not null && value.Revision != placedFor)
        {
            Place();
        }
    }
}
