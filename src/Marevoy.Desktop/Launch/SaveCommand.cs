/*
 * Carries out one save export or import on a fresh host and turns its outcome into printed text
 * and an exit code.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;

namespace Marevoy.Desktop.Launch;

/// <summary>The command line's <c>--export-save</c> and <c>--import-save</c>: no window, no scene, one report.</summary>
public static class SaveCommand
{
    public static int Run(LaunchOptions options)
    {
        GameHost host = HostFactory.Create(options, line => Console.Error.WriteLine(line));
        // Export wins if both are set; otherwise the import path must be non-null, which Main
        // checks before calling.
        CommandOutcome outcome = options.ExportSaveFile is string export
            ? MarevoyGame.ExportSave(host, export)
            : MarevoyGame.ImportSave(host, options.ImportSaveFile!);
        (outcome.ExitCode == 0 ? Console.Out : Console.Error).WriteLine(outcome.ExitCode == 0 ? outcome.Output : "marevoy: " + outcome.Output);
        return outcome.ExitCode;
    }
}
