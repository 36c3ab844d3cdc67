using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Platform;

/// <summary>
/// The application services of a desktop process. Quitting is handed to the host, which owns the window loop.
/// </summary>
public sealed class DesktopApplication : IApplication, IDisposable
{
    private readonly Action _requestQuit;
    private readonly Action<Uri> _launch;
    private readonly NetworkReachability _reachability = new();

    /// <param name="requestQuit">Called by <see cref="Quit"/>; the host ends its loop after the frame.</param>
    /// <param name="productName">The name shown to players; the entry assembly's product name when null.</param>
    public DesktopApplication(Action requestQuit, string? productName = null)
        : this(requestQuit, productName, Assembly.GetEntryAssembly(), LaunchInBrowser)
    {
    }

    internal DesktopApplication(Action requestQuit, string? productName, Assembly? entry, Action<Uri> launch)
    {
        _requestQuit = requestQuit;
        _launch = launch;
        Version = VersionOf(entry);
        ProductName = productName ?? entry?.GetCustomAttribute<AssemblyProductAttribute>()?.Product
            ?? entry?.GetName().Name ?? "";
        DeviceLanguage = DeviceLanguages.FromCulture(CultureInfo.CurrentUICulture);
    }

    public string Version { get; }

    public string ProductName { get; }

    public DeviceLanguage DeviceLanguage { get; }

    public Reachability Reachability => _reachability.Current;

    /// <summary>False in runs that must not open pages on the desktop (random input clicks every link).</summary>
    public bool BrowserAllowed { get; init; } = true;

    public void Quit() => _requestQuit();

    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            // Opening anything else through the shell would run programs or open local files named by data.
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        if (!BrowserAllowed)
        {
            Log.Info($"Not opening '{uri}': this run opens no browser.");
            return false;
        }
        try
        {
            _launch(uri);
            return true;
        }
        catch (Exception e)
        {
            // No browser or no desktop session: the game goes on without the page and shows its address, so this
            // is no error of the game's.
            Log.Warning($"Could not open '{uri}': {e.Message}");
            return false;
        }
    }

    public void Dispose() => _reachability.Dispose();

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        uri = parsed;
        return true;
    }

    internal static string VersionOf(Assembly? entry) => VersionFrom(
        entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion, entry?.GetName().Version);

    /// <summary>The informational version without its build suffix ("1.2.3+abc" gives "1.2.3"), else the
    /// assembly version's first three numbers.</summary>
    internal static string VersionFrom(string? informational, Version? assemblyVersion)
    {
        if (!string.IsNullOrWhiteSpace(informational))
        {
            var plus = informational.IndexOf('+');
            return (plus >= 0 ? informational[..plus] : informational).Trim();
        }
        return assemblyVersion is { } v ? $"{v.Major}.{v.Minor}.{Math.Max(v.Build, 0)}" : "0.0.0";
    }

    private static void LaunchInBrowser(Uri uri) =>
        Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
