using Marevoy.Engine.UI;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The numbers a label was last given and the text made for them, so that a label written many times a second gets
/// a new text only when a number changed (or something else wrote the label meanwhile).
/// </summary>
internal struct ShownNumber
{
    private double first;
    private double second;
    private string? text;

    /// <summary>Whether the label still shows the text made for these numbers.</summary>
    public readonly bool Shows(Text label, double value, double other = 0) =>
        text is not null && first == value && second == other && ReferenceEquals(label.Value, text);

    public void Show(Text label, string made, double value, double other = 0)
    {
        first = value;
        second = other;
        text = made;
        label.Value = made;
    }
}
