using System.Globalization;

namespace Marevoy.Engine.Clock;

/// <summary>
/// The 64-bit binary date-time form used for time checkpoints in stored settings: ticks in the low 62 bits and
/// the kind in the top two (a local time is stored as its universal time with the top bit set).
/// </summary>
public static class BinaryDateTime
{
    public static long Encode(DateTime value) => value.ToBinary();

    public static DateTime Decode(long value) => DateTime.FromBinary(value);

    /// <summary>The decimal text of the binary form, as kept in stored settings.</summary>
    public static string ToText(DateTime value) => Encode(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a checkpoint text; false for anything that is not a valid binary date-time.</summary>
    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long raw))
        {
            return false;
        }

        try
        {
            value = Decode(raw);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
