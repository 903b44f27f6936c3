namespace Marevoy.Engine.Device;

/// <summary>One stored setting: a string, an int or a float, never two at once.</summary>
internal readonly record struct SettingValue(SettingKind Kind, string Text, int Int, float Float)
{
    public static SettingValue Of(string text) => new(SettingKind.String, text, 0, 0f);

    public static SettingValue Of(int value) => new(SettingKind.Int, string.Empty, value, 0f);

    public static SettingValue Of(float value) => new(SettingKind.Float, string.Empty, 0, value);
}

internal enum SettingKind
{
    String,
    Int,
    Float,
}
