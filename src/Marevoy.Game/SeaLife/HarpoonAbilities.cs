namespace Marevoy.Game.SeaLife;

/// <summary>Which harpoon numbers cut seaweed and which shatter rocks; harpoon 18 does both.</summary>
public static class HarpoonAbilities
{
    public static bool CutsSeaweed(int harpoonNum) => harpoonNum is 12 or 18 or 21;

    public static bool BreaksRocks(int harpoonNum) => harpoonNum is 8 or 14 or 16 or 18 or 19;
}
