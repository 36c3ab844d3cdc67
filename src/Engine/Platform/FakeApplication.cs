namespace Zeph.Engine.Platform;

/// <summary>Application services for tests: records what was asked, answers what the test sets.</summary>
public sealed class FakeApplication : IApplication
{
    private readonly List<string> _openedUrls = [];

    public string Version { get; set; } = "1.0.0";

    public string ProductName { get; set; } = "Test Product";

    public DeviceLanguage DeviceLanguage { get; set; } = DeviceLanguage.English;

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>Every address the game asked to open, in order, refused ones included.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public int QuitCount { get; private set; }

    public bool QuitRequested => QuitCount > 0;

    public void Quit() => QuitCount++;

    /// <summary>What <see cref="OpenUrl"/> answers: false plays a machine without a browser.</summary>
    public bool BrowserAvailable { get; set; } = true;

    public bool OpenUrl(string url)
    {
        _openedUrls.Add(url);
        return BrowserAvailable;
    }
}
