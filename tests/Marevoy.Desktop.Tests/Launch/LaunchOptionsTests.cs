/*
 * Checks how a command line becomes launch options: each test hands an argument array to
 * LaunchOptions.Parse and reads the properties of the result. A bad line comes back with a reason
 * in Error, so tests of good lines may look for null there and the last theory looks for a reason.
 * One test follows an option on through HostFactory.GameSettings into the game's settings.
 */
using Marevoy.Desktop.Launch;
using Marevoy.Engine.Input;

namespace Marevoy.Desktop.Tests.Launch;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // KO must come out as ko, and -7 must be taken as the seed although it starts with a dash
        // like an option.
        LaunchOptions o = LaunchOptions.Parse(["--lang", "KO", "--data-dir", "/tmp/m", "--windowed", "--seed", "-7", "--gallery", "--autoplay", "5", "--size", "1920x1080", "--screenshot", "/tmp/g.png", "--frames", "30"]);

        Assert.Null(o.Error);
        Assert.Equal("ko", o.Language);
        Assert.Equal("/tmp/m", o.DataDir);
        Assert.True(o.Windowed && o.Gallery && o.Autoplay);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((1920, 1080), (o.Width, o.Height));
        Assert.Equal("/tmp/g.png", o.ScreenshotFile);
        Assert.Equal(30, o.Frames);
        Assert.Equal(5, o.AutoplayRuns);
    }

    /// <summary>
    /// The expected paths go through Path.GetFullPath too, so the test holds in whatever folder it
    /// runs. Two lines are parsed because giving both options at once is refused.
    /// </summary>
    [Fact]
    public void The_progress_files_are_named_in_full() =>
        Assert.Equal(
            (Path.GetFullPath("out.marevoy"), Path.GetFullPath("in.marevoy")),
            (LaunchOptions.Parse(["--export-save", "out.marevoy"]).ExportSaveFile, LaunchOptions.Parse(["--import-save", "in.marevoy"]).ImportSaveFile));

    [Fact]
    public void The_cloud_folder_is_read_as_a_full_path_and_reaches_the_game_and_by_default_the_game_chooses_it()
    {
        LaunchOptions o = LaunchOptions.Parse(["--cloud-dir", "shared/marevoy"]);

        Assert.Null(o.Error);
        Assert.Equal(Path.GetFullPath("shared/marevoy"), o.CloudDir);
        Assert.Equal(o.CloudDir, HostFactory.GameSettings(o).CloudFolder);
        // Without the option the folder stays null, while a blank name is an error and not a
        // silent default.
        Assert.Null(HostFactory.GameSettings(LaunchOptions.Parse([])).CloudFolder);
        Assert.NotNull(LaunchOptions.Parse(["--cloud-dir", " "]).Error);
    }

    [Fact]
    public void Autoplay_without_a_count_plays_one_run_and_leaves_the_next_option_alone()
    {
        // The count after --autoplay is optional, so --headless must not be swallowed as one.
        LaunchOptions o = LaunchOptions.Parse(["--autoplay", "--headless"]);

        Assert.True(o.Autoplay && o.Headless);
        Assert.Equal(1, o.AutoplayRuns);
    }

    [Fact]
    public void The_bot_line_of_the_headless_runs_reads_runs_seed_and_sky()
    {
        // --runs fills the same AutoplayRuns as a count straight after --autoplay.
        LaunchOptions o = LaunchOptions.Parse(["--headless", "--autoplay", "--runs", "3", "--seed", "1", "--sky", "1"]);

        Assert.True(o.Autoplay && o.Headless);
        Assert.Equal((3, 1, 1f), (o.AutoplayRuns, o.Seed, o.SkyTime));
    }

    [Fact]
    public void Defaults_open_a_720p_window_that_runs_until_closed()
    {
        LaunchOptions o = LaunchOptions.Parse([]);

        Assert.Null(o.Error);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Null(o.Frames);
        Assert.False(o.Headless || o.Windowed || o.Gallery);
    }

    /// <summary>
    /// Names are stored in lower case: Advert:Full becomes advert:full. Numbers after a colon have
    /// limits, shown with the refused rows of the last theory: shop:3 opens but shop:4 does not.
    /// </summary>
    [Theory]
    [InlineData("score")]
    [InlineData("SALE")]
    [InlineData("book:3")]
    [InlineData("page:84")]
    [InlineData("shop:3")]
    [InlineData("inventory:1")]
    [InlineData("box:dup")]
    [InlineData("odds:2")]
    [InlineData("history")]
    [InlineData("advert")]
    [InlineData("Advert:Full")]
    [InlineData("freegem")]
    [InlineData("freegem:error")]
    [InlineData("freegem:done")]
    [InlineData("checkout")]
    [InlineData("achievements")]
    [InlineData("leaderboard")]
    [InlineData("chooser")]
    public void A_screen_can_be_opened_at_once_for_looking_at_it(string screen) =>
        Assert.Equal(screen.ToLowerInvariant(), LaunchOptions.Parse(["--show", screen]).Show);

    /// <summary>
    /// Order and repeats are kept, as each entry is one press: Tab,tab,DOWN gives Tab, Tab, Down.
    /// </summary>
    [Theory]
    [InlineData("tab", new[] { Key.Tab })]
    [InlineData("Tab,tab,DOWN", new[] { Key.Tab, Key.Tab, Key.Down })]
    [InlineData("backtab,enter,space,escape", new[] { Key.BackTab, Key.Enter, Key.Space, Key.Escape })]
    public void Keys_can_be_pressed_before_a_screenshot_to_show_the_focus(string keys, Key[] expected) =>
        Assert.Equal(expected, LaunchOptions.Parse(["--press", keys]).PressKeys);

    [Fact]
    public void A_screenshot_without_a_frame_count_takes_the_first_frame() =>
        Assert.Equal(1, LaunchOptions.Parse(["--screenshot", "a.png"]).Frames);

    /// <summary>
    /// Only the presence of a reason is checked, not its wording. Some rows are well formed alone
    /// but refused for their size (10x10) or their company (--headless with --screenshot).
    /// </summary>
    [Theory]
    [InlineData("--lang", "de")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "1.5")]
    [InlineData("--size", "1920")]
    [InlineData("--size", "10x10")]
    [InlineData("--bogus")]
    [InlineData("--lang")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--autoplay", "0")]
    [InlineData("--runs", "0")]
    [InlineData("--sky", "-1")]
    [InlineData("--sky", "dusk")]
    [InlineData("--ship", "16")]
    [InlineData("--show", "shop:4")]
    [InlineData("--show", "box:old")]
    [InlineData("--show", "odds:3")]
    [InlineData("--show", "book:5")]
    [InlineData("--show", "page:x")]
    [InlineData("--export-save", "a.marevoy", "--import-save", "b.marevoy")]
    [InlineData("--import-save")]
    [InlineData("--press", "f13")]
    [InlineData("--press", "tab,,down")]
    [InlineData("--press", "0")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args) =>
        Assert.NotNull(LaunchOptions.Parse(args).Error);
}
