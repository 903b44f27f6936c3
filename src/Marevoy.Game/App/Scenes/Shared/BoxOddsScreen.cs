/*
 * Builds one hidden odds panel for each "?" button and wires the button to show it. Build pairs
 * button, panel and box tier by index; OddsPanel asks the shop for that tier's odds and sets them
 * out in two columns, with OddsRow drawing each harpoon and its Percent text. The odds are read
 * once, while the panel is built, so later openings show the same rows.
 */
using System.Globalization;
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The odds of each shop box, opened by the "?" on the box: every harpoon the box can give with its chance, read from
/// the shop's own draw table, so what the player reads is what the draw does.
/// </summary>
internal static class BoxOddsScreen
{
    private static readonly Vector2 PanelSize = new(1300, 860);
    /// <summary>
    /// Two cells and the 24 between them take 1204 of the card's 1300 width.
    /// </summary>
    private static readonly Vector2 Cell = new(590, 84);

    /// <summary>One panel per tier; the box's "?" opens it and its close button or a tap beside it closes it.</summary>
    public static SceneObject[] Build(Ui ui, NewShopManager shop, RectTransform[] oddsButtons, GameLanguage language)
    {
        var panels = new SceneObject[oddsButtons.Length];
        // The position of a button in the array is its box tier, so the array must be in tier
        // order and hold no more buttons than there are box titles and icons.
        for (int t = 0; t < oddsButtons.Length; t++)
        {
            // Declared inside the loop so each click handler keeps its own panel.
            SceneObject panel = OddsPanel(ui, shop, t, language);
            panels[t] = panel;
            oddsButtons[t].SceneObject.GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                SoundManager.instance?.ClickSound();
                panel.SetActive(true);
            });
        }

        return panels;
    }

    private static SceneObject OddsPanel(Ui ui, NewShopManager shop, int box, GameLanguage language)
    {
        IReadOnlyList<HarpoonOdds> odds = shop.HarpoonOdds(HarpoonDrawTable.WoodenTier + box);
        // The close handler captures this variable before Shaded has returned; it reads it only on
        // a click, when the real panel has been assigned.
        SceneObject panel = null!;
        panel = ui.Shaded($"BoxOdds{box}", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: PanelSize, inside: card =>
            {
                float top = (PanelSize.Y / 2) - 60;
                card.Icon("Box", BoxIcons.Names[box], at: (-560, top), size: 84);
                card.Label("Title", ShopTexts.HarpoonBoxTitles[box].In(language), size: 46, at: (-220, top), box: (560, 70), align: TextAnchor.MiddleLeft, bestFit: true);
                card.Label("Subtitle", ShopScreenTexts.OddsTitle.In(language), size: 32, at: (260, top), box: (400, 56), align: TextAnchor.MiddleRight, colour: Color.Hex("#5a6b86"), bestFit: true);
                Button close = card.Button("CloseButton", "red", at: (-22, -22), box: (80, 80), anchor: UiKit.TopRight);
                ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
                ((Image)close.TargetGraphic!).Type = ImageType.Simple;
                close.OnClick.AddListener(() =>
                {
                    SoundManager.instance?.ClickSound();
                    panel.SetActive(false);
                });
                // Rounds up so an odd count puts the extra harpoon on the left: 7 odds give 4
                // rows, with 4 on the left and 3 on the right. With no odds the loop is skipped,
                // so the remainder by rows never divides by zero.
                int rows = (odds.Count + 1) / 2;
                for (int i = 0; i < odds.Count; i++)
                {
                    float x = i < rows ? -(Cell.X / 2) - 12 : (Cell.X / 2) + 12;
                    // Each column fills from the top at y 260 in steps of 94; with 4 rows, entry 4
                    // starts the right column at 260. Seven rows end at -346, and an eighth would
                    // pass the card's edge at -430.
                    float y = top - 110 - ((i % rows) * (Cell.Y + 10));
                    OddsRow(card, odds[i], at: (x, y), language);
                }
            });
        }).SceneObject;
        panel.SetActive(false);
        return panel;
    }

    private static void OddsRow(Ui card, HarpoonOdds odd, Xy at, GameLanguage language) =>
        card.Panel($"Odds{odd.Harpoon}", at: at, box: Cell, dark: true, raycast: false, inside: row =>
        {
            Sprite harpoon = VoyageArt.Harpoon(odd.Harpoon);
            // The smaller ratio fits the sprite within 190 by 64 without distorting it: one of 380
            // by 64 gets 0.5 and is drawn at 190 by 32. Smaller sprites are enlarged.
            float k = MathF.Min(190 / harpoon.PixelSize.X, 64 / harpoon.PixelSize.Y);
            Image picture = row.Picture("Harpoon", "ui/panel", at: (-180, 0), box: harpoon.PixelSize * k, raycast: false);
            picture.Sprite = harpoon;
            row.Label("Name", ShopScreenTexts.HarpoonName(odd.Harpoon, language), size: 32, at: (40, 0), box: (220, 60), align: TextAnchor.MiddleLeft, colour: UiKit.Cream, bestFit: true);
            row.Label("Chance", Percent(odd.Chance), size: 36, at: (220, 0), box: (130, 60), align: TextAnchor.MiddleRight, colour: UiKit.Gold, bestFit: true);
        });

    /// <summary>A chance as a percentage with as many decimals as it needs (25%, 1.25%, 5.5%).</summary>
    public static string Percent(float chance) =>
        Math.Round(chance * 100, 2).ToString("0.##", CultureInfo.InvariantCulture) + "%";
}
