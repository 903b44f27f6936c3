/*
 * Builds three hidden windows and a GameServiceView that holds references to the parts of them
 * that change. Build makes the view first, then hands it to one builder per window; each builder
 * sizes the view's arrays and fills them by row index while its rows are laid out. Window supplies
 * the shared frame, with its shade, card, title and close button, and calls back into the builder
 * for the content. Texts that depend on the player's data start empty, and clicks go to the view's
 * methods by name, so nothing here shows a window or reads a score or a saved game.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>The game service's screens over everything: the achievements, the leaderboard and the saved-game chooser.</summary>
internal static class GameServiceScreens
{
    /// <summary>
    /// Two columns of five; the column split and the row step in Leaderboard are written for this
    /// number, and an eleventh row would land on top of the sixth.
    /// </summary>
    private const int ScoreRows = 10;

    /// <summary>
    /// Returns the view with its three panels built but inactive. The language is read once here,
    /// so captions set during the build keep that language.
    /// </summary>
    public static GameServiceView Build(Ui ui)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        GameServiceView view = ui.Host.CreateObject("GameServiceView").AddComponent<GameServiceView>();
        view.unlockedIcon = SpriteCatalog.Ui("icon/star");
        view.lockedIcon = SpriteCatalog.Ui("icon/lock");
        view.achievementsPanel = Achievements(ui, view, language);
        view.leaderboardPanel = Leaderboard(ui, view, language);
        view.chooserPanel = Chooser(ui, view, language);
        return view;
    }

    /// <summary>
    /// The row count follows the achievement names. The arrays must be in place before Window runs,
    /// since its callback writes into them.
    /// </summary>
    private static SceneObject Achievements(Ui ui, GameServiceView view, GameLanguage language)
    {
        int n = ServiceTexts.AchievementNames.Length;
        (view.achievementIcons, view.achievementNames, view.achievementLines, view.achievementStates) = (new Image?[n], new Text?[n], new Text?[n], new Text?[n]);
        return Window(ui, "AchievementsScreen", "icon/star", OptionTexts.Achievements.In(language), view, nameof(GameServiceView.CloseAchievements), card =>
        {
            for (int i = 0; i < n; i++)
            {
                // A for loop has one variable shared by its lambdas, so each row captures its own
                // copy as its index.
                int row = i;
                // Rows are 124 high and step down by 140, leaving gaps of 16: row 0 is centred at
                // 250, row 4 at -310. A sixth, at -450, would run past the bottom of the 940-high
                // card.
                card.Panel("Achievement" + i, at: (0, 250 - (i * 140)), box: (1240, 124), dark: true, raycast: false, inside: r =>
                {
                    view.achievementIcons[row] = r.Icon("Icon", "icon/star", at: (-560, 0), size: 84);
                    view.achievementNames[row] = r.Label("Name", string.Empty, size: 40, at: (-180, 22), box: (680, 54), align: TextAnchor.MiddleLeft, colour: UiKit.Gold, bestFit: true);
                    view.achievementLines[row] = r.Label("Line", string.Empty, size: 30, at: (-180, -26), box: (680, 44), align: TextAnchor.MiddleLeft, colour: UiKit.Cream, bestFit: true);
                    view.achievementStates[row] = r.Label("State", string.Empty, size: 32, at: (400, 0), box: (380, 60), align: TextAnchor.MiddleRight, colour: UiKit.Cream, bestFit: true);
                });
            }
        });
    }

    private static SceneObject Leaderboard(Ui ui, GameServiceView view, GameLanguage language)
    {
        (view.scoreRows, view.scoreTexts, view.scoreLines) = (new SceneObject?[ScoreRows], new Text?[ScoreRows], new Text?[ScoreRows]);
        return Window(ui, "LeaderboardScreen", "icon/flag", ServiceTexts.Leaderboard.In(language), view, nameof(GameServiceView.CloseLeaderboard), card =>
        {
            view.noScoresText = card.Label("NoScores", string.Empty, size: 44, at: (0, 0), box: (1000, 80), bestFit: true);
            for (int i = 0; i < ScoreRows; i++)
            {
                int row = i;
                // Fills the left column first, then the right: place 7 goes to x 315 and y 250 - 2
                // * 140 = -30.
                float x = i < 5 ? -315 : 315;
                float y = 250 - ((i % 5) * 140);
                view.scoreRows[row] = card.Panel("Score" + i, at: (x, y), box: (610, 124), dark: true, raycast: false, inside: r =>
                {
                    view.scoreTexts[row] = r.Label("Score", string.Empty, size: 38, at: (0, 22), box: (570, 54), align: TextAnchor.MiddleLeft, colour: UiKit.Gold, bestFit: true);
                    view.scoreLines[row] = r.Label("Line", string.Empty, size: 28, at: (0, -28), box: (570, 44), align: TextAnchor.MiddleLeft, colour: UiKit.Cream, bestFit: true);
                }).SceneObject;
            }
        });
    }

    private static SceneObject Chooser(Ui ui, GameServiceView view, GameLanguage language)
    {
        // The view's arrays and the rows drawn share this count, so a row index passed by a button
        // fits them.
        const int rows = GPGSManager.ChooserEntries;
        (view.copyRows, view.copyDescriptions, view.copyDates, view.deleteButtons) = (new SceneObject?[rows], new Text?[rows], new Text?[rows], new SceneObject?[rows]);
        return Window(ui, "SavedGameChooser", "icon/book", GPGSManager.ChooserTitle, view, nameof(GameServiceView.CloseChooser), card =>
        {
            // Window has already put the title on the card, so it is found by its name; renaming
            // that label would leave this field null.
            view.chooserTitle = card.Parent.Find("Title")?.SceneObject.GetComponent<Text>();
            view.noCopiesText = card.Label("NoCopies", string.Empty, size: 44, at: (0, 0), box: (1000, 80), bestFit: true);
            for (int i = 0; i < rows; i++)
            {
                int row = i;
                view.copyRows[row] = card.Panel("Copy" + i, at: (0, 250 - (i * 140)), box: (1240, 124), dark: true, raycast: false, inside: r =>
                {
                    view.copyDescriptions[row] = r.Label("Description", string.Empty, size: 36, at: (-200, 22), box: (760, 54), align: TextAnchor.MiddleLeft, colour: UiKit.Gold, bestFit: true);
                    view.copyDates[row] = r.Label("Date", string.Empty, size: 28, at: (-200, -26), box: (760, 44), align: TextAnchor.MiddleLeft, colour: UiKit.Cream, bestFit: true);
                    // Both buttons pass only the row's index, so the view has to know which saved
                    // game stands in that row.
                    r.Button("LoadButton", "green", at: (310, 0), box: (220, 96), inside: b => Caption(b, ServiceTexts.Load.In(language)))
                        .OnClick.AddPersistentListener(view, nameof(GameServiceView.PickCopy), row);
                    Button delete = r.Button("DeleteButton", "red", at: (530, 0), box: (180, 96), inside: b => Caption(b, ServiceTexts.Delete.In(language)));
                    delete.OnClick.AddPersistentListener(view, nameof(GameServiceView.DeleteCopy), row);
                    view.deleteButtons[row] = delete.SceneObject;
                }).SceneObject;
            }
        });
    }

    /// <summary>
    /// The close argument is a method name on the view, hence nameof at the callers.
    /// </summary>
    private static SceneObject Window(Ui ui, string name, string icon, string title, GameServiceView view, string close, Action<Ui> inside)
    {
        Button? closeButton = null;
        RectTransform panel = ui.Shaded(name, Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1400, 940), inside: card =>
            {
                card.Icon("TitleIcon", icon, at: (-300, 390), size: 76);
                card.Label("Title", title, size: 60, at: (60, 390), box: (640, 90), bestFit: true);
                closeButton = card.Button("CloseButton", "red", at: (-28, -28), box: (88, 88), anchor: UiKit.TopRight);
                var image = (Image)closeButton.TargetGraphic!;
                image.Sprite = SpriteCatalog.Ui("ui/close");
                image.Type = ImageType.Simple;
                closeButton.OnClick.AddPersistentListener(view, close);
                // Runs after the title is made, because the chooser looks it up from here.
                inside(card);
            });
        });
        // The button is set inside the nested callbacks, so this relies on Shaded running them
        // before it returns.
        BackClosable.Mark(panel.SceneObject, closeButton!);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    private static void Caption(Ui button, string text) => button.Label("Caption", text, size: 38, box: (170, 80), colour: Color.White, bestFit: true);
}
