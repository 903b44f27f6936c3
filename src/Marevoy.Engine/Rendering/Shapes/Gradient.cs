namespace Marevoy.Engine.Rendering.Shapes;

/// <summary>
/// A gradient's colour ramp. Stops are sorted by offset; before the first and after the last the end colours
/// continue (pad). Colours blend with premultiplied alpha, so a fade to transparent never darkens.
/// </summary>
public abstract record Gradient : Paint
{
    protected Gradient(IReadOnlyList<GradientStop> stops)
    {
        if (stops.Count == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        Stops = stops.OrderBy(s => s.Offset).ToArray();
    }

    public IReadOnlyList<GradientStop> Stops { get; }

    protected static GradientStop[] TwoStops(Color from, Color to) => [new(0, from), new(1, to)];
}
