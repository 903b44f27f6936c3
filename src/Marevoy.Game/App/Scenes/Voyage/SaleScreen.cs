using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The sale panel after the score: the catch, one entry per kind (a tap sends one fish to the farm), the farm's
/// strip with every fish living there, the sell button with the plain price and the doubled price of the advert sale.
/// </summary>
internal static class SaleScreen
{
    private const float EntryCell = 132;
    private const float FarmCell = 76;

    /// <summary>What the lessons lay over the panel: its card, the catch's list, and the two sale buttons.</summary>
    public sealed record Parts(Image Card, Image SellList, Button Sell, Button Doubled);

    public static Parts Build(Ui ui, GameManager run, MainSceneTranslate texts, FishBookManager book, GameLanguage language)
    {
        Image? cardPanel = null;
        Image? sellList = null;
        (Button Sell, Button Doubled)? buttons = null;
        run.resultPanel = ui.Shaded("ResultPanel", Ui.Shade, inside: cover =>
        {
            // Below the top bar, which stays in view with the purse the sale pays into.
            cardPanel = cover.Panel("Card", at: (0, -45), box: (1720, 900), inside: card =>
            {
                texts.fishShopTopText = ScaledLabel(card, "FishShopTopText", at: (-90, 372), box: (1400, 130), scale: 1.35f);
                Button open = card.IconButton("ResultFishBookButton", "blue", "icon/book", string.Empty, at: (-76, -54), box: (88, 88), anchor: UiKit.TopRight);
                open.OnClick.AddPersistentListener(book, nameof(FishBookManager.OpenFishBook));
                open.SceneObject.SetActive(false);
                run.result_fishbookButton = open.SceneObject;

                // Two rows of the catch fit; one row sits in the middle.
                sellList = card.Panel("SellList", at: (0, 150), box: (1600, 296), dark: true, inside: list =>
                {
                    RectTransform entries = list.Group("Entries", box: (1584, 2 * EntryCell));
                    IconGrid grid = entries.SceneObject.AddComponent<IconGrid>();
                    grid.cell = EntryCell;
                    grid.columns = 12;
                    grid.centred = true;
                    BuildSaleEntries(list.In(entries), run);
                });

                BuildFarmArea(card, run);
                buttons = BuildSellButtons(card, run, texts, language);
            });
        }).SceneObject;
        run.resultPanel.SetActive(false);
        return new Parts(cardPanel!, sellList!, buttons!.Value.Sell, buttons.Value.Doubled);
    }

    private static void BuildSaleEntries(Ui entries, GameManager run)
    {
        for (int n = 0; n < DataManager.ItemCount; n++)
        {
            if (SpriteCatalog.Item(n) is not Sprite picture)
            {
                continue;
            }

            int kind = n;
            Button entry = entries.Button("SellFish" + n, "blue", box: (EntryCell - 12, EntryCell - 12), inside: face =>
            {
                Fitted(face.Icon("Picture", "ui/panel", at: (0, 14), size: 84), picture, new Vector2(100, 66));
                run.resultSellFishCountText[kind] = UiKit.Overlay(face.Label("Count", "x0", size: 30, at: (0, -40), box: (110, 36), colour: Color.White));
            });
            entry.OnClick.AddPersistentListener(run, nameof(GameManager.SellFishButtonClick), n);
            entry.SceneObject.SetActive(false);
            run.resultSellFish[n] = entry.SceneObject;
        }
    }

    /// <summary>The farm strip: its occupancy line, the icons of every fish living there, and the red flash of a full farm.</summary>
    private static void BuildFarmArea(Ui card, GameManager run)
    {
        Image farm = card.Panel("FishFarmBG", at: (0, -137), box: (1600, 230), inside: strip =>
        {
            run.totalFishFarmNumText = strip.Label("TotalFishFarmNumText", string.Empty, size: 34, at: (0, 82), box: (1560, 50));
            RectTransform set = strip.Group("ResultFarmFishSet", at: (0, -30), box: (1560, 152));
            IconGrid grid = set.SceneObject.AddComponent<IconGrid>();
            grid.cell = FarmCell;
            grid.columns = 20;
            run.resultFarmFishSet = set.Transform;
        });

        var idle = new AnimationClip("idle", 0.1f, loop: true).Tint(new Keyframe<Color>(0, Color.White));
        var alert = new AnimationClip("RedAlert", 0.6f).Tint(new Keyframe<Color>(0, Color.Hex("#ff6060")), new Keyframe<Color>(0.6f, Color.White));
        Animator animator = UiKit.TriggeredClip(farm.SceneObject, idle, alert);
        animator.UseUnscaledTime = true;
        run.resultFishfarmBGAnim = animator;

        // The icons the strip copies, one per kind, out of sight.
        SceneObject templates = card.Host.CreateUiObject("FarmFishTemplates", card.Parent, Vector2.Zero).SceneObject;
        templates.SetActive(false);
        for (int n = 0; n < 100; n++)
        {
            if (SpriteCatalog.Item(n) is not Sprite picture)
            {
                continue;
            }

            Button icon = card.Host.CreateButton("FarmFish" + n, templates.Transform, new Vector2(FarmCell - 6, FarmCell - 6));
            Fitted((Image)icon.TargetGraphic!, picture, new Vector2(FarmCell - 6, FarmCell - 6));
            FishFarmSlotController slot = icon.SceneObject.AddComponent<FishFarmSlotController>();
            icon.OnClick.AddPersistentListener(slot, nameof(FishFarmSlotController.Clicked), n);
            run.resultFarmFish[n] = icon.SceneObject;
        }
    }

    /// <summary>The sell button carries the plain price; the advert sale beside it the doubled one.</summary>
    private static (Button Sell, Button Doubled) BuildSellButtons(Ui card, GameManager run, MainSceneTranslate texts, GameLanguage language)
    {
        Button sell = card.Button("SellFishButton", "green", at: (-380, -340), box: (720, 130), inside: button =>
        {
            // "Sell", the coin and the price, centred on the button's middle: the caption ends left of the coin, the
            // price starts right of it.
            texts.sellButtonText = button.Label("Caption", string.Empty, size: 40, at: (-160, 0), box: (220, 100), align: TextAnchor.MiddleRight, colour: Color.White, bestFit: true);
            button.Icon("Icon", "icon/gold", at: (-6, 0), size: 72);
            run.totalGoldText = button.Label("TotalGoldText", "0", size: 40, at: (170, 0), box: (260, 100), align: TextAnchor.MiddleLeft, colour: Color.White, bestFit: true);
        });
        sell.OnClick.AddPersistentListener(run, nameof(GameManager.SellFish));

        // The double sale: a rewarded advert watched to its end sells the catch for twice its price.
        Button doubled = card.Button("TotalGold2", "orange", at: (400, -340), box: (720, 130), inside: panel =>
        {
            // The caption above, the coin and the doubled price centred under it.
            panel.Label("Caption", ScreenTexts.DoubleAfterAdvert.In(language), size: 30, at: (0, 34), box: (640, 40), colour: Color.White, bestFit: true);
            Image coin = panel.Icon("Icon", "icon/gold", at: (-40, -18), size: 56);
            run.totalGold2Text = panel.Label("TotalGold2Text", "0", size: 40, at: (60, -18), box: (440, 60), align: TextAnchor.MiddleLeft, colour: Color.White);
            CentredCoinAmount pair = panel.Parent.SceneObject.AddComponent<CentredCoinAmount>();
            pair.coin = coin.RectTransform;
            pair.value = run.totalGold2Text;
            pair.Place();
        });
        doubled.OnClick.AddPersistentListener(run, nameof(GameManager.SellFishByAd));
        return (sell, doubled);
    }

    /// <summary>A fish's picture in a tile: as large as fits the box without stretching, centred where the image was.</summary>
    private static void Fitted(Image image, Sprite picture, Vector2 box)
    {
        Vector2 native = picture.PixelSize;
        float k = MathF.Min(box.X / native.X, box.Y / native.Y);
        image.Sprite = picture;
        if (image.RectTransform is RectTransform rt)
        {
            rt.SizeDelta = native * k;
        }
    }

    /// <summary>
    /// A wrapped label drawn larger than its own sizes: texts that carry their sizes in tags are written for a
    /// smaller screen than this canvas, so the label is scaled up as a whole.
    /// </summary>
    private static Text ScaledLabel(Ui ui, string name, Xy at, Xy box, float scale)
    {
        Text label = ui.Label(name, string.Empty, size: 32, at: at, box: (box.X / scale, box.Y / scale), wrap: true);
        label.Transform.LocalScale = new Vector3(scale, scale, 1);
        return label;
    }
}
