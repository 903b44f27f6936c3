/*
 * Checks the text form of a save: how many tokens it has, where they stand, and how reading treats
 * odd or broken ones. The tests set values on the live DataManager, write them with GetSaveString
 * and read them back through LoadFromString into that same object. State therefore has to be
 * changed or cleared between writing and reading, or a load that did nothing would pass.
 */
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class SaveStringTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_state_is_written_as_351_tokens_in_field_order_with_plain_numbers()
    {
        using var app = new SaveFixture(folder);
        DataManager d = app.Data;
        d.maxFuel = 100;
        d.currentFuel = 80;
        d.currentGold = 5000;
        d.currentDiamond = 12;
        d.purchasedShip[0] = true;
        d.purchasedShip[1] = false;
        d.pooTime = 30;
        d.tapDamage = 2.5f;
        d.competeFishNum = -1;
        d.feverRestTime = 0;

        string text = app.Save.GetSaveString();
        string[] tokens = text.Split('%');

        Assert.Equal(351, tokens.Length);
        // One separator fewer than tokens: nothing trails the last value, which is feverRestTime.
        Assert.Equal(350, text.Count(c => c == '%'));
        Assert.StartsWith("100%80%5000%12%True%False%", text, StringComparison.Ordinal);
        Assert.EndsWith("%0", text, StringComparison.Ordinal);
        Assert.Equal("30", tokens[204]);
        Assert.Equal("2.5", tokens[210]);
        Assert.Equal("-1", tokens[211]);

        // Moves both values away from what the text holds, so that only the load can bring back 30
        // and 2.5.
        d.pooTime = 7;
        d.tapDamage = 0;
        app.Save.LoadFromString(text);
        Assert.Equal(30f, d.pooTime);
        Assert.Equal(2.5f, d.tapDamage);
    }

    /// <summary>
    /// The farm counts start at token 82. Keeping 101 tokens leaves 0 to 100, so the last count
    /// read is 100 - 82 = 18. In the second row "yes" lands on token 5, a flag, long before the
    /// farm, hence -1.
    /// </summary>
    [Theory]
    [InlineData(101, "", 18)]
    [InlineData(5, "yes", -1)]
    public void A_short_or_damaged_string_loads_the_fields_before_the_first_bad_token(int keep, string bad, int lastFarmIndex)
    {
        using var app = new SaveFixture(folder);
        string[] full = FullTokens(app);
        string text = string.Join('%', full[..keep]) + (bad.Length > 0 ? "%" + bad : string.Empty);
        DataManager d = app.Data;
        // FullTokens left its values in this same state, so they are zeroed here.
        d.maxFuel = 0;
        d.purchasedShip[0] = false;
        Array.Clear(d.FishFarmNum);
        d.playNum = 0;
        d.equippedHarpoonNum = 0;

        app.Save.LoadFromString(text);

        Assert.Equal(123, d.maxFuel);
        Assert.Equal(keep > 4, d.purchasedShip[0]);
        for (int i = 0; i < d.FishFarmNum.Length; i++)
        {
            Assert.Equal(i <= lastFarmIndex ? 3 : 0, d.FishFarmNum[i]);
        }

        // playNum is token 348, beyond the break in both rows, so it keeps its zero.
        Assert.Equal(0, d.playNum);
        // equippedHarpoonNum is token 81, just ahead of the farm counts, so only the 101-token row
        // reaches it.
        Assert.Equal(keep > 81 ? 3 : 0, d.equippedHarpoonNum);
        Assert.Contains(app.Headless.LogLines, l => l.StartsWith("error: save string", StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_takes_case_free_booleans_spaced_numbers_and_exponents()
    {
        using var app = new SaveFixture(folder);
        string[] tokens = FullTokens(app);
        // FullTokens wrote True here, so a token that was skipped would show.
        tokens[4] = " false ";
        tokens[0] = " -7 ";
        tokens[204] = "1.5e1";
        app.Save.LoadFromString(string.Join('%', tokens));

        Assert.False(app.Data.purchasedShip[0]);
        Assert.Equal(-7, app.Data.maxFuel);
        Assert.Equal(15f, app.Data.pooTime);
        // The last token still arrives, so none of the altered ones stopped the reading.
        Assert.Equal(9, app.Data.feverRestTime);
    }

    /// <summary>A full string of a state with recognisable values: fuel 123, ship 0 owned, 3 fish of every kind, 9 fever seconds.</summary>
    private static string[] FullTokens(SaveFixture app)
    {
        DataManager d = app.Data;
        d.maxFuel = 123;
        d.purchasedShip[0] = true;
        Array.Fill(d.FishFarmNum, 3);
        d.playNum = 44;
        d.equippedHarpoonNum = 3;
        d.feverRestTime = 9;
        return app.Save.GetSaveString().Split('%');
    }
}
