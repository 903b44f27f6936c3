using System.Globalization;

namespace Marevoy.Engine.Device;

/// <summary>The device's language: the host option when given, the system UI culture otherwise.</summary>
public sealed class DeviceLanguage
{
    internal DeviceLanguage(string? overrideName)
    {
        Name = string.IsNullOrWhiteSpace(overrideName) ? CultureInfo.CurrentUICulture.Name : overrideName.Trim();
        TwoLetterCode = TwoLetterOf(Name);
    }

    /// <summary>The culture name as given ("ko-KR", "fr", "es_ES.UTF-8"); empty for the invariant culture.</summary>
    public string Name { get; }

    /// <summary>The lower-case ISO 639-1 code ("ko", "fr", "es", "en"); empty when the name carries none.</summary>
    public string TwoLetterCode { get; }

    public bool Is(string twoLetterCode) => string.Equals(TwoLetterCode, twoLetterCode, StringComparison.OrdinalIgnoreCase);

    // Command lines and Linux locales give "ko_KR.UTF-8" as readily as "ko-KR": only the language part matters.
    internal static string TwoLetterOf(string name)
    {
        int end = name.IndexOfAny(['-', '_', '.', '@']);
        string language = end < 0 ? name : name[..end];
        if (language.Length == 0)
        {
            return string.Empty;
        }

        try
        {
            string code = CultureInfo.GetCultureInfo(language).TwoLetterISOLanguageName;
            return code == "iv" ? string.Empty : code;
        }
        catch (CultureNotFoundException)
        {
            return language.Length == 2 ? language.ToLowerInvariant() : string.Empty;
        }
    }
}
