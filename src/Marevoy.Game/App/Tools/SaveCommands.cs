/*
 * Moves progress between the data folder and a file named on the command line. Export reads the
 * stored progress and writes it out; Import checks the given file first and only then touches the
 * store. Both answer with a CommandOutcome, 0 on success or Refused with a reason, and both use
 * Describe for the summary the player reads.
 */
using System.Globalization;
using System.Text;
using Marevoy.Engine.Scenes;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Tools;

/// <summary>
/// The command line's export and import of the progress, run on a host that opens no scene: they read and write the
/// data folder the way the game does at start and at a save, without paying or moving anything else.
/// </summary>
internal static class SaveCommands
{
    public const int Refused = 2;

    public static CommandOutcome Export(GameHost host, string file)
    {
        var transfer = SaveTransfer.Of(host);
        // Null means nothing is stored, and the command ends before the target file is touched.
        if (transfer.ReadStored() is not { } progress)
        {
            return new(Refused, $"nothing was ever saved in {host.Device.DataFolder.Path}: there is no progress to export");
        }

        try
        {
            SaveTransfer.Export(progress, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new(Refused, $"{file} could not be written ({e.Message})");
        }

        return new(0, $"exported to {Path.GetFullPath(file)}\n{Describe(progress, TextLanguage.Of(host))}");
    }

    public static CommandOutcome Import(GameHost host, string file)
    {
        GameLanguage language = TextLanguage.Of(host);
        // The file is opened and judged before any write, which is why the refusal can say that
        // nothing was changed.
        if (!SaveTransfer.TryOpen(file, out DataManager imported, out Refusal refusal))
        {
            return new(Refused, $"{file} is refused: {refusal}; nothing was changed");
        }

        var transfer = SaveTransfer.Of(host);
        var report = new StringBuilder();
        report.Append(file).Append(" holds:\n").Append(Describe(imported, language)).Append('\n');
        try
        {
            // With progress already stored, Replace gets both the old and the new, and returns
            // where the old one is kept so the report can name it. With none, there is nothing to
            // keep and the import is written directly.
            if (transfer.ReadStored() is { } current)
            {
                string kept = transfer.Replace(current, imported);
                report.Append("the progress it replaced is kept in ").Append(kept).Append('\n');
            }
            else
            {
                transfer.Store.Write(imported);
                host.Device.Settings.Save();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The report built so far is dropped on failure; only this message is returned.
            return new(Refused, $"the import could not be written ({e.Message})");
        }

        report.Append("imported into ").Append(host.Device.DataFolder.Path);
        return new(0, report.ToString());
    }

    /// <summary>What a progress holds, one line each: gold, gems, best distance and ships owned.</summary>
    public static string Describe(DataManager progress, GameLanguage language)
    {
        CultureInfo numbers = CultureInfo.InvariantCulture;
        int ships = progress.purchasedShip.Count(owned => owned);
        // Halves round away from zero, so 1234.5 shows as 1235, where the default rounding to even
        // would give 1234.
        long bestDistance = (long)MathF.Round(progress.bestDistance, MidpointRounding.AwayFromZero);
        return string.Join('\n',
            $"{TransferTexts.Gold.In(language)}: {TextLanguage.Thousands(progress.currentGold, language)}",
            $"{TransferTexts.Gems.In(language)}: {TextLanguage.Thousands(progress.currentDiamond, language)}",
            $"{TransferTexts.BestDistance.In(language)}: {TextLanguage.Thousands(bestDistance, language)} m",
            $"{TransferTexts.Ships.In(language)}: {ships.ToString(numbers)} / {DataManager.ShipCount.ToString(numbers)}");
    }
}
