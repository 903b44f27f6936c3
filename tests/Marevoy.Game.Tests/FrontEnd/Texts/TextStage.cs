using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;

namespace Marevoy.Game.Tests.FrontEnd.Texts;

/// <summary>A headless host on a device of the given language whose scene is whatever the test builds.</summary>
internal sealed class TextStage : IDisposable
{
    public TextStage(string language) => Game = new HeadlessHost(language: language);

    public HeadlessHost Game { get; }

    public GameHost Host => Game.Host;

    /// <summary>Builds the scene, loads it and runs one frame, so every component has had its first activation.</summary>
    public void Run(Action<GameHost> build)
    {
        Host.Scenes.Register(0, "Texts", build);
        Host.Start(0);
        Game.Frame();
    }

    /// <summary>A label that already shows something, so a label left alone can be told from one cleared.</summary>
    public static Text Label(GameHost host, string name)
    {
        Text text = host.CreateObject(name).AddComponent<Text>();
        text.Value = "untouched";
        return text;
    }

    public void Dispose() => Game.Dispose();
}
