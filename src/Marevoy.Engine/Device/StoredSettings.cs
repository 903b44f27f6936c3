using System.Text.Json;
using Marevoy.Engine.Timing;

namespace Marevoy.Engine.Device;

/// <summary>
/// String, int and float values by key, kept in memory and written to one file in the app data folder: at the
/// end of a frame in which something changed, on <see cref="Save"/>, and when the app pauses or closes. The file
/// is read on first use. A damaged file is set aside and the game starts with empty settings; a key or string
/// longer than any setting takes is refused, read or set, with an error line; a failed write is logged and
/// retried later, the values staying in memory meanwhile. Nothing here ever throws at the game.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>The longest key or string a setting holds; the game's longest, the save string, is a few kilobytes.</summary>
    public const int MaxLength = 1 << 20;

    /// <summary>A settings file larger than this is not settings: reading it would only stall the start.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>Real seconds between two automatic attempts while writing keeps failing (a full disk is not spammed).</summary>
    private const double RetryInterval = 1.0;

    private readonly AppDataFolder folder;
    private readonly DiagnosticLog log;
    private readonly GameTime time;
    private Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);
    private bool loaded;
    private bool failing;
    private double nextRetry;

    internal StoredSettings(AppDataFolder folder, DiagnosticLog log, GameTime time)
    {
        this.folder = folder;
        this.log = log;
        this.time = time;
    }

    /// <summary>Some value changed since the file was last written.</summary>
    public bool IsDirty { get; private set; }

    public string FilePath => folder.PathOf(FileName);

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out SettingValue v) && v.Kind == SettingKind.String ? v.Text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out SettingValue v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out SettingValue v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public void SetString(string key, string value) => Set(key, SettingValue.Of(value ?? string.Empty));

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (Values.Count > 0)
        {
            Values.Clear();
            IsDirty = true;
        }
    }

    /// <summary>Writes now if anything changed (the game's explicit save; the end of the frame would do it too).</summary>
    public void Save()
    {
        if (IsDirty)
        {
            Write();
        }
    }

    /// <summary>The host's end-of-frame write: at most one per frame, and spaced out while writing keeps failing.</summary>
    internal void FlushIfDirty()
    {
        if (!IsDirty || (failing && time.RealTimeAsDouble < nextRetry))
        {
            return;
        }

        Write();
    }

    private Dictionary<string, SettingValue> Values
    {
        get
        {
            if (!loaded)
            {
                Load();
            }

            return values;
        }
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (TooLong(key, value) is string refusal)
        {
            log.Error(refusal + "; it is not stored.");
            return;
        }

        Dictionary<string, SettingValue> map = Values;
        if (map.TryGetValue(key, out SettingValue old) && old == value)
        {
            return;
        }

        map[key] = value;
        IsDirty = true;
    }

    // A leftover temporary file from a crash mid-write is never read: the last complete file is the truth.
    private void Load()
    {
        loaded = true;
        string path = FilePath;
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            long size = new FileInfo(path).Length;
            if (size > MaxFileBytes)
            {
                SetAside(path, $"it holds {size} bytes, far more than settings ever take");
                return;
            }

            values = SettingsFile.Parse(File.ReadAllBytes(path));
            DropTooLong();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
        }
    }

    /// <summary>A value no setting of the game could hold comes from a damaged or hostile file: it is dropped, the others kept.</summary>
    private void DropTooLong()
    {
        foreach ((string key, SettingValue value) in values.ToArray())
        {
            if (TooLong(key, value) is string refusal)
            {
                values.Remove(key);
                log.Error(refusal + $" in {FilePath}; it is dropped.");
            }
        }
    }

    private static string? TooLong(string key, SettingValue value) =>
        key.Length > MaxLength || value.Text.Length > MaxLength
            ? $"Stored setting \"{Shown(key)}\" is {key.Length + value.Text.Length} characters long, more than any setting takes"
            : null;

    private static string Shown(string key) => key.Length <= 40 ? key : key[..40] + "...";

    private void SetAside(string path, string reason)
    {
        string oneLine = reason.ReplaceLineEndings(" ");
        try
        {
            string aside = FreeDamagedName(path);
            File.Move(path, aside);
            log.Error($"Stored settings in {path} could not be read ({oneLine}); starting empty, the old file is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings in {path} could not be read ({oneLine}) nor set aside ({e.Message.ReplaceLineEndings(" ")}); starting empty.");
        }
    }

    // Earlier damaged copies are never overwritten: each one may hold the only trace of a player's progress.
    private static string FreeDamagedName(string path)
    {
        string candidate = path + ".damaged";
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
        {
            candidate = $"{path}.{n}.damaged";
        }

        return candidate;
    }

    private void Write()
    {
        string path = FilePath;
        try
        {
            byte[] bytes = SettingsFile.Serialize(values);
            folder.EnsureExists();
            SafeFile.Write(path, bytes);
            IsDirty = false;
            if (failing)
            {
                failing = false;
                log.Write($"Stored settings written to {path} again.");
            }
        }
        // Whatever stops the write (the disk, or a value the writer refuses), the game must go on.
        catch (Exception e)
        {
            if (!failing)
            {
                log.Error($"Could not write stored settings to {path} ({e.Message.ReplaceLineEndings(" ")}); they stay in memory and the write is retried.");
            }

            failing = true;
            nextRetry = time.RealTimeAsDouble + RetryInterval;
        }
    }
}
