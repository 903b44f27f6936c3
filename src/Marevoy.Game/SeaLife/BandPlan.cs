namespace Marevoy.Game.SeaLife;

/// <summary>An index range with both ends included.</summary>
public readonly record struct IndexRange(int First, int Last);

/// <summary>
/// How the bands of one kind of sea object draw, band by band from band 0: which templates may come and
/// at which spawn points they may appear.
/// </summary>
public sealed class BandPlan
{
    private readonly IndexRange[] templates;
    private readonly IndexRange[] points;

    public BandPlan(IndexRange[] templates, IndexRange[] points)
    {
        if (templates.Length != points.Length)
        {
            throw new ArgumentException("Every band needs both a template range and a spawn point range.");
        }

        this.templates = templates;
        this.points = points;
    }

    public int Bands => templates.Length;

    public IndexRange Templates(int band) => templates[band];

    public IndexRange Points(int band) => points[band];
}
