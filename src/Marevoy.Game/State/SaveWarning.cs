using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;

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

    protected override void Update()
    {
        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds)
        {
            Destroy(SceneObject);
        }
    }
}
