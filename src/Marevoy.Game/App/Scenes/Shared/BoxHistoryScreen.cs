/*
 * Builds the shop's box history panel and hands its parts to a BoxHistoryView on a separate
 * object. Build gives the view its sprites, then lays out the card, the headings and the list;
 * BuildList makes a fixed set of BoxOpeningHistory.Kept empty rows and stores their parts in
 * arrays that share the row index. Headings and cells take their places from the same Columns and
 * Width, so they line up. The rows and the panel start inactive, and no history is read here.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The history of the last boxes opened, over the shop: a row for each of the kept openings (date, where, box,
/// harpoon, new or duplicate with its gems) in a scroll view, newest on top, and a note while there are none.
/// </summary>
internal static class BoxHistoryScreen
{
    private static readonly Vector2 PanelSize = new(1400, 880);
    private static readonly Vector2 ListSize = new(1320, 660);
    /// <summary>
    /// Used to space the rows and also given to the view, so both work from the same row pitch.
    /// </summary>
    private const float RowHeight = 70;

    /// <summary>The columns' centres, across the list.</summary>
    private static readonly float[] Columns = [-480, -240, -100, 120, 440];

    public static BoxHistoryView Build(Ui ui, GameLanguage language)
    {
        // Created before the panel because the callbacks store parts in it, and kept outside the
        // panel so hiding that leaves the view active.
        BoxHistoryView view = ui.Host.CreateObject("BoxHistory").AddComponent<BoxHistoryView>();
        view.rowHeight = RowHeight;
        // The view's own array length decides how many sprites are loaded; the index is the box
        // tier.
        for (int tier = 0; tier < view.boxSprite.Length; tier++)
        {
            view.boxSprite[tier] = SpriteCatalog.HarpoonBox(tier);
        }

        for (int h = 0; h < view.harpoonSprite.Length; h++)
        {
            view.harpoonSprite[h] = VoyageArt.Harpoon(h);
        }

        view.panel = ui.Shaded("BoxHistoryPanel", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: PanelSize, inside: card =>
            {
                // Half of 880 less 60 gives 380, the line of the title row; the headings and the
                // list are measured down from it.
                float top = (PanelSize.Y / 2) - 60;
                card.Icon("Icon", "icon/flag", at: (-610, top), size: 72);
                card.Label("Title", ShopScreenTexts.HistoryTitle.In(language), size: 50, at: (-330, top), box: (480, 76), align: TextAnchor.MiddleLeft, bestFit: true);
                card.Label("Kept", ShopScreenTexts.HistoryKept.In(language), size: 30, at: (240, top), box: (400, 50), align: TextAnchor.MiddleRight, colour: Color.Hex("#5a6b86"), bestFit: true);
                Button close = card.Button("CloseButton", "red", at: (-22, -22), box: (80, 80), anchor: UiKit.TopRight);
                ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
                ((Image)close.TargetGraphic!).Type = ImageType.Simple;
                close.OnClick.AddPersistentListener(view, nameof(BoxHistoryView.Close));
                for (int c = 0; c < Columns.Length; c++)
                {
                    // HistoryColumns needs a text for each entry of Columns, or this index runs
                    // past its end.
                    card.Label($"Head{c}", ShopScreenTexts.HistoryColumns[c].In(language), size: 28, at: (Columns[c], top - 90), box: (Width(c), 44), colour: Color.Hex("#5a6b86"), bestFit: true);
                }

                // The list's centre is 380 - 130 - 330 = -80, so it spans 250 down to -410 and
                // stays inside the card's lower edge at -440.
                BuildList(card, view, at: (0, top - 130 - (ListSize.Y / 2)));
                view.emptyText = card.Label("EmptyText", ShopScreenTexts.HistoryEmpty.In(language), size: 40, at: (0, -40), box: (900, 70), colour: Color.Hex("#5a6b86"), bestFit: true).SceneObject;
            });
        }).SceneObject;
        view.panel.SetActive(false);
        return view;
    }

    /// <summary>
    /// Widths go with the centres in Columns: column 3 at 120 covers -30 to 270 and column 4 at 440
    /// covers 290 to 590. Change the two together.
    /// </summary>
    private static float Width(int column) => column switch { 0 => 270, 1 => 200, 2 => 110, 3 => 300, _ => 300 };

    private static void BuildList(Ui card, BoxHistoryView view, Xy at)
    {
        RectTransform viewport = card.Group("HistoryList", at: at, box: ListSize);
        Image hit = viewport.SceneObject.AddComponent<Image>();
        hit.Color = Color.Hex("#1d2b4414");
        viewport.SceneObject.AddComponent<Mask>();
        ScrollRect scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        // The content hangs from the viewport's top and starts with no height; the view receives
        // it along with the row height.
        RectTransform content = card.In(viewport).Group("HistoryListContent", box: (ListSize.X, 0), anchor: UiKit.TopCentre);
        scroll.Content = content;
        view.content = content;
        // All eight arrays get this length and are filled by the same index, so entry n of each
        // belongs to row n.
        int kept = BoxOpeningHistory.Kept;
        (view.rows, view.dateText, view.placeText, view.resultText, view.harpoonText) = (new Marevoy.Engine.Scenes.SceneObject?[kept], new Text?[kept], new Text?[kept], new Text?[kept], new Text?[kept]);
        (view.boxImage, view.harpoonImage, view.gemIcon) = (new Image?[kept], new Image?[kept], new Marevoy.Engine.Scenes.SceneObject?[kept]);
        Ui rows = card.In(content);
        for (int i = 0; i < kept; i++)
        {
            int row = i;
            // Row centres step down from the content's top: -35 for row 0, -105 for row 1. The
            // band is 6 lower than the pitch, which leaves a gap between rows.
            Image band = rows.Picture($"Row{i}", "ui/panel", at: (0, -(RowHeight * (i + 0.5f))), box: (ListSize.X - 16, RowHeight - 6), anchor: UiKit.TopCentre, raycast: false);
            band.Sprite = null;
            band.Color = i % 2 == 0 ? Color.Hex("#e9dcc2") : Color.Hex("#f6ecd8");
            // The centred pivot makes the half-row offset above refer to the band's middle.
            band.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
            view.rows[i] = band.SceneObject;
            Ui cells = rows.In(band);
            view.dateText[row] = cells.Label("Date", string.Empty, size: 28, at: (Columns[0], 0), box: (Width(0), 50), bestFit: true);
            view.placeText[row] = cells.Label("Place", string.Empty, size: 28, at: (Columns[1], 0), box: (Width(1), 50), bestFit: true);
            view.boxImage[row] = cells.Picture("Box", BoxIcons.Names[0], at: (Columns[2], 0), box: (58, 58), raycast: false);
            // Picture and name split column 3: the picture covers -25 to 105 and the name 115 to
            // 265. The panel sprite only fills the slot until a harpoon's is set.
            view.harpoonImage[row] = cells.Picture("Harpoon", "ui/panel", at: (Columns[3] - 80, 0), box: (130, 40), raycast: false);
            view.harpoonText[row] = cells.Label("HarpoonName", string.Empty, size: 26, at: (Columns[3] + 70, 0), box: (150, 50), bestFit: true);
            view.resultText[row] = cells.Label("Result", string.Empty, size: 28, at: (Columns[4] - 20, 0), box: (240, 50), bestFit: true);
            // Kept as an object so the gem can be switched on or off apart from the result text
            // beside it.
            view.gemIcon[row] = cells.Icon("Gem", "icon/gem", at: (Columns[4] + 125, 0), size: 40).SceneObject;
            band.SceneObject.SetActive(false);
        }
    }
}
