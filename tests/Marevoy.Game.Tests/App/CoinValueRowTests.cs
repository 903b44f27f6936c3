/*
 * Gives a CoinValueRow a caption, a coin and an amount, rewrites the amount, and checks the coin's
 * place against the new text width. A frame runs after each amount so that the row can follow it.
 */
using System.Numerics;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;

namespace Marevoy.Game.Tests.App;

/// <summary>A caption, a coin and an amount on one row: the coin follows the amount's width whenever it is written.</summary>
public sealed class CoinValueRowTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public CoinValueRowTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One case grows the amount and the other shrinks it, so the coin has to move both ways.
    /// </summary>
    [Theory]
    [InlineData("12", "1,234,567")]
    [InlineData("1,234,567", "5")]
    public void The_coin_sits_just_before_each_new_amount(string first, string then)
    {
        Canvas canvas = game.Host.CreateScreenCanvas("Page");
        Text caption = game.Host.CreateText("Sell", canvas.Transform, new Vector2(200, 40), "Sell", 30);
        var coin = game.Host.CreateImage("Coin", canvas.Transform, new Vector2(30, 30)).RectTransform!;
        Text amount = game.Host.CreateText("Value", canvas.Transform, new Vector2(300, 40), first, 30);
        amount.Wrap = false;
        CoinValueRow row = caption.SceneObject.AddComponent<CoinValueRow>();
        (row.caption, row.coin, row.value, row.left, row.right) = (caption, coin, amount, -200, 200);
        game.RunFrames(1);

        amount.Value = then;
        game.RunFrames(1);

        // The coin is 30 wide, so its right edge is 15 from its centre. The amount ends at 200,
        // and the coin must stop one gap before its first character.
        float coinRight = coin.AnchoredPosition.X + 15;
        Assert.Equal(200 - amount.PreferredWidth - row.gap, coinRight, 2);
    }
}
