using Marevoy.Desktop.Launch;
using Marevoy.Desktop.Loop;

namespace Marevoy.Desktop.Tests.Loop;

public sealed class HeadlessAppTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("marevoy-headless-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_session_in_a_folder_where_every_save_fails_ends_with_errors_and_a_non_zero_exit()
    {
        // Something in the way of every temporary file: no save, of the player file or the settings, can be written.
        Directory.CreateDirectory(Path.Combine(folder, "playerInfo.dat.tmp"));
        Directory.CreateDirectory(Path.Combine(folder, "settings.json.tmp"));

        int exit = HeadlessApp.Run(LaunchOptions.Parse(["--headless", "--frames", "30", "--data-dir", folder, "--seed", "3"]));

        Assert.Equal(1, exit);
    }
}
