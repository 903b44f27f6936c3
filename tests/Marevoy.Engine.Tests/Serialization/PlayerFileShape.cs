/*
 * Describes the player record once for both the reader and the writer tests. The Members table
 * fixes names, kinds, order and array lengths, and the At methods compute a value from a member's
 * index in that table. Build walks the table and adds each member to an NrbfClass, and Bytes
 * serializes the result. Tests call the same At methods for their expected values, so moving a
 * table entry changes the values written and expected alike.
 */
using Marevoy.Engine.Serialization;

namespace Marevoy.Engine.Tests.Serialization;

/// <summary>A record shaped like the game's player file: 37 members in the saved order, with distinct values.</summary>
internal static class PlayerFileShape
{
    public const string ClassName = "PlayerData";
    public const string LibraryName = "Marevoy.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Position is part of the data, because it seeds the values and sets the order in which
    /// members are written. Length counts for the two array kinds only and is 0 elsewhere.
    /// </summary>
    public static readonly (string Name, NrbfValueKind Kind, int Length)[] Members =
    [
        ("maxFuel", NrbfValueKind.Int32, 0),
        ("currentFuel", NrbfValueKind.Int32, 0),
        ("currentGold", NrbfValueKind.Int32, 0),
        ("currentDiamond", NrbfValueKind.Int32, 0),
        ("purchasedShip", NrbfValueKind.BooleanArray, 16),
        ("getHarpoon", NrbfValueKind.BooleanArray, 22),
        ("purchasedShipNewImage", NrbfValueKind.BooleanArray, 16),
        ("getHarpoonNewImage", NrbfValueKind.BooleanArray, 22),
        ("equippedShipNum", NrbfValueKind.Int32, 0),
        ("equippedHarpoonNum", NrbfValueKind.Int32, 0),
        ("FishFarmNum", NrbfValueKind.Int32Array, 120),
        ("maxTotalFishFarmNum", NrbfValueKind.Int32, 0),
        ("currentTotalFishFarmNum", NrbfValueKind.Int32, 0),
        ("pooTime", NrbfValueKind.Single, 0),
        ("maxBottleVal", NrbfValueKind.Int32, 0),
        ("currentBottleVal", NrbfValueKind.Int32, 0),
        ("bottleUpgradeLevel", NrbfValueKind.Int32, 0),
        ("fishFarmUpgradeLevel", NrbfValueKind.Int32, 0),
        ("attackDamageLevel", NrbfValueKind.Int32, 0),
        ("tapDamage", NrbfValueKind.Single, 0),
        ("competeFishNum", NrbfValueKind.Int32, 0),
        ("musicOFF", NrbfValueKind.Boolean, 0),
        ("SFXOFF", NrbfValueKind.Boolean, 0),
        ("unlockBook", NrbfValueKind.BooleanArray, 120),
        ("firstTutorialEnd", NrbfValueKind.Boolean, 0),
        ("resultTutorialEnd", NrbfValueKind.Boolean, 0),
        ("fishFarmTutorial", NrbfValueKind.Boolean, 0),
        ("shopTutorial", NrbfValueKind.Boolean, 0),
        ("attackFishTutorialEnd", NrbfValueKind.Boolean, 0),
        ("achievementSuccess", NrbfValueKind.BooleanArray, 5),
        ("reviewPanel", NrbfValueKind.Boolean, 0),
        ("gorvoPanel", NrbfValueKind.Boolean, 0),
        ("bestScore", NrbfValueKind.Int32, 0),
        ("bestDistance", NrbfValueKind.Single, 0),
        ("playNum", NrbfValueKind.Int32, 0),
        ("movieRestTime", NrbfValueKind.Int32, 0),
        ("feverRestTime", NrbfValueKind.Int32, 0),
    ];

    // Values depend on the member's position so that a member written in the wrong place reads back wrong.
    public static int Int32At(int member) => (member * 7919) - 100_000;

    /// <summary>
    /// Steps of 1.5 from -20.25 are exact in binary, so tests can compare without a tolerance.
    /// pooTime at index 13 gets -0.75 and tapDamage at 19 gets 8.25.
    /// </summary>
    public static float SingleAt(int member) => (member * 1.5f) - 20.25f;

    /// <summary>
    /// False when the index leaves remainder 1 on division by 3: musicOFF at 21 is true, SFXOFF at
    /// 22 is false.
    /// </summary>
    public static bool BooleanAt(int member) => member % 3 != 1;

    /// <summary>
    /// Every third element is true, shifted by the member's index. purchasedShip at index 4 starts
    /// false, false, true, and getHarpoon at 5 starts false, true, false. Length 0 gives an empty
    /// array.
    /// </summary>
    public static bool[] BooleanArrayAt(int member, int length) => [.. Enumerable.Range(0, length).Select(j => (j + member) % 3 == 0)];

    /// <summary>
    /// Starts at -50 and climbs by the member's index, so FishFarmNum at index 10 holds -50, -40,
    /// -30 and so on up to 1140 at its 120th element.
    /// </summary>
    public static int[] Int32ArrayAt(int member, int length) => [.. Enumerable.Range(0, length).Select(j => (j * member) - 50)];

    /// <summary>Builds the record; <paramref name="lengthOf"/> may change the array lengths (member index, table length).</summary>
    public static NrbfClass Build(Func<int, int, int>? lengthOf = null)
    {
        var value = new NrbfClass(ClassName, LibraryName);
        for (int i = 0; i < Members.Length; i++)
        {
            (string name, NrbfValueKind kind, int length) = Members[i];
            // Without a delegate the conditional call yields null and the table length stays. With
            // one, it is called for scalars too, where its result has no effect.
            length = lengthOf?.Invoke(i, length) ?? length;
            // The Add methods change value itself and return it for chaining, so the result can be
            // dropped. The last arm stops a new kind in the table from being left out silently.
            _ = kind switch
            {
                NrbfValueKind.Int32 => value.AddInt32(name, Int32At(i)),
                NrbfValueKind.Single => value.AddSingle(name, SingleAt(i)),
                NrbfValueKind.Boolean => value.AddBoolean(name, BooleanAt(i)),
                NrbfValueKind.BooleanArray => value.AddBooleanArray(name, BooleanArrayAt(i, length)),
                NrbfValueKind.Int32Array => value.AddInt32Array(name, Int32ArrayAt(i, length)),
                _ => throw new InvalidOperationException($"No {kind} in the player file."),
            };
        }

        return value;
    }

    public static byte[] Bytes() => NrbfWriter.ToBytes(Build());
}
