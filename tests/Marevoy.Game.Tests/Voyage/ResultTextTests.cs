/*
 * Starts a whole game for one device language, runs a frame and compares the texts that the two
 * translate components and the game manager have put on screen. Each case owns its host and
 * disposes of it at the end, so no language carries over to the next.
 */
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

/// <summary>The result screen and the book speak the device's language, and English on any other device.</summary>
public sealed class ResultTextTests
{
    /// <summary>
    /// The es row shows that a language without a region is enough, and de-DE stands for a language
    /// with no texts of its own. Blowfish is the expected name in French too.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "잡은 물고기", "판매", "확인", "복어", "양식장 물고기 (")]
    [InlineData("fr-FR", "Poisson pris", "Vendre", "OK", "Blowfish", "Pêcher sur la ferme piscicole (")]
    [InlineData("es", "Peces capturados", "Vender", "OK", "Pez globo", "Peces de la piscifactoría (")]
    [InlineData("de-DE", "Caught Fish", "Sell", "OK", "Blowfish", "Fish on the fish farm (")]
    public void The_labels_of_the_result_and_the_book_follow_the_device_language(string device, string caught, string sell, string confirm, string blowfish, string farmHead)
    {
        using var game = new HeadlessHost(language: device);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.Frame();

        MainSceneTranslate texts = game.Host.Objects.Find("MainSceneTranslate")!.GetComponent<MainSceneTranslate>()!;
        BookTranslate book = game.Host.Objects.Find("BookTranslate")!.GetComponent<BookTranslate>()!;
        Assert.Equal(caught, texts.resultFishText!.Value);
        Assert.Equal(sell, texts.sellButtonText!.Value);
        Assert.Equal(confirm, texts.resultConfirmText!.Value);
        Assert.Equal(blowfish, book.titleText[24]!.Value);
        Assert.StartsWith("<size=32>", texts.fishShopTopText!.Value);

        GameManager manager = game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
        // Writes the farm line anew. The fish counts follow the opening bracket, so only the start
        // of the text is compared.
        manager.ResetTotalFishFarmNum();
        Assert.StartsWith(farmHead, manager.totalFishFarmNumText!.Value);
    }
}
