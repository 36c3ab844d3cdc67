/*
 * Checks the desktop side of the application: opening web addresses, handing on a quit request and
 * working out the version text. The quit and browser actions are delegates given to the
 * constructor, so the tests record or fail them without starting a browser. OpenUrl's result, the
 * recorded launches and the captured log are compared to tell an opened address from a refused
 * one.
 */
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Platform;

public sealed class DesktopApplicationTests
{
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("http://example.com/privacy?lang=ru#top", true)]
    [InlineData("  https://example.com/padded  ", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("mailto:baker@example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("C:\\Windows\\System32\\calc.exe", false)]
    [InlineData("calc.exe", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void OpensOnlyWebAddresses(string url, bool opened)
    {
        // Launches land in this list, and the log capture is in place before the call so that a
        // refusal's warning is caught.
        var launched = new List<Uri>();
        using var log = new LogCapture();
        using var app = new DesktopApplication(() => { }, "Test", null, launched.Add);

        var reported = app.OpenUrl(url);

        Assert.Equal(opened, launched.Count == 1);
        Assert.Equal(opened, reported);
        if (opened)
            Assert.Contains(launched[0].Scheme, new[] { "http", "https" });
        else
            Assert.Single(log.Containing($"Refused to open '{url}'"), e => e.Kind == LogKind.Warning);
    }

    [Fact]
    public void AFailingBrowserIsLoggedNotThrown()
    {
        using var log = new LogCapture();
        // The launcher throws, and OpenUrl must turn that into a false result.
        using var app = new DesktopApplication(() => { }, "Test", null, _ => throw new InvalidOperationException("no browser"));

        Assert.False(app.OpenUrl("https://example.com/unreachable-browser"));

        // Handled (the game shows the address instead), so a warning, not an error line.
        Assert.Single(log.Containing("https://example.com/unreachable-browser"), e => e.Kind == LogKind.Warning);
    }

    [Fact]
    public void ARunThatOpensNoBrowserNeverLaunchesOne()
    {
        // The address is a valid one, so the refusal here comes from BrowserAllowed alone.
        var launched = 0;
        using var app = new DesktopApplication(() => { }, "Test", null, _ => launched++) { BrowserAllowed = false };

        Assert.False(app.OpenUrl("https://example.com/terms"));
        Assert.Equal(0, launched);
    }

    [Fact]
    public void QuitIsHandedToTheHost()
    {
        var quits = 0;
        using var app = new DesktopApplication(() => quits++, "Test", null, _ => { });

        app.Quit();

        Assert.Equal(1, quits);
    }

    [Theory]
    [InlineData("1.4.2+3f2a9c1d", null, "1.4.2")]
    [InlineData("1.4.2", null, "1.4.2")]
    [InlineData(null, "2.5.1.0", "2.5.1")]
    [InlineData("", "2.5.0.7", "2.5.0")]
    [InlineData(null, null, "0.0.0")]
    public void VersionIsTheInformationalVersionWithoutItsBuildSuffix(string? informational, string? assembly, string expected)
    {
        var version = assembly is null ? null : Version.Parse(assembly);

        Assert.Equal(expected, DesktopApplication.VersionFrom(informational, version));
    }
}
