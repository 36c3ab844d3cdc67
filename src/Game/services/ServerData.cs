namespace Zeph.Main.Services;

/// <summary>The published server-data file: the newest released version of the game.</summary>
public sealed class ServerData
{
    /// <summary>Three dot-separated decimal numbers, such as "1.0.3"; anything else is ignored.</summary>
    public string version = "";

    /// <summary>Read, but used by nothing yet.</summary>
    public string eventName = "";
}
