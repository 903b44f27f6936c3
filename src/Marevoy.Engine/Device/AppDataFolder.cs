namespace Marevoy.Engine.Device;

/// <summary>
/// The folder where the game keeps its stored settings and saved files. Names are relative to it; a leading
/// slash is allowed ("/playerInfo.dat"), a name that would lead outside the folder is refused.
/// </summary>
public sealed class AppDataFolder
{
    public const string AppName = "Marevoy";

    private readonly string root;
    private bool ensured;

    internal AppDataFolder(string path) => root = System.IO.Path.GetFullPath(path);

    /// <summary>The folder's full path; the folder is created on first use.</summary>
    public string Path
    {
        get
        {
            EnsureExists();
            return root;
        }
    }

    /// <summary>The default folder: $XDG_DATA_HOME/Marevoy or ~/.local/share/Marevoy on Linux, local app data elsewhere.</summary>
    public static string DefaultPath() =>
        DefaultPath(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string DefaultPath(Func<string, string?> environment, bool isLinux, string localAppData)
    {
        if (!isLinux)
        {
            return System.IO.Path.Combine(localAppData, AppName);
        }

        // XDG asks for relative values to be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
        {
            return System.IO.Path.Combine(xdg, AppName);
        }

        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", AppName);
    }

    public void EnsureExists()
    {
        if (ensured && Directory.Exists(root))
        {
            return;
        }

        Directory.CreateDirectory(root);
        ensured = true;
    }

    /// <summary>The full path of a file in the folder; throws for a name that escapes it.</summary>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string relative = name.TrimStart('/', '\\');
        if (relative.Length == 0 || System.IO.Path.IsPathRooted(relative))
        {
            throw new ArgumentException($"'{name}' is not a file name inside the data folder.", nameof(name));
        }

        string full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, relative));
        string prefix = System.IO.Path.EndsInDirectorySeparator(root) ? root : root + System.IO.Path.DirectorySeparatorChar;
        StringComparison comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(prefix, comparison))
        {
            throw new ArgumentException($"'{name}' leads outside the data folder.", nameof(name));
        }

        return full;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Copies one file of the folder to another name in it, replacing that file by default.</summary>
    public void Copy(string from, string to, bool overwrite = true) => File.Copy(PathOf(from), PathOf(to), overwrite);

    /// <summary>Creates (or empties) a file for writing.</summary>
    public FileStream Create(string name)
    {
        string path = PathOf(name);
        EnsureExists();
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    /// <summary>Opens a file for writing at its start without emptying it, creating it when missing.</summary>
    public FileStream OpenWrite(string name)
    {
        string path = PathOf(name);
        EnsureExists();
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    public FileStream OpenRead(string name) => new(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Replaces a file's content safely: a crash mid-write leaves the previous content whole.</summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> bytes)
    {
        string path = PathOf(name);
        EnsureExists();
        SafeFile.Write(path, bytes);
    }

    public void Delete(string name) => File.Delete(PathOf(name));
}
