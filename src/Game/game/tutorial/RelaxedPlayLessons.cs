namespace MyGame.Tutorial;

/// <summary>The lessons relaxed play has nothing to show for (the clock, the misclick penalty, the hourglass,
/// buying energy), in the order they open one another. In relaxed play each is passed as soon as it is available,
/// so the lessons that wait for them still start and the story never blocks.</summary>
public static class RelaxedPlayLessons
{
    public static readonly string[] Skipped =
    [
        TutorialIds.HoTimerBlock,
        TutorialIds.BoosterHourglassSelectBlock,
        "BoosterHourglassActivateBlock",
        "MisclickBlock",
        TutorialIds.BuyEnergyBlock,
    ];

    /// <summary>Completes every skipped lesson that is available now; one pass suffices, as completing one opens
    /// the next in the list at once.</summary>
    public static void Pass(ITutorialController tutorial)
    {
        foreach (var id in Skipped)
            if (tutorial.IsTutorialUnlocked(id))
                tutorial.CompleteTutorial(id);
    }
}
