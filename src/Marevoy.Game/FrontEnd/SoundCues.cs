/*
 * Collects the public clip fields of SoundManager once by reflection, then Fill sets each from the
 * bank, with the field's name as the key.
 */
using System.Reflection;
using Marevoy.Engine.Audio;
using Marevoy.Game.Art.Sound;

namespace Marevoy.Game.FrontEnd;

/// <summary>Hands the synthesised cue clips to the sound manager's clip fields, by field name.</summary>
public static class SoundCues
{
    /// <summary>
    /// Arrays such as BGM fail the type test; a new cue field must end in "Clip" to be filled.
    /// </summary>
    private static readonly FieldInfo[] ClipFields = typeof(SoundManager)
        .GetFields(BindingFlags.Instance | BindingFlags.Public)
        .Where(f => f.FieldType == typeof(AudioClip) && f.Name.EndsWith("Clip", StringComparison.Ordinal))
        .ToArray();

    public static IReadOnlyList<string> FieldNames { get; } = ClipFields.Select(f => f.Name).ToArray();

    public static void Fill(SoundManager sound, SoundBank bank)
    {
        foreach (FieldInfo field in ClipFields)
        {
            field.SetValue(sound, bank.GetCue(field.Name));
        }
    }
}
