using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd;

/// <summary>
/// The whole game as a player meets it: started through the front door, played by tapping what shows on screen. The
/// player has been through the first-time lessons unless <c>newToLessons</c> asks for one who has not.
/// </summary>
internal sealed class PlayerFixture : IDisposable
{
    /// <param name="atStart">Changes the player's state before the first frame, when the scene's components first run.</param>
    public PlayerFixture(string? dataFolder = null, Action<DataManager>? setUp = null, bool newToLessons = false, Action<DataManager>? atStart = null)
    {
        Game = new HeadlessHost(frameTime: 1f / 60f, dataFolder: dataFolder);
        App = MarevoyGame.Start(Game.Host, new LaunchSettings { WithSound = false });
        if (!newToLessons)
        {
            PastTheLessons(Game.Host);
        }

        atStart?.Invoke(GameStatics.Of(Game.Host).DataManager!);

        Game.Frame();
        if (setUp is not null)
        {
            setUp(Data);
            Manager.ResetGoldAndGem();
        }
    }

    public HeadlessHost Game { get; }

    public MarevoyGame App { get; }

    public GameHost Host => Game.Host;

    public DataManager Data => DataManager.Instance!;

    public GameManager Manager => Object("GameManager").GetComponent<GameManager>()!;

    public OptionController Options => Object("OptionController").GetComponent<OptionController>()!;

    public float TimeScale => Host.Time.TimeScale;

    /// <summary>The active object of that name (the open panel's, where several panels have one).</summary>
    public SceneObject Object(string name) => Host.Objects.Find(name) ?? throw new InvalidOperationException($"nothing named {name} shows");

    public bool Shows(string name) => Host.Objects.Find(name) is not null;

    /// <summary>Taps the named button where it shows on the screen: whatever lies over it there takes the tap instead.</summary>
    public void Tap(string name)
    {
        RectTransform rt = Object(name).GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        Vector2 middle = new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        Game.Tap(Host.Rendering.ReferenceToScreen(middle));
    }

    /// <summary>The back key (Escape in the window).</summary>
    public void Back()
    {
        Host.Input.PressBack();
        Game.Frame();
    }

    /// <summary>Sets sail from the menu and sails a couple of seconds.</summary>
    public void SetSail(double seconds = 2)
    {
        Tap("StartButton");
        Game.RunSeconds(seconds);
    }

    /// <summary>
    /// Marks every lesson of a game just started as taken, before its first frame shows them: for tests of what a
    /// player meets once the lessons are behind them.
    /// </summary>
    public static void PastTheLessons(GameHost host)
    {
        DataManager data = GameStatics.Of(host).DataManager!;
        (data.firstTutorialEnd, data.resultTutorialEnd, data.attackFishTutorialEnd) = (true, true, true);
        (data.fishFarmTutorial, data.shopTutorial) = (false, false);
    }

    public void Dispose() => Game.Dispose();
}
