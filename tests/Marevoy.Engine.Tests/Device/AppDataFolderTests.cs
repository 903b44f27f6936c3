/*
 * Checks where the data folder is placed, how files are written, copied and read in it, and which
 * names it accepts. The default location is worked out from a lookup function, a platform flag and
 * a fallback path, so no real environment variable is touched. The file tests run on a TempFolder
 * that is deleted when the test ends.
 */
using Marevoy.Engine.Device;

namespace Marevoy.Engine.Tests.Device;

public class AppDataFolderTests
{
    /// <summary>
    /// On Linux an absolute XDG_DATA_HOME wins; when it is null, empty or relative, the path falls
    /// back to .local/share under HOME. Off Linux both variables are ignored and the passed
    /// application data path is used.
    /// </summary>
    [Theory]
    [InlineData(true, "/data/xdg", "/home/p", "/data/xdg/Marevoy")]
    [InlineData(true, null, "/home/p", "/home/p/.local/share/Marevoy")]
    [InlineData(true, "", "/home/p", "/home/p/.local/share/Marevoy")]
    [InlineData(true, "relative/dir", "/home/p", "/home/p/.local/share/Marevoy")]
    [InlineData(false, "/data/xdg", "/home/p", "/appdata/Marevoy")]
    public void Default_folder_follows_the_platform_convention(bool isLinux, string? xdg, string home, string expected)
    {
        string? Env(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, AppDataFolder.DefaultPath(Env, isLinux, "/appdata"));
    }

    [Fact]
    public void Save_files_are_created_copied_and_read_in_a_folder_made_on_demand()
    {
        using var temp = new TempFolder();
        string root = Path.Combine(temp.Path, "nested", "data");
        var folder = new AppDataFolder(root);

        // The root does not exist yet, so Create has to make both missing levels. The stream is
        // closed before the copy so that its bytes are in the file.
        using (FileStream stream = folder.Create("/playerInfo.dat"))
        {
            stream.Write([1, 2, 3]);
        }

        folder.Copy("/playerInfo.dat", "/playerInfoTemp.dat");
        folder.WriteAllBytes("/playerInfo.dat", [9]);

        // A leading slash means the folder's own root, so names with and without it reach the same
        // file. The copy keeps the old bytes after the source is overwritten, and no temporary
        // file remains.
        Assert.Equal(Path.Combine(root, "playerInfo.dat"), folder.PathOf("/playerInfo.dat"));
        Assert.True(folder.Exists("playerInfoTemp.dat"));
        Assert.Equal([1, 2, 3], folder.ReadAllBytes("/playerInfoTemp.dat"));
        Assert.Equal([9], folder.ReadAllBytes("/playerInfo.dat"));
        Assert.False(folder.Exists("/playerInfo.dat.tmp"));
    }

    /// <summary>
    /// In the third row the first ".." only cancels "saves" and the second leaves the folder. An
    /// empty name or a lone slash would mean the folder itself, not a file in it.
    /// </summary>
    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("/../outside.dat")]
    [InlineData("saves/../../outside.dat")]
    [InlineData("")]
    [InlineData("/")]
    public void Names_that_lead_outside_the_folder_are_refused(string name)
    {
        using var temp = new TempFolder();
        var folder = new AppDataFolder(temp.Path);

        Assert.Throws<ArgumentException>(() => folder.PathOf(name));
    }

    [Fact]
    public void A_name_that_wanders_but_stays_inside_is_accepted()
    {
        using var temp = new TempFolder();
        var folder = new AppDataFolder(temp.Path);

        // The name is judged after it is resolved, so ".." is allowed as long as the result stays
        // inside; "saves" need not exist.
        Assert.Equal(Path.Combine(folder.Path, "a.dat"), folder.PathOf("saves/../a.dat"));
    }
}
