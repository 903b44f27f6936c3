using System.Globalization;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Shop;

/// <summary>The shop's harpoon boxes: buying one, the box window, the draw and its reveal, the odds and the history.</summary>
public sealed partial class NewShopManager
{
    /// <summary>The gem price of shop box 0, 1 and 2 (wooden, silver, gold).</summary>
    public static readonly int[] BoxPrice = [3, 12, 60];

    public SceneObject? resultHarpoon;
    public SceneObject? result_harpoon_confirmButton;
    public SceneObject? result_harpoon_effect_already;
    public SceneObject? result_harpoon_effect_first;
    public Image? harpoonImage;

    /// <summary>The box's glow: an animation, a rocking motion and the button that opens the box.</summary>
    public SceneObject? box_backEffect;
    public Image? boxImage;
    public Sprite?[] boxSprite = new Sprite?[3];
    public Text? replaceGemText;

    /// <summary>The box bought and not yet opened (0, 1 or 2), or -1.</summary>
    [NonSerialized]
    public int purchaseBoxNum = -1;

    /// <summary>Buys shop box 0, 1 or 2 with gems and opens the box window on it.</summary>
    public void PurchaseHarpoonBox(int boxNum)
    {
        if (boxNum is < 0 or > 2)
        {
            return;
        }

        DataManager data = Data;
        if (data.currentDiamond < BoxPrice[boxNum])
        {
            Sound?.ErrorSound();
            return;
        }

        Sound?.BuySound();
        data.currentDiamond -= BoxPrice[boxNum];
        purchaseBoxNum = boxNum;
        boxImage?.Sprite = boxSprite[boxNum];
        ShowResultHarpoonPanel();
        ResetGoldAndGem();
    }

    /// <summary>The box window opens with its glow alive and tappable.</summary>
    public void ShowResultHarpoonPanel()
    {
        SetGlow(box_backEffect, true);
        resultHarpoon?.SetActive(true);
    }

    /// <summary>The glow's button: the box opens.</summary>
    public void ClickHarpoonBox()
    {
        SetGlow(box_backEffect, false);
        SetResultHarpoon(purchaseBoxNum);
    }

    /// <summary>Turns the glow's animation, its rocking and its button on or off.</summary>
    internal static void SetGlow(SceneObject? glow, bool on)
    {
        if (glow is null)
        {
            return;
        }

        glow.GetComponent<Animator>()?.Enabled = on;
        glow.GetComponent<ShakeHarpoonBox>()?.Enabled = on;
        glow.GetComponent<Button>()?.Enabled = on;
    }

    /// <summary>Draws and reveals the harpoon of shop box <paramref name="num"/>: a new one is owned, a duplicate pays gems.</summary>
    public void SetResultHarpoon(int num)
    {
        if (num is >= 0 and <= 2)
        {
            int tier = HarpoonDrawTable.WoodenTier + num;
            int h = SetHarpoonProbability(tier);
            Sound?.AchieveHarpoonSound();
            bool owned = HarpoonDrawTable.Award(Data, h, ReplaceHarpoonToGem, out int gems);
            if (owned)
            {
                replaceGemText?.Value = "x" + gems.ToString(CultureInfo.InvariantCulture);
                OpenResultHarpoonEffectAlready();
            }
            else
            {
                OpenResultHarpoonEffectFirst();
            }

            harpoonImage?.Sprite = At(harpoonSprite, h);
            BoxOpeningHistory.Record(Host, BoxPlace.Shop, tier, h, !owned, gems);
        }

        harpoonImage?.SetNativeSize();
        harpoonImage?.SceneObject.SetActive(true);
        purchaseBoxNum = -1;
    }

    /// <summary>Draws a harpoon of tier 100, 101 or 102 by its table; any other tier gives harpoon 0.</summary>
    public int SetHarpoonProbability(int box) => HarpoonDrawTable.Draw(box, Host.Random);

    /// <summary>The gems a duplicate from a shop box pays.</summary>
    public int ReplaceHarpoonToGem(int num) => HarpoonDrawTable.ShopDuplicateGems(num);

    /// <summary>The harpoons a tier gives and their chances: what the box's odds table shows, read from the draw's own table.</summary>
    public IReadOnlyList<HarpoonOdds> HarpoonOdds(int tier) => HarpoonDrawTable.Odds(tier);

    /// <summary>The last boxes opened, oldest first, for the history view.</summary>
    public IReadOnlyList<BoxOpening> BoxHistory() => BoxOpeningHistory.Recent(Host);

    public void OpenResultHarpoonEffectFirst()
    {
        result_harpoon_confirmButton?.SetActive(true);
        result_harpoon_effect_first?.SetActive(true);
    }

    public void OpenResultHarpoonEffectAlready()
    {
        result_harpoon_confirmButton?.SetActive(true);
        result_harpoon_effect_already?.SetActive(true);
    }

    /// <summary>The confirm button: the purse shows the duplicate's gems, and the box window closes.</summary>
    public void CloseHarpoonGacha()
    {
        Sound?.ClickSound();
        ResetGoldAndGem();
        resultHarpoon?.SetActive(false);
        result_harpoon_confirmButton?.SetActive(false);
        result_harpoon_effect_already?.SetActive(false);
        result_harpoon_effect_first?.SetActive(false);
        harpoonImage?.SceneObject.SetActive(false);
    }
}
