using System.Globalization;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>
/// The harpoon boxes caught in the run, opened one by one on the result screen, lowest tier first; when none is
/// left the result finishes and the next voyage starts.
/// </summary>
public sealed partial class GameManager
{
    public SceneObject? resultHarpoon;
    public SceneObject? result_harpoon_confirmButton;
    public SceneObject? result_harpoon_effect_already;
    public SceneObject? result_harpoon_effect_first;
    public Image? harpoonImage;

    /// <summary>The box's glow: an animation, a rocking motion and the button that opens the box.</summary>
    public SceneObject? box_backEffect;
    public Image? boxImage;
    public Sprite?[] boxSprite = new Sprite?[3];
    public Sprite?[] harpoonSprite = new Sprite?[DataManager.HarpoonCount];
    public Text? replaceGemText;
    public Text? harpoonAcceptText;

    [NonSerialized]
    private NewShopManager? shopManager;

    [NonSerialized]
    private bool shopLookedUp;

    partial void SetHarpoonBoxLabel() => HarpoonAcceptTextSet();

    /// <summary>The confirm label of the box window, in the device language.</summary>
    public void HarpoonAcceptTextSet() => ShopTexts.ResultHarpoonAccept.WriteTo(harpoonAcceptText, TextLanguage.Of(Host));

    /// <summary>
    /// After the sale and after each box: the next box caught shows, lowest tier first, or the result finishes.
    /// A scene without a box window opens every box at once.
    /// </summary>
    public void GetHarpoonAndReGame()
    {
        ResetGoldAndGem();
        HideHarpoonWindow();
        SoundManager.instance?.ClickSound();
        int tier = NextBoxTier();
        if (tier < 0)
        {
            FinishResult();
            return;
        }

        if (resultHarpoon is null)
        {
            OpenEveryBoxAtOnce();
            return;
        }

        boxImage?.Sprite = boxSprite[tier - HarpoonDrawTable.WoodenTier];
        ShowResultHarpoonPanel();
    }

    /// <summary>The box window opens on the next box, the count of closed boxes falls by one.</summary>
    public void ShowResultHarpoonPanel()
    {
        SoundManager.instance?.HarpoonIntroSound();
        catchBoxNum -= 1;
        SetTotalBoxNumText();
        resultHarpoon?.SetActive(true);
        NewShopManager.SetGlow(box_backEffect, true);
    }

    /// <summary>The glow's button: the box opens.</summary>
    public void ClickHarpoonBox()
    {
        NewShopManager.SetGlow(box_backEffect, false);
        SetResultHarpoon();
    }

    /// <summary>Draws the harpoon of the lowest box left and reveals it: a new one is owned, a duplicate pays gems.</summary>
    public void SetResultHarpoon()
    {
        int tier = NextBoxTier();
        if (tier >= 0)
        {
            int h = Draw(tier);
            SoundManager.instance?.AchieveHarpoonSound();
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

            harpoonImage?.Sprite = h >= 0 && h < harpoonSprite.Length ? harpoonSprite[h] : null;
            catchFishNum[tier] -= 1;
            BoxOpeningHistory.Record(Host, BoxPlace.Voyage, tier, h, !owned, gems);
        }

        harpoonImage?.SetNativeSize();
        harpoonImage?.SceneObject.SetActive(true);
    }

    /// <summary>The gems a duplicate from a box caught at sea pays.</summary>
    public int ReplaceHarpoonToGem(int num) => HarpoonDrawTable.VoyageDuplicateGems(num);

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

    /// <summary>The lowest tier with a box left (100, 101 or 102), or -1.</summary>
    private int NextBoxTier()
    {
        for (int tier = HarpoonDrawTable.WoodenTier; tier <= HarpoonDrawTable.GoldTier; tier++)
        {
            if (catchFishNum[tier] > 0)
            {
                return tier;
            }
        }

        return -1;
    }

    /// <summary>The shop's draw, found on "ShopManager" once; the draw table itself where the scene has no shop.</summary>
    private int Draw(int tier)
    {
        if (!shopLookedUp)
        {
            shopManager = Find("ShopManager")?.GetComponent<NewShopManager>();
            shopLookedUp = true;
        }

        return shopManager?.SetHarpoonProbability(tier) ?? HarpoonDrawTable.Draw(tier, Host.Random);
    }

    private void HideHarpoonWindow()
    {
        resultHarpoon?.SetActive(false);
        result_harpoon_confirmButton?.SetActive(false);
        result_harpoon_effect_already?.SetActive(false);
        result_harpoon_effect_first?.SetActive(false);
        harpoonImage?.SceneObject.SetActive(false);
    }

    private void OpenEveryBoxAtOnce()
    {
        while (NextBoxTier() >= 0)
        {
            catchBoxNum -= 1;
            SetResultHarpoon();
        }

        SetTotalBoxNumText();
        ResetGoldAndGem();
        FinishResult();
    }
}
