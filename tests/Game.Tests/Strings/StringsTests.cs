/*
 * Exercises text lookup, formatting and locale choice on a GameTestBed that holds a small string
 * table and two offered locales. Some tests call StringsDb or StringsManager directly on the
 * seeded resources; others set the device language or a stored state and then start the game,
 * which reads them. StringsManager and MStrings are reached through static instances, so the class
 * belongs to the collection that runs without parallel tests.
 */
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;
using Zeph.Engine.Serialization;
using Zeph.Engine.Text;
using Zeph.Main.Strings;

namespace MyGame.Tests.Strings;

[Collection(GameCoreCollection.Name)]
public sealed class StringsTests : IDisposable
{
    private readonly GameTestBed _bed = new();

    public StringsTests()
    {
        // Each entry serves one case: only_en lacks a Russian text, empty_ru has an empty one,
        // brace is an invalid format in both locales, two_places needs two arguments, and Case
        // tests letter case.
        _bed.Host.Resources.Add(StringsDb.Path, new StringsDb
        {
            Strings =
            [
                Entry("greeting", ("en", "Hello, {0}!"), ("ru", "Привет, {0}!")),
                Entry("only_en", ("en", "English only")),
                Entry("empty_ru", ("en", "Filled"), ("ru", "")),
                Entry("brace", ("en", "A { stray brace"), ("ru", "Лишняя } скобка")),
                Entry("two_places", ("en", "{0} of {1}"), ("ru", "{0} из {1}")),
                Entry("Case", ("en", "upper")),
            ],
        });
        _bed.Host.Resources.Add(LocaleSettings.Path, new LocaleSettings
        {
            defaultLocale = "en",
            items =
            [
                new LocaleSettings.Item { language = DeviceLanguage.English, locale = "en" },
                new LocaleSettings.Item { language = DeviceLanguage.Russian, locale = "ru" },
            ],
        });
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Keys and locales both match by exact case: "case" does not find "Case", and "EN" does not
    /// find "en". Either miss returns the key as it was asked for, even when another locale has a
    /// text.
    /// </summary>
    [Theory]
    [InlineData("greeting", "ru", "Привет, {0}!")]
    [InlineData("only_en", "ru", "only_en")]
    [InlineData("empty_ru", "ru", "empty_ru")]
    [InlineData("empty_ru", "en", "Filled")]
    [InlineData("case", "en", "case")]
    [InlineData("Case", "EN", "Case")]
    [InlineData("absent_key", "en", "absent_key")]
    public void A_missing_key_or_translation_shows_the_key_and_there_is_no_other_locale_to_fall_back_on(
        string key, string locale, string expected)
    {
        Assert.Equal(expected, StringsDb.Instance!.GetString(key, locale));
    }

    [Fact]
    public void A_missing_key_is_logged_once_however_often_it_is_shown()
    {
        using var log = new LogCapture();
        StringsManager.Instance.ChangeLocale("en");

        for (var i = 0; i < 3; i++)
            Assert.Equal("str_missing_once_probe", StringsManager.Get("str_missing_once_probe"));

        // The key is peculiar to this test, so a warning logged by another test cannot be counted
        // here.
        Assert.Single(log.Containing("No text with key str_missing_once_probe in locale en", LogKind.Warning));
    }

    /// <summary>
    /// Null still formats the text, with nothing in place of {0}, giving "Hello, !". An empty array
    /// skips formatting, so the placeholder stays visible.
    /// </summary>
    [Theory]
    [InlineData(null, "Hello, !")]
    [InlineData(new string[0], "Hello, {0}!")]
    [InlineData(new[] { "Emma" }, "Hello, Emma!")]
    public void No_argument_list_removes_the_placeholder_and_an_empty_one_leaves_it(string[]? args, string expected)
    {
        StringsManager.Instance.ChangeLocale("en");

        Assert.Equal(expected, StringsManager.Get("greeting", args));
    }

    [Theory]
    [InlineData("brace", "en", "A { stray brace")]
    [InlineData("brace", "ru", "Лишняя } скобка")]
    [InlineData("two_places", "en", "{0} of {1}")]
    public void A_text_that_is_not_a_valid_format_is_shown_as_written(string key, string locale, string expected)
    {
        using var log = new LogCapture();
        StringsManager.Instance.ChangeLocale(locale);

        // With a single argument, two_places has no value for {1}. The whole text then comes back
        // untouched, not half filled as "one of {1}", and a warning names the key.
        Assert.Equal(expected, StringsManager.Get(key, ["one"]));
        Assert.Single(log.Containing($"Text with key {key} is not a valid format", LogKind.Warning));
    }

    [Theory]
    [InlineData(DeviceLanguage.Russian, "ru")]
    [InlineData(DeviceLanguage.English, "en")]
    [InlineData(DeviceLanguage.Japanese, "en")]
    public void The_first_start_takes_the_device_language_and_stores_the_locale_it_gives(
        DeviceLanguage device, string expected)
    {
        // The device language has to be set before Start, because the first start reads it when no
        // locale is stored. Japanese has no entry in the settings, so it yields the default "en".
        _bed.Application.DeviceLanguage = device;

        _bed.Start();
        // Saving puts the component's state into the store, where the assertions below read it
        // back as JSON.
        _bed.Core.Save(true, false);

        Assert.Equal(expected, StringsManager.Instance.CurrentLocale);
        Assert.Equal(expected, MStrings.Instance.CurrentLocale);
        Assert.True(FieldJson.TryFromJson<StringsState>(_bed.Store.GetString(SaveKeys.Strings), out var stored));
        Assert.Equal(expected, stored.CurrentLocale);
    }

    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("de", "en")]
    [InlineData("RU", "en")]
    public void A_later_start_takes_the_stored_locale_or_the_default_when_it_is_no_longer_offered(
        string stored, string expected)
    {
        _bed.Store.SetString(SaveKeys.Strings, FieldJson.ToJson(new StringsState { CurrentLocale = stored }));
        // Russian is set on the device so that the result "en" for "de" and "RU" can come only
        // from the default locale, not from the device language. "RU" fails because the match is
        // case-sensitive.
        _bed.Application.DeviceLanguage = DeviceLanguage.Russian;

        _bed.Start();

        Assert.Equal(expected, StringsManager.Instance.CurrentLocale);
        Assert.Equal(expected, MStrings.Instance.CurrentLocale);
    }

    [Fact]
    public void Switching_language_refreshes_live_labels_stores_the_locale_and_choosing_it_again_changes_nothing()
    {
        _bed.Application.DeviceLanguage = DeviceLanguage.English;
        _bed.Start();
        var label = _bed.Host.Loop.Scenes.ActiveScene.CreateObject("Label");
        var text = label.Add<TextRenderer>();
        var loader = label.Add<LocaleLoader>(l =>
        {
            l.key = "greeting";
            l.parameters = ["Emma"];
        });
        _bed.Host.Step(2);
        Assert.Equal("Hello, Emma!", text.Text);
        var changes = 0;
        // Subscribed after the start, so the locale chosen while starting is not counted.
        StringsManager.Instance.OnLocaleChanged += () => changes++;

        MStrings.Instance.ChangeLanguage(DeviceLanguage.Russian);
        // The second call asks for the locale already in use, so it raises no event and the count
        // stays at 1.
        MStrings.Instance.ChangeLanguage(DeviceLanguage.Russian);

        Assert.Equal(1, changes);
        Assert.Equal("Привет, Emma!", text.Text);
        Assert.Equal("ru", MStrings.Instance.CurrentLocale);

        // Fill follows the same rule as StringsManager.Get: an empty list leaves {0} in the label,
        // null removes it.
        loader.Fill("greeting", []);
        Assert.Equal("Привет, {0}!", text.Text);
        loader.Fill("greeting", null);
        Assert.Equal("Привет, !", text.Text);

        // Once the label is destroyed and a frame has run, a switch to English must no longer
        // reach its text, which keeps the last Russian value.
        label.Destroy();
        _bed.Host.Step();
        MStrings.Instance.ChangeLanguage(DeviceLanguage.English);
        Assert.Equal("Привет, !", text.Text);
    }

    [Fact]
    public void A_language_without_an_entry_selects_the_default_even_from_another_stored_locale()
    {
        _bed.Application.DeviceLanguage = DeviceLanguage.Russian;
        _bed.Start();
        var changes = 0;
        StringsManager.Instance.OnLocaleChanged += () => changes++;

        MStrings.Instance.ChangeLanguage(DeviceLanguage.Japanese);
        // The locale is already "en" here, yet the event is raised again, unlike a repeated choice
        // of an offered language.
        MStrings.Instance.ChangeLanguage(DeviceLanguage.Japanese);

        Assert.Equal("en", MStrings.Instance.CurrentLocale);
        // A language without an entry counts as a change every time.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Set_locale_takes_the_locale_exactly_while_change_locale_gives_the_default_for_an_empty_one()
    {
        var strings = StringsManager.Instance;

        // "xx" is not among the offered locales and is still kept, so SetLocale does no check
        // against the settings.
        strings.SetLocale("xx");
        Assert.Equal("xx", strings.CurrentLocale);
        strings.ChangeLocale("");
        Assert.Equal("en", strings.CurrentLocale);
    }

    [Fact]
    public void A_restart_forgets_the_stored_component_and_reads_the_locale_again()
    {
        _bed.Application.DeviceLanguage = DeviceLanguage.Russian;
        _bed.Start();
        var first = MStrings.Instance;

        _bed.Core.RestartGame(resetSave: true);
        // The device language changes after the restart is requested but before the scene change
        // completes. With the save reset, the new start finds no stored "ru" and takes English
        // from the device.
        _bed.Application.DeviceLanguage = DeviceLanguage.English;
        _bed.FinishSceneChange();

        Assert.NotSame(first, MStrings.Instance);
        Assert.Equal("en", StringsManager.Instance.CurrentLocale);
    }

    private static StringData Entry(string id, params (string Locale, string Value)[] values) => new()
    {
        Id = id,
        Items = values.Select(v => new StringData.Item { LocaleKey = v.Locale, Value = v.Value }).ToList(),
    };
}
