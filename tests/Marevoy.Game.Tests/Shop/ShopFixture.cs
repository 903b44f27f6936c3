/*
 * Builds a headless one-scene game around the shop and gives tests access to its parts. The
 * constructor registers the scene, starts it and runs one frame, so a test receives a shop that
 * has already drawn itself. Within the scene the order matters: the player state comes first, for
 * the callback to edit, and BuildShop comes last because it looks up the GameManager made before
 * it. Tests then call Shop and read Data, Cues and the probes returned by Told. Initial
 * visibility, sizes and sprites are often chosen to differ from the expected result, so a missing
 * update is noticed.
 */
using System.Numerics;
using Marevoy.Engine.Audio;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.Shop;

/// <summary>
/// A bare scene with the shop: the player state, sound cues that can be read back, the ship records, a shop
/// component with every list entry, mark, panel and label of its windows as plain objects, and probes for what the
/// shop tells: a "GameManager" in the voyage, or a "FishFarmManager" and a "Crane" in the farm.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the tests, which also take expected prices and tank sizes from it.
    /// Treat it as read-only, or one test could change what another sees.
    /// </summary>
    public static readonly ContentSet Tables = ContentSet.Load();

    public ShopFixture(bool voyage, Action<DataManager>? setUp = null, string language = "en-US", string? dataFolder = null)
    {
        Game = new HeadlessHost(language: language, dataFolder: dataFolder);
        Host.Scenes.Register(0, "Shop", h =>
        {
            DataManager data = h.CreateObject("DataManager").AddComponent<DataManager>();
            // The first ship and harpoon are owned from the start, matching the equipped number 0
            // that the tests begin with.
            data.purchasedShip[0] = true;
            data.getHarpoon[0] = true;
            // These values come from the new player's table and don't follow the upgrade levels. A
            // callback that raises a level without changing them leaves the starting value until
            // the next purchase.
            data.maxBottleVal = Tables.NewPlayer.maxBottleVal;
            data.maxTotalFishFarmNum = Tables.NewPlayer.maxTotalFishFarmNum;
            data.tapDamage = Tables.NewPlayer.tapDamage;
            // Runs after the defaults, so a test can override them, and before the shop is
            // created, so the shop starts from the edited state.
            setUp?.Invoke(data);
            BuildSound(h);
            ShipAndHarpoonInfo info = h.CreateObject("InfoManager").AddComponent<ShipAndHarpoonInfo>();
            // Supplies the ship stats that SwapShip and SetShipInfo are checked against. No
            // harpoon templates or graph sets are attached, as the shop tests read none.
            info.shipInfo.AddRange(Tables.Ships.ships.Select(r => r.ToRecord()));
            // The object names are what Told searches for, and the two modes have no probe in
            // common.
            if (voyage)
            {
                h.CreateObject("GameManager").AddComponent<Probe>();
            }
            else
            {
                h.CreateObject("FishFarmManager").AddComponent<Probe>();
                h.CreateObject("Crane").AddComponent<Probe>();
            }

            SceneObject ship = h.CreateObject("Ship");
            ship.Tag = "Ship";
            SceneObject harpoon = h.CreateObject("Harpoon");
            harpoon.Tag = "Harpoon";
            BuildShop(h, voyage);
        });
        Host.Start(0);
        // One frame lets start-up work finish, which is why tests can check price labels before
        // making any call.
        Game.Frame();
    }

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    public DataManager Data => DataManager.Instance!;

    public NewShopManager Shop => Host.Objects.Find("ShopManager")!.GetComponent<NewShopManager>()!;

    /// <summary>
    /// Throws if the scene has no object of that name, for example when "Crane" is asked for in the
    /// voyage.
    /// </summary>
    public Probe Told(string name) => Host.Objects.Find(name)!.GetComponent<Probe>()!;

    /// <summary>The names of the cues played so far, in order.</summary>
    public List<string> Cues => ((HeadlessAudioBackend)Host.Audio.Backend).Log
        .Where(e => e.Kind == AudioEventKind.Started).Select(e => e.Clip.Name).ToList();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Sprites carry a name so that a failed comparison can be read, and 40 by 30 differs from the
    /// 10 by 10 of the profile images, so a size that wasn't copied stands out.
    /// </summary>
    public static Sprite Picture(string name, Vector2? pivot = null) => new(name, new Vector2(40, 30), pivot ?? new Vector2(0.5f, 0.5f), new SpriteRecipe());

    /// <summary>
    /// Clip names are what Cues returns, so renaming one here breaks the tests that expect "buy" or
    /// "error".
    /// </summary>
    private static void BuildSound(GameHost h)
    {
        SceneObject so = h.CreateObject("SoundManager");
        SoundManager sound = so.AddComponent<SoundManager>();
        sound.SFXSource = so.AddComponent<AudioSource>();
        sound.clickClip = Clip("click");
        sound.errorClip = Clip("error");
        sound.buyClip = Clip("buy");
        sound.achieveHarpoonClip = Clip("achieveHarpoon");
        sound.harpoonIntroClip = Clip("harpoonIntro");
        sound.getGoldClip = Clip("getGold");
    }

    private static AudioClip Clip(string name) => new(name, new float[80], 8000);

    private static void BuildShop(GameHost h, bool voyage)
    {
        Canvas canvas = h.CreateScreenCanvas("Canvas");
        Transform ui = canvas.Transform;
        SceneObject so = h.CreateObject("ShopManager");
        NewShopManager shop = so.AddComponent<NewShopManager>();
        // Null is how the shop is given the farm; in the voyage the probe must already exist for
        // this search to find it.
        shop.gameManager = voyage ? h.Objects.Find("GameManager") : null;
        shop.shopAndInventory = Panel(h, ui, "ShopAndInventory", false);
        shop.inventory = Panel(h, ui, "Inventory", false);
        shop.shop = Panel(h, ui, "Shop", false);
        // The lists start the opposite way round from what opening the shop should give: ship
        // lists hidden, the others shown. OpenShop must therefore change all six for its test to
        // pass.
        shop.inventory_shipScrollRect = Panel(h, ui, "InventoryShips", false);
        shop.inventory_harpoonScrollRect = Panel(h, ui, "InventoryHarpoons", true);
        shop.shop_shipScrollRect = Panel(h, ui, "ShopShips", false);
        shop.shop_upgradeScrollRect = Panel(h, ui, "ShopUpgrades", true);
        shop.shop_harpoonBoxScrollRect = Panel(h, ui, "ShopBoxes", true);
        shop.shop_gemScrollRect = Panel(h, ui, "ShopGems", true);
        // The size and the shifted position are both wrong on purpose, so that the resize and the
        // scroll back to zero can be seen.
        shop.shipList = h.CreateUiObject("ShipListContent", ui, new Vector2(10, 10), new Vector2(5, -300));
        shop.inventory_profile_ship = h.CreateImage("ProfileShip", ui, new Vector2(10, 10));
        shop.inventory_profile_harpoon = h.CreateImage("ProfileHarpoon", ui, new Vector2(10, 10));
        shop.inventory_normal_bg = Picture("entry");
        shop.inventory_activeInfo_bg = Picture("entryOpen");
        shop.selectedButtonSprite = Picture("tabOn");
        shop.deselectedButtonSprite = Picture("tabOff");
        // Order matters: the shop's tabs take 0 to 3 and the inventory's 4 and 5, and the expected
        // sprite lists are read in that order.
        shop.leftTapButtonSet = Enumerable.Range(0, 6).Select(i => h.CreateImage("Tab" + i, ui, new Vector2(5, 5))).ToArray<Image?>();
        for (int i = 0; i < DataManager.ShipCount; i++)
        {
            // The entry is kept as a scene object but is made as an image, because the shop swaps
            // its background sprite when the stats open.
            shop.inventory_ship[i] = h.CreateImage("InventoryShip" + i, ui, new Vector2(10, 10)).SceneObject;
            shop.inventory_ship_Image[i] = h.CreateImage("InventoryShipPicture" + i, ui, new Vector2(10, 10));
            shop.inventory_ship_equippedPanel[i] = Panel(h, ui, "ShipEquipped" + i, false);
            shop.inventory_ship_informationPanel[i] = Panel(h, ui, "ShipInfo" + i, false);
            // Gives ships different pivots, from 0.30 for ship 0 to 0.45 for ship 15, so that a
            // pivot taken from the wrong ship doesn't go unnoticed.
            shop.shipSprite[i] = Picture("ship" + i, new Vector2(0.3f + (i * 0.01f), 0.2f));
            // Buy buttons begin visible, so a hidden one means that the shop recognised the ship
            // as owned.
            shop.shop_ship_purchaseButton[i] = Panel(h, ui, "BuyShip" + i, true);
            shop.shop_ship_price_text[i] = h.CreateText("ShipPrice" + i, ui, new Vector2(10, 10), string.Empty);
            shop.shipNewImage[i] = Panel(h, ui, "ShipNew" + i, false);
        }

        for (int i = 0; i < DataManager.HarpoonCount; i++)
        {
            shop.inventory_harpoon_Button[i] = h.CreateButton("InventoryHarpoon" + i, ui, new Vector2(10, 10));
            shop.inventory_harpoon_Image[i] = h.CreateImage("InventoryHarpoonPicture" + i, ui, new Vector2(10, 10));
            shop.inventory_harpoon_equippedPanel[i] = Panel(h, ui, "HarpoonEquipped" + i, false);
            shop.inventory_harpoon_informationPanel[i] = Panel(h, ui, "HarpoonInfo" + i, false);
            shop.inventory_harpoon_informationButton[i] = Panel(h, ui, "HarpoonInfoButton" + i, false);
            shop.harpoonSprite[i] = Picture("harpoon" + i);
            // A second, distinct sprite per harpoon lets a test tell the picture of an unowned
            // harpoon from that of an owned one by reference.
            shop.harpoonDisableSprite[i] = Picture("harpoonShadow" + i);
            shop.harpoonNewImage[i] = Panel(h, ui, "HarpoonNew" + i, false);
        }

        // Three serves two sets here: the upgrades, indexed by the upgrade constants, and the box
        // pictures.
        for (int i = 0; i < 3; i++)
        {
            shop.shop_upgrade_price_text[i] = h.CreateText("UpgradePrice" + i, ui, new Vector2(10, 10), string.Empty);
            shop.shop_upgrade_explanation_text[i] = h.CreateText("UpgradeExplanation" + i, ui, new Vector2(10, 10), string.Empty);
            shop.boxSprite[i] = Picture("box" + i);
        }

        // Prices and values come from the game's own table, so tests that state fixed amounts,
        // such as 2000 or 60000, also check that table.
        ShopTable prices = Tables.Shop;
        (shop.shipPrice, shop.bottlePrice, shop.bottleCapacity) = (prices.shipPrice, prices.bottlePrice, prices.bottleCapacity);
        (shop.fishfarmPrice, shop.fishfarmCapacity) = (prices.fishfarmPrice, prices.fishfarmCapacity);
        (shop.attackDamagePrice, shop.attackDamage) = (prices.attackDamagePrice, prices.attackDamage);

        shop.resultHarpoon = Panel(h, ui, "BoxWindow", false);
        shop.result_harpoon_confirmButton = Panel(h, ui, "BoxConfirm", false);
        shop.result_harpoon_effect_already = Panel(h, ui, "BoxAlready", false);
        shop.result_harpoon_effect_first = Panel(h, ui, "BoxFirst", false);
        shop.harpoonImage = h.CreateImage("WonHarpoon", ui, new Vector2(10, 10));
        // CreateImage leaves its object active, so the won harpoon has to be hidden by hand like
        // the rest of the box window.
        shop.harpoonImage.SceneObject.SetActive(false);
        shop.box_backEffect = BoxGlow(h, ui);
        shop.boxImage = h.CreateImage("Box", ui, new Vector2(10, 10));
        shop.replaceGemText = h.CreateText("DuplicateGems", ui, new Vector2(10, 10), string.Empty);
    }

    /// <summary>The box's glow as the scene makes it: an animation, a rocking motion and a button.</summary>
    public static SceneObject BoxGlow(GameHost h, Transform ui)
    {
        // The object stays active while its three components are switched off, so the glow neither
        // animates, rocks nor takes a tap until something enables them.
        Button button = h.CreateButton("BoxGlow", ui, new Vector2(10, 10));
        button.SceneObject.AddComponent<Engine.Animation.Animator>().Enabled = false;
        button.SceneObject.AddComponent<Game.Voyage.ShakeHarpoonBox>().Enabled = false;
        button.Enabled = false;
        return button.SceneObject;
    }

    private static SceneObject Panel(GameHost h, Transform ui, string name, bool shown)
    {
        SceneObject panel = h.CreateUiObject(name, ui, new Vector2(10, 10)).SceneObject;
        panel.SetActive(shown);
        return panel;
    }

    /// <summary>Counts the messages the shop sends to the object it stands in for.</summary>
    internal sealed class Probe : Behaviour
    {
        /// <summary>
        /// Keeps names in order of arrival, so tests can check sequence as well as count. Clearing
        /// it starts a new observation.
        /// </summary>
        public List<string> Calls = new();

        /// <summary>
        /// The probe shares no type with the real receivers beyond Behaviour, so the shop reaches
        /// these methods by name. Renaming one changes both the message it answers and the text it
        /// records.
        /// </summary>
        public void ResetGoldAndGem() => Calls.Add(nameof(ResetGoldAndGem));

        public void ResetGold() => Calls.Add(nameof(ResetGold));

        public void ResetFuel() => Calls.Add(nameof(ResetFuel));

        public void ResetFuelGauge() => Calls.Add(nameof(ResetFuelGauge));

        public void ChangeShipInfo() => Calls.Add(nameof(ChangeShipInfo));

        public void SpawnShip() => Calls.Add(nameof(SpawnShip));

        public void SpawnHarpoon() => Calls.Add(nameof(SpawnHarpoon));

        public void ShowFishNum() => Calls.Add(nameof(ShowFishNum));

        public void ResetCraneState() => Calls.Add(nameof(ResetCraneState));
    }
}
