using Marevoy.Desktop.Text;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;

namespace Marevoy.Desktop.Tests.Layout;

/// <summary>
/// A screen the layout check opens: the <c>--show</c> stage that reaches it through the game's own buttons (none for
/// the menu), then the buttons pressed after it, by name, and how many frames it is given to settle.
/// </summary>
public sealed record LayoutScreen(string Name, string? Show = null, string[]? Press = null, int Frames = 240)
{
    public override string ToString() => Name;
}

/// <summary>Every screen of the game, as the layout check walks them; a new screen is one more line here.</summary>
public static class LayoutScreens
{
    public static readonly string[] Languages = ["ko", "fr", "es", "en"];

    public static readonly LayoutScreen[] All =
    [
        new("menu"),
        new("run", Press: ["StartButton"]),
        new("score", "score"),
        new("sale", "sale"),
        new("book", "book"),
        new("book:1", "book:1"),
        new("book:2", "book:2"),
        new("book:3", "book:3"),
        new("book:4", "book:4"),
        new("page:72", "page:72"),
        new("page:3", "page:3"),
        new("farm", "farm"),
        new("fever", "fever", Frames: 300),
        new("pet choice", "farm", Press: ["SelectFishButton"]),
        new("farm-options", "farm-options", Frames: 300),
        new("options", "options"),
        new("pause", "pause"),
        new("quit", "quit"),
        new("booster", "booster"),
        new("boost", "boost"),
        new("shop", "shop"),
        new("shop:1", "shop:1"),
        new("shop:2", "shop:2"),
        new("shop:3", "shop:3"),
        new("inventory", "inventory"),
        new("inventory:1", "inventory:1"),
        new("box", "box"),
        new("box:dup", "box:dup"),
        new("odds", "odds"),
        new("odds:1", "odds:1"),
        new("odds:2", "odds:2"),
        new("history", "history"),
        new("lowfuel", "lowfuel"),
        new("focus", "focus"),
        new("pet-chosen", "pet-chosen"),
        new("records", "records"),
        new("transfer", "transfer"),
        new("transfer:ask", "transfer:ask"),
        new("advert", "advert"),
        new("advert:full", "advert:full"),
        new("freegem", "freegem"),
        new("freegem:error", "freegem:error"),
        new("freegem:done", "freegem:done"),
        new("checkout", "checkout"),
        new("achievements", "achievements"),
        new("leaderboard", "leaderboard"),
        new("chooser", "chooser"),
        new("tutorial:start", "tutorial:start"),
        new("tutorial:shoot", "tutorial:shoot"),
        new("tutorial:drag", "tutorial:drag"),
        new("tutorial:select", "tutorial:select"),
        new("tutorial:sell", "tutorial:sell"),
        new("tutorial:farm", "tutorial:farm"),
        new("tutorial:compete", "tutorial:compete"),
        new("tutorial:farm-end", "tutorial:farm-end"),
        new("tutorial:shop", "tutorial:shop"),
        new("tutorial:purchase", "tutorial:purchase"),
        new("tutorial:gift", "tutorial:gift"),
        new("tutorial:attack", "tutorial:attack"),
    ];

    /// <summary>Opens a screen in a language on a fresh headless game that measures text with the window's font, and checks it.</summary>
    public static IReadOnlyList<LayoutFault> Check(LayoutScreen screen, string language, FontAtlas font, LayoutCheck check, out int labels)
    {
        using var headless = new HeadlessHost(seed: 7, language: language);
        GameHost host = headless.Host;
        host.UI.TextMeasurer = new FontTextMeasurer(font);
        MarevoyGame.Start(host, new LaunchSettings { WithSound = false, Show = screen.Show });
        headless.RunFrames(screen.Frames);
        foreach (string name in screen.Press ?? [])
        {
            Button button = host.Objects.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"{screen.Name}: no button {name} to press");
            button.Press();
            headless.RunFrames(120);
        }

        host.Rendering.BuildDrawList();
        return check.Check(host, screen.Name, language, out labels);
    }
}
