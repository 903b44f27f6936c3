/*
 * Runs LayoutCheck over the game's screens in each listed language, and then over small hand-built
 * screens that prove the check itself. The fixtures come in two groups: those with one planted
 * fault, which must be reported by object and kind, and those that look similar but are laid out
 * as meant and must pass. CheckFixture builds either kind on a headless host, lays it out and
 * returns the faults. The tests measure with one shared font atlas.
 */
using System.Numerics;
using System.Text;
using Marevoy.Desktop.Text;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Xunit.Abstractions;
using UiText = Marevoy.Engine.UI.Text;

namespace Marevoy.Desktop.Tests.Layout;

/// <summary>The window's typeface, baked once for measuring (no window needed).</summary>
public sealed class MeasuringFont : IDisposable
{
    public FontAtlas Font { get; } = FontLibrary.BakeForMeasuring(MarevoyGame.SampleTexts);

    public void Dispose() => Font.Dispose();
}

/// <summary>
/// xUnit makes a new instance of this class for each test case but hands them the same
/// MeasuringFont, which it disposes after the last one.
/// </summary>
public sealed class LayoutCheckTests(MeasuringFont measuring, ITestOutputHelper output) : IClassFixture<MeasuringFont>
{
    [Fact]
    public void Every_screen_in_every_language_shows_its_labels_whole_readable_and_clear_of_each_other()
    {
        // One checker serves the whole walk so that LabelsWalked adds up over it; Check clears its
        // own fault list on each call, so the faults are gathered here.
        var check = new LayoutCheck(measuring.Font);
        var faults = new List<LayoutFault>();
        var walked = new StringBuilder();
        foreach (LayoutScreen screen in LayoutScreens.All)
        {
            walked.Append(screen.Name).Append(':');
            foreach (string language in LayoutScreens.Languages)
            {
                faults.AddRange(LayoutScreens.Check(screen, language, measuring.Font, check, out int labels));
                walked.Append(' ').Append(language).Append(' ').Append(labels);
            }

            walked.AppendLine();
        }

        // Written before the assertion, so the counts are on record when the test fails too.
        output.WriteLine($"walked {LayoutScreens.All.Length} screens x {LayoutScreens.Languages.Length} languages, {check.LabelsWalked} labels");
        output.WriteLine(walked.ToString());
        foreach (LayoutFault fault in faults)
        {
            output.WriteLine(fault.ToString());
        }

        Assert.True(faults.Count == 0, $"{faults.Count} layout faults:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// Fixture name, path of the object blamed, and how the fault text begins. The measured
    /// numbers, such as 460 wide, come from the baked font and change with it.
    /// </summary>
    public static TheoryData<string, string, string> FaultyFixtures => new()
    {
        { "long label", "Canvas/Panel/Title", "does not fit its box: 460 wide at size 44 in a box 300 wide" },
        { "white on green", "Canvas/Panel/Go/Caption", "contrast 1.8" },
        { "missing glyph", "Canvas/Panel/Title", "the font atlas has no glyph for '漢'" },
        { "broken word", "Canvas/Panel/Title", "the word \"Unbreakablewordthatneverends\" is broken across lines" },
        { "collision", "Canvas/Panel/Icon", "overlaps Canvas/Panel/Title (\"Set sail\")" },
        { "tight button", "Canvas/Panel/Go/Caption", "reaches within 12 of its button's edge" },
        { "uneven row", "Canvas/Panel/Go/Caption", "drawn at size 44 in a row of buttons whose smallest label is " },
    };

    [Theory]
    [MemberData(nameof(FaultyFixtures))]
    public void A_fixture_with_a_fault_fails_the_check_with_a_line_naming_the_object_and_the_fault(string fixture, string path, string what)
    {
        IReadOnlyList<LayoutFault> faults = CheckFixture(fixture);

        // Exactly one fault is allowed, so a fixture must not trip a second rule by accident.
        LayoutFault fault = Assert.Single(faults);
        string line = fault.ToString();
        output.WriteLine(line);
        Assert.StartsWith($"{fixture} / {path} / en / \"", line);
        Assert.Contains($" — {what}", line);
    }

    [Theory]
    [InlineData("white with the outline")]
    [InlineData("marked badge")]
    [InlineData("picture behind")]
    [InlineData("under a dialog")]
    [InlineData("even row")]
    public void A_fixture_laid_out_as_meant_passes_the_check(string fixture) => Assert.Empty(CheckFixture(fixture));

    /// <summary>Builds a small screen with one thing wrong (or nothing) and checks it.</summary>
    private IReadOnlyList<LayoutFault> CheckFixture(string fixture)
    {
        using var headless = new HeadlessHost();
        GameHost host = headless.Host;
        // The host measures with the same atlas the checker asks for glyphs and word widths, so
        // both work from one set of numbers.
        host.UI.TextMeasurer = new FontTextMeasurer(measuring.Font);
        Canvas canvas = host.CreateScreenCanvas("Canvas");
        Image panel = UiKit.Panel(host, "Panel", canvas.Transform, UiKit.Centre, Vector2.Zero, new Vector2(1200, 700));
        Transform inside = panel.Transform;
        switch (fixture)
        {
            case "long label":
                UiKit.Label(host, "Title", inside, "Set sail for the farthest sea", 44, new Vector2(0, 200), new Vector2(300, 80));
                break;
            case "white on green":
                // The checker takes the better of the contrasts against the face and against the
                // outline. Without an outline only white on green is left, about 1.8 where 3 is
                // needed.
                Caption(UiKit.Button(host, "Go", inside, "green", UiKit.Centre, Vector2.Zero, new Vector2(300, 110)), "Go", 44, width: 260).OutlineWidth = 0;
                break;
            case "white with the outline":
                Caption(UiKit.Button(host, "Go", inside, "green", UiKit.Centre, Vector2.Zero, new Vector2(300, 110)), "Go", 44, width: 260);
                break;
            case "missing glyph":
                UiKit.Label(host, "Title", inside, "Set sail 漢", 44, new Vector2(0, 200), new Vector2(600, 80));
                break;
            case "broken word":
                // Single words are measured only on a wrapping label. The box is 400 high so that
                // the extra lines do not add a height fault.
                UiKit.Label(host, "Title", inside, "An Unbreakablewordthatneverends here", 44, new Vector2(0, 100), new Vector2(300, 400)).Wrap = true;
                break;
            case "collision":
            case "marked badge":
                UiKit.Label(host, "Title", inside, "Set sail", 44, new Vector2(0, 200), new Vector2(600, 80));
                // The icon comes after the label, so it is the one blamed, and the exemption for a
                // picture drawn first under its sibling does not apply.
                Image icon = UiKit.Icon(host, "Icon", inside, "icon/gold", new Vector2(60, 200), 60);
                if (fixture == "marked badge")
                {
                    UiKit.Overlay(icon);
                }

                break;
            case "picture behind":
                // Created before the label and larger than it, the plate counts as a backdrop; the
                // order matters here.
                UiKit.Panel(host, "Plate", inside, UiKit.Centre, new Vector2(0, 200), new Vector2(700, 120), dark: true);
                UiKit.Label(host, "Title", inside, "Set sail", 44, new Vector2(0, 200), new Vector2(600, 80), colour: UiKit.Cream);
                break;
            case "under a dialog":
                UiKit.Label(host, "Title", inside, "Set sail", 44, new Vector2(0, 200), new Vector2(600, 80));
                UiKit.Icon(host, "Icon", inside, "icon/gold", new Vector2(60, 200), 60);
                Image shade = host.CreateImage("Shade", canvas.Transform, Vector2.Zero);
                shade.RectTransform!.Stretch();
                // An alpha of at least 0.3 over the whole parent makes this a cover. The colliding
                // label and icon drawn before it are then skipped, while the question drawn after
                // it is still checked.
                shade.Color = new Color(0, 0, 0, 0.6f);
                UiKit.Label(host, "Question", shade.Transform, "Quit?", 60, Vector2.Zero, new Vector2(400, 100), colour: Color.White);
                break;
            case "tight button":
                // The caption fits the button, but runs within a few units of its edges.
                Button tight = UiKit.Button(host, "Go", inside, "blue", UiKit.Centre, Vector2.Zero, new Vector2(400, 110));
                UiText caption = Caption(tight, "Set sail", 44, width: 400, fit: false);
                // Ten units more than the text leaves about 5 on each side: enough to fit the box,
                // but less than the padding of 12.
                float width = caption.PreferredWidth + 10;
                tight.GetComponent<RectTransform>()!.SizeDelta = new Vector2(width, 110);
                caption.RectTransform!.SizeDelta = new Vector2(width, 90);
                break;
            case "uneven row":
            case "even row":
                // Same size and same height on the canvas make these two a row. The short caption
                // stays at 44 while best fit shrinks the long one to get into 260.
                UiText go = Caption(UiKit.Button(host, "Go", inside, "blue", UiKit.Centre, new Vector2(-160, 0), new Vector2(300, 110)), "Set sail", 44, width: 260);
                UiText stay = Caption(UiKit.Button(host, "Stay", inside, "blue", UiKit.Centre, new Vector2(160, 0), new Vector2(300, 110)), "Stay on the farm a while", 44, width: 260);
                if (fixture == "even row")
                {
                    Game.App.Scenes.Shared.OneLabelSize.Row(go.GetComponentInParent<Button>()!, stay.GetComponentInParent<Button>()!);
                }

                break;
        }

        // The check reads results of layout and drawing, such as the drawn font size, so a frame
        // has to run first.
        headless.Frame();
        host.Rendering.BuildDrawList();
        // The faults hold only strings, so they outlive the host disposed on return.
        return new LayoutCheck(measuring.Font).Check(host, fixture, "en", out _);
    }

    private static UiText Caption(Button button, string text, float size, float width, bool fit = true)
    {
        UiText label = UiKit.Label(button.Host, "Caption", button.Transform, text, size, Vector2.Zero, new Vector2(width, 90), colour: Color.White);
        label.BestFit = fit;
        return label;
    }
}
