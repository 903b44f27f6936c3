using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.Voyage;

/// <summary>
/// Which first-time lessons are still due. The voyage scene's "TutorialManager" gives them: there the first voyage
/// lasts until its lesson is done, and the result lesson waits until a fish is kept on the result screen. A scene
/// built without it (a bench or a test's stage) can give no lesson: its first voyage is simply a new player's first
/// run, and no result lesson waits (nothing would ever finish it, and whatever waits for it would wait for good).
/// </summary>
public static class Lessons
{
    public const string TutorialObject = "TutorialManager";

    /// <summary>The first voyage's lesson is due: the single early treasure box comes and no booster is offered.</summary>
    public static bool FirstVoyageDue(GameHost host, DataManager data) => !data.firstTutorialEnd && (Given(host) || data.playNum == 0);

    /// <summary>The result screen's lesson is due: the voyage's options stay shut until it is done.</summary>
    public static bool ResultLessonDue(GameHost host, DataManager data) => !data.resultTutorialEnd && Given(host);

    private static bool Given(GameHost host) => host.Objects.Find(TutorialObject) is not null;
}
