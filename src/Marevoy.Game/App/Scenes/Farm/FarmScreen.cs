using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// The farm's screen, in drawing order: the dimming and the note of the pet choice, the fuel, the fish count and the
/// purse, the way back and the pet choice, the hint of an empty farm, the crane's bottle and the fever; then, over
/// the fish book and its button, the fever's offer and the cover shown while the voyage loads.
/// </summary>
internal static class FarmScreen
{
    /// <summary>The crane's bottle in the top bar: how full it is, and the button that empties it into the purse.</summary>
    public sealed record Bottle(Text Text, Image Amount, Button Collect);

    /// <summary>What the screen hands on: the bottle to the crane, the fever and the texts to the modals, the way back and the pet choice to the lesson.</summary>
    public sealed record Parts(Bottle Bottle, FeverTimeController Fever, FishfarmTranslate Texts, Button Back, Button Pet);

    public static Parts Build(Ui ui, FishFarmManager farm, NewShopManager shop)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        FishfarmTranslate texts = ui.Host.CreateObject("FishfarmTranslate").AddComponent<FishfarmTranslate>();

        // The dimming of the pet choice lies over the pond and under the fish, which stay bright to be chosen.
        farm.fade = PondDimming(ui.Host);
        farm.fade.SetActive(false);
        farm.selectText = ui.Panel("SelectText", at: (0, -170), box: (1100, 170), anchor: UiKit.TopCentre, raycast: false, inside: note =>
        {
            texts.selectFishText = note.Label("SelectFishText", string.Empty, size: 40, box: (1040, 150), bestFit: true, wrap: true);
        }).SceneObject;
        farm.selectText.SetActive(false);

        // Where the choosing note was, the chosen fish and its skill for a few seconds.
        farm.petNote = ui.Panel("PetChosenNote", at: (0, -170), box: (1100, 120), anchor: UiKit.TopCentre, raycast: false, inside: note =>
        {
            farm.petNoteText = note.Label("PetChosenText", string.Empty, size: 44, box: (1040, 100), bestFit: true);
        }).SceneObject;
        farm.petNote.SetActive(false);

        farm.currentFuelText = ui.Counter("FuelBar", "icon/fuel", UiKit.TopLeft, at: (30, -30), width: 340);
        ui.Panel("FishNumBar", at: (390, -30), box: (300, 96), anchor: UiKit.TopLeft, inside: bar =>
        {
            bar.Icon("Icon", "icon/fish", at: (-98, 0), size: 64);
            farm.currentFishNumText = bar.Label("CurrentFishNumText", "0", size: 44, at: (30, 0), box: (90, 80), align: TextAnchor.MiddleRight);
            bar.Label("Slash", "/", size: 44, at: (87, 0), box: (24, 80));
            farm.maxFishNumText = bar.Label("MaxFishNumText", "0", size: 44, at: (134, 0), box: (70, 80), align: TextAnchor.MiddleLeft);
        });
        farm.GoldText = ui.Counter("GoldBar", "icon/gold", UiKit.TopRight, at: (-390, -30), width: 320);
        farm.DiamondText = ui.Counter("GemBar", "icon/gem", UiKit.TopRight, at: (-30, -30), width: 320);

        Button back = ui.IconButton("GoToIngameButton", "green", "icon/back", ScreenTexts.ToSea.In(language), at: (40, 40), box: (300, 150), anchor: UiKit.BottomLeft);
        back.OnClick.AddPersistentListener(farm, nameof(FishFarmManager.GoToIngameScene));
        Button pet = ui.IconButton("SelectFishButton", "blue", "icon/fish", ScreenTexts.PetFish.In(language), at: (370, 40), box: (300, 150), anchor: UiKit.BottomLeft);
        pet.OnClick.AddPersistentListener(farm, nameof(FishFarmManager.SelectFishButton));
        Button toShop = ui.IconButton("ShopButton", "blue", "icon/cart", ScreenTexts.Shop.In(language), at: (1180, 40), box: (170, 150), anchor: UiKit.BottomLeft);
        toShop.OnClick.AddPersistentListener(shop, nameof(NewShopManager.OpenShop));

        // Above the button row: the keys of the farm, shown once a key or a gamepad was used.
        FarmKeys keys = ui.Host.CreateObject("FarmKeys").AddComponent<FarmKeys>();
        Image keyLine = ui.Panel("KeyPrompt", at: (40, 205), box: (1310, 60), anchor: UiKit.BottomLeft, dark: true, raycast: false, inside: line =>
        {
            keys.prompt = line.Label("Text", string.Empty, size: 30, box: (1270, 50), colour: Color.White, bestFit: true);
        });
        keyLine.SceneObject.SetActive(false);

        // While the pet is being chosen, the back key ends the choosing as the button does.
        BackClosable.Mark(farm.fade, pet);

        farm.emptyHint = ui.Panel("EmptyFarmHint", at: (-200, -120), box: (1000, 200), raycast: false, inside: hint =>
        {
            hint.Label("Text", ScreenTexts.EmptyFarm.In(language), size: 40, box: (940, 170), bestFit: true, wrap: true);
        }).SceneObject;
        farm.emptyHint.SetActive(false);

        Bottle bottle = BuildBottle(ui, language);
        FeverTimeController fever = Fever.Build(ui, language);

        // The three wide buttons of the bar show their captions at one size, whichever language is the longest.
        OneLabelSize.Row(back, pet, fever.GetComponent<Button>()!);
        return new Parts(bottle, fever, texts, back, pet);
    }

    /// <summary>A dark veil over the whole view in the fish's sorting layer, just under them (the pond's sky picture, tinted).</summary>
    private static SceneObject PondDimming(GameHost host)
    {
        SceneObject veil = host.CreateObject("Fade");
        veil.Transform.Position = new Vector3(0, 0, 0);
        SpriteRenderer picture = veil.AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteRegistry.Get(FarmArt.Sky);
        picture.SortingLayer = "Items";
        picture.OrderInLayer = -1;
        picture.Color = FishFarmManager.ChoosingDim;
        return veil;
    }

    /// <summary>The fever's offer and the loading cover: built last, they lie over everything, the book included.</summary>
    public static void BuildModals(Ui ui, FishFarmManager farm, Parts parts)
    {
        Fever.BuildDialog(ui, parts.Fever, parts.Texts);
        farm.loadingPanel = ui.Shaded("LoadingPanel", Ui.Cover).SceneObject;
        farm.loadingPanel.SetActive(false);
    }

    /// <summary>Between the fish count and the purse: the crane itself fills the right of the view.</summary>
    private static Bottle BuildBottle(Ui ui, GameLanguage language)
    {
        Ui panel = ui.In(ui.Panel("BottlePanel", at: (-10, -30), box: (500, 96), anchor: UiKit.TopCentre));
        Ui bottle = panel.In(panel.Picture("Bottle", "ui/bottle", at: (-200, 0), box: (46, 84), raycast: false));
        Image amount = bottle.Picture("BottleAmount", "ui/bottle-liquid", box: (46, 84), raycast: false);
        amount.Type = ImageType.Filled;
        amount.FillMethod = FillMethod.Vertical;
        amount.FillAmount = 0;
        Text label = panel.Label("BottleText", "0/0", size: 38, at: (-75, 0), box: (200, 90), bestFit: true);
        Button collect = panel.IconButton("CollectButton", "green", "icon/gold", ScreenTexts.Collect.In(language), at: (138, 0), box: (196, 76));
        return new Bottle(label, amount, collect);
    }
}
