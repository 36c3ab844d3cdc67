namespace MyGame.Platform;

/// <summary>
/// Where the game keeps files it can always make again (rasterised pictures): under the save folder when one is
/// given, else the platform's per-user cache folder.
/// </summary>
public static class CacheFolder
{
    public static string For(LaunchOptions options)
    {
        if (options.SaveDir is { } saveDir)
            return Path.Combine(saveDir, "cache");
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "SeasideBakery", "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", "SeasideBakery");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, "SeasideBakery");
    }
}
