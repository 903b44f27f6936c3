/*
 * Follows the screen mode through two game sessions that share one data folder. Session starts a
 * headless game and records in Applied each answer ScreenModeChoice gives to a resolution request;
 * a null answer leaves no entry. The test makes the player's choice in the first session, reloads
 * scenes, and then expects the second session to start in a window.
 */
using Marevoy.Desktop.Launch;
using Marevoy.Desktop.Windowing;
using Marevoy.Engine.Device;
using Marevoy.Engine.Testing;
using Marevoy.Game.App;

namespace Marevoy.Desktop.Tests.Windowing;

public sealed class ScreenModeChoiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("marevoy-screen-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_is_answered_once_at_start_and_the_players_window_is_kept_then_and_at_the_next_start()
    {
        using (var session = new Session(folder))
        {
            ScreenResolution asked = Assert.Single(session.Applied);
            Assert.True(asked.FullScreen);

            // F11: the player wants a window. A farm visit and the next run build new scenes that ask again.
            session.Choice.PlayerChose(fullScreen: false);
            session.Load(1);
            session.Load(0);
            session.Load(0);

            // Still only the answer from the start: whatever the three loads requested got null,
            // so the player's window was left alone.
            Assert.Single(session.Applied);
            session.Started.Quit();
        }

        // A new host and a new choice share nothing with the first session but the folder, so the
        // windowed start has to come from what was saved there.
        using var next = new Session(folder);
        ScreenResolution start = Assert.Single(next.Applied);
        Assert.False(start.FullScreen);
    }

    /// <summary>The game started headless with the window's answers to its screen requests recorded.</summary>
    private sealed class Session : IDisposable
    {
        public Session(string folder)
        {
            Game = new HeadlessHost(dataFolder: folder);
            Choice = new ScreenModeChoice(Game.Host.Device.Settings);
            // Subscribed before StartGame, because the request made during start-up would
            // otherwise go unrecorded and Applied would be empty.
            Game.Host.Device.Screen.ResolutionRequested += mode =>
            {
                if (Choice.Answer(mode) is ScreenResolution answer)
                {
                    Applied.Add(answer);
                }
            };
            Started = HostFactory.StartGame(Game.Host, LaunchOptions.Parse(["--headless"]));
            Game.RunFrames(2);
        }

        public HeadlessHost Game { get; }

        public MarevoyGame Started { get; }

        public ScreenModeChoice Choice { get; }

        public List<ScreenResolution> Applied { get; } = new();

        public void Load(int scene)
        {
            Game.Host.Scenes.LoadScene(scene);
            Game.RunFrames(3);
        }

        public void Dispose() => Game.Dispose();
    }
}
