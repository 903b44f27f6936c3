using System.Globalization;
using System.Text;
using Marevoy.Engine.Clock;
using Marevoy.Engine.Device;
using Marevoy.Engine.Scenes;

namespace Marevoy.Game.State;

/// <summary>
/// Moves the progress of one data folder out to a portable file and back in. Whatever an import replaces is
/// exported first into the folder's <c>exports/</c>, so no progress is ever lost to an import.
/// </summary>
public sealed class SaveTransfer(AppDataFolder files, StoredSettings settings, DiagnosticLog log, ITrustedClock clock)
{
    public const string ExportsFolder = "exports";

    public static SaveTransfer Of(GameHost host) => new(host.Device.DataFolder, host.Device.Settings, host.Log, host.Clock);

    public ProgressStore Store => new(files, settings, log);

    /// <summary>The folder the game keeps exports in (and offers to import from).</summary>
    public string ExportsPath => Path.Combine(files.Path, ExportsFolder);

    /// <summary>The exports kept in the data folder, newest first.</summary>
    public IReadOnlyList<string> KeptExports()
    {
        if (!Directory.Exists(ExportsPath))
        {
            return [];
        }

        return Directory.GetFiles(ExportsPath, "*" + PortableSave.Extension)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .ThenBy(p => p, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Writes a progress to a file, safely (a crash leaves the old file or the new one).</summary>
    public static void Export(DataManager progress, string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        SafeFile.Write(full, Encoding.UTF8.GetBytes(PortableSave.Write(progress)));
    }

    /// <summary>Writes a progress into <c>exports/</c> under a name with the moment and a reason; returns the path.</summary>
    public string ExportKept(DataManager progress, string reason)
    {
        string stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(ExportsPath, $"{reason}-{stamp}{PortableSave.Extension}");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(ExportsPath, $"{reason}-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}{PortableSave.Extension}");
        }

        Export(progress, path);
        return path;
    }

    /// <summary>Reads an exported file; a file that cannot be read, is too big, damaged or foreign is refused with the reason.</summary>
    public static bool TryOpen(string path, out DataManager progress, out Refusal refusal)
    {
        progress = new DataManager();
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                refusal = new(RefusalKind.Missing, "there is no such file");
                return false;
            }

            if (info.Length > PortableSave.MaxFileBytes)
            {
                refusal = new(RefusalKind.TooBig, "it is far too big to be a Marevoy progress file");
                return false;
            }

            return PortableSave.TryRead(File.ReadAllText(path, Encoding.UTF8), out progress, out refusal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            refusal = new(RefusalKind.Unreadable, "it could not be read (" + e.Message + ")");
            return false;
        }
    }

    /// <summary>
    /// The data folder's own progress, read as the game reads it at start; null when nothing was ever saved here.
    /// </summary>
    public DataManager? ReadStored()
    {
        if (!Store.HasProgress)
        {
            return null;
        }

        var progress = new DataManager();
        Store.Load(progress);
        return progress;
    }

    /// <summary>
    /// Replaces the progress in <paramref name="live"/> by the imported one and saves it, after exporting what it held
    /// into <c>exports/</c>. Returns the path of that export.
    /// </summary>
    public string Replace(DataManager live, DataManager imported)
    {
        string kept = ExportKept(live, "before-import");
        string? error = SaveString.Read(live, SaveString.Write(imported));
        if (error is not null)
        {
            // The imported state was read whole from its file, so writing it back always reads.
            throw new InvalidOperationException("an imported progress did not copy: " + error);
        }

        SaveMends.Apply(live, log);
        Store.Write(live);
        settings.Save();
        return kept;
    }
}
