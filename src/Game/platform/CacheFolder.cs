using Zeph.Engine.Platform;

namespace MyGame.Platform;

/// <summary>
/// Where the game keeps files it can always make again (rasterised pictures): under the save folder when one is
/// given, so test and benchmark runs leave the player's cache alone; else the platform's per-user cache folder.
/// </summary>
public static class CacheFolder
{
    public static string For(LaunchOptions options) =>
        options.SaveDir is { } saveDir
            ? Path.Combine(saveDir, "cache")
            : new AppFolders(GamePlatform.AppFolderName).CacheFolder;
}
