/*
 * Checks that TutorialTranslate fills its labels with the lesson texts in the device language.
 * Each scene test opens a TextStage, builds the component and its labels in the build callback,
 * and reads the labels after the one frame that Run plays. The labels have to be assigned inside
 * that callback, because the component writes them on its first activation. The last test needs no
 * stage and parses the English gift text directly.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

public sealed class TutorialTranslateTests
{
    /// <summary>
    /// Builds the component with its labels already attached. Each label starts as "untouched", so
    /// a label the component skipped can be recognised afterwards.
    /// </summary>
    private static TutorialTranslate Translate(GameHost host)
    {
        TutorialTranslate t = host.CreateObject("TutorialTranslate").AddComponent<TutorialTranslate>();
        t.goToFishfarmTutorialText = TextStage.Label(host, "GoToFishfarm");
        t.redTouchTutorialText = TextStage.Label(host, "RedTouch");
        t.attackFishTutorialText = TextStage.Label(host, "AttackFish");
        t.resultTutorialText1 = TextStage.Label(host, "Result1");
        // Left empty on purpose: the component has to cope with a missing label and still write
        // the others.
        t.resultTutorialText2 = null;
        t.shopTutorialText1 = TextStage.Label(host, "Shop1");
        t.shopTutorialText2 = TextStage.Label(host, "Shop2");
        return t;
    }

    [Theory]
    [InlineData("ko-KR", "양식장에 보낸 물고기를 확인합니다", "버튼을 누를 때 마다\n더 빠르게 당깁니다", "<color=#ffff00ff>골드 800</color>, <color=#ff0000ff>보석3개</color>를 획득하였습니다")]
    [InlineData("fr-FR", "Vérifiez le poisson envoyé à la ferme", "Chaque fois que vous appuyez sur le bouton, il tire plus vite", "Gagné <color=#ffff00ff>800 or</color> et <color=#ff0000ff>3 gemmes</color>")]
    [InlineData("es-ES", "Visita a los peces que has capturado.", "Cada vez que pulses el botón, tirarás con más rapidez.", "Has ganado <color=#ffff00ff>800 monedas</color> y <color=#ff0000ff>3 gemas</color>")]
    [InlineData("de-DE", "Check the fish sent to the farm", "Each time you press the button,it pulls faster", "Earned <color=#ffff00ff>800 gold</color> and <color=#ff0000ff>3 gems</color>")]
    public void First_activation_writes_every_present_label_in_the_device_language(string device, string goToFarm, string redTouch, string gift)
    {
        using var stage = new TextStage(device);
        TutorialTranslate? t = null;
        // The component is created while Run builds the scene, so the callback hands it out
        // through the captured variable.
        stage.Run(h => t = Translate(h));

        Assert.Equal(goToFarm, t!.goToFishfarmTutorialText!.Value);
        Assert.Equal(redTouch, t.redTouchTutorialText!.Value);
        Assert.Equal(gift, t.shopTutorialText2!.Value);
        Text?[] rest = [t.attackFishTutorialText, t.resultTutorialText1, t.shopTutorialText1];
        // These three need only prove that they were written; their exact wording is compared in
        // the next test.
        Assert.All(rest, label => Assert.NotEqual("untouched", label!.Value));
        Assert.Null(t.resultTutorialText2);
    }

    [Theory]
    [InlineData("en", "You can remove fishes with health bar by touching on the fish\n-Touch the text to continue the game-", "Pick the fish you want to send to the farm\nThe farm fish can automatically produce gold and take you to the voyage", "The remaining fish that are not sent to the farm are sold.", "Purchase new ship and harpoon and exchange equipment\nthrough gold and gems")]
    [InlineData("ko", "체력바가 있는 물고기를 터치하면 데미지를 입혀\n제거할 수 있습니다\n-문구를 터치하면 게임이 진행됩니다-", "잡은 물고기 중 양식장에 보낼 물고기를 선택합니다.\n양식장의 물고기는 골드를 자동으로 생산하고 항해에 데려갈 수 있습니다", "양식장에 보내지 않은 \n나머지 물고기를 판매합니다", "골드와 보석을 통해 새로운 배와 작살을 구매하고 장비를 교체하세요")]
    public void The_lessons_keep_their_line_breaks(string device, string attack, string result1, string result2, string shop1)
    {
        using var stage = new TextStage(device);
        TutorialTranslate? t = null;
        stage.Run(h =>
        {
            t = Translate(h);
            // Fills the slot the helper leaves null. This still happens during the build, before
            // the first activation, so the label is written with the rest.
            t.resultTutorialText2 = TextStage.Label(h, "Result2");
        });

        Assert.Equal(attack, t!.attackFishTutorialText!.Value);
        Assert.Equal(result1, t.resultTutorialText1!.Value);
        Assert.Equal(result2, t.resultTutorialText2!.Value);
        Assert.Equal(shop1, t.shopTutorialText1!.Value);
    }

    [Fact]
    public void Labels_are_written_once_and_not_again_on_later_frames()
    {
        using var stage = new TextStage("es");
        TutorialTranslate? t = null;
        stage.Run(h => t = Translate(h));
        // Stands for a later owner of the label: if the component wrote again on any of the next
        // three frames, this value would be lost.
        t!.shopTutorialText1!.Value = "changed by the screen";

        stage.Game.RunFrames(3);

        Assert.Equal("changed by the screen", t.shopTutorialText1.Value);
    }

    [Fact]
    public void The_gift_text_draws_its_amounts_in_their_colours()
    {
        List<TextSpan> spans = RichText.Parse(TutorialTranslate.Shop2.En, 40);

        // The two colour tags cut the sentence into four spans, and the tags themselves must not
        // appear in the drawn text.
        Assert.Equal(["Earned ", "800 gold", " and ", "3 gems"], spans.Select(s => s.Text.ToString()));
        // Text outside a tag carries no colour of its own.
        Assert.Null(spans[0].Color);
        // The tag's hex digits run red, green, blue, alpha, so ffff00ff becomes 1, 1, 0, 1.
        Assert.Equal(new Marevoy.Engine.Rendering.Color(1, 1, 0, 1), spans[1].Color);
        Assert.Equal(new Marevoy.Engine.Rendering.Color(1, 0, 0, 1), spans[3].Color);
    }
}
