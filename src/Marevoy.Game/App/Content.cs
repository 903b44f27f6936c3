using System.Reflection;
using System.Text.Json;

namespace Marevoy.Game.App;

/// <summary>Reads the tuning tables shipped inside the game assembly (content/*.json).</summary>
public static class Content
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Deserialises one table; a missing or malformed table is a build fault, so it throws.</summary>
    public static T Load<T>(string name)
    {
        Assembly assembly = typeof(Content).Assembly;
        using Stream stream = assembly.GetManifestResourceStream("content/" + name)
            ?? throw new FileNotFoundException($"Content table '{name}' is not in the game assembly.");
        return JsonSerializer.Deserialize<T>(stream, Options)
            ?? throw new InvalidDataException($"Content table '{name}' is empty.");
    }
}
