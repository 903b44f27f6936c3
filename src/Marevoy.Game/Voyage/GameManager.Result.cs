using System.Collections;
using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Timing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>The result screen: the score panel, the sale panel, farm transfers, selling and the review prompt.</summary>
public sealed partial class GameManager
{
    private const string BonusOpen = "<color=#00ff00ff>(+";
    private const string BonusClose = ")</color>";

    private static readonly Localized FarmTitle = new("양식장 물고기", "Pêcher sur la ferme piscicole", "Peces de la piscifactoría", "Fish on the fish farm");
    /// <summary>Said beside the red count of a full farm, so the colour is not the only sign.</summary>
    private static readonly Localized FarmFull = new("— 가득 참", "— complet", "— llena", "— full");

    private static readonly Localized FarmNote = new(
        "물고기는 양식장에서 골드를 생산합니다", "Les poissons gagnent de l'or dans la ferme piscicole", "Los peces ganan monedas en la piscifactoría", "Fishes earn gold in the fish farm");

    public SceneObject? result_scorePanel;
    public Text? result_fishNumText;
    public Text? result_boxNumText;
    public SceneObject? resultPanel;
    public SceneObject? result_fishbookButton;

    /// <summary>The book button of the menu and the run; hidden when the run ends, under the result screens.</summary>
    public SceneObject? fishBookButton;
    public SceneObject?[] resultSellFish = new SceneObject?[DataManager.ItemCount];
    public Text?[] resultSellFishCountText = new Text?[DataManager.ItemCount];
    public SceneObject?[] resultFarmFish = new SceneObject?[DataManager.ItemCount];
    public Transform? resultFarmFishSet;
    public Text? totalFishFarmNumText;
    public Animator? resultFishfarmBGAnim;
    public Text? totalGoldText;
    public Text? totalGold2Text;
    public int totalFishPrice;
    public SceneObject? successReviewPanel;

    /// <summary>
    /// The result lesson's overlay, which the tutorial shows while a new player is taught to keep a fish. While it is
    /// on screen, a tap on any sale entry sends the lesson's fish to the farm.
    /// </summary>
    public SceneObject? resultLessonPanel;

    /// <summary>Item numbers below this are fish; the numbers above are harpoon boxes and other things.</summary>
    public const int FishNumbers = 100;

    /// <summary>The fish the result lesson sends to the farm, whichever entry the new player taps.</summary>
    public const int LessonFish = 22;

    /// <summary>The store page the review prompt opens.</summary>
    public string reviewAddress = string.Empty;

    partial void PrepareResultFigures()
    {
        ResetTotalFishFarmNum();
        CalculateResultGold();
    }

    partial void OpenResult() => StartCoroutine(OpenResultPanel());

    /// <summary>Waits out the slow-motion end (0.01 s of game time), then freezes the game under the score panel.</summary>
    public IEnumerator OpenResultPanel()
    {
        yield return new WaitForSeconds(0.01f);
        Host.Time.TimeScale = 0;
        Blur(true);
        loadingPanel?.SetActive(false);
        SetNumber(result_fishNumText, totalCatchFishNum);
        SetNumber(result_boxNumText, catchBoxNum);
        result_scorePanel?.SetActive(true);
    }

    private void Blur(bool on)
    {
        if (Host.Rendering.MainCamera is Camera camera)
        {
            camera.Blur = on;
        }
    }

    /// <summary>The score panel's button: the sale list with the catch and the whole farm as icons.</summary>
    public void FishSellShopOpen()
    {
        SoundManager.instance?.ClickSound();
        result_fishbookButton?.SetActive(true);
        result_scorePanel?.SetActive(false);
        resultPanel?.SetActive(true);
        for (int j = 0; j < resultSellFish.Length && j < catchFishNum.Length; j++)
        {
            if (catchFishNum[j] > 0 && resultSellFish[j] is SceneObject entry)
            {
                entry.SetActive(true);
                SetCount(j);
            }
        }

        int[] farm = Data.FishFarmNum;
        for (int i = 0; i < resultFarmFish.Length && i < farm.Length; i++)
        {
            for (int k = 0; k < farm[i] && resultFarmFish[i] is not null; k++)
            {
                AddFarmIcon(i);
            }
        }
    }

    /// <summary>Prices the catch with the pet's and the ship's bonuses and writes the plain and doubled sale lines.</summary>
    public void CalculateResultGold()
    {
        int[] prices = fishbookManager?.fishPrice ?? [];
        int sum = 0;
        for (int i = 0; i < catchFishNum.Length && i < prices.Length; i++)
        {
            sum += catchFishNum[i] * prices[i];
        }

        int petBonus = Bonus(buff_increaseSellPrice, sum);
        int shipBonus = Bonus(buff_increaseSellPriceByShip, sum);
        int bonus = petBonus + shipBonus;
        totalFishPrice = sum + bonus;
        if (bonus != 0)
        {
            totalGoldText?.Value = TextLanguage.Thousands(sum, Host) + BonusOpen + bonus.ToString(Numbers) + BonusClose;
            totalGold2Text?.Value = TextLanguage.Thousands(sum * 2, Host) + BonusOpen + (bonus * 2).ToString(Numbers) + BonusClose;
            return;
        }

        totalGoldText?.Value = TextLanguage.Thousands(totalFishPrice, Host);
        totalGold2Text?.Value = TextLanguage.Thousands(totalFishPrice * 2L, Host);
    }

    private static int Bonus(float factor, int sum) => factor > 1 ? (int)((factor - 1f) * sum) : 0;

    /// <summary>Recounts the farm and writes the occupancy line, in red when the farm is full.</summary>
    public void ResetTotalFishFarmNum()
    {
        CalculateFishFarmNum();
        DataManager data = Data;
        bool full = data.currentTotalFishFarmNum >= data.maxTotalFishFarmNum;
        (string head, string tail) = FarmLine(full);
        totalFishFarmNumText?.Value = head + data.currentTotalFishFarmNum.ToString(Numbers) + "/" + data.maxTotalFishFarmNum.ToString(Numbers) + tail;
    }

    public void CalculateFishFarmNum()
    {
        DataManager data = Data;
        int total = 0;
        for (int i = 0; i < data.FishFarmNum.Length; i++)
        {
            data.FishFarmNum[i] = Math.Max(0, data.FishFarmNum[i]);
            total = Saturating.Add(total, data.FishFarmNum[i]);
        }

        data.currentTotalFishFarmNum = total;
    }

    private (string Head, string Tail) FarmLine(bool full)
    {
        GameLanguage language = TextLanguage.Of(Host);
        string title = FarmTitle.In(language);
        string note = FarmNote.In(language);
        string size = " <size=25>" + note + "</size>";
        return full ? (title + " <color=#ff0000ff>(", ")</color> " + FarmFull.In(language) + size) : (title + " (", ")" + size);
    }

    /// <summary>
    /// A tap on a sale entry: one fish of that number goes into the farm, if there is room. Only fish live on the
    /// farm: a harpoon box stays on the list to be opened after the sale.
    /// </summary>
    public void SellFishButtonClick(int num)
    {
        DataManager data = Data;
        if (ResultLessonShowing)
        {
            Find("TutorialManager")?.SendMessage("SelectSellFishTutorial");
            SoundManager.instance?.ClickSound();
            MoveToFarm(LessonFish);
            return;
        }

        if (num is < 0 or >= FishNumbers)
        {
            SoundManager.instance?.ErrorSound();
            return;
        }

        if (data.currentTotalFishFarmNum >= data.maxTotalFishFarmNum)
        {
            resultFishfarmBGAnim?.SetTrigger("RedAlert");
            SoundManager.instance?.ErrorSound();
            return;
        }

        SoundManager.instance?.ClickSound();
        MoveToFarm(num);
    }

    /// <summary>The lesson is still due and its overlay is actually on screen (the tutorial shows it).</summary>
    private bool ResultLessonShowing => !Data.resultTutorialEnd && resultLessonPanel is { ActiveInHierarchy: true };

    private void MoveToFarm(int num)
    {
        // The entry counts what is left to sell; an empty one has nothing to give.
        if (catchFishNum[num] <= 0)
        {
            return;
        }

        if (catchFishNum[num] <= 1)
        {
            resultSellFish[num]?.SetActive(false);
        }

        catchFishNum[num] -= 1;
        Data.FishFarmNum[num] = Saturating.Add(Data.FishFarmNum[num], 1);
        ResetTotalFishFarmNum();
        SetCount(num);
        AddFarmIcon(num);
        CalculateResultGold();
    }

    /// <summary>A farm icon was tapped: that fish comes back into the catch for sale.</summary>
    public void FarmFishButtonClick(int num)
    {
        SoundManager.instance?.ClickSound();
        catchFishNum[num] += 1;
        int[] farm = Data.FishFarmNum;
        farm[num] = Math.Max(0, farm[num] - 1);
        ResetTotalFishFarmNum();
        if (resultSellFish[num] is SceneObject entry && !entry.ActiveSelf)
        {
            entry.SetActive(true);
        }

        SetCount(num);
        CalculateResultGold();
    }

    private void AddFarmIcon(int num)
    {
        if (resultFarmFish[num] is not SceneObject template)
        {
            return;
        }

        SceneObject icon = Instantiate(template, resultFarmFishSet);
        icon.SetActive(true);
        icon.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The fish-farm button: the farm's earnings since the last visit go into the bottle, everything is saved, and
    /// the farm scene opens. A catch still on the sale list stays behind with this scene.
    /// </summary>
    public void GoToFishFarm()
    {
        SoundManager.instance?.ClickSound();
        gameStart = false;
        SaveAndLoad.Instance?.AddFishFarmGold();
        SaveAndLoad.Instance?.Save();
        loadingPanel?.SetActive(true);
        Host.Scenes.LoadScene(SaveAndLoad.FarmScene);
    }

    /// <summary>The plain sale.</summary>
    public void SellFish()
    {
        SoundManager.instance?.GetGoldSound();
        Data.currentGold = Saturating.Add(Data.currentGold, totalFishPrice);
        RecordVoyage(totalFishPrice);
        resultPanel?.SetActive(false);
        GetHarpoonAndReGame();
    }

    /// <summary>The advert sale, once the rewarded advert has paid out: twice the price.</summary>
    public void SuccessSellFishByAd()
    {
        SoundManager.instance?.GetGoldSound();
        Data.currentGold = Saturating.Add(Data.currentGold, Saturating.Add(totalFishPrice, totalFishPrice));
        RecordVoyage(Saturating.Add(totalFishPrice, totalFishPrice));
        resultPanel?.SetActive(false);
        GetHarpoonAndReGame();
    }

    private void FinishResult()
    {
        DataManager data = Data;
        if (data.competeFishNum >= 0 && data.FishFarmNum[data.competeFishNum] <= 0)
        {
            data.competeFishNum = -1;
        }

        Host.Time.TimeScale = 1;
        SaveAndLoad.Instance?.Save();
        if (data.playNum > 3)
        {
            SaveToCloud();
        }

        if (InterstitialFollows(data.playNum))
        {
            ShowInterstitial();
        }

        Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
    }

    /// <summary>Saves the player state to the cloud (filled in with the cloud save).</summary>
    partial void SaveToCloud();

    /// <summary>
    /// Whether the full-screen advert follows a run, by the runs played counted at its end: after the 4th to the
    /// 14th every second one, then after every run from the 16th.
    /// </summary>
    public static bool InterstitialFollows(int playNum) => (playNum >= 4 && playNum <= 15 && playNum % 2 == 0) || playNum >= 16;

    /// <summary>The full-screen advert between runs (filled in with the adverts).</summary>
    partial void ShowInterstitial();

    /// <summary>The review prompt's yes: the store page opens and the prompt goes.</summary>
    public void YesReviewGame()
    {
        Host.Device.OpenUrl(reviewAddress);
        reviewPanel?.SetActive(false);
    }

    /// <summary>Thanks for the review: five gems.</summary>
    public void SuccessReviewGame()
    {
        SoundManager.instance?.GetGoldSound();
        Data.currentDiamond = Saturating.Add(Data.currentDiamond, 5);
        ResetGoldAndGem();
        reviewPanel?.SetActive(false);
        successReviewPanel?.SetActive(true);
    }

    private void SetCount(int num)
    {
        if (num < resultSellFishCountText.Length)
        {
            resultSellFishCountText[num]?.Value = "x" + catchFishNum[num].ToString(Numbers);
        }
    }

    private static void SetNumber(Text? text, int value) => text?.Value = value.ToString(Numbers);
}
