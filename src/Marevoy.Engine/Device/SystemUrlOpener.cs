using System.ComponentModel;
using System.Diagnostics;

namespace Marevoy.Engine.Device;

/// <summary>
/// Opens addresses with the desktop's own opener: xdg-open on Linux, open on macOS, the shell's default handler on
/// Windows. The address travels as one argument of a directly started program, never through a command shell, so
/// nothing in it can become a command. A machine without an opener gets a log line, not a crash.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly DiagnosticLog log;
    private readonly string? program;

    public SystemUrlOpener(DiagnosticLog log)
        : this(log, DefaultProgram())
    {
    }

    /// <summary>An opener that starts the given program (null: the Windows shell's default handler).</summary>
    internal SystemUrlOpener(DiagnosticLog log, string? program)
    {
        this.log = log;
        this.program = program;
    }

    public bool Open(string address)
    {
        try
        {
            using Process? process = Process.Start(StartInfo(address));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Could not open {address}: no opener could be started ({program ?? "shell"}: {e.Message}).");
            return false;
        }
    }

    internal ProcessStartInfo StartInfo(string address)
    {
        if (program is null)
        {
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    private static string? DefaultProgram()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
