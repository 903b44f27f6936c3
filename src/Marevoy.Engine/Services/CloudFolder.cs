using System.Globalization;
using System.Text;
using System.Text.Json;
using Marevoy.Engine.Device;

namespace Marevoy.Engine.Services;

/// <summary>
/// Saved games kept as files in a folder that a sync tool or a network share may carry to other computers. Each
/// computer writes its own copy of a saved game, so two computers never write one file: a copy is its bytes
/// ("NAME.WRITER.dat") and its metadata ("NAME.WRITER.meta"), each written through a temporary file, a flush and a
/// rename, the bytes first, so a copy's metadata never names bytes that are not there yet.
/// </summary>
public sealed class CloudFolder
{
    public const string DataSuffix = ".dat";
    public const string MetaSuffix = ".meta";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly DiagnosticLog log;

    public CloudFolder(string path, DiagnosticLog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log;
    }

    public string Path { get; }

    /// <summary>Every readable copy of that saved game (of every saved game when no name is given).</summary>
    public IReadOnlyList<SavedGameMetadata> Copies(string? name = null)
    {
        if (!Directory.Exists(Path))
        {
            return [];
        }

        var copies = new List<SavedGameMetadata>();
        foreach (string file in Directory.EnumerateFiles(Path, "*" + MetaSuffix).Order(StringComparer.Ordinal))
        {
            if (ReadMeta(file) is SavedGameMetadata meta && (name is null || meta.Name == name) && File.Exists(DataPath(meta)))
            {
                copies.Add(meta);
            }
        }

        return copies;
    }

    public void Write(SavedGameMetadata meta, ReadOnlySpan<byte> data)
    {
        Directory.CreateDirectory(Path);
        SafeFile.Write(DataPath(meta), data);
        var stored = new StoredMeta(meta.Name, meta.Writer, meta.PlayedTime.Ticks, meta.Description, meta.SavedUtc.ToString("O", CultureInfo.InvariantCulture));
        SafeFile.Write(MetaPath(meta), JsonSerializer.SerializeToUtf8Bytes(stored, Json));
    }

    public byte[] Read(SavedGameMetadata meta) => File.ReadAllBytes(DataPath(meta));

    public void Delete(SavedGameMetadata meta)
    {
        File.Delete(MetaPath(meta));
        File.Delete(DataPath(meta));
    }

    /// <summary>A writer's name as it may stand in a file name: letters, digits, '-' and '_'.</summary>
    public static string FileSafe(string text)
    {
        var safe = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        }

        return safe.Length == 0 ? "_" : safe.ToString();
    }

    private string BaseName(SavedGameMetadata meta) => System.IO.Path.Combine(Path, FileSafe(meta.Name) + "." + FileSafe(meta.Writer));

    private string DataPath(SavedGameMetadata meta) => BaseName(meta) + DataSuffix;

    private string MetaPath(SavedGameMetadata meta) => BaseName(meta) + MetaSuffix;

    private SavedGameMetadata? ReadMeta(string file)
    {
        try
        {
            StoredMeta? stored = JsonSerializer.Deserialize<StoredMeta>(File.ReadAllBytes(file));
            if (stored is null || string.IsNullOrEmpty(stored.Name) || string.IsNullOrEmpty(stored.Writer) ||
                !DateTime.TryParse(stored.SavedUtc, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime saved))
            {
                log.Error($"cloud folder: {System.IO.Path.GetFileName(file)} is not a saved game's metadata; skipped");
                return null;
            }

            return new SavedGameMetadata(stored.Name, stored.Writer, TimeSpan.FromTicks(stored.PlayedTicks), stored.Description ?? string.Empty, saved.ToUniversalTime());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            log.Error($"cloud folder: {System.IO.Path.GetFileName(file)} could not be read ({e.Message}); skipped");
            return null;
        }
    }

    private sealed record StoredMeta(string Name, string Writer, long PlayedTicks, string? Description, string SavedUtc);
}
