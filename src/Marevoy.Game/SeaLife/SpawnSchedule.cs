namespace Marevoy.Game.SeaLife;

/// <summary>
/// The band layout of the ten kinds the spawner sends in. Deeper bands bring rarer templates; which
/// depths a kind may use is part of its character (bad fish up high in the way, gold and big fish deep
/// down, fuel at the bottom). Rates and band distances are tuning and live in the spawn table.
/// </summary>
public static class SpawnSchedule
{
    public static readonly BandPlan BasicFish = new(
        [.. Singles(0, 12), new(12, 13), new(13, 14)],
        Same(15, new(1, 6)));

    public static readonly BandPlan BadFish = new(
        [new(0, 0), new(1, 1), new(2, 2), new(3, 3), new(3, 3), new(3, 3), new(4, 4), new(4, 4), new(5, 5), new(5, 5), new(5, 6), new(5, 6)],
        Same(12, new(0, 3)));

    public static readonly BandPlan GoldFish = new(
        [new(0, 0), new(1, 1), new(1, 2), new(2, 3), new(2, 4), new(2, 5), new(3, 6), new(3, 7), new(4, 7), new(4, 8)],
        [.. Same(6, new(4, 6)), new(5, 6), .. Same(3, new(6, 6))]);

    public static readonly BandPlan BigFish = new(
        [new(0, 0), new(1, 1), new(1, 2), new(1, 3), new(2, 3), new(2, 4), new(2, 4), new(2, 5), new(3, 5), new(3, 6)],
        [.. Same(4, new(5, 6)), .. Same(6, new(6, 6))]);

    public static readonly BandPlan AttackFish = new(
        [new(0, 0), new(0, 1), new(1, 1), new(1, 2), new(2, 2), new(2, 3), new(3, 3), new(3, 4), new(4, 4)],
        Same(9, new(2, 6)));

    public static readonly BandPlan Octopus = new(
        [new(0, 0), new(0, 1), new(1, 2), new(2, 2), new(2, 3), new(3, 3)],
        Same(6, new(2, 6)));

    public static readonly BandPlan Seaweed = new(
        Same(6, new(0, 0)),
        Same(6, new(2, 6)));

    public static readonly BandPlan Stone = new(
        [new(0, 1), new(0, 2), new(1, 3), new(2, 4), new(2, 5), new(3, 5)],
        Same(6, new(2, 5)));

    public static readonly BandPlan Fuel = new(
        Same(5, new(0, 0)),
        Same(5, new(6, 6)));

    public static readonly BandPlan Poision = new(
        [new(0, 0), new(1, 1), new(2, 2), new(3, 3), new(3, 4)],
        Same(5, new(5, 6)));

    private static IndexRange[] Singles(int first, int last)
    {
        var ranges = new IndexRange[last - first + 1];
        for (int i = 0; i < ranges.Length; i++)
        {
            ranges[i] = new IndexRange(first + i, first + i);
        }

        return ranges;
    }

    private static IndexRange[] Same(int count, IndexRange range)
    {
        var ranges = new IndexRange[count];
        Array.Fill(ranges, range);
        return ranges;
    }
}
