using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The lessons of the search level, its start window and the shop, registered under their ids.</summary>
public static class SearchLessons
{
    public static readonly IReadOnlyList<(string Id, Func<BaseTutorial> Make)> Blocks =
    [
        (nameof(FirstHoBlock), () => new FirstHoBlock()),
        (nameof(HoTimerBlock), () => new HoTimerBlock()),
        (nameof(MisclickBlock), () => new MisclickBlock()),
        (nameof(BoosterHourglassSelectBlock), () => new BoosterHourglassSelectBlock()),
        (nameof(BoosterHourglassActivateBlock), () => new BoosterHourglassActivateBlock()),
        (nameof(BuyEnergyBlock), () => new BuyEnergyBlock()),
    ];

    public static void Register()
    {
        foreach (var (id, make) in Blocks)
            TutorialBlocks.Register(id, make);
    }
}
