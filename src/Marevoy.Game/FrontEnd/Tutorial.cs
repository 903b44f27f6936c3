using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.State;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The first-time player's lessons on the voyage: the first run (start, wait for the fish, shoot, pull), the result
/// screen (keep a fish for the farm), the menu's way to the farm and to the shop, the shop's gift, and the one lesson
/// on attacking fish. Overlays are shown and hidden; the one control the player must press is lifted above its
/// overlay by moving it to the front of its parent, the others sink to the back. A lesson that stops the game keeps
/// the time scale it found and gives it back.
/// </summary>
public sealed class Tutorial : Behaviour
{
    /// <summary>How long the tutorial fish swims in before the game stops for the shot.</summary>
    public const float FishSwimTime = 2.33f;

    /// <summary>Game time between the tutorial fish's lesson and the end of the first voyage's lesson.</summary>
    public const float FirstLessonEndDelay = 0.7f;

    public const int GiftGold = 800;
    public const int GiftGems = 3;

    public SceneObject? tuto_gameStart;
    public SceneObject? tuto_fish;
    public SceneObject? tuto_shootHarpoon;
    public SceneObject? tuto_resultFishSelect;
    public SceneObject? tuto_resultSell;
    public SceneObject? fishfarmTutorialPanel;
    public SceneObject? shopTutorialPanel;
    public SceneObject? purchaseTutorialPanel;
    public SceneObject? achieveTutorialPanel;
    public SceneObject? attackFishTutorialPanel;
    public SceneObject? draggedText;

    /// <summary>
    /// The shoot button's image: while the fish swims in its button cannot be pressed, by touch or by key, yet it stays
    /// the run's button on top, so the run keeps the keys.
    /// </summary>
    public Image? shootImage;

    public SceneObject? resultPanel;
    public SceneObject? sellButton;
    public SceneObject? sellx2Button;

    public SceneObject? startButton;
    public SceneObject? shopButton;
    public SceneObject? inventoryButton;
    public SceneObject? fishfarmButton;

    /// <summary>The time scale a lesson found when it stopped the game.</summary>
    public float tempTimeScale = 1f;

    private static DataManager? Data => DataManager.Instance;

    /// <summary>The game stands still for the shot's or the pull's lesson, until the fire or pull button is pressed.</summary>
    public bool WaitsForRunButton => tuto_shootHarpoon is { ActiveInHierarchy: true };

    protected override void Start()
    {
        if (Data is not DataManager data)
        {
            return;
        }

        if (!data.firstTutorialEnd)
        {
            tuto_gameStart?.SetActive(true);
            ToFront(startButton);
            ToBack(shopButton, inventoryButton, fishfarmButton);
        }

        if (data.fishFarmTutorial)
        {
            fishfarmTutorialPanel?.SetActive(true);
            ToBack(startButton, shopButton, inventoryButton);
            ToFront(fishfarmButton);
        }

        if (data.shopTutorial)
        {
            shopTutorialPanel?.SetActive(true);
            ToBack(startButton);
            ToFront(shopButton);
            ToBack(inventoryButton, fishfarmButton);
        }
    }

    /// <summary>The start button of the first voyage: the tutorial fish swims in, and the shot must wait for it.</summary>
    public void CloseTuto_GameStart()
    {
        if (Data is not { firstTutorialEnd: false })
        {
            return;
        }

        tuto_gameStart?.SetActive(false);
        tuto_fish?.SetActive(true);
        ShootPressable(false);
        Invoke(nameof(StopAndShootTutorial), FishSwimTime);
    }

    /// <summary>The fish is in front of the harpoon: the game stands still until the player shoots.</summary>
    public void StopAndShootTutorial()
    {
        ShootPressable(true);
        tuto_shootHarpoon?.SetActive(true);
        tuto_fish?.SendMessage("TakeAim");
        Freeze();
    }

    /// <summary>The shoot button during the first voyage's lesson: the game goes on.</summary>
    public void TutoShootHarpoon()
    {
        if (Data is not { firstTutorialEnd: false } || tuto_shootHarpoon is not { ActiveSelf: true })
        {
            return;
        }

        tuto_shootHarpoon.SetActive(false);
        Host.Time.TimeScale = tempTimeScale;
    }

    /// <summary>The harpoon has the tutorial fish: the game stands still while the pull is explained.</summary>
    public void TouchTutorial()
    {
        Invoke(nameof(FirstTutoEnd), FirstLessonEndDelay);
        tuto_shootHarpoon?.SetActive(true);
        draggedText?.SetActive(true);
        Freeze();
    }

    /// <summary>The player pulls: the pull lesson closes and the game goes on.</summary>
    public void TouchTutorialEnd()
    {
        if (Data is not { firstTutorialEnd: false } || tuto_shootHarpoon is not { ActiveSelf: true })
        {
            return;
        }

        tuto_shootHarpoon.SetActive(false);
        draggedText?.SetActive(false);
        Host.Time.TimeScale = tempTimeScale;
    }

    public void FirstTutoEnd()
    {
        if (Data is DataManager data)
        {
            data.firstTutorialEnd = true;
        }
    }

    /// <summary>The sale panel opens: a new player is shown where to keep a fish.</summary>
    public void ResultTutorial()
    {
        if (Data is { resultTutorialEnd: false })
        {
            tuto_resultFishSelect?.SetActive(true);
        }
    }

    /// <summary>The new player kept a fish: the sale is explained, and the farm's lesson waits for the next menu.</summary>
    public void SelectSellFishTutorial()
    {
        tuto_resultFishSelect?.SetActive(false);
        tuto_resultSell?.SetActive(true);
        if (resultPanel is not null)
        {
            MoveToFrontOf(sellButton, resultPanel.Transform);
            MoveToFrontOf(sellx2Button, resultPanel.Transform);
        }

        if (Data is DataManager data)
        {
            data.resultTutorialEnd = true;
            data.fishFarmTutorial = true;
        }
    }

    /// <summary>The shop button while the shop's lesson is pending: the purchase lesson.</summary>
    public void ShopTutorial()
    {
        if (Data is not { shopTutorial: true })
        {
            return;
        }

        shopTutorialPanel?.SetActive(false);
        purchaseTutorialPanel?.SetActive(true);
        ToBack(startButton, shopButton, inventoryButton, fishfarmButton);
    }

    /// <summary>The purchase lesson's button: the gift of gold and gems.</summary>
    public void ClosePurchaseTutorial()
    {
        SoundManager.instance?.GetGoldSound();
        purchaseTutorialPanel?.SetActive(false);
        achieveTutorialPanel?.SetActive(true);
        if (Data is DataManager data)
        {
            data.currentGold = Saturating.Add(data.currentGold, GiftGold);
            data.currentDiamond = Saturating.Add(data.currentDiamond, GiftGems);
        }

        Find("GameManager")?.SendMessage("ResetGoldAndGem");

        // The shop lies open under the gift: its purse shows the gift at once too.
        Find("ShopManager")?.SendMessage("ResetGoldAndGem");
    }

    /// <summary>The gift's button: every lesson of the chain is done, and that is saved at once.</summary>
    public void CloseAchieveTutorial()
    {
        achieveTutorialPanel?.SetActive(false);
        if (Data is DataManager data)
        {
            data.firstTutorialEnd = true;
            data.resultTutorialEnd = true;
            data.fishFarmTutorial = false;
            data.shopTutorial = false;
        }

        SaveAndLoad.Instance?.Save();
    }

    /// <summary>An attacking fish took its place: the game stands still while tapping is explained.</summary>
    public void AttackFishTutorial()
    {
        Freeze();
        attackFishTutorialPanel?.SetActive(true);
    }

    public void ConfirmAttackFishTutorial()
    {
        if (Data is DataManager data)
        {
            data.attackFishTutorialEnd = true;
        }

        Host.Time.TimeScale = tempTimeScale;
        attackFishTutorialPanel?.SetActive(false);
    }

    private void ShootPressable(bool pressable)
    {
        if (shootImage?.GetComponent<Button>() is { } shoot)
        {
            shoot.Interactable = pressable;
        }
    }

    private void Freeze()
    {
        tempTimeScale = Host.Time.TimeScale;
        Host.Time.TimeScale = 0;
    }

    private static void ToFront(SceneObject? button) => button?.Transform.SetAsLastSibling();

    private static void ToBack(params SceneObject?[] buttons)
    {
        foreach (SceneObject? button in buttons)
        {
            button?.Transform.SetAsFirstSibling();
        }
    }

    /// <summary>Moves a control under another parent, in front of its children, where it stood on the screen.</summary>
    private static void MoveToFrontOf(SceneObject? control, Transform parent)
    {
        if (control is null)
        {
            return;
        }

        RectTransform? rect = control.GetComponent<RectTransform>();
        Vector2 before = rect is null ? default : Corner(rect);
        control.Transform.SetParent(parent);
        control.Transform.SetAsLastSibling();
        if (rect is not null)
        {
            rect.AnchoredPosition += before - Corner(rect);
        }
    }

    private static Vector2 Corner(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Vector2(corners[0].X, corners[0].Y);
    }
}
