using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.State;

/// <summary>
/// A banner over whatever scene is open, saying that the player's progress could not be saved and why. It lives
/// on its own canvas above the scenes' ones, outlasts a scene change (saves come just before one) and goes by
/// itself after a few seconds of real time, paused game or not.
/// </summary>
public sealed class SaveWarning : Behaviour
{
    public const string ObjectName = "SaveWarning";
    public const float ShownSeconds = 8f;

    /// <summary>Above every canvas of the scenes.</summary>
    public const int SortOrder = 1000;

    public float shownFor;

    /// <summary>The banner for a save that failed with <paramref name="failure"/>, in the device's language.</summary>
    public static SaveWarning Show(GameHost host, Exception failure)
    {
        GameLanguage language = TextLanguage.Of(host);
        return Show(host, SaveTexts.NotSaved.In(language) + "\n" + ReasonOf(failure).In(language));
    }

    public static SaveWarning Show(GameHost host, string message)
    {
        Canvas canvas = host.CreateScreenCanvas(ObjectName, SortOrder);
        host.DontDestroyOnLoad(canvas.SceneObject);
        Image panel = UiKit.Panel(host, "Panel", canvas.Transform, UiKit.TopCentre, new Vector2(0, -150), new Vector2(1100, 170), dark: true);
        panel.RectTransform!.Pivot = UiKit.TopCentre;
        panel.RaycastTarget = false;
        Text text = UiKit.Label(host, "Text", panel.Transform, message, 38, Vector2.Zero, new Vector2(1040, 140), colour: UiKit.Cream);
        text.Wrap = true;
        text.BestFit = true;
        return canvas.SceneObject.AddComponent<SaveWarning>();
    }

    private static Localized ReasonOf(Exception failure) => failure switch
    {
        UnauthorizedAccessException => SaveTexts.FolderLocked,
        IOException io when IsDiskFull(io) => SaveTexts.DiskFull,
        _ => SaveTexts.WriteFailed,
    };

    /// <summary>ENOSPC on Unix; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.</summary>
    private static bool IsDiskFull(IOException e) => e.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds)
        {
            Destroy(SceneObject);
        }
    }
}
