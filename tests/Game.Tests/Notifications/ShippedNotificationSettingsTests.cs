/*
 * Loads the shipped notification settings and the string database from the resource root and
 * checks one against the other. The settings supply the hours and the text ids, and the database
 * must hold a text for each id in both languages.
 */
using Zeph.Engine.Resources;
using Zeph.Main.Services;
using Zeph.Main.Strings;

namespace MyGame.Tests.Notifications;

/// <summary>The notification settings we ship: a channel, sensible hours, and every notice's title and text in
/// both languages.</summary>
public sealed class ShippedNotificationSettingsTests
{
    private static readonly ResourceStore Resources = new(ResourceStore.DefaultRoot);

    [Fact]
    public void The_settings_name_a_channel_and_hours_within_a_day_and_every_notice_reads_in_english_and_russian()
    {
        var settings = Resources.Load<LocalNotificationsSettings>(LocalNotificationsSettings.Path);
        var strings = Resources.Load<StringsDb>(StringsDb.Path)!;
        Assert.NotNull(settings);

        Assert.All(new[] { settings.channelID, settings.channelName, settings.channelDescription }, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.InRange(settings.timeLimitStart, 0, 23);
        // The end must lie at least one hour after the start, so hours that run across midnight do
        // not pass.
        Assert.InRange(settings.timeLimitEnd, settings.timeLimitStart + 1, 24);
        // The order counts too: swapped, missing or extra notices fail as well as wrong ids.
        var descriptions = Enumerable.Range(1, 9).Select(LocalNotificationsManager.DescriptionKey).ToList();
        Assert.Equal(descriptions, settings.notifications.Select(n => n.descriptionID));
        var keys = settings.notifications.SelectMany(n => new[] { n.titleID, n.descriptionID }).ToList();
        // Keeps the key and locale pairs without text, so a failure lists exactly what is missing.
        var missing = keys
            .SelectMany(key => new[] { "en", "ru" }.Select(locale => (key, locale)))
            .Where(k => string.IsNullOrWhiteSpace(strings.Strings.Find(s => s.Id == k.key)?.ValueFor(k.locale)))
            .ToList();
        Assert.Empty(missing);
    }
}
