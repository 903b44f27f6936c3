using System.Globalization;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Tools;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.State;

namespace Marevoy.Game.FrontEnd;

/// <summary>
/// The window that moves the progress out to a file and back in: an export into the data folder's <c>exports/</c>,
/// the files kept there to pick from (each with what it holds, or why it cannot be taken), and a question that shows
/// what a picked file holds before anything is replaced. The replaced progress is exported first.
/// </summary>
public sealed class TransferView : Behaviour
{
    public const int ListedFiles = 6;

    public static readonly Color RefusedColour = Color.Hex("#c0392b");

    public SceneObject? panel;
    public Text? messageText;
    public SceneObject?[] rows = new SceneObject?[ListedFiles];
    public Text?[] nameText = new Text?[ListedFiles];
    public Text?[] holdsText = new Text?[ListedFiles];
    public SceneObject? emptyText;
    public SceneObject? confirmDialog;
    public Text? confirmText;

    /// <summary>The files listed the last time the window filled, newest first.</summary>
    [NonSerialized]
    public IReadOnlyList<string> listed = [];

    [NonSerialized]
    private DataManager? picked;

    private GameLanguage Language => TextLanguage.Of(Host);

    public void Open()
    {
        SoundManager.instance?.ClickSound();
        messageText?.Value = string.Empty;
        confirmDialog?.SetActive(false);
        Fill();
        panel?.SetActive(true);
    }

    public void Close()
    {
        SoundManager.instance?.ClickSound();
        confirmDialog?.SetActive(false);
        panel?.SetActive(false);
    }

    /// <summary>Exports the progress as it stands now into <c>exports/</c>.</summary>
    public void Export()
    {
        SoundManager.instance?.ClickSound();
        if (DataManager.Instance is not { } data)
        {
            return;
        }

        try
        {
            string path = SaveTransfer.Of(Host).ExportKept(data, "marevoy");
            Say(TransferTexts.Exported.In(Language) + Path.GetFileName(path), refused: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error("the export could not be written: " + e.Message);
            Say(SaveTexts.NotSaved.In(Language), refused: true);
        }

        Fill();
    }

    /// <summary>A listed file was picked: what it holds and the question, or why it cannot be taken.</summary>
    public void Pick(int row)
    {
        SoundManager.instance?.ClickSound();
        if (row < 0 || row >= listed.Count)
        {
            return;
        }

        if (!SaveTransfer.TryOpen(listed[row], out DataManager progress, out Refusal refusal))
        {
            Say(TransferTexts.Refused.In(Language) + TransferTexts.Why(refusal.Kind).In(Language), refused: true);
            return;
        }

        picked = progress;
        confirmText?.Value = SaveCommands.Describe(progress, Language) + "\n\n" + TransferTexts.ReplaceQuestion.In(Language);
        confirmDialog?.SetActive(true);
    }

    /// <summary>The question's yes: the picked progress replaces the current one, which is kept as an export; the scene starts over with it.</summary>
    public void ConfirmImport()
    {
        SoundManager.instance?.ClickSound();
        confirmDialog?.SetActive(false);
        if (picked is not { } imported || DataManager.Instance is not { } data)
        {
            return;
        }

        picked = null;
        try
        {
            SaveTransfer.Of(Host).Replace(data, imported);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error("the import could not be written: " + e.Message);
            Say(SaveTexts.NotSaved.In(Language), refused: true);
            return;
        }

        Host.Time.TimeScale = 1;
        Host.Scenes.LoadScene(Host.Scenes.ActiveIndex);
    }

    public void CancelImport()
    {
        SoundManager.instance?.ClickSound();
        picked = null;
        confirmDialog?.SetActive(false);
    }

    /// <summary>Opens the exports folder in the system's file browser, to drop a file from another computer there.</summary>
    public void OpenFolder()
    {
        SoundManager.instance?.ClickSound();
        Host.Device.OpenDataSubfolder(SaveTransfer.ExportsFolder);
    }

    /// <summary>The window's line of news: what was done, or in red what was not.</summary>
    private void Say(string message, bool refused)
    {
        messageText?.Value = message;
        messageText?.Color = refused ? RefusedColour : App.UiKit.Ink;
    }

    private void Fill()
    {
        listed = SaveTransfer.Of(Host).KeptExports().Take(ListedFiles).ToList();
        for (int i = 0; i < rows.Length; i++)
        {
            bool used = i < listed.Count;
            rows[i]?.SetActive(used);
            if (!used)
            {
                continue;
            }

            string file = listed[i];
            nameText[i]?.Value = Path.GetFileName(file) + "   " + File.GetLastWriteTime(file).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            bool readable = SaveTransfer.TryOpen(file, out DataManager progress, out Refusal refusal);
            holdsText[i]?.Value = readable ? SaveCommands.Describe(progress, Language).Replace("\n", "   ", StringComparison.Ordinal) : TransferTexts.Why(refusal.Kind).In(Language);
            holdsText[i]?.Color = readable ? Color.Hex("#5a6b86") : RefusedColour;
        }

        emptyText?.SetActive(listed.Count == 0);
    }
}
