/*
 * Pairs each lesson's id with a factory and hands the pairs to TutorialBlocks. No lesson is built
 * here: Register passes on the factories, and each call of one makes a new block.
 */
using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The lessons of the hall, the map, the journal and the dressing room, registered under their ids.</summary>
public static class HubLessons
{
    /// <summary>
    /// Ids come from nameof, so renaming a class also changes the id it is registered under, and
    /// anything that spells that id as text must change with it.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, Func<BaseTutorial> Make)> Blocks =
    [
        (nameof(PlayButtonBlock), () => new PlayButtonBlock()),
        (nameof(PlayButtonSecondBlock), () => new PlayButtonSecondBlock()),
        (nameof(PlayButtonThirdBlock), () => new PlayButtonThirdBlock()),
        (nameof(JournalButtonBlock), () => new JournalButtonBlock()),
        (nameof(FirstQuestCompleteBlock), () => new FirstQuestCompleteBlock()),
        (nameof(SecondQuestCompleteBlock), () => new SecondQuestCompleteBlock()),
        (nameof(ThirdQuestCompleteBlock), () => new ThirdQuestCompleteBlock()),
        (nameof(FourthQuestCompleteBlock), () => new FourthQuestCompleteBlock()),
        (nameof(FifthQuestCompleteBlock), () => new FifthQuestCompleteBlock()),
        (nameof(FirstUpdateHubBlock), () => new FirstUpdateHubBlock()),
        (nameof(DressingRoomBlock), () => new DressingRoomBlock()),
        (nameof(UnlockHoHub), () => new UnlockHoHub()),
    ];

    public static void Register()
    {
        foreach (var (id, make) in Blocks)
            TutorialBlocks.Register(id, make);
    }
}
