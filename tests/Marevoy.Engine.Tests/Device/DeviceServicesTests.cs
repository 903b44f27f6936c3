/*
 * Covers the device side of a host: language, opening addresses, screen resolution and the
 * diagnostic log. Most tests go through a HeadlessHost, whose opener records addresses instead of
 * launching anything and whose log lines can be read back. The system opener and the log are also
 * built directly, with a list as the log's sink.
 */
using Marevoy.Engine.Device;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Device;

public class DeviceServicesTests
{
    /// <summary>
    /// The full name is kept as given, while the code is the part before the hyphen or underscore,
    /// so "es_ES.UTF-8" gives "es".
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "ko")]
    [InlineData("fr", "fr")]
    [InlineData("es_ES.UTF-8", "es")]
    [InlineData("en-US", "en")]
    [InlineData("de-DE", "de")]
    public void Device_language_gives_the_two_letter_code_of_the_option(string name, string code)
    {
        using var host = new HeadlessHost(language: name);

        Assert.Equal(name, host.Host.Device.Language.Name);
        Assert.Equal(code, host.Host.Device.Language.TwoLetterCode);
    }

    [Theory]
    [InlineData("https://store.example/app?id=com.marevoy&ref=menu")]
    [InlineData("http://example.com")]
    [InlineData("market://details?id=com.marevoy.game")]
    [InlineData("itms-apps://apps.example/app/id123")]
    public void Web_and_store_addresses_are_handed_to_the_opener_as_written(string address)
    {
        using var host = new HeadlessHost();

        Assert.True(host.Host.Device.OpenUrl(address));
        Assert.Equal([address], host.Urls.Opened);
    }

    /// <summary>
    /// The scheme decides, so file, script and ftp addresses are refused along with text that has
    /// no scheme. A line break is refused even in an https address. A refusal returns false, leaves
    /// the opener uncalled and logs one line.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("not an address")]
    [InlineData("https://example.com/\nsecond line")]
    [InlineData("")]
    public void Other_addresses_are_logged_and_refused(string address)
    {
        using var host = new HeadlessHost();

        Assert.False(host.Host.Device.OpenUrl(address));
        Assert.Empty(host.Urls.Opened);
        Assert.StartsWith("error: Refused to open", Assert.Single(host.LogLines));
    }

    [Theory]
    [InlineData("https://example.com/a b?x=1&y=$(touch /tmp/pwned);z='q' \"r\"")]
    [InlineData("https://example.com/--help")]
    public void The_system_opener_passes_the_address_as_one_argument_without_a_shell(string address)
    {
        var opener = new SystemUrlOpener(new DiagnosticLog(null), "xdg-open");

        // This only builds the start information and launches nothing. The address must be the
        // single entry of ArgumentList, where spaces, quotes and "$(...)" stay literal; Arguments
        // must stay empty, since Process refuses to start when both are filled.
        System.Diagnostics.ProcessStartInfo info = opener.StartInfo(address);

        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([address], info.ArgumentList);
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Fact]
    public void A_missing_opener_program_is_logged_not_thrown()
    {
        var lines = new List<string>();
        var opener = new SystemUrlOpener(new DiagnosticLog(lines.Add), "marevoy-no-such-opener");

        // No program has this name, so starting it fails. The caller sees only false, and the one
        // log line names the program so that the cause can be found.
        Assert.False(opener.Open("https://example.com/"));
        Assert.Contains("marevoy-no-such-opener", Assert.Single(lines));
    }

    [Fact]
    public void Setting_the_resolution_records_it_and_tells_the_window()
    {
        var host = new GameHost(new HostOptions { ScreenWidth = 1080, ScreenHeight = 720, LogSink = _ => { }, UrlOpener = new RecordingUrlOpener() });
        ScreenInfo screen = host.Device.Screen;
        var heard = new List<ScreenResolution>();
        screen.ResolutionRequested += heard.Add;

        // Integer division comes first: 1080 / 16 = 67, and 67 × 9 = 603, not the 607 that
        // multiplying first would give.
        screen.SetResolution(screen.Width, screen.Width / 16 * 9, fullScreen: true);
        // A width of zero is ignored: it raises no event and leaves the earlier request in place.
        screen.SetResolution(0, 600, fullScreen: false);

        Assert.Equal([new ScreenResolution(1080, 603, true)], heard);
        Assert.Equal(new ScreenResolution(1080, 603, true), screen.RequestedResolution);
        Assert.Equal((1080, 603, true), (screen.Width, screen.Height, screen.IsFullScreen));
    }

    [Fact]
    public void A_switched_off_log_drops_ordinary_lines_but_keeps_errors()
    {
        var lines = new List<string>();
        // Enabled governs Write only; Error still reaches the sink, with its "error: " prefix.
        var log = new DiagnosticLog(lines.Add) { Enabled = false };

        log.Write("loaded");
        log.Error("save failed");

        Assert.Equal(["error: save failed"], lines);
    }
}
