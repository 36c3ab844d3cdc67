using Zeph.Engine.Desktop;

namespace Zeph.Desktop.Tests;

/// <summary>
/// A temporary resources folder for one window test, and the window opened on it. Where no window can be had the
/// test is skipped — unless ZEPH_REQUIRE_WINDOW=1, set where a virtual display is started on purpose, so a broken
/// display fails the run instead of quietly skipping the tests that draw for real.
/// </summary>
internal sealed class WindowTestFolder : IDisposable
{
    public WindowTestFolder(string name)
    {
        Root = Path.Combine(Path.GetTempPath(), $"zeph-{name}-{Guid.NewGuid():N}");
        Resources = Path.Combine(Root, "resources");
        Directory.CreateDirectory(Resources);
    }

    public string Root { get; }

    public string Resources { get; }

    public void WriteResource(string name, string content) => File.WriteAllText(Path.Combine(Resources, name), content);

    public DesktopHost OpenWindow(int width, int height, int? seed = null)
    {
        try
        {
            return new DesktopHost(new DesktopHostOptions
            {
                Width = width,
                Height = height,
                ResourcesRoot = Resources,
                CacheDirectory = Path.Combine(Root, "cache"),
                KeepLastFrame = true,
                RethrowExceptions = true,
                Seed = seed ?? 1,
            });
        }
        catch (WindowUnavailableException e)
        {
            if (Environment.GetEnvironmentVariable("ZEPH_REQUIRE_WINDOW") == "1")
                Assert.Fail($"A window was required but none could be opened: {e.Message}");
            throw new SkipException(e.Message);
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
