using System.Globalization;
using System.Text;

namespace Marevoy.Game.State;

/// <summary>
/// The one-line save string: every saved field of the player state in declaration order joined by "%",
/// arrays entry by entry. The reader takes each field from its fixed position, never by counting.
/// </summary>
public static class SaveString
{
    public const char Separator = '%';
    public const int TokenCount = 351;

    private const int PurchasedShipAt = 4;
    private const int GetHarpoonAt = 20;
    private const int ShipNewImageAt = 42;
    private const int HarpoonNewImageAt = 58;
    private const int FishFarmNumAt = 82;
    private const int UnlockBookAt = 214;
    private const int AchievementAt = 339;

    public static string Write(DataManager d)
    {
        var w = new Writer();
        w.Int(d.maxFuel).Int(d.currentFuel).Int(d.currentGold).Int(d.currentDiamond);
        w.Bools(d.purchasedShip).Bools(d.getHarpoon).Bools(d.purchasedShipNewImage).Bools(d.getHarpoonNewImage);
        w.Int(d.equippedShipNum).Int(d.equippedHarpoonNum).Ints(d.FishFarmNum);
        w.Int(d.maxTotalFishFarmNum).Int(d.currentTotalFishFarmNum).Float(d.pooTime).Int(d.maxBottleVal).Int(d.currentBottleVal);
        w.Int(d.bottleUpgradeLevel).Int(d.fishFarmUpgradeLevel).Int(d.attackDamageLevel).Float(d.tapDamage).Int(d.competeFishNum);
        w.Bool(d.musicOFF).Bool(d.SFXOFF).Bools(d.unlockBook);
        w.Bool(d.firstTutorialEnd).Bool(d.resultTutorialEnd).Bool(d.fishFarmTutorial).Bool(d.shopTutorial).Bool(d.attackFishTutorialEnd);
        w.Bools(d.achievementSuccess).Bool(d.reviewPanel).Bool(d.gorvoPanel);
        w.Int(d.bestScore).Float(d.bestDistance).Int(d.playNum).Int(d.movieRestTime).Int(d.feverRestTime);
        return w.ToString();
    }

    /// <summary>
    /// Reads fields in order until the first missing or unreadable token; the fields before it keep their
    /// new values, the rest keep their old ones. Returns null when everything was read, else the reason.
    /// </summary>
    public static string? Read(DataManager d, string savedData)
    {
        if (savedData.Length == 0)
        {
            return null;
        }

        var r = new Reader(savedData.Split(Separator));
        try
        {
            ReadAll(d, r);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>True when every field of the string reads, so loading it changes the whole state.</summary>
    public static bool IsWhole(string savedData) => savedData.Length > 0 && Read(new DataManager(), savedData) is null;

    private static void ReadAll(DataManager d, Reader r)
    {
        d.maxFuel = r.Int(0);
        d.currentFuel = r.Int(1);
        d.currentGold = r.Int(2);
        d.currentDiamond = r.Int(3);
        r.Bools(d.purchasedShip, PurchasedShipAt);
        r.Bools(d.getHarpoon, GetHarpoonAt);
        r.Bools(d.purchasedShipNewImage, ShipNewImageAt);
        r.Bools(d.getHarpoonNewImage, HarpoonNewImageAt);
        d.equippedShipNum = r.Int(80);
        d.equippedHarpoonNum = r.Int(81);
        r.Ints(d.FishFarmNum, FishFarmNumAt);
        d.maxTotalFishFarmNum = r.Int(202);
        d.currentTotalFishFarmNum = r.Int(203);
        d.pooTime = r.Float(204);
        d.maxBottleVal = r.Int(205);
        d.currentBottleVal = r.Int(206);
        d.bottleUpgradeLevel = r.Int(207);
        d.fishFarmUpgradeLevel = r.Int(208);
        d.attackDamageLevel = r.Int(209);
        d.tapDamage = r.Float(210);
        d.competeFishNum = r.Int(211);
        d.musicOFF = r.Bool(212);
        d.SFXOFF = r.Bool(213);
        r.Bools(d.unlockBook, UnlockBookAt);
        d.firstTutorialEnd = r.Bool(334);
        d.resultTutorialEnd = r.Bool(335);
        d.fishFarmTutorial = r.Bool(336);
        d.shopTutorial = r.Bool(337);
        d.attackFishTutorialEnd = r.Bool(338);
        r.Bools(d.achievementSuccess, AchievementAt);
        d.reviewPanel = r.Bool(344);
        d.gorvoPanel = r.Bool(345);
        d.bestScore = r.Int(346);
        d.bestDistance = r.Float(347);
        d.playNum = r.Int(348);
        d.movieRestTime = r.Int(349);
        d.feverRestTime = r.Int(350);
    }

    private sealed class Writer
    {
        private readonly StringBuilder text = new(2048);

        public Writer Int(int value) => Token(value.ToString(CultureInfo.InvariantCulture));

        public Writer Float(float value) => Token(value.ToString("G7", CultureInfo.InvariantCulture));

        public Writer Bool(bool value) => Token(value ? "True" : "False");

        public Writer Ints(int[] values)
        {
            for (int i = 0; i < values.Length; i++)
            {
                Int(values[i]);
            }

            return this;
        }

        public Writer Bools(bool[] values)
        {
            for (int i = 0; i < values.Length; i++)
            {
                Bool(values[i]);
            }

            return this;
        }

        public override string ToString() => text.ToString();

        private Writer Token(string token)
        {
            if (text.Length > 0)
            {
                text.Append(Separator);
            }

            text.Append(token);
            return this;
        }
    }

    private sealed class Reader(string[] tokens)
    {
        public int Int(int at) =>
            int.TryParse(Token(at), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : throw Bad(at, "an integer");

        public float Float(int at) =>
            float.TryParse(Token(at), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float value) ? value : throw Bad(at, "a number");

        public bool Bool(int at) => bool.TryParse(Token(at), out bool value) ? value : throw Bad(at, "True or False");

        public void Ints(int[] into, int start)
        {
            for (int i = 0; i < into.Length; i++)
            {
                into[i] = Int(start + i);
            }
        }

        public void Bools(bool[] into, int start)
        {
            for (int i = 0; i < into.Length; i++)
            {
                into[i] = Bool(start + i);
            }
        }

        private string Token(int at) =>
            at < tokens.Length ? tokens[at] : throw new FormatException($"save string ends before token {at} (it has {tokens.Length})");

        private FormatException Bad(int at, string expected) => new($"save string token {at} \"{Shown(tokens[at])}\" is not {expected}");

        // A hostile token could be megabytes long; the log line needs only its start.
        private static string Shown(string token) => token.Length <= 40 ? token : token[..40] + "...";
    }
}
