using Marevoy.Desktop.Capture;
using Marevoy.Engine.Rendering.Raster;

namespace Marevoy.Desktop.Tests.Capture;

/// <summary>
/// Runs only where the smoke test has just drawn its screens in a real window and says where they are (the
/// <c>MAREVOY_SHOTS</c> folder); a plain test run has no window and skips these.
/// </summary>
public sealed class GoldenScreenTheoryAttribute : TheoryAttribute
{
    public const string ShotsVariable = "MAREVOY_SHOTS";

    public GoldenScreenTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ShotsVariable)))
        {
            Skip = $"no fresh screenshots: .ci/smoke sets {ShotsVariable}";
        }
    }
}

public class GoldenScreenTests
{
    /// <summary>The screens .ci/smoke draws; each has its golden PNG under tests/golden.</summary>
    public static TheoryData<string> Screens => ["gallery", "voyage", "run", "sale", "page", "farm", "shop"];

    [GoldenScreenTheory]
    [MemberData(nameof(Screens))]
    public void The_window_draws_the_screen_as_its_golden_copy(string screen)
    {
        string shots = Environment.GetEnvironmentVariable(GoldenScreenTheoryAttribute.ShotsVariable)!;
        string golden = Path.Combine(RepositoryRoot(), "tests", "golden", screen + ".png");
        string shot = Path.Combine(shots, screen + ".png");
        Assert.True(File.Exists(golden), $"no golden copy {golden}: run .ci/smoke --update");
        Assert.True(File.Exists(shot), $"the smoke test drew no {shot}");

        ImageDiff diff = ImageDiff.Compare(PngReader.Read(golden), PngReader.Read(shot));
        if (diff.Picture is { } picture)
        {
            PngWriter.Write(Path.Combine(shots, screen + ".diff.png"), picture);
        }

        Assert.True(diff.Same, $"{screen}: {diff} (difference in {shots}/{screen}.diff.png; .ci/smoke --update takes the new picture as golden)");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Marevoy.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("the repository root (Marevoy.slnx) is not above the test folder");
    }
}
