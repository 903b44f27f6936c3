/*
 * Turns the screen requests of the game service provider into panels filled from the request's own
 * data. While enabled, the behaviour listens to ScreenRequested; Show picks the panel by the
 * request's type, and the matching method fills the rows and opens it. The chooser alone keeps
 * state between calls: its request stays in a field so that a row number from a button can be
 * turned back into a saved game. Picking or closing ends that request and answers the provider
 * through ChooseSavedGame, while deleting redraws the panel and leaves the request open.
 */
using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.State;

/// <summary>
/// The game service's screens, drawn by the game: the five achievements (locked, or unlocked with the date), the
/// leaderboard's best scores with their distance, ship and date, and the saved-game chooser, whose copies can be
/// loaded or deleted.
/// </summary>
public sealed class GameServiceView : Behaviour
{
    public const string DateFormat = "yyyy-MM-dd";

    public SceneObject? achievementsPanel;
    public Image?[] achievementIcons = [];
    public Text?[] achievementNames = [];
    public Text?[] achievementLines = [];
    public Text?[] achievementStates = [];

    public SceneObject? leaderboardPanel;
    public SceneObject?[] scoreRows = [];
    public Text?[] scoreTexts = [];
    public Text?[] scoreLines = [];
    public Text? noScoresText;

    public SceneObject? chooserPanel;
    public Text? chooserTitle;
    public SceneObject?[] copyRows = [];
    public Text?[] copyDescriptions = [];
    public Text?[] copyDates = [];
    public SceneObject?[] deleteButtons = [];
    public Text? noCopiesText;

    public Engine.Rendering.Sprite? unlockedIcon;
    public Engine.Rendering.Sprite? lockedIcon;

    /// <summary>
    /// The request on display, null when no choice is pending. Its Copies must match the rows
    /// drawn, because PickCopy and DeleteCopy index it by row.
    /// </summary>
    [NonSerialized]
    private SavedGameChooserScreen? chooser;

    private static IGameServiceProvider? Service => GameStatics.Current.Services?.GameService;

    protected override void OnEnable() => Service?.ScreenRequested += Show;

    protected override void OnDisable() => Service?.ScreenRequested -= Show;

    public void Show(GameServiceScreen screen)
    {
        switch (screen)
        {
            case AchievementsScreen achievements:
                ShowAchievements(achievements);
                break;
            case LeaderboardScreen board:
                ShowLeaderboard(board);
                break;
            case SavedGameChooserScreen copies:
                ShowChooser(copies);
                break;
        }
    }

    public void CloseAchievements() => Close(achievementsPanel);

    public void CloseLeaderboard() => Close(leaderboardPanel);

    /// <summary>The chooser closed without a pick.</summary>
    public void CloseChooser()
    {
        // The request is cleared before the provider is answered, so whatever the answer sets off
        // finds no choice pending. Null tells the provider that nothing was picked.
        Close(chooserPanel);
        chooser = null;
        Service?.ChooseSavedGame(null);
    }

    public void PickCopy(int row)
    {
        // Ignores a click with no request pending or on a row past the last copy: with two copies,
        // only rows 0 and 1 count.
        if (chooser is null || row >= chooser.Copies.Count)
        {
            return;
        }

        // Taken out before the field is cleared, since the answer below still needs it.
        SavedGameMetadata picked = chooser.Copies[row];
        Close(chooserPanel);
        chooser = null;
        Service?.ChooseSavedGame(picked);
    }

    public void DeleteCopy(int row)
    {
        if (chooser is null || row >= chooser.Copies.Count || Service is not IGameServiceProvider service)
        {
            return;
        }

        SoundManager.instance?.ClickSound();
        // Only a deletion the provider confirms changes the list. ShowChooser then stores the
        // shortened copy, so rows and indexes move together: after row 1 of three goes, the former
        // row 2 is drawn and picked as row 1.
        if (service.DeleteSavedGame(chooser.Copies[row]))
        {
            ShowChooser(chooser with { Copies = chooser.Copies.Where((_, i) => i != row).ToList() });
        }
    }

    private void ShowAchievements(AchievementsScreen screen)
    {
        GameLanguage language = TextLanguage.Of(Host);
        string[] ids = GPGSManager.Instance?.ids.Achievements ?? [];
        // One index runs through names, lines, icons and identifiers, so they must share the order
        // of GPGSIds.Achievements. The loop ends at the shorter of the text slots and the known
        // names.
        for (int i = 0; i < achievementNames.Length && i < ServiceTexts.AchievementNames.Length; i++)
        {
            string id = i < ids.Length ? ids[i] : string.Empty;
            AchievementRecord? unlocked = screen.Unlocked.FirstOrDefault(a => a.Id == id);
            ServiceTexts.AchievementNames[i].WriteTo(achievementNames[i], language);
            ServiceTexts.AchievementLines[i].WriteTo(At(achievementLines, i), language);
            At(achievementStates, i)?.Value = unlocked is null
                ? ServiceTexts.Locked.In(language)
                : string.Format(CultureInfo.InvariantCulture, ServiceTexts.UnlockedOn.In(language), LocalDate(unlocked.UnlockedUtc));
            if (At(achievementIcons, i) is Image icon)
            {
                icon.Sprite = unlocked is null ? lockedIcon : unlockedIcon;
            }
        }

        Open(achievementsPanel);
    }

    private void ShowLeaderboard(LeaderboardScreen screen)
    {
        GameLanguage language = TextLanguage.Of(Host);
        // Walks the rows, not the entries: spare rows are hidden, and entries beyond the last row
        // are not shown.
        for (int i = 0; i < scoreRows.Length; i++)
        {
            bool used = i < screen.Entries.Count;
            scoreRows[i]?.SetActive(used);
            if (!used)
            {
                continue;
            }

            LeaderboardEntry e = screen.Entries[i];
            At(scoreTexts, i)?.Value = (i + 1).ToString(CultureInfo.InvariantCulture) + ".  " + e.Player + "   " + TextLanguage.Thousands(e.Score, language);
            // Ships are counted from 0 in the data and from 1 on screen, so ship 0 reads as 1.
            At(scoreLines, i)?.Value = string.Format(CultureInfo.InvariantCulture, ServiceTexts.ScoreLine.In(language), TextLanguage.Thousands(e.Distance, language), e.Ship + 1, LocalDate(e.ReportedUtc));
        }

        noScoresText?.SceneObject.SetActive(screen.Entries.Count == 0);
        ServiceTexts.NoScores.WriteTo(noScoresText, language);
        Open(leaderboardPanel);
    }

    private void ShowChooser(SavedGameChooserScreen screen)
    {
        // Stored on each redraw too, which keeps the row numbers valid after a deletion.
        chooser = screen;
        GameLanguage language = TextLanguage.Of(Host);
        chooserTitle?.Value = screen.Title;
        for (int i = 0; i < copyRows.Length; i++)
        {
            bool used = i < screen.Copies.Count;
            copyRows[i]?.SetActive(used);
            if (!used)
            {
                continue;
            }

            SavedGameMetadata copy = screen.Copies[i];
            // A copy without a description is listed by its name, so its row is not blank.
            At(copyDescriptions, i)?.Value = copy.Description.Length > 0 ? copy.Description : copy.Name;
            At(copyDates, i)?.Value = copy.SavedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + "  ·  " + copy.Writer;
            At(deleteButtons, i)?.SetActive(screen.AllowDelete);
        }

        noCopiesText?.SceneObject.SetActive(screen.Copies.Count == 0);
        ServiceTexts.NoSavedGames.WriteTo(noCopiesText, language);
        Open(chooserPanel);
    }

    /// <summary>
    /// Lets a slot array be shorter than its rows or hold gaps: the result is null, and the
    /// callers' null-conditional access skips that slot.
    /// </summary>
    private static T? At<T>(T?[] items, int i)
        where T : class => i < items.Length ? items[i] : null;

    /// <summary>
    /// The day is the player's own: 23:30 UTC on the 4th reads as the 5th at two hours ahead.
    /// </summary>
    private static string LocalDate(DateTime utc) => utc.ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture);

    private static void Open(SceneObject? panel)
    {
        panel?.SetActive(true);
        panel?.Transform.SetAsLastSibling();
    }

    private static void Close(SceneObject? panel)
    {
        SoundManager.instance?.ClickSound();
        panel?.SetActive(false);
    }
}
