using static Marevoy.Game.State.ValueKinds;

namespace Marevoy.Game.State;

/// <summary>
/// The saved fields of the player state, listed once, in the order of both formats: the save string's tokens and
/// the player file's members. Each line gives the member name in the file (written out, so renaming a field in code
/// cannot change the file), its kind, an array's length (its count of tokens), and the field in
/// <see cref="DataManager"/> and in <see cref="PlayerData"/>. Every copy between the state, the record, the file
/// and the string walks this list; the launcher strength, configuration only, is not in it.
/// The declarations in those two classes and the repairs in <see cref="SaveMends"/> stay field by field: the game
/// reads the fields by name, and each repair has bounds of its own.
/// </summary>
internal static class SavedFields
{
    public static readonly IReadOnlyList<SavedField> All = Laid(
    [
        Field("maxFuel", Int, d => ref d.maxFuel, p => ref p.maxFuel),
        Field("currentFuel", Int, d => ref d.currentFuel, p => ref p.currentFuel),
        Field("currentGold", Int, d => ref d.currentGold, p => ref p.currentGold),
        Field("currentDiamond", Int, d => ref d.currentDiamond, p => ref p.currentDiamond),
        Field("purchasedShip", Bool, DataManager.ShipCount, d => ref d.purchasedShip, p => ref p.purchasedShip),
        Field("getHarpoon", Bool, DataManager.HarpoonCount, d => ref d.getHarpoon, p => ref p.getHarpoon),
        Field("purchasedShipNewImage", Bool, DataManager.ShipCount, d => ref d.purchasedShipNewImage, p => ref p.purchasedShipNewImage),
        Field("getHarpoonNewImage", Bool, DataManager.HarpoonCount, d => ref d.getHarpoonNewImage, p => ref p.getHarpoonNewImage),
        Field("equippedShipNum", Int, d => ref d.equippedShipNum, p => ref p.equippedShipNum),
        Field("equippedHarpoonNum", Int, d => ref d.equippedHarpoonNum, p => ref p.equippedHarpoonNum),
        Field("FishFarmNum", Int, DataManager.ItemCount, d => ref d.FishFarmNum, p => ref p.FishFarmNum),
        Field("maxTotalFishFarmNum", Int, d => ref d.maxTotalFishFarmNum, p => ref p.maxTotalFishFarmNum),
        Field("currentTotalFishFarmNum", Int, d => ref d.currentTotalFishFarmNum, p => ref p.currentTotalFishFarmNum),
        Field("pooTime", Float, d => ref d.pooTime, p => ref p.pooTime),
        Field("maxBottleVal", Int, d => ref d.maxBottleVal, p => ref p.maxBottleVal),
        Field("currentBottleVal", Int, d => ref d.currentBottleVal, p => ref p.currentBottleVal),
        Field("bottleUpgradeLevel", Int, d => ref d.bottleUpgradeLevel, p => ref p.bottleUpgradeLevel),
        Field("fishFarmUpgradeLevel", Int, d => ref d.fishFarmUpgradeLevel, p => ref p.fishFarmUpgradeLevel),
        Field("attackDamageLevel", Int, d => ref d.attackDamageLevel, p => ref p.attackDamageLevel),
        Field("tapDamage", Float, d => ref d.tapDamage, p => ref p.tapDamage),
        Field("competeFishNum", Int, d => ref d.competeFishNum, p => ref p.competeFishNum),
        Field("musicOFF", Bool, d => ref d.musicOFF, p => ref p.musicOFF),
        Field("SFXOFF", Bool, d => ref d.SFXOFF, p => ref p.SFXOFF),
        Field("unlockBook", Bool, DataManager.ItemCount, d => ref d.unlockBook, p => ref p.unlockBook),
        Field("firstTutorialEnd", Bool, d => ref d.firstTutorialEnd, p => ref p.firstTutorialEnd),
        Field("resultTutorialEnd", Bool, d => ref d.resultTutorialEnd, p => ref p.resultTutorialEnd),
        Field("fishFarmTutorial", Bool, d => ref d.fishFarmTutorial, p => ref p.fishFarmTutorial),
        Field("shopTutorial", Bool, d => ref d.shopTutorial, p => ref p.shopTutorial),
        Field("attackFishTutorialEnd", Bool, d => ref d.attackFishTutorialEnd, p => ref p.attackFishTutorialEnd),
        Field("achievementSuccess", Bool, DataManager.AchievementCount, d => ref d.achievementSuccess, p => ref p.achievementSuccess),
        Field("reviewPanel", Bool, d => ref d.reviewPanel, p => ref p.reviewPanel),
        Field("gorvoPanel", Bool, d => ref d.gorvoPanel, p => ref p.gorvoPanel),
        Field("bestScore", Int, d => ref d.bestScore, p => ref p.bestScore),
        Field("bestDistance", Float, d => ref d.bestDistance, p => ref p.bestDistance),
        Field("playNum", Int, d => ref d.playNum, p => ref p.playNum),
        Field("movieRestTime", Int, d => ref d.movieRestTime, p => ref p.movieRestTime),
        Field("feverRestTime", Int, d => ref d.feverRestTime, p => ref p.feverRestTime),
    ]);

    /// <summary>The tokens of the whole save string.</summary>
    public static int TokenCount => All[^1].At + All[^1].Tokens;

    private static SavedValue<T> Field<T>(string name, ValueKind<T> kind, FieldRef<DataManager, T> inState, FieldRef<PlayerData, T> inRecord) =>
        new(name, kind, inState, inRecord);

    private static SavedArray<T> Field<T>(string name, ValueKind<T> kind, int length, FieldRef<DataManager, T[]> inState, FieldRef<PlayerData, T[]> inRecord) =>
        new(name, kind, length, inState, inRecord);

    /// <summary>Gives each field its place in the save string: right after the tokens of the fields before it.</summary>
    private static SavedField[] Laid(SavedField[] fields)
    {
        int at = 0;
        foreach (SavedField field in fields)
        {
            field.At = at;
            at += field.Tokens;
        }

        return fields;
    }
}
