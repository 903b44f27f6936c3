using System.Numerics;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.App.Scenes.Farm;

/// <summary>
/// The farm's lesson on the first visit after the result lesson: "TutorialFishfarm" with its two overlays, over
/// everything on the farm's screen. The button each points at is lifted over it.
/// </summary>
internal static class FarmTutorial
{
    private static readonly Vector2 ButtonBox = new(300, 150);

    public static TutorialFishfarm Build(Ui ui, FarmScreen.Parts parts)
    {
        TutorialFishfarm lesson = ui.Host.CreateObject("TutorialFishfarm").AddComponent<TutorialFishfarm>();
        lesson.ingameButton = parts.Back.SceneObject;
        lesson.competeButton = parts.Pet.SceneObject;

        Vector2 petAt = Centre(parts.Pet);
        lesson.tuto_competePanel = LessonKit.Overlay(ui, "Tuto_CompetePanel", inside: dim =>
        {
            LessonKit.Highlight(dim, petAt, ButtonBox);
            LessonKit.Hand(dim, petAt + new Vector2(0, (ButtonBox.Y / 2) + 10), 180);
        });

        Vector2 backAt = Centre(parts.Back);
        lesson.tuto_fishfarmEndPanel = LessonKit.Overlay(ui, "Tuto_FishfarmEndPanel", inside: dim =>
        {
            LessonKit.Highlight(dim, backAt, ButtonBox);
            LessonKit.Hand(dim, backAt + new Vector2(0, (ButtonBox.Y / 2) + 10), 180);
        });

        parts.Pet.OnClick.AddPersistentListener(lesson, nameof(TutorialFishfarm.ClickCompeteButton));
        return lesson;
    }

    /// <summary>The centre of a bottom-left button on the 1920 × 1080 screen, from the screen's centre.</summary>
    private static Vector2 Centre(Button button)
    {
        RectTransform rt = button.GetComponent<RectTransform>()!;
        return new Vector2(-960, -540) + rt.AnchoredPosition + (rt.SizeDelta / 2);
    }
}
