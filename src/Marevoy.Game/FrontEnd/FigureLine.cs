using System.Globalization;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// A label's text written piece by piece into room on the stack, numbers in invariant digits: for labels whose
/// figures change while a run is under way (see <see cref="ShownNumber"/>), which must not make a string each time.
/// The room must hold the whole line (<see cref="ShownNumber.Room"/> holds any heading and figure the game shows).
/// </summary>
internal ref struct FigureLine(Span<char> room)
{
    private readonly Span<char> room = room;
    private int length;

    public readonly ReadOnlySpan<char> Text => room[..length];

    public void Add(ReadOnlySpan<char> text)
    {
        text.CopyTo(room[length..]);
        length += text.Length;
    }

    public void Add(int value) => Advance(value.TryFormat(room[length..], out int written, default, CultureInfo.InvariantCulture), written);

    public void Add(float value, ReadOnlySpan<char> format) => Advance(value.TryFormat(room[length..], out int written, format, CultureInfo.InvariantCulture), written);

    private void Advance(bool fitted, int written)
    {
        if (!fitted)
        {
            throw new ArgumentException("The figure does not fit the room given for its line.");
        }

        length += written;
    }
}
