/*
 * Checks the system message window: its texts follow the message type and the language, and a
 * blocking message cannot be dismissed. Each test opens the window through a fresh WindowsBed,
 * which returns it after its show animation, and then reads its text fields or clicks it. The
 * shared collection keeps these tests from running alongside others that use the same game-wide
 * state, such as the current language.
 */
using MyGame.Tests.Support;
using Zeph.Engine.Platform;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

[Collection(GameCoreCollection.Name)]
public sealed class SystemWindowTests : IDisposable
{
    private readonly WindowsBed _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData(SystemWindow.NoConnection, DeviceLanguage.English, "OK", "No connection to the internet")]
    [InlineData(SystemWindow.PurchaseFailed, DeviceLanguage.Russian, "Хорошо", "Покупка не прошла")]
    [InlineData(SystemWindow.UpdateGame, DeviceLanguage.Russian, "Обновить", "Вышла новая версия")]
    public void The_message_type_chooses_both_texts_in_the_current_language(
        string type, DeviceLanguage language, string button, string descriptionStart)
    {
        MStrings.Instance.ChangeLanguage(language);

        var window = (SystemWindow)_w.Open(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = type } });

        Assert.Equal(button, window.textButton!.Text);
        Assert.StartsWith(descriptionStart, window.description!.Text);
    }

    [Fact]
    public void A_blocking_message_stays_open_through_the_back_key_and_overlay_clicks()
    {
        var clicks = 0;
        var window = (SystemWindow)_w.Open(SystemWindow.WindowName, new Options
        {
            Data = new SystemWindow.Data { Type = SystemWindow.UpdateGame, IsBlockWindow = true, OnClick = () => clicks++ },
        });

        // Both ways of dismissing come before the real click, so the single click counted at the
        // end also proves that neither of them ran OnClick.
        _w.PressBack();
        _w.Overlay.Click();
        _w.Settle();
        window.Click();

        Assert.True(window.IsActive);
        Assert.Single(_w.Windows.Windows);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Changing_the_language_while_the_message_is_up_changes_its_texts()
    {
        var window = (SystemWindow)_w.Open(SystemWindow.WindowName, new Options
        {
            Data = new SystemWindow.Data { Type = SystemWindow.NoConnection },
        });

        // No frame is stepped afterwards: the open window must replace its text during the call
        // itself.
        MStrings.Instance.ChangeLanguage(DeviceLanguage.Russian);

        Assert.StartsWith("Нет подключения", window.description!.Text);
    }
}
