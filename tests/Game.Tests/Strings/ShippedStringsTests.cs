/*
 * Loads the locale settings and the string table from the default resource root and checks them as
 * data, without starting the game. One test fixes the default locale and the language mapping; the
 * other walks the whole table for each locale.
 */
using Zeph.Engine.Platform;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;

namespace MyGame.Tests.Strings;

/// <summary>The texts the game ships: every key in every offered locale, each usable as a format.</summary>
public sealed class ShippedStringsTests
{
    private static readonly ResourceStore Resources = new(ResourceStore.DefaultRoot);

    [Fact]
    public void English_is_the_default_and_Russian_is_offered()
    {
        var settings = Resources.Load<LocaleSettings>(LocaleSettings.Path);

        Assert.NotNull(settings);
        Assert.Equal("en", settings.DefaultLocale);
        Assert.Equal("en", settings.GetLocale(DeviceLanguage.English));
        Assert.Equal("ru", settings.GetLocale(DeviceLanguage.Russian));
    }

    [Fact]
    public void Every_key_is_unique_and_has_a_text_in_every_offered_locale_that_formats_safely()
    {
        var settings = Resources.Load<LocaleSettings>(LocaleSettings.Path)!;
        var db = Resources.Load<StringsDb>(StringsDb.Path);
        Assert.NotNull(db);
        Assert.NotEmpty(db.Strings);
        // The default locale is appended because the offered items need not list it, and Distinct
        // keeps it from being checked twice when they do.
        var locales = settings.Items.Select(i => i.locale).Append(settings.DefaultLocale).Distinct().ToList();
        // Faults are collected and asserted together at the end, so one run names every bad entry
        // instead of stopping at the first.
        var problems = new List<string>();

        foreach (var group in db.Strings.GroupBy(s => s.Id).Where(g => g.Count() > 1))
            problems.Add($"{group.Key} appears {group.Count()} times");
        foreach (var entry in db.Strings)
            foreach (var locale in locales)
            {
                var value = entry.ValueFor(locale);
                // A missing and an empty text count alike, since lookup shows the key for both.
                if (string.IsNullOrEmpty(value))
                    problems.Add($"{entry.Id} has no {locale} text");
                // Texts may be formatted with up to a few arguments (a player's name, counts); none may throw.
                else if (!TextFormat.IsValid(value, 4))
                    problems.Add($"{entry.Id} in {locale} is not a valid format: {value}");
            }

        Assert.Empty(problems);
    }
}
