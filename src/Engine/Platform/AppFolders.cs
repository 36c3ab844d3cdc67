namespace Zeph.Engine.Platform;

/// <summary>
/// Where the application keeps its files, by each system's convention: saves (the preferences file and the log
/// beside them) and a cache that may be deleted at any time. A save folder given on the command line moves the
/// saves and the log; the cache stays put.
/// </summary>
public sealed class AppFolders
{
    public const string LogFileName = "log.txt";

    /// <param name="appName">The folder name, such as "SeasideBakery".</param>
    /// <param name="saveFolderOverride">A save folder chosen by the user, or null for the system's.</param>
    public AppFolders(string appName, string? saveFolderOverride = null)
        : this(appName, saveFolderOverride, CurrentOs(), Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
    {
    }

    /// <summary>For a given system and environment; tests use it to check every convention on one machine.</summary>
    public AppFolders(string appName, string? saveFolderOverride, HostOs os, Func<string, string?> environment, string home)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        CacheFolder = os switch
        {
            HostOs.Windows => Path.Combine(LocalAppData(environment, home), appName, "Cache"),
            HostOs.MacOs => Path.Combine(home, "Library", "Caches", appName),
            _ => Path.Combine(XdgBase(environment, "XDG_CACHE_HOME", home, ".cache"), appName),
        };
        SaveFolder = !string.IsNullOrWhiteSpace(saveFolderOverride)
            ? Path.GetFullPath(saveFolderOverride)
            : os switch
            {
                HostOs.Windows => Path.Combine(LocalAppData(environment, home), appName),
                HostOs.MacOs => Path.Combine(home, "Library", "Application Support", appName),
                _ => Path.Combine(XdgBase(environment, "XDG_DATA_HOME", home, Path.Combine(".local", "share")), appName),
            };
    }

    public string SaveFolder { get; }

    public string CacheFolder { get; }

    public string LogPath => Path.Combine(SaveFolder, LogFileName);

    public static HostOs CurrentOs() =>
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOs : HostOs.Linux;

    // The base-directory convention ignores a relative path, as if the variable were unset.
    private static string XdgBase(Func<string, string?> environment, string variable, string home, string fallback)
    {
        var value = environment(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
    }

    private static string LocalAppData(Func<string, string?> environment, string home)
    {
        var value = environment("LOCALAPPDATA");
        return !string.IsNullOrEmpty(value) ? value : Path.Combine(home, "AppData", "Local");
    }
}
