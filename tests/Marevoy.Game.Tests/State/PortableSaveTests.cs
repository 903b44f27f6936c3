/*
 * Checks the file that carries a player's progress from one data folder to another, first through
 * the export and import calls of MarevoyGame and then through the buttons of the transfer window.
 * A test saves a known state, exports or writes a file, imports it and compares what is loaded
 * afterwards. An accepted import leaves the progress it replaced in the exports folder, as a file
 * that can itself be opened; a refused one leaves the folder as it was.
 */
using Marevoy.Game.App;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>The progress carried out of one data folder in a file and into another.</summary>
public class PortableSaveTests
{
    [Fact]
    public void AnExportImportedOnASecondFolderBringsTheProgressAndKeepsWhatItReplaced()
    {
        string from = SaveFixture.NewFolder(), to = SaveFixture.NewFolder();
        // The file lies outside both data folders, so the exports folder of the second one holds
        // only what the import puts there.
        string file = Path.Combine(SaveFixture.NewFolder(), "carried" + PortableSave.Extension);
        string exported = SavedIn(from, d => (d.currentGold, d.currentDiamond, d.bestDistance, d.purchasedShip[0], d.purchasedShip[3]) = (12_345, 67, 1_902.5f, true, true));
        string replaced = SavedIn(to, d => d.currentGold = 40);

        using (var host = new SaveFixture(from))
        {
            CommandOutcome export = MarevoyGame.ExportSave(host.Host, file);
            Assert.Equal(0, export.ExitCode);
        }

        using (var host = new SaveFixture(to))
        {
            CommandOutcome import = MarevoyGame.ImportSave(host.Host, file);
            Assert.Equal(0, import.ExitCode);
            Assert.Contains("Gold: 12,345", import.Output, StringComparison.Ordinal);
            Assert.Contains("Gems: 67", import.Output, StringComparison.Ordinal);
            // 1902.5 is shown as 1,903, so a half is rounded up and not to the even 1,902.
            Assert.Contains("Best distance: 1,903 m", import.Output, StringComparison.Ordinal);
            // Slots 0 and 3 were bought, which makes two of the 16.
            Assert.Contains("Ships: 2 / 16", import.Output, StringComparison.Ordinal);
        }

        // A new fixture, so that the progress compared comes from the disk and not from the memory
        // of the importing game.
        using (var host = new SaveFixture(to))
        {
            Assert.Equal(exported, SaveString.Write(host.Data));
        }

        string kept = Assert.Single(Directory.GetFiles(Path.Combine(to, SaveTransfer.ExportsFolder)));
        Assert.True(SaveTransfer.TryOpen(kept, out DataManager before, out Refusal refusal), refusal.Text);
        Assert.Equal(replaced, SaveString.Write(before));
    }

    /// <summary>
    /// The first text goes into the failure message and the second picks the branch in Damage. A
    /// key without a case of its own is cut short there, so a new kind of damage needs its own
    /// case.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "a byte of the progress", "one byte" },
        { "a byte of the checksum", "checksum" },
        { "a byte of the first line", "first line" },
        { "another version", "version" },
        { "a foreign file", "foreign" },
        { "an empty file", "empty" },
        { "a progress cut short", "cut" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedOrForeignFileIsRefusedAndChangesNothing(string what, string damage)
    {
        string from = SaveFixture.NewFolder(), to = SaveFixture.NewFolder();
        string file = Path.Combine(SaveFixture.NewFolder(), "carried" + PortableSave.Extension);
        SavedIn(from, d => d.currentGold = 12_345);
        SavedIn(to, d => d.currentGold = 40);
        using (var host = new SaveFixture(from))
        {
            MarevoyGame.ExportSave(host.Host, file);
        }

        File.WriteAllText(file, Damage(File.ReadAllText(file), damage));
        // Taken before the host opens, so opening the folder must change nothing either.
        byte[][] filesBefore = FilesOf(to);

        using (var host = new SaveFixture(to))
        {
            CommandOutcome import = MarevoyGame.ImportSave(host.Host, file);
            Assert.True(import.ExitCode == 2, $"{what} was taken: {import.Output}");
            Assert.Contains("nothing was changed", import.Output, StringComparison.Ordinal);
        }

        Assert.Equal(filesBefore, FilesOf(to));
        // The exports folder is missing, so the file was refused before a copy of the old progress
        // was made.
        Assert.False(Directory.Exists(Path.Combine(to, SaveTransfer.ExportsFolder)));
    }

    [Fact]
    public void AFolderWhereNothingWasSavedHasNothingToExport()
    {
        string empty = SaveFixture.NewFolder();
        // A bare host, because starting a SaveFixture would already store a checkpoint in the
        // settings of this folder.
        var host = new Engine.Testing.HeadlessHost(dataFolder: empty);
        string file = Path.Combine(SaveFixture.NewFolder(), "none" + PortableSave.Extension);

        CommandOutcome export = MarevoyGame.ExportSave(host.Host, file);

        Assert.Equal(2, export.ExitCode);
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Works on the three lines of the file: the format name with its version, the checksum, and
    /// the progress.
    /// </summary>
    private static string Damage(string text, string damage)
    {
        string[] lines = text.Split('\n');
        switch (damage)
        {
            case "one byte":
                // The digits stay a valid number of the same length, so only the checksum can
                // reveal the change. It relies on the gold of 12,345 saved by the test; with
                // another amount nothing would be replaced.
                lines[2] = lines[2].Replace("12345", "12346", StringComparison.Ordinal);
                break;
            case "checksum":
                // Replaces the last digit by another valid one: 0 becomes 1, anything else becomes
                // 0, so the result always differs.
                lines[1] = lines[1][..^1] + (lines[1][^1] == '0' ? '1' : '0');
                break;
            case "first line":
                // Only the case of one letter differs, so the first line has to be compared
                // exactly.
                lines[0] = "Marevoy progresS 1";
                break;
            case "version":
                lines[0] = PortableSave.Format + " 2";
                break;
            case "foreign":
                return "{\"gold\": 999999}";
            case "empty":
                return string.Empty;
            default:
                // The first two lines stay whole and the progress loses its second half.
                return string.Join('\n', lines[0], lines[1], lines[2][..(lines[2].Length / 2)]);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Saves a progress in a folder through the game's own save; returns its save string.</summary>
    private static string SavedIn(string folder, Action<DataManager> progress)
    {
        // The fixture is closed on return, so the next one on this folder starts from what was
        // saved.
        using var host = new SaveFixture(folder);
        progress(host.Data);
        host.Save.Save();
        return SaveString.Write(host.Data);
    }

    /// <summary>
    /// Sorted by path, because Directory.GetFiles promises no order and the two lists are compared
    /// position by position.
    /// </summary>
    private static byte[][] FilesOf(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToArray();
}

/// <summary>The progress window of the options, played through its buttons.</summary>
public class TransferWindowTests
{
    [Fact]
    public void AFilePickedFromTheExportsShowsWhatItHoldsAndYesMakesItTheProgressKeepingTheOldOne()
    {
        string folder = SaveFixture.NewFolder();
        string exports = Path.Combine(folder, SaveTransfer.ExportsFolder);
        Directory.CreateDirectory(exports);
        var carried = new DataManager { currentGold = 12_345, currentDiamond = 67, bestDistance = 800 };
        carried.purchasedShip[0] = true;
        SaveTransfer.Export(carried, Path.Combine(exports, "from-the-laptop" + PortableSave.Extension));
        // Fixes an old write time here, while the file written next gets the present one. The rows
        // expected below are the broken file first and this one second, and the taps on Export0
        // and Export1 rely on that.
        File.SetLastWriteTimeUtc(Path.Combine(exports, "from-the-laptop" + PortableSave.Extension), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // The first line is in order, but two digits are too short for a SHA-256, so the file is
        // listed and marked as damaged.
        File.WriteAllText(Path.Combine(exports, "broken" + PortableSave.Extension), "Marevoy progress 1\nsha256 00\n1%2%3\n");

        using var player = new Tests.FrontEnd.PlayerFixture(folder, d => d.currentGold = 40);
        player.Tap("OptionButton");
        player.Tap("TransferButton");
        var view = player.Object("Transfer").GetComponent<Marevoy.Game.FrontEnd.TransferView>()!;
        Assert.Equal(["broken.marevoy", "from-the-laptop.marevoy"], view.listed.Select(Path.GetFileName));
        Assert.Equal("the file is damaged", view.holdsText[0]!.Value);

        // A tap on the damaged row must not open the question, so there is no way to say yes to
        // it.
        player.Tap("Export0");
        Assert.False(player.Shows("ImportConfirm"));
        player.Tap("Export1");
        Assert.StartsWith("Gold: 12,345\nGems: 67\nBest distance: 800 m\nShips: 1 / 16", view.confirmText!.Value, StringComparison.Ordinal);
        player.Tap("YesImportButton");
        player.Game.RunFrames(3);

        Assert.Equal((12_345, 67), (player.Data.currentGold, player.Data.currentDiamond));
        Assert.False(player.Shows("TransferPanel"));
        // The pattern leaves out the two files placed there at the start, so just the copy made by
        // the import is counted.
        string kept = Assert.Single(Directory.GetFiles(exports, "before-import-*"));
        Assert.True(SaveTransfer.TryOpen(kept, out DataManager before, out Refusal refusal), refusal.Text);
        Assert.Equal(40, before.currentGold);
        // The player's game is still open here, so the import must have reached the disk at once
        // and not on closing.
        using var again = new SaveFixture(folder);
        Assert.Equal(12_345, again.Data.currentGold);
    }

    [Fact]
    public void ExportWritesTheProgressIntoTheExportsAndNoAnswerChangesNothing()
    {
        string folder = SaveFixture.NewFolder();
        using var player = new Tests.FrontEnd.PlayerFixture(folder, d => d.currentGold = 777);
        player.Tap("OptionButton");
        player.Tap("TransferButton");

        player.Tap("ExportButton");
        // Row 0 is the export just made, so the list must refresh while the window is open.
        player.Tap("Export0");
        player.Tap("NoImportButton");

        string export = Assert.Single(Directory.GetFiles(Path.Combine(folder, SaveTransfer.ExportsFolder)));
        Assert.True(SaveTransfer.TryOpen(export, out DataManager progress, out _));
        Assert.Equal(777, progress.currentGold);
        Assert.False(player.Shows("ImportConfirm"));
        Assert.Equal(777, player.Data.currentGold);
        // Still one file: the copy of the old progress is made on yes, not when the question is
        // shown.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, SaveTransfer.ExportsFolder)));
    }
}
