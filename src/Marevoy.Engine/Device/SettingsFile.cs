/*
 * Converts the in-memory settings map to and from UTF-8 JSON bytes. Serialize sorts values by kind
 * into three maps; Parse merges them back into one, each value taking its kind from the map it
 * came from. Both share Options, so a change there must still read files already written.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marevoy.Engine.Device;

/// <summary>The settings file on disk: one map per value type, so a value reads back with the type it was set with.</summary>
internal sealed class SettingsFile
{
    /// <summary>
    /// Named literals let NaN and infinity be stored, which would otherwise make serializing throw.
    /// The naming policy touches property names only; setting keys keep their case.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    public int Version { get; set; } = 1;

    public Dictionary<string, string?>? Strings { get; set; }

    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, float>? Floats { get; set; }

    /// <summary>Reads the file's bytes; throws <see cref="JsonException"/> for anything that is not a settings file.</summary>
    public static Dictionary<string, SettingValue> Parse(byte[] bytes)
    {
        // A bare JSON null deserializes without error, so it is turned into a JsonException here.
        SettingsFile file = JsonSerializer.Deserialize<SettingsFile>(bytes, Options)
            ?? throw new JsonException("the file holds no settings object");
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        foreach ((string key, string? text) in file.Strings ?? [])
        {
            values[key] = SettingValue.Of(text ?? string.Empty);
        }

        foreach ((string key, int value) in file.Ints ?? [])
        {
            values[key] = SettingValue.Of(value);
        }

        // Merged last, so floats win a duplicate key: "a" as 1 in Ints and 2.5 in Floats loads as
        // 2.5.
        foreach ((string key, float value) in file.Floats ?? [])
        {
            values[key] = SettingValue.Of(value);
        }

        return values;
    }

    public static byte[] Serialize(Dictionary<string, SettingValue> values)
    {
        var file = new SettingsFile { Strings = new(), Ints = new(), Floats = new() };
        foreach ((string key, SettingValue value) in values)
        {
            switch (value.Kind)
            {
                case SettingKind.String:
                    file.Strings[key] = value.Text;
                    break;
                case SettingKind.Int:
                    file.Ints[key] = value.Int;
                    break;
                default:
                    file.Floats[key] = value.Float;
                    break;
            }
        }

        return JsonSerializer.SerializeToUtf8Bytes(file, Options);
    }
}
