using Marevoy.Engine.Device;

namespace Marevoy.Game.State;

/// <summary>
/// The progress kept in one data folder, twice over: the binary player file (with a backup of the previous one)
/// and the save string in the stored settings. Reading prefers the player file, then the save string when it is
/// whole (the backup is older than a string written with the lost file), then the backup, and last whatever the
/// string holds; whatever is read is put back into range.
/// </summary>
public readonly struct ProgressStore(AppDataFolder files, StoredSettings settings, DiagnosticLog log)
{
    public const string PlayerFileName = "/playerInfo.dat";
    public const string BackupFileName = "/playerInfoTemp.dat";
    public const string SaveStringKey = "SaveString";

    /// <summary>Something was ever saved here.</summary>
    public bool HasProgress => files.Exists(PlayerFileName) || files.Exists(BackupFileName) || settings.HasKey(SaveStringKey);

    public void Load(DataManager data)
    {
        if (!TryLoadFile(data, PlayerFileName, "loading the save string or the backup") && !TryLoadWholeString(data))
        {
            LoadBackupOrString(data);
        }

        SaveMends.Apply(data, log);
    }

    /// <summary>The backup, or what the save string holds when the backup does not load.</summary>
    public void LoadBackupOrString(DataManager data)
    {
        if (!TryLoadFile(data, BackupFileName, "loading the save string"))
        {
            LoadString(data, settings.GetString(SaveStringKey, string.Empty));
        }
    }

    /// <summary>Reads a save string as far as it goes, says where it stopped, and puts the result back into range.</summary>
    public void LoadString(DataManager data, string savedData)
    {
        if (SaveString.Read(data, savedData ?? string.Empty) is string error)
        {
            log.Error(error);
        }
    }

    /// <summary>
    /// Writes both copies; <paramref name="beforeFile"/> runs between the save string and the player file. Throws
    /// what the file system throws; the save string is set either way.
    /// </summary>
    public void Write(DataManager data, Action? beforeFile = null)
    {
        settings.SetString(SaveStringKey, SaveString.Write(data));
        byte[] bytes = PlayerFile.ToBytes(PlayerFile.From(data));
        beforeFile?.Invoke();
        KeepBackup();
        files.WriteAllBytes(PlayerFileName, bytes);
    }

    /// <summary>
    /// The file about to be replaced becomes the backup, but only when it loads: after a start on a damaged main
    /// file the backup may be the only good copy left.
    /// </summary>
    private void KeepBackup()
    {
        if (!files.Exists(PlayerFileName))
        {
            return;
        }

        byte[] current = files.ReadAllBytes(PlayerFileName);
        using var stream = new MemoryStream(current, writable: false);
        if (!PlayerFile.TryRead(stream, out _, out string error))
        {
            log.Error($"the saved game {files.PathOf(PlayerFileName)} is damaged ({error}); its backup is kept");
            return;
        }

        files.WriteAllBytes(BackupFileName, current);
    }

    private bool TryLoadWholeString(DataManager data)
    {
        string saved = settings.GetString(SaveStringKey, string.Empty);
        if (!SaveString.IsWhole(saved))
        {
            return false;
        }

        SaveString.Read(data, saved);
        return true;
    }

    /// <summary>Loads one player file whole, or says why it could not and what is tried next.</summary>
    private bool TryLoadFile(DataManager data, string name, string fallback)
    {
        try
        {
            if (!files.Exists(name))
            {
                return false;
            }

            using FileStream stream = files.OpenRead(name);
            if (!PlayerFile.TryRead(stream, out PlayerData record, out string error))
            {
                log.Error($"the saved game {files.PathOf(name)} is damaged ({error}); {fallback}");
                return false;
            }

            PlayerFile.CopyInto(record, data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"the saved game {files.PathOf(name)} could not be read ({e.Message}); {fallback}");
            return false;
        }
    }
}
