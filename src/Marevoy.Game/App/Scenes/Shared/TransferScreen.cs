/*
 * Builds the export and import window as a hidden panel and wires it to a TransferView, which
 * holds the references and receives the clicks. The view comes first, since the nested builders
 * fill its fields and name its methods as listeners. Those builders run while their parent element
 * is being made, so panel and confirmDialog are assigned only after their contents exist. Both
 * start switched off, as do the export rows.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The window that moves the progress between computers, over the options: export and open-the-folder buttons, the
/// exports kept in the data folder to pick from, and the question asked before an import replaces anything.
/// </summary>
internal static class TransferScreen
{
    private static readonly Vector2 CardSize = new(1320, 900);
    /// <summary>
    /// The step from one row to the next; each button is 10 shorter, which leaves the gap between
    /// them.
    /// </summary>
    private const float RowHeight = 92;
    private const float RowWidth = 1160;

    public static TransferView Build(Ui ui, GameLanguage language)
    {
        TransferView view = ui.Host.CreateObject("Transfer").AddComponent<TransferView>();
        view.panel = ui.Shaded("TransferPanel", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: CardSize, inside: card =>
            {
                // Positions count from the card's centre, so this is 450 - 64 = 386, the line of
                // the title; the rest of the upper part and the rows hang from it.
                float top = (CardSize.Y / 2) - 64;
                card.Icon("Icon", "icon/box-silver", at: (-560, top), size: 72);
                card.Label("Title", TransferTexts.Title.In(language), size: 52, at: (-260, top), box: (520, 80), align: TextAnchor.MiddleLeft, bestFit: true);
                Close(card, view, nameof(TransferView.Close), shade);
                CaptionButton(card, "ExportButton", "green", TransferTexts.Export.In(language), at: (-300, top - 120))
                    .OnClick.AddPersistentListener(view, nameof(TransferView.Export));
                CaptionButton(card, "OpenFolderButton", "blue", TransferTexts.OpenFolder.In(language), at: (300, top - 120))
                    .OnClick.AddPersistentListener(view, nameof(TransferView.OpenFolder));
                view.messageText = card.Label("Message", string.Empty, size: 30, at: (0, top - 205), box: (RowWidth, 50), bestFit: true);
                card.Label("ListTitle", TransferTexts.ListTitle.In(language), size: 32, at: (0, top - 260), box: (RowWidth, 50), colour: Color.Hex("#5a6b86"), bestFit: true);
                // The view's rows array sets how many rows are built, and nameText and holdsText
                // need at least as many slots. Row 0 is centred at 386 - 330 = 56 and row 5 at
                // -404, its lower edge at -445; a seventh row would pass the card's edge at -450.
                for (int i = 0; i < view.rows.Length; i++)
                {
                    // A copy made afresh on each pass, so the builder's capture and the index
                    // handed to Pick belong to this row alone.
                    int row = i;
                    Button entry = card.Button($"Export{i}", "grey", at: (0, top - 330 - (RowHeight * i)), box: (RowWidth, RowHeight - 10), inside: face =>
                    {
                        view.nameText[row] = face.Label("Name", string.Empty, size: 30, at: (0, 17), box: (RowWidth - 60, 40), colour: UiKit.Ink, bestFit: true);
                        view.holdsText[row] = face.Label("Holds", string.Empty, size: 25, at: (0, -19), box: (RowWidth - 60, 34), bestFit: true);
                    });
                    entry.OnClick.AddPersistentListener(view, nameof(TransferView.Pick), row);
                    view.rows[i] = entry.SceneObject;
                    entry.SceneObject.SetActive(false);
                }

                // Left active while the rows are hidden. It lies at -120, across row 2 at -128, so
                // the text and a full list would overlap if shown together.
                view.emptyText = card.Label("EmptyText", TransferTexts.NoExports.In(language), size: 36, at: (0, -120), box: (RowWidth, 60), colour: Color.Hex("#5a6b86"), bestFit: true).SceneObject;
            });

            // A child of the shade rather than of the card, so it stretches over the whole panel
            // and not just the card.
            view.confirmDialog = shade.Shaded("ImportConfirm", Ui.Shade, inside: cover =>
            {
                cover.Panel("Card", box: (940, 640), inside: card =>
                {
                    view.confirmText = card.Label("Question", string.Empty, size: 38, at: (0, 60), box: (840, 400), bestFit: true, wrap: true);
                    CaptionButton(card, "YesImportButton", "green", TransferTexts.Import.In(language), at: (200, -220))
                        .OnClick.AddPersistentListener(view, nameof(TransferView.ConfirmImport));
                    Button no = CaptionButton(card, "NoImportButton", "blue", TransferTexts.Cancel.In(language), at: (-200, -220));
                    no.OnClick.AddPersistentListener(view, nameof(TransferView.CancelImport));
                    // The cover's builder has the ImportConfirm element as its parent, which gives
                    // the object here before confirmDialog has been assigned.
                    BackClosable.Mark(cover.Parent.SceneObject, no);
                });
            }).SceneObject;
            view.confirmDialog.SetActive(false);
        }).SceneObject;
        view.panel.SetActive(false);
        return view;
    }

    private static void Close(Ui card, TransferView view, string method, Ui shade)
    {
        // The anchor is also the pivot, so the button's top right corner lies 22 in from the
        // card's corner on both sides. The sprite of the red button is then replaced by the close
        // picture, drawn whole instead of nine-sliced.
        Button close = card.Button("CloseButton", "red", at: (-22, -22), box: (80, 80), anchor: UiKit.TopRight);
        ((Image)close.TargetGraphic!).Sprite = SpriteCatalog.Ui("ui/close");
        ((Image)close.TargetGraphic!).Type = ImageType.Simple;
        close.OnClick.AddPersistentListener(view, method);
        // The shade's parent is the full-screen panel itself, so the mark goes on the object that
        // is shown and hidden, not on the card.
        BackClosable.Mark(shade.Parent.SceneObject, close);
    }

    private static Button CaptionButton(Ui card, string name, string colour, string caption, Xy at) =>
        card.Button(name, colour, at, box: (360, 104), inside: face => face.Label("Caption", caption, size: 40, box: (320, 80), colour: Color.White, bestFit: true));
}
