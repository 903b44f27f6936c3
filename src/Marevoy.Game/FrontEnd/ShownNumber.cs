using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The numbers a label was last given, so that a label written many times a second gets a new text only when a
/// number changed (or something else wrote the label meanwhile). The text is handed over as characters, formatted
/// into a buffer on the stack: changing the figure makes no string.
/// </summary>
internal struct ShownNumber
{
    /// <summary>Room for any figure a label shows: a heading and a number with its separators.</summary>
    public const int Room = 128;

    private double first;
    private double second;
    private Text? label;
    private long revision;

    /// <summary>Whether the label still shows the text made for these numbers.</summary>
    public readonly bool Shows(Text label, double value, double other = 0) =>
        ReferenceEquals(this.label, label) && first == value && second == other && label.Revision == revision;

    public void Show(Text label, ReadOnlySpan<char> made, double value, double other = 0)
    {
        label.SetText(made);
        first = value;
        second = other;
        this.label = label;
        revision = label.Revision;
    }
}
