using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.Shop;

/// <summary>
/// The shop and the inventory, on the object "ShopManager" of both scenes: buying ships, upgrades, gold packs and
/// harpoon boxes, equipping a ship and a harpoon, and the windows, lists and tabs that show them. In the voyage
/// scene <see cref="gameManager"/> is set and the run controller hears of every change; in the fish farm scene it is
/// empty and the farm's own displays are told. Nothing here saves: the state is saved where the game saves it.
/// The concerns live in the partial files beside this one.
/// </summary>
public sealed partial class NewShopManager : Behaviour
{
    public const int MaxBottleLevel = 7;
    public const int MaxFishFarmLevel = 7;
    public const int MaxAttackDamageLevel = 6;

    /// <summary>The tab buttons: the shop's four lists, then the inventory's two.</summary>
    public const int ShopShipTab = 0;
    public const int ShopUpgradeTab = 1;
    public const int ShopHarpoonBoxTab = 2;
    public const int ShopGemTab = 3;
    public const int InventoryShipTab = 4;
    public const int InventoryHarpoonTab = 5;

    /// <summary>Owned ships, counted by the inventory refresh; it sizes the ship list.</summary>
    [NonSerialized]
    public int ownedShipNum;

    public RectTransform? shipList;
    public SceneObject? gameManager;
    public SceneObject? shopAndInventory;
    public SceneObject? inventory;
    public SceneObject? shop;
    public SceneObject? inventory_shipScrollRect;
    public SceneObject? inventory_harpoonScrollRect;
    public Image? inventory_profile_ship;
    public Image? inventory_profile_harpoon;
    public SceneObject? shop_shipScrollRect;
    public SceneObject? shop_upgradeScrollRect;
    public SceneObject? shop_harpoonBoxScrollRect;
    public SceneObject? shop_gemScrollRect;

    public SceneObject?[] inventory_ship = new SceneObject?[DataManager.ShipCount];
    public Image?[] inventory_ship_Image = new Image?[DataManager.ShipCount];
    public SceneObject?[] inventory_ship_equippedPanel = new SceneObject?[DataManager.ShipCount];
    public SceneObject?[] inventory_ship_informationPanel = new SceneObject?[DataManager.ShipCount];
    public Button?[] inventory_harpoon_Button = new Button?[DataManager.HarpoonCount];
    public Image?[] inventory_harpoon_Image = new Image?[DataManager.HarpoonCount];
    public SceneObject?[] inventory_harpoon_equippedPanel = new SceneObject?[DataManager.HarpoonCount];
    public SceneObject?[] inventory_harpoon_informationPanel = new SceneObject?[DataManager.HarpoonCount];
    public SceneObject?[] inventory_harpoon_informationButton = new SceneObject?[DataManager.HarpoonCount];
    public Sprite? inventory_normal_bg;
    public Sprite? inventory_activeInfo_bg;
    public Sprite?[] shipSprite = new Sprite?[DataManager.ShipCount];
    public Sprite?[] harpoonSprite = new Sprite?[DataManager.HarpoonCount];
    public Sprite?[] harpoonDisableSprite = new Sprite?[DataManager.HarpoonCount];
    public SceneObject?[] shop_ship_purchaseButton = new SceneObject?[DataManager.ShipCount];
    public Text?[] shop_ship_price_text = new Text?[DataManager.ShipCount];

    /// <summary>The upgrades' buy buttons, wired by the scene: bottle, fish farm, attack damage.</summary>
    public SceneObject?[] shop_upgrade_purchaseButton = new SceneObject?[3];
    public Text?[] shop_upgrade_price_text = new Text?[3];
    public Text?[] shop_upgrade_explanation_text = new Text?[3];
    public SceneObject?[] shipNewImage = new SceneObject?[DataManager.ShipCount];
    public SceneObject?[] harpoonNewImage = new SceneObject?[DataManager.HarpoonCount];
    public Image?[] leftTapButtonSet = [];
    public Sprite? selectedButtonSprite;
    public Sprite? deselectedButtonSprite;

    public int[] shipPrice = new int[DataManager.ShipCount];
    public int[] bottlePrice = [];
    public int[] bottleCapacity = [];
    public int[] fishfarmPrice = [];
    public int[] fishfarmCapacity = [];
    public int[] attackDamagePrice = [];
    public int[] attackDamage = [];

    [NonSerialized]
    public ShipAndHarpoonInfo? shipAndHarpoonInfo;

    /// <summary>The purse the windows show themselves (they cover the scene's own), kept current with it.</summary>
    public List<Text> purseGoldText = new();
    public List<Text> purseDiamondText = new();

    private static DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("The player state is not loaded.");

    private static SoundManager? Sound => SoundManager.instance;

    private bool InVoyage => gameManager is not null;

    protected override void Awake() => shipAndHarpoonInfo = Find("InfoManager")?.GetComponent<ShipAndHarpoonInfo>();

    protected override void Start() => ShopPriceSetting();

    /// <summary>Both windows refreshed; the shop shows.</summary>
    public void OpenShop()
    {
        ShowPurse();
        InventorySetting();
        ShopSetting();
        shopAndInventory?.SetActive(true);
        shop?.SetActive(true);
        inventory?.SetActive(false);
    }

    /// <summary>Both windows refreshed; the inventory shows.</summary>
    public void OpenInventory()
    {
        ShowPurse();
        InventorySetting();
        ShopSetting();
        shopAndInventory?.SetActive(true);
        inventory?.SetActive(true);
        shop?.SetActive(false);
    }

    /// <summary>From the inventory over to the shop.</summary>
    public void ShopButton()
    {
        Sound?.ClickSound();
        ShopSetting();
        shop?.SetActive(true);
        inventory?.SetActive(false);
    }

    /// <summary>From the shop over to the inventory.</summary>
    public void InventoryButton()
    {
        InventorySetting();
        shop?.SetActive(false);
        inventory?.SetActive(true);
    }

    /// <summary>The windows close and the equipped ship and harpoon take their place in the scene.</summary>
    public void CloseInventoryAndShop()
    {
        InstantiateShipAndHarpoon();
        Sound?.ClickSound();
        shopAndInventory?.SetActive(false);
        inventory?.SetActive(false);
        shop?.SetActive(false);
    }

    /// <summary>The currency display of the scene: the run's top bar, or the farm's purse.</summary>
    public void ResetGoldAndGem()
    {
        ShowPurse();
        if (gameManager is not null)
        {
            gameManager.SendMessage("ResetGoldAndGem");
            return;
        }

        Find("FishFarmManager")?.SendMessage("ResetGold");
    }

    private void ShowPurse()
    {
        DataManager data = Data;
        foreach (Text gold in purseGoldText)
        {
            gold.Value = TextLanguage.Thousands(data.currentGold, Host);
        }

        foreach (Text gems in purseDiamondText)
        {
            gems.Value = TextLanguage.Thousands(data.currentDiamond, Host);
        }
    }

    /// <summary>The fuel display of the scene.</summary>
    public void ResetFuel()
    {
        if (gameManager is not null)
        {
            gameManager.SendMessage("ResetFuel");
            return;
        }

        Find("FishFarmManager")?.SendMessage("ResetFuelGauge");
    }

    /// <summary>In the voyage the ship and harpoon in the scene are replaced by the equipped ones; in the farm the fuel follows the ship.</summary>
    public void InstantiateShipAndHarpoon()
    {
        if (gameManager is null)
        {
            SetShipFuel();
            return;
        }

        if (FindWithTag("Ship") is SceneObject ship)
        {
            Destroy(ship);
        }

        gameManager.SendMessage("SpawnShip");
        if (FindWithTag("Harpoon") is SceneObject harpoon)
        {
            Destroy(harpoon);
        }

        gameManager.SendMessage("SpawnHarpoon");
    }

    private static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    private static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    private static void ShowAll(SceneObject?[] objects, bool shown)
    {
        foreach (SceneObject? obj in objects)
        {
            obj?.SetActive(shown);
        }
    }

    private static bool Flag(bool[] flags, int index) => index >= 0 && index < flags.Length && flags[index];

    private static void SetFlag(bool[] flags, int index, bool value)
    {
        if (index >= 0 && index < flags.Length)
        {
            flags[index] = value;
        }
    }
}
