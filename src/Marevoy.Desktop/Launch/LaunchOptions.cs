/*
 * Turns command-line arguments into one immutable record of launch settings, or into the same
 * record with an error text. Parse starts from the defaults and folds the arguments in from left
 * to right: Apply sorts flags from options with a value, ApplyValue checks and converts the value,
 * and each step yields a changed copy. The first error ends the reading; otherwise Validate checks
 * the combinations once everything is known. A caller should look at Error before using the rest.
 * HostFactory then translates the record into the game's own options.
 */
using System.Globalization;
using Marevoy.Engine.Input;
using Marevoy.Game.App;

namespace Marevoy.Desktop.Launch;

/// <summary>What the command line asked for. <see cref="Parse"/> never throws: a bad line yields <see cref="Error"/>.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Usage spells out 1280x720 as plain text, so a change here or to the height must be made
    /// there too.
    /// </summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Two-letter language ("ko", "fr", "es", "en"), or null for the system language.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// Absolute once parsed, so a later change of the current directory does not move it; null when
    /// the option was not given.
    /// </summary>
    public string? DataDir { get; init; }

    /// <summary>The folder the cloud saved games go to (a synced folder or a share); null: "cloud/" in the data folder.</summary>
    public string? CloudDir { get; init; }

    /// <summary>Stay in a window even when the game asks for full screen.</summary>
    public bool Windowed { get; init; }

    /// <summary>
    /// When null, HostFactory seeds from Environment.TickCount instead; give a seed to get the same
    /// one at every start.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Save a PNG of the window after <see cref="Frames"/> frames, then exit.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Frames to run before exiting (screenshot or headless); null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Also turns the music off in HostFactory.GameSettings, and Validate refuses it together with
    /// a screenshot.
    /// </summary>
    public bool Headless { get; init; }

    public bool Gallery { get; init; }

    /// <summary>A bot plays <see cref="AutoplayRuns"/> runs, printing one line each, then the game quits.</summary>
    public bool Autoplay { get; init; }

    /// <summary>
    /// Counts only while Autoplay is set: HostFactory passes 0 runs otherwise, whatever stands
    /// here.
    /// </summary>
    public int AutoplayRuns { get; init; } = 1;

    /// <summary>The bot also writes a CSV row to this file for every voyage it sells.</summary>
    public string? ReportFile { get; init; }

    /// <summary>Where the day-and-night cycle starts (0 full day, 1 midnight); for looking at the night.</summary>
    public float? SkyTime { get; init; }

    /// <summary>Sail with this ship whatever the player owns (for trying the ships and the far sea).</summary>
    public int? Ship { get; init; }

    /// <summary>Open this screen of the voyage at once ("score", "sale", "book", "book:TAB" or "page:KIND"), for looking at it.</summary>
    public string? Show { get; init; }

    /// <summary>Keys pressed one after another shortly before the last frame (for a screenshot that shows the focus).</summary>
    public IReadOnlyList<Key> PressKeys { get; init; } = [];

    /// <summary>Write the saved progress to this file and exit.</summary>
    public string? ExportSaveFile { get; init; }

    /// <summary>Say what this file holds, make it the saved progress (the old one exported first) and exit.</summary>
    public string? ImportSaveFile { get; init; }

    /// <summary>
    /// From --size this is 160 to 16384, and the height 90 to 16384; TryParseSize keeps those
    /// limits, the property itself does not.
    /// </summary>
    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>
    /// Parsing goes on after --help, so a bad option later in the line can leave both this and
    /// Error set.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>Why the command line was refused, or null.</summary>
    public string? Error { get; init; }

    /// <summary>
    /// Written by hand: the ranges, defaults and screen names here repeat what Apply, ApplyValue
    /// and LaunchSettings accept, and nothing keeps them in step, so change both together.
    /// </summary>
    public static string Usage => """
        Marevoy — a voyage at sea and a fish farm.

          --lang ko|fr|es|en     language of every text (default: the system language)
          --data-dir DIR         folder for stored settings and saved games
          --cloud-dir DIR        folder for the cloud saved games, e.g. one a sync tool carries to your other
                                 computers (default: cloud/ in the data folder)
          --windowed             stay in a window even when the game asks for full screen
          --size WxH             window size (default 1280x720; shrunk to fit the monitor)
          --seed N               seed of the game's random numbers
          --screenshot FILE      save a PNG of the window after --frames frames and exit
          --frames N             frames to run before exiting (with --screenshot or --headless)
          --headless             run the game loop without a window (60 fixed steps a second)
          --gallery              open the gallery of pictures, texts, sounds and effects
          --autoplay [N]         a bot plays N runs (default 1), one line each, then quits
          --runs N               how many runs the bot plays (the same as --autoplay N)
          --report FILE.csv      the bot also writes a row per voyage sold (date, ship, harpoon, pet, distance,
                                 score, time at sea, fish, boxes, sale gold) to FILE.csv
          --ship N               sail with ship N (0-15) whatever the player owns
          --show SCREEN          open a screen at once: score, sale (a sample catch), farm, fever (a burst), book[:TAB] (tab 0-4),
                                 shop[:TAB] (0-3), inventory[:1] (the harpoons), box[:dup], odds[:BOX] (0-2), history
                                 records (the voyage log), transfer[:ask] (the progress window) or page:KIND (the book's page of
                                 fish kind 0-6, 20-34, 50-58, 70-76 or 80-84); options, pause (a paused run), quit (the quit
                                 dialog over a run), booster (its offer), boost (a run during it), farm-options, lowfuel (a run's
                                 fuel warning), focus (a run paused by the window losing the focus), pet (the farm choosing its
                                 pet), pet-chosen (the note after the choice); advert[:full] (playing), freegem[:error|:done],
                                 checkout (a gem pack), achievements, leaderboard and chooser (signed in to the game service)
          --sky T                start the day-and-night cycle at T (0 day, 1 midnight, 2 day again)
          --export-save FILE     write the saved progress (of --data-dir) to FILE and exit
          --import-save FILE     say what FILE holds, make it the saved progress and exit (the progress it replaces
                                 is exported into the data folder's exports/ first; a damaged file changes nothing)
          --press KEYS           press these keys (e.g. tab,tab,down) one by one shortly before the last frame, so
                                 a screenshot shows the focus ring: up, down, left, right, tab, backtab, enter, space, …
          --help                 this text

        In the window: F11 or Alt+Enter toggles full screen (kept for the next start), F9 saves a screenshot,
        Escape closes the panel or dialog on top and otherwise asks whether to quit (closing the window quits
        the same way, with a save).
        """;

    /// <summary>
    /// Kept in lower case because --lang lowers its value before looking it up here; its error
    /// message and Usage list the codes separately.
    /// </summary>
    private static readonly string[] Languages = ["ko", "fr", "es", "en"];

    /// <summary>
    /// A repeated option overrides the earlier one: "--seed 1 --seed 2" ends with seed 2. No
    /// arguments at all give the defaults without an error.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Only a look ahead, null after the last argument; Apply decides whether it belongs to
            // this option. Dashes do not disqualify it: in "--seed --headless" the second word is
            // read as the seed and refused.
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            (options, bool usedValue) = Apply(options, arg, value);
            if (options.Error is not null)
            {
                // Leaves before Validate, so the message about the faulty option is not replaced
                // by one about a combination.
                return options;
            }

            if (usedValue)
            {
                // Steps over the value so that it is not read as an option: in "--seed 5
                // --windowed" i goes from 0 to 1 here and the loop moves it on to 2.
                i++;
            }
        }

        // Combinations are checked only now, so the order of options does not matter: "--report
        // a.csv --autoplay" passes just as the reverse does.
        return Validate(options);
    }

    /// <summary>
    /// UsedValue tells Parse whether to skip the next argument; beside an Error it has no effect,
    /// since Parse returns at once.
    /// </summary>
    private static (LaunchOptions Options, bool UsedValue) Apply(LaunchOptions o, string arg, string? value)
    {
        switch (arg)
        {
            case "--windowed": return (o with { Windowed = true }, false);
            case "--headless": return (o with { Headless = true }, false);
            case "--gallery": return (o with { Gallery = true }, false);
            case "--help" or "-h": return (o with { ShowHelp = true }, false);
        }

        // Must come before the check for a missing value, because --autoplay may be the last
        // argument.
        if (arg == "--autoplay")
        {
            // The run count is optional: a following number is taken, anything else is left for the next option.
            if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int runs))
            {
                // A missing value also lands here, as TryParse fails on null. The run count is
                // left alone, so "--runs 5 --autoplay" still plays 5. A sign is not accepted as
                // part of a number, so "-5" stays behind and is then reported as an unknown
                // option.
                return (o with { Autoplay = true }, false);
            }

            // Zero is the one parsed number that is refused, since the number style lets no
            // negative through.
            return runs > 0 ? (o with { Autoplay = true, AutoplayRuns = runs }, true) : (o with { Error = "--autoplay takes a positive number of runs" }, true);
        }

        // Keep this list in step with the cases of ApplyValue: a name missing here is reported as
        // unknown, and one listed here without a case there would be read as a window size.
        // Testing the name before the value gives a misspelt last option the right message.
        if (arg is not ("--lang" or "--data-dir" or "--cloud-dir" or "--seed" or "--screenshot" or "--frames" or "--size" or "--runs" or "--sky" or "--ship" or "--show" or "--export-save" or "--import-save" or "--report" or "--press"))
        {
            return (o with { Error = $"unknown option {arg}" }, false);
        }

        if (value is null)
        {
            // Reached only when the option is the last argument; an empty string is a value and is
            // judged by ApplyValue.
            return (o with { Error = $"{arg} needs a value" }, false);
        }

        return (ApplyValue(o, arg, value), true);
    }

    /// <summary>
    /// Expects a name that Apply has let through. A refused value changes nothing but Error.
    /// </summary>
    private static LaunchOptions ApplyValue(LaunchOptions o, string arg, string value)
    {
        switch (arg)
        {
            case "--press":
                // The names in the message come from the enum itself, so a new key shows up there
                // without an edit.
                return ParseKeys(value) is { } keys ? o with { PressKeys = keys } : o with { Error = $"--press takes keys separated by commas ({string.Join(", ", Enum.GetNames<Key>()).ToLowerInvariant()}), not {value}" };
            case "--lang":
                string lang = value.ToLowerInvariant();
                return Array.IndexOf(Languages, lang) >= 0 ? o with { Language = lang } : o with { Error = $"--lang takes ko, fr, es or en, not {value}" };
            case "--data-dir":
                // Only the form of the name is checked here, not whether the folder exists.
                return FullPath(value) is string folder ? o with { DataDir = folder } : o with { Error = $"--data-dir takes a folder name, not \"{value}\"" };
            case "--cloud-dir":
                return FullPath(value) is string cloud ? o with { CloudDir = cloud } : o with { Error = $"--cloud-dir takes a folder name, not \"{value}\"" };
            case "--seed":
                // A leading sign is allowed, so -7 is a seed; 2147483648 does not fit an int and
                // is refused.
                return int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed) ? o with { Seed = seed } : o with { Error = $"--seed takes a whole number, not {value}" };
            case "--screenshot":
                return FullPath(value) is string file ? o with { ScreenshotFile = file } : o with { Error = $"--screenshot takes a file name, not \"{value}\"" };
            case "--export-save":
                return FullPath(value) is string export ? o with { ExportSaveFile = export } : o with { Error = $"--export-save takes a file name, not \"{value}\"" };
            case "--import-save":
                return FullPath(value) is string import ? o with { ImportSaveFile = import } : o with { Error = $"--import-save takes a file name, not \"{value}\"" };
            case "--report":
                return FullPath(value) is string report ? o with { ReportFile = report } : o with { Error = $"--report takes a file name, not \"{value}\"" };
            case "--runs":
                // Switches the bot on as well, which is why --report is satisfied by --runs alone.
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int runs) && runs > 0 ? o with { Autoplay = true, AutoplayRuns = runs } : o with { Error = $"--runs takes a positive number, not {value}" };
            case "--ship":
                // Only the upper bound needs a test: the number style already refuses "-1".
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int ship) && ship < 16 ? o with { Ship = ship } : o with { Error = $"--ship takes a ship number from 0 to 15, not {value}" };
            case "--sky":
                // The invariant culture wants a point on every system: 0.5 is read, "0,5" is
                // refused. NaN fails the comparison with 0 and is refused too.
                return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float sky) && sky >= 0 ? o with { SkyTime = sky } : o with { Error = $"--sky takes a number from 0, not {value}" };
            // Has to stand before the plain --show case: it catches only page values that are no
            // screen, to answer with the list of fish kinds, while a valid page falls through to
            // the next case.
            case "--show" when value.StartsWith("page:", StringComparison.OrdinalIgnoreCase) && !LaunchSettings.IsScreen(value):
                return o with { Error = $"--show page:KIND takes a fish kind of the book ({LaunchSettings.BookKinds}), not {value}" };
            case "--show":
                // Checked as typed but stored in lower case, so readers of Show need to compare
                // with lower-case names only.
                return LaunchSettings.IsScreen(value) ? o with { Show = value.ToLowerInvariant() } : o with { Error = $"--show takes score, sale, farm, fever, book, book:0 to book:4, page:KIND, shop[:TAB], inventory[:1], box[:dup], odds[:BOX], history, records, transfer[:ask], options, pause, quit, booster, boost, farm-options, lowfuel, focus, pet, pet-chosen, advert[:full], freegem[:error|:done], checkout, achievements, leaderboard or chooser, not {value}" };
            case "--frames":
                return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) && frames > 0 ? o with { Frames = frames } : o with { Error = $"--frames takes a positive number, not {value}" };
            default:
                // This is --size, the one name in Apply's list without a case of its own.
                return TryParseSize(value, out int w, out int h) ? o with { Width = w, Height = h } : o with { Error = $"--size takes WIDTHxHEIGHT (e.g. 1920x1080), not {value}" };
        }
    }

    /// <summary>
    /// All or nothing: one unknown name makes the whole list null. " Tab,down" gives two keys,
    /// while "tab,,down" fails on its empty middle piece.
    /// </summary>
    private static Key[]? ParseKeys(string value)
    {
        string[] names = value.Split(',');
        var keys = new Key[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Compares names only, so a number such as "3" is refused, where Enum.TryParse would
            // take it as a value.
            int at = Array.FindIndex(Enum.GetNames<Key>(), n => n.Equals(names[i].Trim(), StringComparison.OrdinalIgnoreCase));
            if (at < 0)
            {
                return null;
            }

            // GetNames and GetValues list the members in the same order, so the index of a name is
            // also that of its value.
            keys[i] = Enum.GetValues<Key>()[at];
        }

        return keys;
    }

    /// <summary>
    /// Returns at the first broken rule, so one message is reported at a time.
    /// </summary>
    private static LaunchOptions Validate(LaunchOptions o)
    {
        if (o.ExportSaveFile is not null && o.ImportSaveFile is not null)
        {
            return o with { Error = "--export-save and --import-save cannot be combined: run one, then the other" };
        }

        if (o.ScreenshotFile is not null && o.Headless)
        {
            return o with { Error = "--screenshot needs a window; it cannot be combined with --headless" };
        }

        // Without the bot GameSettings would drop the file name and no report would be written, so
        // the line is refused instead.
        if (o.ReportFile is not null && !o.Autoplay)
        {
            return o with { Error = "--report writes the autoplay bot's voyages: give --autoplay or --runs with it" };
        }

        if (o.ScreenshotFile is not null && o.Frames is null)
        {
            // Null frames mean running until closed, so a screenshot without --frames is taken
            // after one frame. A headless run without --frames keeps null.
            return o with { Frames = 1 };
        }

        return o;
    }

    /// <summary>The full path of a name given on the command line; null for an empty or impossible name.</summary>
    private static string? FullPath(string value)
    {
        // Spaces alone can be a legal file name on some systems; here they are refused on all of
        // them.
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        try
        {
            // A relative name is resolved against the current directory at the time of parsing.
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Null instead of an exception lets ApplyValue name the option in its message.
            return null;
        }
    }

    /// <summary>
    /// Use the results only when this returns true: "800xabc" returns false but leaves 800 in
    /// width.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        // The chain below can stop before either number is parsed, and both out values must be set
        // by then.
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        // The order matters: x > 0 guards the slices, being -1 without a separator and 0 for
        // "x720". "1280X720" splits at 4 into 1280 and 720; "1920x1080x2" fails because its second
        // part is "1080x2".
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width >= 160 && height >= 90 && width <= 16384 && height <= 16384;
    }
}
