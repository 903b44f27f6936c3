/*
 * Calls Program.Main in-process with launch arguments it has to refuse, and checks what a player
 * would see on the error stream. The tests go through Start, which swaps Console.Error for a
 * string writer while Main runs and returns the exit code with the non-empty lines written.
 * AssertRefused then holds the shared contract of a refusal, and a test adds its own check of the
 * first line where the message must name more.
 */
namespace Marevoy.Desktop.Tests;

/// <summary>
/// Console.Error is one per process, so a test running beside these could write into the captured
/// text or lose its own output; this collection therefore runs with no other alongside.
/// </summary>
[CollectionDefinition(nameof(ProgramTests), DisableParallelization = true)]
public sealed class ProgramTestsCollection;

/// <summary>The real entry point, with its error output caught (no test here gets as far as the game).</summary>
[Collection(nameof(ProgramTests))]
public sealed class ProgramTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("marevoy-launch-").FullName;

    public void Dispose() => Directory.Delete(scratch, recursive: true);

    public enum BadFolder
    {
        AFile,
        UnderAFile,
        WhereNothingCanBeMade,
    }

    [Theory]
    [InlineData(BadFolder.AFile)]
    [InlineData(BadFolder.UnderAFile)]
    [InlineData(BadFolder.WhereNothingCanBeMade)]
    public void A_data_folder_that_cannot_be_used_is_refused_with_one_clear_line(BadFolder kind)
    {
        string file = Path.Combine(scratch, "settings.txt");
        // The file has to exist: it blocks its own path as a folder, and any folder below it.
        File.WriteAllText(file, "not a folder");
        string folder = kind switch
        {
            BadFolder.AFile => file,
            BadFolder.UnderAFile => Path.Combine(file, "saves"),
            _ => "/proc/marevoy-saves",
        };

        (int code, string[] lines) = Start("--headless", "--frames", "1", "--data-dir", folder);

        AssertRefused(code, lines, "--data-dir");
        Assert.Contains(folder, lines[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "   ")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    public void An_empty_file_or_folder_name_is_refused_with_one_clear_line(string option, string value)
    {
        (int code, string[] lines) = Start(option, value);

        AssertRefused(code, lines, option);
    }

    /// <summary>
    /// 7, 19 and 85 lie just outside the ranges 0-6, 20-34 and 80-84, so a bound that is off by one
    /// shows here; 119 is beyond the last range.
    /// </summary>
    [Theory]
    [InlineData("page:7")]
    [InlineData("page:19")]
    [InlineData("page:85")]
    [InlineData("page:119")]
    public void A_page_of_a_number_that_is_no_fish_is_refused_with_the_kinds_that_have_one(string screen)
    {
        (int code, string[] lines) = Start("--headless", "--frames", "1", "--show", screen);

        AssertRefused(code, lines, "--show");
        Assert.Contains("0-6, 20-34, 50-58, 70-76, 80-84", lines[0], StringComparison.Ordinal);
    }

    private static void AssertRefused(int code, string[] lines, string option)
    {
        Assert.Equal(2, code);
        Assert.StartsWith("marevoy: ", lines[0], StringComparison.Ordinal);
        Assert.Contains(option, lines[0], StringComparison.Ordinal);
        // A stack trace line starts with "at " after its indent, so an exception that leaks into
        // any line, not just the first, fails here.
        Assert.DoesNotContain(lines, l => l.Contains("Exception", StringComparison.Ordinal) || l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    private static (int Code, string[] Lines) Start(params string[] args)
    {
        TextWriter original = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            int code = Program.Main(args);
            return (code, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            // Restored even when Main throws, or later tests would write into this call's buffer.
            Console.SetError(original);
        }
    }
}
