using Marevoy.Engine.Serialization;

namespace Marevoy.Game.State;

/// <summary>
/// The binary player file: one <see cref="PlayerData"/> class record in MS-NRBF, members in declaration
/// order. Reading is all or nothing: the record is decoded completely before anything is copied.
/// </summary>
public static class PlayerFile
{
    public const string ClassName = "PlayerData";

    private static readonly string LibraryName = typeof(PlayerData).Assembly.FullName ?? "Marevoy.Game";

    public static PlayerData From(DataManager d)
    {
        var p = new PlayerData
        {
            maxFuel = d.maxFuel,
            currentFuel = d.currentFuel,
            currentGold = d.currentGold,
            currentDiamond = d.currentDiamond,
            equippedShipNum = d.equippedShipNum,
            equippedHarpoonNum = d.equippedHarpoonNum,
            maxTotalFishFarmNum = d.maxTotalFishFarmNum,
            currentTotalFishFarmNum = d.currentTotalFishFarmNum,
            pooTime = d.pooTime,
            maxBottleVal = d.maxBottleVal,
            currentBottleVal = d.currentBottleVal,
            bottleUpgradeLevel = d.bottleUpgradeLevel,
            fishFarmUpgradeLevel = d.fishFarmUpgradeLevel,
            attackDamageLevel = d.attackDamageLevel,
            tapDamage = d.tapDamage,
            competeFishNum = d.competeFishNum,
            musicOFF = d.musicOFF,
            SFXOFF = d.SFXOFF,
            firstTutorialEnd = d.firstTutorialEnd,
            resultTutorialEnd = d.resultTutorialEnd,
            fishFarmTutorial = d.fishFarmTutorial,
            shopTutorial = d.shopTutorial,
            attackFishTutorialEnd = d.attackFishTutorialEnd,
            reviewPanel = d.reviewPanel,
            gorvoPanel = d.gorvoPanel,
            bestScore = d.bestScore,
            bestDistance = d.bestDistance,
            playNum = d.playNum,
            movieRestTime = d.movieRestTime,
            feverRestTime = d.feverRestTime,
        };
        CopyPrefix(d.purchasedShip, p.purchasedShip);
        CopyPrefix(d.getHarpoon, p.getHarpoon);
        CopyPrefix(d.purchasedShipNewImage, p.purchasedShipNewImage);
        CopyPrefix(d.getHarpoonNewImage, p.getHarpoonNewImage);
        CopyPrefix(d.FishFarmNum, p.FishFarmNum);
        CopyPrefix(d.unlockBook, p.unlockBook);
        CopyPrefix(d.achievementSuccess, p.achievementSuccess);
        return p;
    }

    public static void CopyInto(PlayerData p, DataManager d)
    {
        d.maxFuel = p.maxFuel;
        d.currentFuel = p.currentFuel;
        d.currentGold = p.currentGold;
        d.currentDiamond = p.currentDiamond;
        CopyPrefix(p.purchasedShip, d.purchasedShip);
        CopyPrefix(p.getHarpoon, d.getHarpoon);
        CopyPrefix(p.purchasedShipNewImage, d.purchasedShipNewImage);
        CopyPrefix(p.getHarpoonNewImage, d.getHarpoonNewImage);
        d.equippedShipNum = p.equippedShipNum;
        d.equippedHarpoonNum = p.equippedHarpoonNum;
        CopyPrefix(p.FishFarmNum, d.FishFarmNum);
        d.maxTotalFishFarmNum = p.maxTotalFishFarmNum;
        d.currentTotalFishFarmNum = p.currentTotalFishFarmNum;
        d.pooTime = p.pooTime;
        d.maxBottleVal = p.maxBottleVal;
        d.currentBottleVal = p.currentBottleVal;
        d.bottleUpgradeLevel = p.bottleUpgradeLevel;
        d.fishFarmUpgradeLevel = p.fishFarmUpgradeLevel;
        d.attackDamageLevel = p.attackDamageLevel;
        d.tapDamage = p.tapDamage;
        d.competeFishNum = p.competeFishNum;
        d.musicOFF = p.musicOFF;
        d.SFXOFF = p.SFXOFF;
        CopyPrefix(p.unlockBook, d.unlockBook);
        d.firstTutorialEnd = p.firstTutorialEnd;
        d.resultTutorialEnd = p.resultTutorialEnd;
        d.fishFarmTutorial = p.fishFarmTutorial;
        d.shopTutorial = p.shopTutorial;
        d.attackFishTutorialEnd = p.attackFishTutorialEnd;
        CopyPrefix(p.achievementSuccess, d.achievementSuccess);
        d.reviewPanel = p.reviewPanel;
        d.gorvoPanel = p.gorvoPanel;
        d.bestScore = p.bestScore;
        d.bestDistance = p.bestDistance;
        d.playNum = p.playNum;
        d.movieRestTime = p.movieRestTime;
        d.feverRestTime = p.feverRestTime;
    }

    public static byte[] ToBytes(PlayerData p)
    {
        var c = new NrbfClass(ClassName, LibraryName);
        c.AddInt32(nameof(p.maxFuel), p.maxFuel).AddInt32(nameof(p.currentFuel), p.currentFuel)
            .AddInt32(nameof(p.currentGold), p.currentGold).AddInt32(nameof(p.currentDiamond), p.currentDiamond)
            .AddBooleanArray(nameof(p.purchasedShip), p.purchasedShip).AddBooleanArray(nameof(p.getHarpoon), p.getHarpoon)
            .AddBooleanArray(nameof(p.purchasedShipNewImage), p.purchasedShipNewImage)
            .AddBooleanArray(nameof(p.getHarpoonNewImage), p.getHarpoonNewImage)
            .AddInt32(nameof(p.equippedShipNum), p.equippedShipNum).AddInt32(nameof(p.equippedHarpoonNum), p.equippedHarpoonNum)
            .AddInt32Array(nameof(p.FishFarmNum), p.FishFarmNum)
            .AddInt32(nameof(p.maxTotalFishFarmNum), p.maxTotalFishFarmNum).AddInt32(nameof(p.currentTotalFishFarmNum), p.currentTotalFishFarmNum)
            .AddSingle(nameof(p.pooTime), p.pooTime).AddInt32(nameof(p.maxBottleVal), p.maxBottleVal)
            .AddInt32(nameof(p.currentBottleVal), p.currentBottleVal).AddInt32(nameof(p.bottleUpgradeLevel), p.bottleUpgradeLevel)
            .AddInt32(nameof(p.fishFarmUpgradeLevel), p.fishFarmUpgradeLevel).AddInt32(nameof(p.attackDamageLevel), p.attackDamageLevel)
            .AddSingle(nameof(p.tapDamage), p.tapDamage).AddInt32(nameof(p.competeFishNum), p.competeFishNum)
            .AddBoolean(nameof(p.musicOFF), p.musicOFF).AddBoolean(nameof(p.SFXOFF), p.SFXOFF)
            .AddBooleanArray(nameof(p.unlockBook), p.unlockBook)
            .AddBoolean(nameof(p.firstTutorialEnd), p.firstTutorialEnd).AddBoolean(nameof(p.resultTutorialEnd), p.resultTutorialEnd)
            .AddBoolean(nameof(p.fishFarmTutorial), p.fishFarmTutorial).AddBoolean(nameof(p.shopTutorial), p.shopTutorial)
            .AddBoolean(nameof(p.attackFishTutorialEnd), p.attackFishTutorialEnd)
            .AddBooleanArray(nameof(p.achievementSuccess), p.achievementSuccess)
            .AddBoolean(nameof(p.reviewPanel), p.reviewPanel).AddBoolean(nameof(p.gorvoPanel), p.gorvoPanel)
            .AddInt32(nameof(p.bestScore), p.bestScore).AddSingle(nameof(p.bestDistance), p.bestDistance)
            .AddInt32(nameof(p.playNum), p.playNum).AddInt32(nameof(p.movieRestTime), p.movieRestTime)
            .AddInt32(nameof(p.feverRestTime), p.feverRestTime);
        return NrbfWriter.ToBytes(c);
    }

    /// <summary>Decodes a whole player file; false with the reason when any member is missing or of another type.</summary>
    public static bool TryRead(Stream input, out PlayerData data, out string error)
    {
        data = new PlayerData();
        if (!NrbfReader.TryRead(input, ClassName, out NrbfObject? o, out error))
        {
            return false;
        }

        var m = new MemberReader(o);
        PlayerData p = data;
        p.maxFuel = m.Int(nameof(p.maxFuel));
        p.currentFuel = m.Int(nameof(p.currentFuel));
        p.currentGold = m.Int(nameof(p.currentGold));
        p.currentDiamond = m.Int(nameof(p.currentDiamond));
        p.purchasedShip = m.Bools(nameof(p.purchasedShip));
        p.getHarpoon = m.Bools(nameof(p.getHarpoon));
        p.purchasedShipNewImage = m.Bools(nameof(p.purchasedShipNewImage));
        p.getHarpoonNewImage = m.Bools(nameof(p.getHarpoonNewImage));
        p.equippedShipNum = m.Int(nameof(p.equippedShipNum));
        p.equippedHarpoonNum = m.Int(nameof(p.equippedHarpoonNum));
        p.FishFarmNum = m.Ints(nameof(p.FishFarmNum));
        p.maxTotalFishFarmNum = m.Int(nameof(p.maxTotalFishFarmNum));
        p.currentTotalFishFarmNum = m.Int(nameof(p.currentTotalFishFarmNum));
        p.pooTime = m.Float(nameof(p.pooTime));
        p.maxBottleVal = m.Int(nameof(p.maxBottleVal));
        p.currentBottleVal = m.Int(nameof(p.currentBottleVal));
        p.bottleUpgradeLevel = m.Int(nameof(p.bottleUpgradeLevel));
        p.fishFarmUpgradeLevel = m.Int(nameof(p.fishFarmUpgradeLevel));
        p.attackDamageLevel = m.Int(nameof(p.attackDamageLevel));
        p.tapDamage = m.Float(nameof(p.tapDamage));
        p.competeFishNum = m.Int(nameof(p.competeFishNum));
        p.musicOFF = m.Bool(nameof(p.musicOFF));
        p.SFXOFF = m.Bool(nameof(p.SFXOFF));
        p.unlockBook = m.Bools(nameof(p.unlockBook));
        p.firstTutorialEnd = m.Bool(nameof(p.firstTutorialEnd));
        p.resultTutorialEnd = m.Bool(nameof(p.resultTutorialEnd));
        p.fishFarmTutorial = m.Bool(nameof(p.fishFarmTutorial));
        p.shopTutorial = m.Bool(nameof(p.shopTutorial));
        p.attackFishTutorialEnd = m.Bool(nameof(p.attackFishTutorialEnd));
        p.achievementSuccess = m.Bools(nameof(p.achievementSuccess));
        p.reviewPanel = m.Bool(nameof(p.reviewPanel));
        p.gorvoPanel = m.Bool(nameof(p.gorvoPanel));
        p.bestScore = m.Int(nameof(p.bestScore));
        p.bestDistance = m.Float(nameof(p.bestDistance));
        p.playNum = m.Int(nameof(p.playNum));
        p.movieRestTime = m.Int(nameof(p.movieRestTime));
        p.feverRestTime = m.Int(nameof(p.feverRestTime));
        error = m.FirstError ?? string.Empty;
        return m.FirstError is null;
    }

    private static void CopyPrefix<T>(T[] from, T[] to) => Array.Copy(from, to, Math.Min(from.Length, to.Length));

    /// <summary>Reads members one by one, remembering the first failure instead of stopping, so the caller stays flat.</summary>
    private sealed class MemberReader(NrbfObject o)
    {
        public string? FirstError { get; private set; }

        public int Int(string name) => Keep(o.TryGetInt32(name, out int v, out string e), e) ? v : 0;

        public float Float(string name) => Keep(o.TryGetSingle(name, out float v, out string e), e) ? v : 0f;

        public bool Bool(string name) => Keep(o.TryGetBoolean(name, out bool v, out string e), e) && v;

        public int[] Ints(string name) => Keep(o.TryGetInt32Array(name, out int[]? v, out string e), e) ? v! : [];

        public bool[] Bools(string name) => Keep(o.TryGetBooleanArray(name, out bool[]? v, out string e), e) ? v! : [];

        private bool Keep(bool ok, string error)
        {
            if (!ok)
            {
                FirstError ??= error;
            }

            return ok;
        }
    }
}
