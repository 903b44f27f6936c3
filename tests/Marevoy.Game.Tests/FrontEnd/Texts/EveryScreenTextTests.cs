using System.Text;
using System.Text.RegularExpressions;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

/// <summary>The many games of the screen walk run on their own, so the tests that count allocations never share the machine with them.</summary>
[CollectionDefinition(nameof(EveryScreenTextTests), DisableParallelization = true)]
public sealed class EveryScreenTextCollection;

/// <summary>
/// Every screen of both scenes, opened the way a player opens it, shows no label in English on a Korean, French or
/// Spanish device: each shown label is compared with the same label (by its object path) on an English device.
/// </summary>
[Collection(nameof(EveryScreenTextTests))]
public sealed partial class EveryScreenTextTests
{
    /// <summary>The screens, by the names the stage opens them by; null is the menu of a new voyage.</summary>
    public static TheoryData<string?> Screens => new(
        null, "score", "sale", "farm", "fever", "farm-options", "options", "pause", "quit", "booster", "boost",
        "book", "book:1", "book:2", "book:3", "book:4", "page:0", "page:24", "page:55", "page:74", "page:82",
        "shop", "shop:1", "shop:2", "shop:3", "inventory", "inventory:1", "box", "box:dup", "odds", "odds:1", "odds:2", "history",
        "records", "transfer", "transfer:ask", "lowfuel", "focus", "pet", "pet-chosen",
        "tutorial:start", "tutorial:shoot", "tutorial:drag", "tutorial:select", "tutorial:sell", "tutorial:farm", "tutorial:compete",
        "tutorial:farm-end", "tutorial:shop", "tutorial:purchase", "tutorial:gift", "tutorial:attack", "review", "review-thanks", "sale-box", "sale-box-open", "farm-pet", "fever-dialog", "farm-shop", "farm-inventory", "farm-book", "farm-quit", "save-warning");

    /// <summary>
    /// Screens the stage does not open by itself: a staged screen (or the menu), then what the game does to open them
    /// (a button pressed, or the panel its trigger shows).
    /// </summary>
    private static readonly Dictionary<string, (string? Stage, Action<GameHost> Then, string Shows)> Beyond = new()
    {
        ["review"] = (null, h => Manager(h).reviewPanel!.SetActive(true), "ReviewPanel/Card/Title"),
        ["review-thanks"] = (null, h => Manager(h).successReviewPanel!.SetActive(true), "SuccessReviewPanel/Card/ReviewAchieveGemText"),
        ["sale-box"] = ("sale", h => Press(h, "SellFishButton"), "ResultHarpoon/TapText"),
        ["sale-box-open"] = ("sale", h =>
        {
            Press(h, "SellFishButton");
            h.Objects.Find("ResultHarpoon")!.Transform.Find("BoxBackEffect")!.SceneObject.GetComponent<Button>()!.Press();
        }, "ResultHarpoon/Effect"),
        ["farm-pet"] = ("farm", h => Press(h, "SelectFishButton"), "SelectText/SelectFishText"),
        ["fever-dialog"] = ("farm", h => h.Objects.FindOfType<FeverTimeController>()!.feverDialog!.SetActive(true), "FeverDialog/Card/Question"),
        ["farm-shop"] = ("farm", h => Press(h, "ShopButton"), "ShopWindow/ShopShipList"),
        ["farm-inventory"] = ("farm", h =>
        {
            Press(h, "ShopButton");
            Press(h, "InventoryButton");
        }, "InventoryWindow/InventoryShipList"),
        ["farm-book"] = ("farm", h => Press(h, "FishBookButton"), "FishBook"),
        ["farm-quit"] = ("farm", h => h.Input.PressBack(), "QuitDialog"),
        ["save-warning"] = (null, h => SaveWarning.Show(h, new UnauthorizedAccessException()), "SaveWarning/Panel/Text"),
    };

    /// <summary>
    /// Labels that rightly read the same as in English, each with its reason: the words the game's own tables give the
    /// same in that language, and the marks that are the same everywhere.
    /// </summary>
    private static readonly (string Language, string Text, string Reason)[] SameAsEnglish =
    [
        ("fr", "Yes", "the French answers of the dialogs are written in English"),
        ("fr", "No", "the French answer is the same word"),
        ("es", "No", "the Spanish answer is the same word"),
        ("fr", "OK", "the confirm button reads OK in French"),
        ("es", "OK", "the confirm button reads OK in Spanish"),
        ("fr", "USD", "the gem packs are priced in dollars outside Korea"),
        ("es", "USD", "the gem packs are priced in dollars outside Korea"),
        ("fr", "Options", "the French word is the same"),
        ("fr", "Distance", "the French word is the same"),
        ("fr", "Score", "the French word is the same"),
        ("fr", "Clifford", "the ship's name is the same in French"),
        ("*", "ON", "the switches read the same in every language"),
        ("*", "OFF", "the switches read the same in every language"),
        ("*", "RANK", "the leaderboard button reads the same in every language"),
        ("*", "NEW", "the mark on new ships and harpoons"),
        ("*", "i", "the sign of the information buttons"),
        ("*", "MAX", "the price label of an upgrade at its top level"),
        ("fr", "Date", "the French word is the same"),
        ("fr", "Install And Get Free Gem!", "the partner offer's button reads so on every device but a Korean one"),
        ("es", "Install And Get Free Gem!", "the partner offer's button reads so on every device but a Korean one"),
    ];

    /// <summary>Fish names the book gives the same in French or Spanish as in English.</summary>
    private static readonly string[] SameFishNames =
    [
        "Minnow", "Sumatra", "Serpae", "Blowfish", "Flatfish", "Threadfin Butterflyfish", "Blue Tang", "Buenos Aires Tetra",
        "Copperband", "Guppy", "Tetra", "Plakat", "Titan Triggerfish", "Molly", "Luvar", "Arowana", "Big Amberjack",
        "Piranha", "Pacu", "Behemoth",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_shown_label_stays_english_on_a_korean_french_or_spanish_device(string? screen)
    {
        Dictionary<string, string> english = ShownLabels(screen, "en-US");
        Assert.NotEmpty(english);
        if (screen is not null && Beyond.TryGetValue(screen, out var beyond))
        {
            Assert.Contains(english.Keys, path => path.Contains(beyond.Shows, StringComparison.Ordinal));
        }
        var failures = new List<string>();
        foreach (string language in new[] { "ko", "fr", "es" })
        {
            failures.AddRange(EnglishLabels(english, ShownLabels(screen, language), language)
                .Select(f => $"{screen ?? "menu"} / {f.Path} / {language} / \"{f.Text}\""));
        }

        Assert.True(failures.Count == 0, "English labels:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void An_english_label_planted_on_a_french_screen_is_reported_with_its_path()
    {
        var english = new Dictionary<string, string>
        {
            ["Canvas/Menu/Title"] = "Harbour",
            ["Canvas/Menu/Count"] = "x3",
            ["Canvas/Menu/Rate"] = "2.9/s",
            ["Canvas/Menu/Sum"] = "+6,603 G",
            ["Canvas/Menu/Gold"] = "Gold: 5",
            ["Canvas/Menu/Far"] = "412 miles",
        };
        var french = new Dictionary<string, string>(english) { ["Canvas/Menu/Count"] = "x3" };

        Assert.Equal(
            [("Canvas/Menu/Title", "Harbour"), ("Canvas/Menu/Gold", "Gold: 5"), ("Canvas/Menu/Far", "412 miles")],
            EnglishLabels(english, french, "fr"));
    }

    /// <summary>The labels shown in the language that read exactly as in English and are not meant to.</summary>
    private static IEnumerable<(string Path, string Text)> EnglishLabels(
        Dictionary<string, string> english, Dictionary<string, string> shown, string language)
    {
        foreach ((string path, string text) in shown)
        {
            if (english.TryGetValue(path, out string? en) && en == text && !MayReadAsEnglish(text, language))
            {
                yield return (path, text);
            }
        }
    }

    private static bool MayReadAsEnglish(string text, string language)
    {
        string plain = Tags().Replace(text, string.Empty).Trim();
        if (!Signs().Replace(plain, " ").Any(char.IsLetter))
        {
            return true;
        }

        if (language != "ko" && SameFishNames.Contains(plain))
        {
            return true;
        }

        return SameAsEnglish.Any(s => (s.Language == language || s.Language == "*") && s.Text == plain);
    }

    /// <summary>Every label a player sees on the screen: its object path and its text.</summary>
    private static Dictionary<string, string> ShownLabels(string? screen, string language)
    {
        using var game = new HeadlessHost(language: language);
        (string? stage, Action<GameHost>? then) = screen is not null && Beyond.TryGetValue(screen, out var beyond) ? (beyond.Stage, beyond.Then) : (screen, null);
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, Show = stage });
        game.RunFrames(300);
        if (then is not null)
        {
            then(game.Host);
            game.RunFrames(120);
        }

        var labels = new Dictionary<string, string>();
        foreach (Text text in game.Host.Objects.FindAllOfType<Text>())
        {
            if (IsShown(text))
            {
                labels[PathOf(text.SceneObject)] = text.Value;
            }
        }

        return labels;
    }

    private static GameManager Manager(GameHost host) => host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    private static void Press(GameHost host, string button) => host.Objects.Find(button)!.GetComponent<Button>()!.Press();

    private static bool IsShown(Text text)
    {
        if (!text.IsActiveAndEnabled || text.Color.A <= 0 || Tags().Replace(text.Value, string.Empty).Trim().Length == 0)
        {
            return false;
        }

        for (Transform? t = text.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The names from the root down, a name shared by siblings told apart by its place among them.</summary>
    private static string PathOf(SceneObject so)
    {
        var parts = new List<string>();
        for (Transform? t = so.Transform; t is not null; t = t.Parent)
        {
            string name = t.SceneObject.Name;
            IReadOnlyList<Transform> siblings = t.Parent?.Children ?? [];
            int same = 0;
            foreach (Transform s in siblings)
            {
                if (s == t)
                {
                    break;
                }

                if (s.SceneObject.Name == name)
                {
                    same++;
                }
            }

            parts.Add(same == 0 ? name : $"{name}[{same}]");
        }

        parts.Reverse();
        return new StringBuilder().AppendJoin('/', parts).ToString();
    }

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();

    /// <summary>
    /// What reads the same in every language beside the figures: a count's "x" ("x5"), metres, speeds and rates
    /// ("412m", "1.5 m/s", "2.9/s"), the gold sign of a sum ("+6,603 G"), and the name of a kept progress file.
    /// </summary>
    [GeneratedRegex(@"[\w-]+\.marevoy\b|(?<=^|\s)x(?=\d)|(?<=\d ?)(m/s|m|/s|G)(?=\s|$)")]
    private static partial Regex Signs();
}
