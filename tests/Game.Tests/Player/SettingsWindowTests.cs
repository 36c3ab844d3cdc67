/*
 * Drives the settings window through simulated input and checks three places: the window's own
 * widgets, the live game state and the JSON text in the preference store. OpenFromGear brings the
 * game to the play panel, taps the gear and returns the one open window; Tap then presses that
 * window's buttons and lets a few frames pass. A test must open the window before it reads any
 * widget. State that play does not reset, such as the locale list, is restored by the test that
 * changes it.
 */
using System.Numerics;
using MyGame.Player;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Player;

/// <summary>The settings window opened by the play panel's gear, played with taps, typing and keys.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class SettingsWindowTests : IDisposable
{
    private readonly LoaderBed _l = new();

    public void Dispose() => _l.Dispose();

    private Zeph.Engine.Hosting.HeadlessHost Host => _l.Bed.Host;

    [Theory]
    [InlineData("  Marina\tBay  ", "MarinaBay")]
    [InlineData("Ёлка", "Ёлка")]
    [InlineData("   ", null)]
    [InlineData("", null)]
    public void A_typed_name_is_cleaned_and_stored_at_once_and_a_blank_one_keeps_the_stored_name(string typed, string? stored)
    {
        var window = OpenFromGear();
        // Read before typing, because a blank entry must leave exactly this name in place.
        var before = Game.Player.Name;

        Tap(window._nameInputButton);
        // The field may already hold a name; thirty Backspaces empty it, so the typed text is not
        // appended to the old one.
        for (var i = 0; i < 30; i++)
            Host.Input.PressKey(Key.Backspace);
        if (typed.Length > 0)
            Host.Input.TypeText(typed);
        Host.Input.PressKey(Key.Enter);
        Host.Step(40);

        var expected = stored ?? before;
        Assert.Equal(expected, Game.Player.Name);
        // The record is parsed instead of searched as text, so the comparison holds whether or not
        // the JSON escapes letters such as those of "Ёлка". In the blank case a store without a
        // player record also passes, since nothing had to be written.
        if (stored is not null)
            Assert.Equal(stored, System.Text.Json.JsonDocument.Parse(_l.Bed.Store.GetString(SaveKeys.Player)!).RootElement.GetProperty("Name").GetString());
        else if (_l.Bed.Store.GetString(SaveKeys.Player) is { } kept)
            Assert.Equal(before, System.Text.Json.JsonDocument.Parse(kept).RootElement.GetProperty("Name").GetString());
        // The field keeps what was typed when the name is rejected: after three spaces it still
        // holds three spaces, while the stored name is unchanged.
        Assert.Equal(stored ?? typed, window._nameInput.Text);
        Assert.Equal(PlayerController.DEFAULT_PLAYER_NAME, ((UiText)window._nameInput.Placeholder!).Text);
    }

    [Fact]
    public void Choosing_a_language_changes_every_text_on_screen_at_once_and_writes_everything()
    {
        var window = OpenFromGear();
        var english = VisibleTexts();
        Assert.Contains("Settings", english);
        // Emptying the store first means that a key found at the end was written by the language
        // change, not by an earlier save.
        _l.Bed.Store.DeleteAll();

        Tap(window._dropdownButton);
        // The option rows are looked up only after the tap that opens the list. They are taken in
        // the order of Options, so rows[1] is the Russian entry.
        var rows = window._dropdown.List!.FindAllInDescendants<UiButton>().ToList();
        Assert.Equal(["English", "Русский"], window._dropdown.Options);
        Host.Input.Tap(rows[1].Owner.Get<UiRect>()!.ScreenRect.Center);
        Host.Step(5);

        var russian = VisibleTexts();
        Assert.Contains("Настройки", russian);
        Assert.Contains("Музыка", russian);
        // Looks for leftovers: a caption that was not refreshed would still show one of these
        // English words.
        Assert.Empty(russian.Intersect(["Settings", "Music", "Sounds", "Name", "Language"]));
        Assert.Equal("ru", StringsManager.Instance.CurrentLocale);
        Assert.Contains("\"ru\"", _l.Bed.Store.GetString(SaveKeys.Strings) ?? "", StringComparison.Ordinal);
        // A global save: components that did not change are written too.
        Assert.True(_l.Bed.Store.HasKey(SaveKeys.Items));
    }

    [Fact]
    public void Each_switch_is_written_at_once_and_shows_the_value_read_back_after_the_flip()
    {
        var window = OpenFromGear();
        // Permission is withdrawn before the tap, so the switch tries to turn on something the
        // system refuses.
        _l.Bed.Notifications.Enabled = false;
        var settings = BaseLoaderComponents.Settings;
        var music = settings.MusicEnabled;

        Tap(window._switcherMusic._button);
        Tap(window._switcherNotification._button);

        Assert.Equal(!music, settings.MusicEnabled);
        Assert.Equal(!music, window._switcherMusic.ShowsOn);
        // JSON writes booleans in lower case while ToString gives "True" or "False", hence the
        // lowering: if music was on, the text sought is "MusicEnabled":false.
        Assert.Contains($"\"MusicEnabled\":{(!music).ToString().ToLowerInvariant()}", _l.Bed.Store.GetString(SaveKeys.Settings) ?? "",
            StringComparison.Ordinal);
        // Refused by the system, the reminders stay shown as off whatever was stored.
        Assert.False(window._switcherNotification.ShowsOn);
        Assert.False(window._switcherFullScreen.Owner.ActiveSelf);
    }

    [Fact]
    public void The_large_text_switch_enlarges_the_open_window_s_texts_at_once_and_is_stored()
    {
        var window = OpenFromGear();
        // The caption is a sibling of the switch, reached through their common parent. Its size is
        // taken before the flip as the reference for both directions.
        var caption = window._switcherLargeText!.Owner.Parent!.FindChild("Caption")!.Get<UiText>()!;
        var normal = caption.Layout.FontSize;

        Tap(window._switcherLargeText._button);

        Assert.True(window._switcherLargeText.ShowsOn);
        Assert.Equal(Zeph.Main.Components.InterfaceTextSize.LargeScale, UiSystem.For(Host.Loop).TextScale);
        Assert.True(caption.Layout.FontSize > normal, $"the caption stayed at {normal} px");
        // Larger glyphs can outgrow their boxes, so the whole window is searched for texts that do
        // not fit.
        Assert.Empty(UiTextFit.Find(window.Owner));
        Assert.Contains("\"LargeText\":true", _l.Bed.Store.GetString(SaveKeys.Settings) ?? "", StringComparison.Ordinal);

        Tap(window._switcherLargeText._button);

        // Equality with the first size shows that the scale is applied to the base size and does
        // not build up over repeated flips.
        Assert.Equal(normal, caption.Layout.FontSize);
    }

    [Fact]
    public void The_full_screen_switch_fills_the_desktop_and_goes_back_to_the_window_s_size_and_the_dialog_refits()
    {
        // The window mode is installed before the dialog opens. The switch test above installs
        // none and expects this switch to be inactive.
        GameServices.Window = new Zeph.Engine.Platform.HeadlessWindowMode(Host.Screen, 2560, 1080);
        var window = OpenFromGear();
        var panel = window.animationPartWindow!.Transform;
        Assert.False(window._switcherFullScreen.ShowsOn);

        Tap(window._switcherFullScreen._button);
        Host.Step(30);
        Assert.True(GameServices.Window.IsFullScreen);
        Assert.Equal((2560, 1080), (Host.Screen.Width, Host.Screen.Height));
        Assert.True(window._switcherFullScreen.ShowsOn);
        // The panel shrinks by the ratio of the 16:9 design shape to the screen's shape: 1.778 /
        // 2.370 = 0.75 on 2560 by 1080. Back at 1280 by 720 the two shapes match and the scale is
        // 1.
        Assert.Equal((16f / 9f) / (2560f / 1080f), panel.LocalScale.X, 3);

        // The switch is on the screen where it was: the wide screen moved it, a tap there still finds it.
        Tap(window._switcherFullScreen._button);
        Host.Step(30);
        Assert.False(GameServices.Window.IsFullScreen);
        Assert.Equal((1280, 720), (Host.Screen.Width, Host.Screen.Height));
        Assert.False(window._switcherFullScreen.ShowsOn);
        Assert.Equal(1f, panel.LocalScale.X, 3);
    }

    [Fact]
    public void A_language_in_use_that_the_list_no_longer_has_shows_the_default_entry()
    {
        _l.Open().RunToPanel();
        var list = LocaleSettings.Instance!.items;
        var english = list.Single(i => i.locale == "en");
        // Russian has to be chosen while the list still has it; removing the entry afterwards
        // leaves a current locale that no option matches.
        StringsManager.Instance.ChangeLocale("ru");
        list.RemoveAll(i => i.locale == "ru");
        using var log = new LogCapture();
        try
        {
            var window = OpenFromGear(alreadyOpen: true);

            Assert.Equal(0, window._dropdown.Value);
            Assert.Equal("English", window._dropdown.Caption!.Text);
            Assert.Single(log.Containing("is not in the list"));
        }
        finally
        {
            // The list belongs to a shared instance, so the entry is put back even when an
            // assertion fails. Adding it at the end restores the order English, Russian, which the
            // language test relies on.
            list.Add(new LocaleSettings.Item { language = Zeph.Engine.Platform.DeviceLanguage.Russian, locale = "ru" });
        }
        Assert.Same(english, list[0]);
    }

    /// <summary>
    /// Pass alreadyOpen when the test has itself run the game to the panel; otherwise the game
    /// would be opened a second time.
    /// </summary>
    private SettingsWindow OpenFromGear(bool alreadyOpen = false)
    {
        if (!alreadyOpen)
            _l.Open().RunToPanel();
        Host.Input.Tap(_l.Panel.settingsButton!.Owner.Get<UiRect>()!.ScreenRect.Center);
        Host.Step(60);
        // Single fails when no window or more than one is open, so a tap that missed the gear is
        // noticed here.
        return Assert.IsType<SettingsWindow>(_l.Bed.Windows.Windows.Single().Behaviour);
    }

    private void Tap(UiButton button)
    {
        Host.Input.Tap(button.Owner.Get<UiRect>()!.ScreenRect.Center);
        Host.Step(3);
    }

    /// <summary>
    /// Gathers the non-empty texts of active objects into a list of strings. The result is a
    /// snapshot, so a list taken before a change still holds the old words afterwards.
    /// </summary>
    private List<string> VisibleTexts() =>
        Host.Loop.Scenes.FindAll<UiText>().Where(t => t.Owner.ActiveInHierarchy && t.Text.Length > 0).Select(t => t.Text).ToList();
}
