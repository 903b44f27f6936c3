/*
 * Checks which wording MainSceneTranslate writes into its labels for each device language. Every
 * test opens a TextStage for a device and gives its Run method a callback, where Translate creates
 * the component, hangs labels on it and hands back the reference. The labels are read once Run has
 * returned, so they must be written by then. The last test goes on running frames to show that the
 * writing does not repeat.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

public sealed class MainSceneTranslateTests
{
    /// <summary>
    /// Gives the component a label in every field it fills except fishShopTopText. It must be
    /// called inside a stage's Run callback, since it needs the host.
    /// </summary>
    private static MainSceneTranslate Translate(GameHost host)
    {
        MainSceneTranslate t = host.CreateObject("MainSceneTranslate").AddComponent<MainSceneTranslate>();
        t.reviewExplanationText = TextStage.Label(host, "ReviewExplanation");
        t.yesReviewText = TextStage.Label(host, "YesReview");
        t.noReviewText = TextStage.Label(host, "NoReview");
        t.reviewAchieveGemText = TextStage.Label(host, "ReviewGem");
        t.confirmReviewAchieveText = TextStage.Label(host, "ConfirmReview");
        t.resultFishText = TextStage.Label(host, "ResultFish");
        t.resultBoxText = TextStage.Label(host, "ResultBox");
        t.resultRankText = TextStage.Label(host, "ResultRank");
        t.resultConfirmText = TextStage.Label(host, "ResultConfirm");
        t.sellButtonText = TextStage.Label(host, "Sell");
        // Left null so that the tests cover an absent label: the component must skip it and still
        // write the others. The heading test puts a label here itself.
        t.fishShopTopText = null;
        t.alreadyPossessHarpoonText = TextStage.Label(host, "AlreadyHarpoon");
        return t;
    }

    /// <summary>
    /// The German row expects the English wording, which is the fallback for a language without
    /// texts of its own. French answers "Yes" but confirms with "OK", so the two columns cannot be
    /// merged.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "게임을 재미있게 플레이 하셨다면\n리뷰를 남겨주세요!", "네", "확인", "잡은 물고기", "판매", "이미 보유한 작살")]
    [InlineData("fr-FR", "Si vous avez du plaisir à jouer au jeu, merci de nous noter!", "Yes", "OK", "Poisson pris", "Vendre", "Un harpon que vous avez déjà")]
    [InlineData("es-ES", "¡Si el juego te gusta, danos tu opinión", "Sí", "OK", "Peces capturados", "Vender", "Un arpón que ya tienes")]
    [InlineData("de-DE", "If you have fun playing the game, please rate us!", "Yes", "OK", "Caught Fish", "Sell", "A harpoon you already have")]
    public void First_activation_writes_every_present_label_in_the_device_language(
        string device, string review, string yes, string confirm, string caughtFish, string sell, string alreadyHarpoon)
    {
        using var stage = new TextStage(device);
        MainSceneTranslate? t = null;
        stage.Run(h => t = Translate(h));

        Assert.Equal(review, t!.reviewExplanationText!.Value);
        Assert.Equal(yes, t.yesReviewText!.Value);
        Assert.Equal(confirm, t.confirmReviewAchieveText!.Value);
        Assert.Equal(confirm, t.resultConfirmText!.Value);
        Assert.Equal(caughtFish, t.resultFishText!.Value);
        Assert.Equal(sell, t.sellButtonText!.Value);
        Assert.Equal(alreadyHarpoon, t.alreadyPossessHarpoonText!.Value);
        // These four are only checked for having been written at all. That works because a fresh
        // label from TextStage reads "untouched".
        Text?[] rest = [t.noReviewText, t.reviewAchieveGemText, t.resultBoxText, t.resultRankText];
        Assert.All(rest, label => Assert.NotEqual("untouched", label!.Value));
        Assert.Null(t.fishShopTopText);
    }

    [Fact]
    public void The_sale_panel_heading_keeps_its_size_tags_and_line_break()
    {
        using var stage = new TextStage("en-US");
        MainSceneTranslate? t = null;
        stage.Run(h =>
        {
            t = Translate(h);
            // The label has to be attached inside the callback, because texts are written once and
            // a label added after Run would miss them.
            t.fishShopTopText = TextStage.Label(h, "FishShopTop");
        });

        Assert.Equal(
            "<size=32>Obtained Fish</size>\n<size=25>Choose a fish to save on the fish farm. Fishes that are not saved gets sold to earn gold immediately.</size>",
            t!.fishShopTopText!.Value);
    }

    [Fact]
    public void Hosts_side_by_side_each_write_in_their_own_device_language()
    {
        // Both stages exist before either runs. If the language were shared between hosts, one of
        // the two labels would come out in the other's language.
        using var korean = new TextStage("ko");
        using var german = new TextStage("de");
        MainSceneTranslate? ko = null;
        MainSceneTranslate? de = null;
        korean.Run(h => ko = Translate(h));
        german.Run(h => de = Translate(h));

        Assert.Equal("판매", ko!.sellButtonText!.Value);
        Assert.Equal("Sell", de!.sellButtonText!.Value);
    }

    [Fact]
    public void Labels_are_written_once_and_not_again_on_later_frames()
    {
        using var stage = new TextStage("fr");
        MainSceneTranslate? t = null;
        stage.Run(h => t = Translate(h));
        // Stands in for a screen that changes its own label. If the component wrote on every
        // frame, the French "Vendre" would be back after the three frames below.
        t!.sellButtonText!.Value = "changed by the screen";

        stage.Game.RunFrames(3);

        Assert.Equal("changed by the screen", t.sellButtonText.Value);
    }
}
