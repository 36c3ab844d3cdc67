using System.Diagnostics;

namespace Zeph.Desktop.Tests.Notifications;

/// <summary>
/// A session bus of the test's own: a dbus-daemon with a minimal configuration (no activatable services, so
/// nothing of this machine answers on it), stopped when disposed. Where the daemon cannot be started,
/// <see cref="SkipReason"/> says why in one line.
/// </summary>
public sealed class PrivateSessionBus : IDisposable
{
    private const string Config = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:dir={0}</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    private readonly Process? _daemon;
    private readonly DirectoryInfo _folder;
    private bool _disposed;

    public PrivateSessionBus()
    {
        _folder = Directory.CreateTempSubdirectory("bakery-bus-");
        if (!OperatingSystem.IsLinux())
        {
            SkipReason = "the desktop notification service is reached only on Linux";
            return;
        }
        var configFile = Path.Combine(_folder.FullName, "bus.conf");
        File.WriteAllText(configFile, string.Format(Config, _folder.FullName));
        try
        {
            _daemon = Process.Start(new ProcessStartInfo("dbus-daemon", ["--config-file=" + configFile, "--nofork", "--print-address=1"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            SkipReason = "dbus-daemon is not installed here (Debian package dbus-daemon)";
            return;
        }
        var read = _daemon!.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(read.Result))
        {
            SkipReason = "dbus-daemon printed no address: " + _daemon.StandardError.ReadToEnd().Trim();
            return;
        }
        Address = read.Result.Trim();
    }

    /// <summary>The bus address; null when it could not be had.</summary>
    public string? Address { get; }

    public string? SkipReason { get; }

    /// <summary>Stops the bus; safe to call again.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_daemon is { HasExited: false })
        {
            _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        _daemon?.Dispose();
        _folder.Delete(recursive: true);
    }
}
