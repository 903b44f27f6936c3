using Marevoy.Engine.Scenes;

namespace Marevoy.Engine.Device;

/// <summary>
/// What the game asks of the device: stored settings, the app data folder, the language, opening an address in
/// the browser or store, quitting, and the screen.
/// </summary>
public sealed class DeviceServices
{
    /// <summary>Schemes an address may use: web pages and the app stores' own links, nothing that runs or reads local things.</summary>
    private static readonly string[] AllowedSchemes = ["http", "https", "market", "itms-apps", "itms-appss", "macappstore"];

    private readonly GameHost host;
    private readonly IUrlOpener urlOpener;

    internal DeviceServices(GameHost host, HostOptions options)
    {
        this.host = host;
        DataFolder = new AppDataFolder(options.DataFolder ?? AppDataFolder.DefaultPath());
        Settings = new StoredSettings(DataFolder, host.Log, host.Time);
        Language = new DeviceLanguage(options.Language);
        Screen = new ScreenInfo(host.Log, options.ScreenWidth, options.ScreenHeight);
        urlOpener = options.UrlOpener ?? new SystemUrlOpener(host.Log);
    }

    public StoredSettings Settings { get; }

    public AppDataFolder DataFolder { get; }

    public DeviceLanguage Language { get; }

    public ScreenInfo Screen { get; }

    public DiagnosticLog Log => host.Log;

    /// <summary>Opens a web or store address; anything else is logged and refused. True when it was handed over.</summary>
    public bool OpenUrl(string address)
    {
        if (!IsAllowedAddress(address, out Uri? uri))
        {
            host.Log.Error($"Refused to open '{address}': only web and store addresses are opened.");
            return false;
        }

        // The address goes on as written: re-formatting it would add a path slash to store links ("market://details/?id=").
        return urlOpener.Open(uri.OriginalString);
    }

    /// <summary>
    /// Shows a folder of the data folder (made when missing) in the system's file browser; nothing outside the data
    /// folder is opened. True when it was handed over.
    /// </summary>
    public bool OpenDataSubfolder(string name)
    {
        string path;
        try
        {
            path = DataFolder.PathOf(name);
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            host.Log.Error($"Refused to open the folder '{name}': {e.Message}");
            return false;
        }

        return urlOpener.Open(new Uri(path).AbsoluteUri);
    }

    /// <summary>Asks the platform loop to close the app after this frame.</summary>
    public void Quit() => host.RequestQuit();

    internal static bool IsAllowedAddress(string? address, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? parsed))
        {
            return false;
        }

        if (Array.IndexOf(AllowedSchemes, parsed.Scheme) < 0)
        {
            return false;
        }

        uri = parsed;
        return true;
    }
}
