/*
 * Starts the game at the view named by the Show setting, lets 260 frames pass, and lists the
 * result panel's children and those of its first child. The listing is handed to Assert.Fail, so
 * the run ends as a failed test with the list as its message.
 */
using Marevoy.Engine.UI;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Tools;
namespace Marevoy.Game.Tests.FrontEnd;
public sealed class DebugProbeTests
{
    [Fact]
    public void Probe()
    {
        using var game = new HeadlessHost();
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false, Show = "tutorial:sell" });
        game.RunFrames(260);
        var panel = game.Host.Objects.Find("ResultPanel")!;
        var names = new List<string>();
        // Name, active state and image colour, with a dash where the child has no Image.
        foreach (var c in panel.Transform.Children) names.Add(c.SceneObject.Name + ":" + c.SceneObject.ActiveSelf + ":" + (c.SceneObject.GetComponent<Image>()?.Color.ToString() ?? "-"));
        var card = game.Host.Objects.Find("ResultPanel")!.Transform.Children.First().SceneObject;
        foreach (var c in card.Transform.Children) names.Add("  " + c.SceneObject.Name + ":" + c.SceneObject.ActiveSelf);
        Assert.Fail(string.Join("\n", names));
    }
}
