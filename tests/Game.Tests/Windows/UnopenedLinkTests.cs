/*
 * Checks what the player sees after GameCore.OpenURL: nothing extra when the link opens, or a
 * system message with the address when it cannot. The bed's application stands in for the
 * platform, with a switch for whether a browser exists and a list of the addresses opened.
 */
using MyGame.Tests.Support;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

[Collection(GameCoreCollection.Name)]
public sealed class UnopenedLinkTests : IDisposable
{
    private readonly WindowsBed _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("https://seaside-bakery.example/privacy", false, "https://seaside-bakery.example/privacy")]
    [InlineData("ftp://seaside-bakery.example/terms", true, "ftp://seaside-bakery.example/terms")]
    [InlineData("", true, "—")]
    public void A_link_that_cannot_open_shows_its_address_in_a_message(string url, bool browser, string shown)
    {
        // The first case fails for want of a browser, the ftp case although one is available.
        _w.Bed.Application.BrowserAvailable = browser;

        GameCore.OpenURL(url);
        _w.Settle();

        var message = Assert.IsType<SystemWindow>(_w.Top);
        Assert.Equal(SystemWindow.OpenLink, message.Info!.Type);
        Assert.Contains(shown, message.description!.Text, StringComparison.Ordinal);
        Assert.Contains("by hand", message.description.Text, StringComparison.Ordinal);

        // The message is an ordinary one, so the back key must close it and leave no window
        // behind.
        _w.PressBack();
        _w.Settle();
        Assert.Empty(_w.Windows.Windows);
    }

    [Fact]
    public void A_link_that_opens_shows_nothing()
    {
        GameCore.OpenURL("https://seaside-bakery.example/terms");
        _w.Settle();

        Assert.Equal(["https://seaside-bakery.example/terms"], _w.Bed.Application.OpenedUrls);
        Assert.Empty(_w.Windows.Windows);
    }
}
