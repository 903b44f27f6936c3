/*
 * Lets a CentredCoinAmount place a coin and a price, changes the price, and works out from the
 * anchored positions where the pair begins and ends. A frame has to run after each change before
 * the positions are read.
 */
using System.Numerics;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;

namespace Marevoy.Game.Tests.App;

/// <summary>The doubled sale's coin and price sit as one pair centred on the button, whatever the price's width.</summary>
public sealed class CentredCoinAmountTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public CentredCoinAmountTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("7")]
    [InlineData("3,804")]
    [InlineData("1,234,567,890")]
    public void The_pair_is_centred_and_follows_each_new_price(string price)
    {
        Canvas canvas = game.Host.CreateScreenCanvas("Card");
        Image coin = game.Host.CreateImage("Coin", canvas.Transform, new Vector2(56, 56), new Vector2(-200, 0));
        Text amount = game.Host.CreateText("Price", canvas.Transform, new Vector2(440, 60), "0", 40);
        amount.Alignment = TextAnchor.MiddleLeft;
        amount.Wrap = false;
        CentredCoinAmount pair = coin.SceneObject.AddComponent<CentredCoinAmount>();
        (pair.coin, pair.value, pair.centre) = (coin.RectTransform, amount, 30);
        // Places the pair for "0" first, so the later check proves that it moves when the price
        // changes.
        game.RunFrames(1);

        amount.Value = price;
        game.RunFrames(1);

        // Anchored positions are centres here: half the 56 wide coin is 28, and half the 440 wide
        // text box is 220. The text is left-aligned, so it starts at the box's left edge.
        float left = coin.RectTransform!.AnchoredPosition.X - 28;
        float textStart = amount.RectTransform!.AnchoredPosition.X - 220;
        float right = textStart + amount.PreferredWidth;
        Assert.Equal(30, (left + right) / 2, 2);
        Assert.Equal(left + 56 + pair.gap, textStart, 2);
    }
}
