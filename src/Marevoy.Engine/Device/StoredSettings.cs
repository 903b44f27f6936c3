using System.Text.Json;
using Marevoy.Engine.Timing;

namespace Marevoy.Engine.Device;

/// <summary>
/// String, int and float values by key, kept in memory and written to one file in the app data folder: at the
/// end of a frame in which something changed, on <see cref="Save"/>, and when the app pauses or closes. The file
/// is read on first use. A damaged file is set aside and the game starts with empty settings; a failed write is
/// logged and retried later, the values staying in memory meanwhile. Nothing here ever throws at the game.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.json";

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
            values = SettingsFile.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
        }
    }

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
        byte[] bytes = SettingsFile.Serialize(values);
        string path = FilePath;
        try
        {
            folder.EnsureExists();
            SafeFile.Write(path, bytes);
            IsDirty = false;
            if (failing)
            {
                failing = false;
                log.Write($"Stored settings written to {path} again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
