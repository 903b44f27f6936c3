using Marevoy.Engine.Rendering;

namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>The colours of one fish. Unset optional colours fall back to the fin or mark colour.</summary>
public sealed record FishPalette(Color Back, Color Belly, Color Fin)
{
    /// <summary>Bands, stripes and spots.</summary>
    public Color Mark { get; init; } = Color.Hex("#1c1c28");

    /// <summary>A thin rim around each band (clownfish).</summary>
    public Color? MarkEdge { get; init; }

    public Color? Tail { get; init; }

    /// <summary>Fin tips fade to this colour.</summary>
    public Color? FinTip { get; init; }

    public Color Patch { get; init; } = Color.Hex("#ffd23c");

    /// <summary>Finlets, lips, barbels and other small touches.</summary>
    public Color Accent { get; init; } = Color.Hex("#ffd23c");

    public Color Iris { get; init; } = Color.Hex("#1d1d2b");

    public static FishPalette Of(string back, string belly, string fin) => new(Color.Hex(back), Color.Hex(belly), Color.Hex(fin));
}
