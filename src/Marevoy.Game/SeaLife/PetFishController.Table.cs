namespace Marevoy.Game.SeaLife;

/// <summary>Which skill each fish kind lends the run, and its value (a cool-down, a scale, a heal, a factor or a wait).</summary>
public sealed partial class PetFishController
{
    /// <summary>The skills, in the order of their icons in <see cref="skillSprite"/>.</summary>
    public enum PetSkill
    {
        None = -1,
        FishBait = 0,
        Whale = 1,
        Catching = 2,
        HazardClearing = 3,
        Shield = 4,
        BiggerHarpoon = 5,
        Healing = 6,
        SaleBonus = 7,
    }

    private static readonly Dictionary<int, (PetSkill Skill, float Value)> Skills = BuildTable();

    /// <summary>The skill of a fish kind; kinds outside the table bring none.</summary>
    public static (PetSkill Skill, float Value) SkillOf(int fishNum) =>
        Skills.TryGetValue(fishNum, out (PetSkill, float) entry) ? entry : (PetSkill.None, 0);

    /// <summary>Active skills wait for the button; passive ones work for the whole run.</summary>
    public static bool IsActive(PetSkill skill) =>
        skill is PetSkill.Shield or PetSkill.HazardClearing or PetSkill.FishBait or PetSkill.Whale;

    private static Dictionary<int, (PetSkill, float)> BuildTable()
    {
        var table = new Dictionary<int, (PetSkill, float)>();
        Add(table, PetSkill.Shield, [0, 6, 25, 28, 51, 57, 73], [60, 30, 40, 35, 30, 20, 26]);
        Add(table, PetSkill.HazardClearing, [2, 30, 34, 53, 56, 71], [45, 30, 18, 20, 14, 25]);
        Add(table, PetSkill.FishBait, [3, 22, 31, 72, 76], [80, 70, 50, 55, 30]);
        Add(table, PetSkill.Whale, [24, 32, 52, 58], [300, 200, 240, 85]);
        Add(table, PetSkill.BiggerHarpoon, [1, 23, 29, 70, 74], [1.4f, 1.5f, 1.8f, 1.6f, 2.3f]);
        Add(table, PetSkill.Healing, [4, 20, 26, 33, 54, 75], [2, 1, 3, 4, 5, 8]);
        Add(table, PetSkill.SaleBonus, [5, 21, 27, 50, 55], [1.35f, 1.2f, 1.4f, 1.3f, 1.8f]);
        Add(table, PetSkill.Catching, [80, 81, 82, 83, 84], [20, 18, 16, 14, 12]);
        return table;
    }

    private static void Add(Dictionary<int, (PetSkill, float)> table, PetSkill skill, int[] kinds, float[] values)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            table.Add(kinds[i], (skill, values[i]));
        }
    }
}
