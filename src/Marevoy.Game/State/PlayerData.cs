namespace Marevoy.Game.State;

/// <summary>
/// The player's progress as a plain record, member for member the fields of <see cref="DataManager"/>
/// without the launcher strength, in the same order (that of <see cref="SavedFields"/>). Only the binary
/// player file reads and writes it.
/// </summary>
[Serializable]
public sealed class PlayerData
{
    public int maxFuel;
    public int currentFuel;
    public int currentGold;
    public int currentDiamond;
    public bool[] purchasedShip = new bool[DataManager.ShipCount];
    public bool[] getHarpoon = new bool[DataManager.HarpoonCount];
    public bool[] purchasedShipNewImage = new bool[DataManager.ShipCount];
    public bool[] getHarpoonNewImage = new bool[DataManager.HarpoonCount];
    public int equippedShipNum;
    public int equippedHarpoonNum;
    public int[] FishFarmNum = new int[DataManager.ItemCount];
    public int maxTotalFishFarmNum;
    public int currentTotalFishFarmNum;
    public float pooTime;
    public int maxBottleVal;
    public int currentBottleVal;
    public int bottleUpgradeLevel;
    public int fishFarmUpgradeLevel;
    public int attackDamageLevel;
    public float tapDamage;
    public int competeFishNum;
    public bool musicOFF;
    public bool SFXOFF;
    public bool[] unlockBook = new bool[DataManager.ItemCount];
    public bool firstTutorialEnd;
    public bool resultTutorialEnd;
    public bool fishFarmTutorial;
    public bool shopTutorial;
    public bool attackFishTutorialEnd;
    public bool[] achievementSuccess = new bool[DataManager.AchievementCount];
    public bool reviewPanel;
    public bool gorvoPanel;
    public int bestScore;
    public float bestDistance;
    public int playNum;
    public int movieRestTime;
    public int feverRestTime;
}
