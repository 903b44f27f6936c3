/*
 * Starts a host with one scene that holds just a DataManager, and checks what its start leaves
 * behind: the requested resolution, the log switched off and competeFishNum at -1.
 */
using Marevoy.Engine.Device;
using Marevoy.Engine.Scenes;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

public sealed class DataManagerTests
{
    /// <summary>
    /// The height is 9 times the whole sixteenths of the width: 1080 / 16 = 67.5, cut to 67, gives
    /// 603, and 1000 / 16 = 62.5, cut to 62, gives 558.
    /// </summary>
    [Theory]
    [InlineData(1080, 603)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1000, 558)]
    public void The_player_state_asks_for_a_full_screen_of_whole_sixteenths_of_the_width(int width, int height)
    {
        string folder = Directory.CreateTempSubdirectory("marevoy-dm-").FullName;
        var host = new GameHost(new HostOptions { ScreenWidth = width, ScreenHeight = 2000, DataFolder = folder, RethrowExceptions = true, LogSink = _ => { } });
        host.Scenes.Register(0, "A", h => h.CreateObject("DataManager").AddComponent<DataManager>());

        host.Start(0);

        Assert.Equal(new ScreenResolution(width, height, true), host.Device.Screen.RequestedResolution);
        Assert.False(host.Log.Enabled);
        Assert.Equal(-1, DataManager.Instance!.competeFishNum);
        Directory.Delete(folder, recursive: true);
    }
}
