/*
 * Checks which save, cache and log folders AppFolders picks for Linux, Windows and macOS. The
 * system, the environment lookup and the home folder are all passed in, so the theory can run each
 * system's rows on one machine. Each row's variables are parsed into a dictionary that stands
 * behind the lookup. A second test covers an override that is not an absolute path.
 */
using Zeph.Engine.Platform;

namespace Zeph.Engine.Tests.Platform;

public sealed class AppFoldersTests
{
    private const string Home = "/home/baker";

    /// <summary>
    /// A relative or empty XDG_DATA_HOME counts as unset and falls back to the home folder. The
    /// override moves the save folder but leaves the cache folder where it was.
    /// </summary>
    public static TheoryData<HostOs, string?, string?, string, string> Cases => new()
    {
        // system, variables ("NAME=value;..."), save folder override, expected save folder, expected cache folder
        { HostOs.Linux, null, null, "/home/baker/.local/share/SeasideBakery", "/home/baker/.cache/SeasideBakery" },
        { HostOs.Linux, "XDG_DATA_HOME=/data;XDG_CACHE_HOME=/fast", null, "/data/SeasideBakery", "/fast/SeasideBakery" },
        { HostOs.Linux, "XDG_DATA_HOME=relative/data", null, "/home/baker/.local/share/SeasideBakery", "/home/baker/.cache/SeasideBakery" },
        { HostOs.Linux, "XDG_DATA_HOME=", null, "/home/baker/.local/share/SeasideBakery", "/home/baker/.cache/SeasideBakery" },
        { HostOs.Linux, null, "/tmp/run-1/saves", "/tmp/run-1/saves", "/home/baker/.cache/SeasideBakery" },
        {
            HostOs.Windows, "LOCALAPPDATA=C:\\Users\\baker\\AppData\\Local", null,
            Path.Combine("C:\\Users\\baker\\AppData\\Local", "SeasideBakery"),
            Path.Combine("C:\\Users\\baker\\AppData\\Local", "SeasideBakery", "Cache")
        },
        {
            HostOs.Windows, null, null,
            Path.Combine(Home, "AppData", "Local", "SeasideBakery"), Path.Combine(Home, "AppData", "Local", "SeasideBakery", "Cache")
        },
        {
            HostOs.MacOs, "XDG_DATA_HOME=/data", null,
            "/home/baker/Library/Application Support/SeasideBakery", "/home/baker/Library/Caches/SeasideBakery"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FollowsEachSystemsConventionAndTheOverride(HostOs os, string? variables, string? saveOverride, string save, string cache)
    {
        // The limit of 2 keeps any later '=' in the value, and "XDG_DATA_HOME=" yields an empty
        // string rather than a missing entry.
        var env = (variables ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => v.Split('=', 2))
            .ToDictionary(p => p[0], p => p[1]);

        var folders = new AppFolders("SeasideBakery", saveOverride, os, name => env.GetValueOrDefault(name), Home);

        Assert.Equal(save, folders.SaveFolder);
        Assert.Equal(cache, folders.CacheFolder);
        Assert.Equal(Path.Combine(save, AppFolders.LogFileName), folders.LogPath);
    }

    [Fact]
    public void ARelativeOverrideIsMadeAbsolute()
    {
        var folders = new AppFolders("SeasideBakery", "saves-here", HostOs.Linux, _ => null, Home);

        // GetFullPath resolves against the current directory, so Home plays no part here.
        Assert.Equal(Path.GetFullPath("saves-here"), folders.SaveFolder);
    }
}
