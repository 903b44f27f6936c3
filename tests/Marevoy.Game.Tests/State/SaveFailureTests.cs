/*
 * Makes every save fail by blocking the temporary file it writes to, then checks what the player
 * and the log get to see. Block prepares the folder before the host starts, StartBare builds a
 * scene with only the player state and the save manager, and the tests call Save through
 * SaveAndLoad.Instance. The two blocked saves in each test raise the error count twice but show at
 * most one SaveWarning.
 */
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.State;

namespace Marevoy.Game.Tests.State;

/// <summary>A save that cannot be written counts as an error of the session, and the player hears of it once, in their language.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly string folder = SaveFixture.NewFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("en-US", "denied", "Your progress could not be saved.\nThe save folder cannot be written to.")]
    [InlineData("ko-KR", "denied", "진행 상황을 저장하지 못했습니다.\n저장 폴더에 쓸 수 없습니다.")]
    [InlineData("fr-FR", "denied", "Votre progression n'a pas pu être enregistrée.\nLe dossier de sauvegarde refuse l'écriture.")]
    [InlineData("es-ES", "denied", "No se pudo guardar tu progreso.\nLa carpeta de guardado no admite escritura.")]
    [InlineData("en-US", "full", "Your progress could not be saved.\nThe disk is full.")]
    [InlineData("ko-KR", "full", "진행 상황을 저장하지 못했습니다.\n저장 공간이 가득 찼습니다.")]
    public void Failed_saves_are_counted_and_the_player_is_told_once_why(string device, string fault, string message)
    {
        Block(fault);
        using var game = new HeadlessHost(dataFolder: folder, language: device);
        StartBare(game);

        SaveAndLoad.Instance!.Save();
        // The banner is looked for only after a frame has followed each save.
        game.Frame();
        SaveAndLoad.Instance!.Save();
        game.Frame();

        Assert.Equal(2, game.Host.ErrorCount);
        SaveWarning banner = Assert.Single(game.Host.Objects.FindAllOfType<SaveWarning>());
        Assert.Equal(message, banner.SceneObject.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(2, game.LogLines.Count(l => l.StartsWith("error: save failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_banner_stays_over_a_scene_change_goes_after_a_while_and_never_comes_back_in_the_session()
    {
        Block("denied");
        using var game = new HeadlessHost(dataFolder: folder, frameTime: 0.25f);
        StartBare(game);
        SaveAndLoad.Instance!.Save();
        // Stops scaled time, so the banner's departure below cannot depend on game time moving on.
        game.Host.Time.TimeScale = 0;

        game.Host.Scenes.LoadScene(0);
        game.Frame();
        Assert.Single(game.Host.Objects.FindAllOfType<SaveWarning>());

        // Turns the display time into frames of 0.25 s plus two spare; a time of 5 s would give 20
        // + 2 = 22 frames.
        game.RunFrames((int)(SaveWarning.ShownSeconds / 0.25f) + 2);
        Assert.Empty(game.Host.Objects.FindAllOfType<SaveWarning>());

        SaveAndLoad.Instance!.Save();
        game.Frame();
        Assert.Empty(game.Host.Objects.FindAllOfType<SaveWarning>());
        Assert.Equal(2, game.Host.ErrorCount);
    }

    /// <summary>Puts something in the way of every write of the player file: a folder, or a disk that is full.</summary>
    private void Block(string fault)
    {
        // This must be the very path the save opens for writing, or the save would succeed and
        // nothing would be tested.
        string temp = Path.Combine(folder, "playerInfo.dat.tmp");
        if (fault == "full")
        {
            // On Linux, /dev/full can be opened but refuses each write with "no space left", so
            // the fault strikes while writing.
            File.CreateSymbolicLink(temp, "/dev/full");
        }
        else
        {
            // A directory of that name cannot be opened as a file, so the fault strikes on
            // opening.
            Directory.CreateDirectory(temp);
        }
    }

    private static void StartBare(HeadlessHost game)
    {
        game.Host.Scenes.Register(0, "Save", h =>
        {
            h.CreateObject("DataManager").AddComponent<DataManager>().pooTime = SaveMends.DefaultPooTime;
            h.CreateObject("SaveAndLoadManager").AddComponent<SaveAndLoad>();
        });
        game.Host.Start(0);
    }
}
