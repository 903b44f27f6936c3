namespace Marevoy.Game.Art.Sprites.Fish;

/// <summary>
/// Everything that makes one fish kind look like itself. Sizes are in sprite pixels; fin heights and positions
/// are fractions of the body (see <see cref="FinSpec"/>). The defaults draw a plain oval fish, so a kind only
/// names what sets it apart.
/// </summary>
public sealed record FishLook(FishPalette Palette)
{
    public BodyShape Body { get; init; } = BodyShape.Oval;

    /// <summary>Body length from the tail stalk to the nose.</summary>
    public float Length { get; init; } = 100;

    /// <summary>Body depth as a fraction of its length; zero takes the body shape's own.</summary>
    public float Depth { get; init; }

    /// <summary>A tube-like snout ahead of the face, as a fraction of the body length.</summary>
    public float Snout { get; init; }

    public TailSpec Tail { get; init; } = new(TailShape.Forked, 0.32f, 0.42f);

    public FinSpec Dorsal { get; init; } = new(FinShape.Triangle, 0.35f, 0.6f, 0.28f);

    /// <summary>A second, rear fin on the back (tuna, mackerel, coelacanth).</summary>
    public FinSpec Dorsal2 { get; init; } = FinSpec.None;

    public FinSpec Anal { get; init; } = new(FinShape.Triangle, 0.6f, 0.78f, 0.2f);

    public FinSpec Pelvic { get; init; } = new(FinShape.Triangle, 0.36f, 0.46f, 0.18f);

    public PectoralShape Pectoral { get; init; } = PectoralShape.Small;

    /// <summary>Where the body turns from belly to back colour, 0 (bottom) to 1 (top).</summary>
    public float BellyLine { get; init; } = 0.45f;

    public int Bands { get; init; }

    public BandStyle BandStyle { get; init; }

    /// <summary>Band or stripe width as a fraction of the body length (bands) or depth (stripes).</summary>
    public float BandWidth { get; init; } = 0.07f;

    /// <summary>Bands spread over this part of the body, from the nose (fractions of the length).</summary>
    public float BandsFrom { get; init; } = 0.2f;

    public float BandsTo { get; init; } = 0.85f;

    /// <summary>A dark band through the eye (butterflyfish and their kin).</summary>
    public bool EyeBand { get; init; }

    public int Spots { get; init; }

    public SpotArea SpotArea { get; init; }

    /// <summary>Spot radius as a fraction of body depth.</summary>
    public float SpotSize { get; init; } = 0.06f;

    public Patch Patch { get; init; }

    public EyeSpot EyeSpot { get; init; }

    /// <summary>Overlapping scale arcs; the value is the scale size as a fraction of body depth (0 for none).</summary>
    public float Scales { get; init; }

    /// <summary>Eye size relative to the usual eye for the body depth.</summary>
    public float EyeSize { get; init; } = 1f;

    public MouthShape Mouth { get; init; }

    public Teeth Teeth { get; init; }

    public bool Barbels { get; init; }

    public bool Spikes { get; init; }

    /// <summary>Little yellow fins between the second dorsal and the tail, top and bottom.</summary>
    public bool Finlets { get; init; }

    /// <summary>A frowning brow: the attacking fish.</summary>
    public bool Angry { get; init; }

    /// <summary>Coloured lips (accent colour).</summary>
    public bool Lips { get; init; }
}
