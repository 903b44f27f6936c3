/*
 * Builds the records window once and hands its live pieces (panel, count label, bars, top values,
 * rows, empty text) to a RecordsView, which keeps them for later. BuildButton comes first, since
 * it creates the view that Build takes. Build lays out one card and calls Chart and List twice
 * each, for the left and right halves. The bar and row arrays belong to the view, and their
 * lengths decide how many bars and rows are drawn.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The Records window over the menu: two bar charts (the distance and the sale gold of the last voyages) side by side,
/// and under them the best scores and the last voyages.
/// </summary>
internal static class RecordsScreen
{
    private static readonly Vector2 CardSize = new(1580, 940);
    /// <summary>
    /// Two charts centred at -380 and 380 span -730 to -30 and 30 to 730, inside the card's half
    /// width of 790.
    /// </summary>
    private static readonly Vector2 ChartSize = new(700, 300);
    private const float ChartY = 120;
    private const float ListTop = -110;
    /// <summary>
    /// Rows sit 52 apart and are drawn 46 high, which leaves a gap of 6. Six rows fit under the
    /// list title: the sixth is centred at -430 and ends at -453, while the card ends at -470.
    /// </summary>
    private const float RowHeight = 52;

    /// <summary>The window, hidden until its button opens it.</summary>
    public static void Build(Ui ui, RecordsView view, GameLanguage language)
    {
        // The tallest a bar may grow: 280 of the 300. Bars stand 10 above the chart's foot, so a
        // full one stops 10 below its top.
        view.chartHeight = ChartSize.Y - 20;
        view.panel = ui.Shaded("RecordsPanel", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: CardSize, inside: card =>
            {
                float top = (CardSize.Y / 2) - 64;
                card.Icon("Icon", "icon/chart", at: (-700, top), size: 72);
                card.Label("Title", RecordsTexts.Title.In(language), size: 54, at: (-420, top), box: (480, 80), align: TextAnchor.MiddleLeft, bestFit: true);
                view.countText = card.Label("Count", string.Empty, size: 32, at: (360, top), box: (420, 56), align: TextAnchor.MiddleRight, colour: Color.Hex("#5a6b86"), bestFit: true);
                Button close = card.Button("CloseButton", "red", at: (-22, -22), box: (80, 80), anchor: UiKit.TopRight);
                ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
                ((Image)close.TargetGraphic!).Type = ImageType.Simple;
                close.OnClick.AddPersistentListener(view, nameof(RecordsView.Close));
                BackClosable.Mark(shade.Parent.SceneObject, close);

                view.distanceTop = Chart(card, "DistanceChart", RecordsTexts.DistanceChart.In(language), x: -380, view.distanceBars);
                view.goldTop = Chart(card, "GoldChart", RecordsTexts.GoldChart.In(language), x: 380, view.goldBars);
                List(card, "BestScores", RecordsTexts.BestScores.In(language), x: -380, view.bestRows);
                List(card, "LastVoyages", RecordsTexts.LastVoyages.In(language), x: 380, view.lastRows);
                // Centred between the two charts at their height; the view gets the object, so it
                // can show or hide the text as a whole.
                view.emptyText = card.Label("EmptyText", RecordsTexts.Empty.In(language), size: 40, at: (0, ChartY), box: (1200, 70), colour: Color.Hex("#5a6b86"), bestFit: true).SceneObject;
            });
        }).SceneObject;
        view.panel.SetActive(false);
    }

    /// <summary>The window's controller and the button that opens it (built with the menu, so windows built later cover it).</summary>
    public static (RecordsView View, Marevoy.Engine.Scenes.SceneObject Button) BuildButton(Ui ui, Vector2 anchor, Xy at)
    {
        // The controller sits on an object of its own, not on the panel, so hiding the panel does
        // not switch it off.
        RecordsView view = ui.Host.CreateObject("Records").AddComponent<RecordsView>();
        Button open = ui.IconButton("RecordsButton", "blue", "icon/chart", string.Empty, at, box: (120, 120), anchor: anchor);
        open.OnClick.AddPersistentListener(view, nameof(RecordsView.Open));
        return (view, open.SceneObject);
    }

    /// <summary>A titled chart area with a bar slot per voyage; returns the label of its top value.</summary>
    private static Text Chart(Ui card, string name, string title, float x, Image?[] bars)
    {
        // Set inside the callback below and returned after it, so Picture must run the callback
        // before it returns.
        Text? topValue = null;
        card.Label(name + "Title", title, size: 34, at: (x, ChartY + (ChartSize.Y / 2) + 36), box: (ChartSize.X, 52), bestFit: true);
        Image area = card.Picture(name, "ui/panel", at: (x, ChartY), box: ChartSize, raycast: false, inside: chart =>
        {
            // The 100 taken off is the 90 left of the axis for the value labels plus 10 at the
            // right. With 10 bars a slot is 60 wide, the first bar is centred at 120 and each is
            // 42 wide.
            float slot = (ChartSize.X - 100) / bars.Length;
            for (int i = 0; i < bars.Length; i++)
            {
                Image bar = chart.Picture($"Bar{i}", "ui/panel", at: (90 + (slot * (i + 0.5f)), 10), box: (slot * 0.7f, 2), anchor: UiKit.BottomLeft, raycast: false);
                bar.Sprite = null;
                // The pivot at the bottom middle keeps a bar's foot in place, so a change of
                // height grows it upwards only.
                bar.RectTransform!.Pivot = new Vector2(0.5f, 0);
                bar.SceneObject.SetActive(false);
                bars[i] = bar;
            }

            topValue = chart.Label("Top", string.Empty, size: 24, at: (6, -6), box: (78, 34), anchor: UiKit.TopLeft, align: TextAnchor.MiddleRight, colour: Color.Hex("#5a6b86"), bestFit: true);
            chart.Label("Zero", "0", size: 24, at: (6, 0), box: (78, 34), anchor: UiKit.BottomLeft, align: TextAnchor.MiddleRight, colour: Color.Hex("#5a6b86"));
            Image axis = UiKit.Overlay(chart.Picture("Axis", "ui/panel", at: (90, 10), box: (ChartSize.X - 100, 3), anchor: UiKit.BottomLeft, raycast: false));
            axis.Sprite = null;
            axis.Color = Color.Hex("#8a97ab");
            axis.RectTransform!.Pivot = Vector2.Zero;
        });
        area.Sprite = null;
        area.Color = Color.Hex("#1d2b4414");
        return topValue!;
    }

    /// <summary>
    /// Draws the title and one band per slot of the array, and stores each band's empty label in
    /// that slot for the view to fill. The title's y is ListTop and the first band lies 60 below
    /// it, at -170.
    /// </summary>
    private static void List(Ui card, string name, string title, float x, Text?[] rows)
    {
        card.Label(name + "Title", title, size: 36, at: (x, ListTop), box: (ChartSize.X, 54), colour: UiKit.Ink, bestFit: true);
        for (int i = 0; i < rows.Length; i++)
        {
            Image band = card.Picture($"{name}Row{i}", "ui/panel", at: (x, ListTop - 60 - (RowHeight * i)), box: (ChartSize.X, RowHeight - 6), raycast: false);
            band.Sprite = null;
            // Even rows take the darker tone, so neighbouring lines stay apart.
            band.Color = i % 2 == 0 ? Color.Hex("#e9dcc2") : Color.Hex("#f6ecd8");
            rows[i] = card.In(band).Label("Line", string.Empty, size: 28, box: (ChartSize.X - 30, RowHeight - 8), bestFit: true);
        }
    }
}
