/*
 * Checks the choosing of the pet on the farm: the drawing order while the pond is dimmed, and the
 * message that names the chosen fish. FarmWith must come first in a test, since it creates the
 * host in the wanted language, stocks the farm and goes there; the other helpers read from that
 * host. A choice is then made as in the game, with SelectFishButton to begin and OnTouchDown on a
 * fish to end it.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Farm;

/// <summary>Choosing the pet fish on the farm: the fish stay bright over the dimmed pond, and the choice is told.</summary>
public sealed class PetChoiceTests : IDisposable
{
    /// <summary>
    /// Stays null until FarmWith runs, because the language is fixed when the host is created and
    /// differs by test. Dispose therefore allows for null.
    /// </summary>
    private HeadlessHost? game;

    private HeadlessHost Game => game!;

    public void Dispose() => game?.Dispose();

    private FishFarmManager Manager => Game.Host.Objects.Find("FishFarmManager")!.GetComponent<FishFarmManager>()!;

    /// <summary>
    /// Adds one fish for each kind listed, so a kind given twice yields two fish. The pet is
    /// cleared to -1 and the counts are filled before the button is pressed, as the farm is stocked
    /// on arrival.
    /// </summary>
    private void FarmWith(string language, params int[] kinds)
    {
        game = new HeadlessHost(frameTime: 1f / 60f, language: language);
        MarevoyGame.Start(Game.Host, new LaunchSettings { WithSound = false });
        Game.Frame();
        DataManager data = DataManager.Instance!;
        foreach (int kind in kinds)
        {
            data.FishFarmNum[kind]++;
        }

        data.competeFishNum = -1;
        Game.Host.Objects.Find("FishFarmButton")!.GetComponent<Button>()!.Press();
        Game.RunFrames(3);
    }

    private FishFarm_Fish FishOf(int kind) => Manager.fishes.Select(f => f.GetComponent<FishFarm_Fish>()!).First(f => f.fishNum == kind);

    /// <summary>
    /// Null while no message object is found, which is how the tests tell that nothing is being
    /// told.
    /// </summary>
    private Text? Note => Game.Host.Objects.Find("PetChosenText")?.GetComponent<Text>();

    [Fact]
    public void While_choosing_every_fish_is_drawn_over_the_dimming_of_the_pond()
    {
        FarmWith("en", 20, 55, 72);
        Manager.SelectFishButton();
        Game.Frame();

        // The list is in painting order, so a higher index lies over a lower one. The dimming is
        // recognised by its colour and the fish by their sprites.
        DrawList list = Game.Host.Rendering.BuildDrawList();
        Sprite[] fishPictures = Manager.fishes.Select(f => f.GetComponent<SpriteRenderer>()!.Sprite!).ToArray();
        int dimming = -1;
        var fishAt = new List<int>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Color == FishFarmManager.ChoosingDim)
            {
                dimming = i;
            }
            else if (list[i].Sprite is Sprite s && fishPictures.Contains(s))
            {
                fishAt.Add(i);
            }
        }

        Assert.True(dimming >= 0, "no dimming drawn while choosing");
        // One entry for each of the three fish; a fish missing from the list would otherwise slip
        // through the order check below.
        Assert.Equal(3, fishAt.Count);
        Assert.All(fishAt, at => Assert.True(at > dimming, $"a fish is drawn at {at}, under the dimming at {dimming}"));
    }

    /// <summary>
    /// Each case pairs a language and a kind with the full sentence, so the fish's name, the
    /// wording and the skill must all come out in that language.
    /// </summary>
    [Theory]
    [InlineData("en", 55, "Golden Angelfish will sail with you: better sale")]
    [InlineData("en", 20, "Carp will sail with you: healing hearts")]
    [InlineData("fr", 20, "Carpe naviguera avec vous : cœurs de soin")]
    [InlineData("es", 72, "Pez limón dorado navegará contigo: cebo")]
    [InlineData("ko", 20, "함께 항해할 물고기: 잉어 (회복 하트)")]
    public void After_the_choice_the_farm_tells_which_fish_sails_along_and_its_skill(string language, int kind, string told)
    {
        FarmWith(language, 20, 55, 72);
        Assert.Null(Note);

        Manager.SelectFishButton();
        FishOf(kind).OnTouchDown();
        Game.Frame();

        Assert.Equal(told, Note?.Value);
    }

    [Fact]
    public void The_message_stays_a_few_seconds_and_a_new_choice_starts_it_again()
    {
        FarmWith("en", 20, 55);
        Manager.SelectFishButton();
        FishOf(20).OnTouchDown();
        Game.RunSeconds(2);
        Assert.NotNull(Note);

        Manager.SelectFishButton();
        FishOf(55).OnTouchDown();
        // Four seconds after the first choice and two after the second. The message is gone 3.5
        // seconds after the second choice, so a timer left over from the first would have removed
        // it by now.
        Game.RunSeconds(2);
        Assert.Equal("Golden Angelfish will sail with you: better sale", Note?.Value);

        Game.RunSeconds(1.5);
        Assert.Null(Note);
    }
}
