namespace Zeph.UpdateGame;

/// <summary>The update check's stored state, under the key "version".</summary>
public sealed class VersionState
{
    /// <summary>The newest version known to the update check.</summary>
    public string GameVersion = "";

    public static VersionState Default(string installedVersion) => new() { GameVersion = installedVersion };
}
