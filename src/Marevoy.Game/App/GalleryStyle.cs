/*
 * Carries the sprites and colours that the gallery's builders read, so they need not look up the
 * kit themselves. A null panel or button sprite makes the builders draw a flat colour from here;
 * otherwise the sprite is drawn in white. Being an init-only record, a variant is made with a
 * "with" copy.
 */
using Marevoy.Engine.Rendering;

namespace Marevoy.Game.App;

/// <summary>The gallery's look: its kit sprites (plain colours stand in for any that are missing) and its colours.</summary>
internal sealed record GalleryStyle
{
    public const float Padding = 24;

    public Sprite? Panel { get; init; }

    public Sprite? DarkPanel { get; init; }

    public Sprite? Button { get; init; }

    public Sprite? MusicButton { get; init; }

    /// <summary>
    /// Not read by TextButton, which looks only at Button; a caller copies the style with this
    /// sprite in Button's place.
    /// </summary>
    public Sprite? AccentButton { get; init; }

    public Sprite? Coin { get; init; }

    public Sprite? BarTrack { get; init; }

    public Sprite? BarFill { get; init; }

    public Color Background { get; init; } = Color.Hex("#0d3b66");

    public Color PanelColor { get; init; } = Color.Hex("#f6ead3");

    public Color DarkPanelColor { get; init; } = Color.Hex("#141a2e");

    public Color ButtonColor { get; init; } = Color.Hex("#2e86de");

    public Color HeadingColor { get; init; } = Color.Hex("#3b2f2f");

    public Color BodyColor { get; init; } = Color.Hex("#2b2b2b");

    public Color QuietColor { get; init; } = Color.Hex("#6b5e4e");

    public Color ButtonTextColor { get; init; } = Color.White;

    public Color ButtonShadowColor { get; init; } = Color.Hex("#0b2447d9");

    public Color TitleColor { get; init; } = Color.White;

    public Color NoteColor { get; init; } = Color.Hex("#ffd54a");
}
