namespace Zeph.Main.Services;

/// <summary>
/// When the notices of one absence arrive and which text each one reads: the energy notice, then three weeks and
/// more of reminders in a rotation whose length depends on where the player stands in the story.
/// </summary>
public static class ReturnReminderSchedule
{
    public const int LastDay = 30;
    public const int EnergyFullDescription = 1;

    /// <summary>Days from the third on rotate these texts, three a day.</summary>
    private static readonly int[] BaseRotation = [6, 7, 8, 9, 1, 2];

    private static readonly int[] DailyHours = [8, 14, 20];

    public readonly record struct Entry(DateTime Time, int Description);

    /// <summary>Where the player stands when leaving.</summary>
    /// <param name="EnergyFullAt">When energy is full again; null when it is full already.</param>
    /// <param name="HubItemReady">A hub item could be upgraded right now.</param>
    /// <param name="PastLateStory">The story has passed the dialog after which the late reminder no longer fits.</param>
    public readonly record struct Outlook(DateTime? EnergyFullAt, bool HubItemReady, bool PastLateStory);

    public static List<Entry> Build(DateTime now, Outlook outlook, LocalNotificationsSettings settings)
    {
        var entries = new List<Entry>();
        if (outlook.EnergyFullAt is { } full && settings.IsWithinHours(full))
            entries.Add(new Entry(full, EnergyFullDescription));

        var today = now.Date;
        DateTime At(int day, int hour) => today.AddDays(day).AddHours(hour);

        entries.Add(new Entry(At(1, 8), 1));
        entries.Add(new Entry(At(1, 20), 2));

        var rotation = new List<int>(BaseRotation);
        int dayTwoMorning;
        if (outlook.HubItemReady)
        {
            rotation.Add(3);
            dayTwoMorning = 3;
        }
        else
        {
            dayTwoMorning = 1;
        }
        entries.Add(new Entry(At(2, 8), dayTwoMorning));

        rotation.Add(4);
        int dayTwoNoon;
        if (outlook.PastLateStory)
        {
            dayTwoNoon = 2;
        }
        else
        {
            rotation.Add(5);
            dayTwoNoon = 5;
        }
        entries.Add(new Entry(At(2, 14), dayTwoNoon));
        entries.Add(new Entry(At(2, 20), 4));

        for (var day = 3; day <= LastDay; day++)
        {
            foreach (var hour in DailyHours)
            {
                var description = rotation[0];
                rotation.RemoveAt(0);
                rotation.Add(description);
                entries.Add(new Entry(At(day, hour), description));
            }
        }
        return entries;
    }
}
