namespace Zeph.Engine.Platform;

/// <summary>What the game asks of the application and its platform. Focus changes come through the engine loop.</summary>
public interface IApplication
{
    /// <summary>Three dot-separated numbers, such as "1.4.2".</summary>
    string Version { get; }

    string ProductName { get; }

    DeviceLanguage DeviceLanguage { get; }

    /// <summary>Cached and cheap: safe to read every frame.</summary>
    Reachability Reachability { get; }

    /// <summary>Ends the application after the current frame.</summary>
    void Quit();

    /// <summary>Opens a web address (http or https) in the user's browser; anything else is refused. False when
    /// the address was refused or no browser could be started, so the caller can show the address instead.</summary>
    bool OpenUrl(string url);
}
