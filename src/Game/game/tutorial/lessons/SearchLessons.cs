using MyGame.Tutorial.Ui;

namespace MyGame.Tutorial.Lessons;

/// <summary>The lessons of the search level, its start window and the shop, entered in the closed table of
/// blocks under their lesson ids.</summary>
public static class SearchLessons
{
    public static void Register()
    {
        TutorialBlocks.Register(nameof(FirstHoBlock), () => new FirstHoBlock());
        TutorialBlocks.Register(nameof(HoTimerBlock), () => new HoTimerBlock());
        TutorialBlocks.Register(nameof(MisclickBlock), () => new MisclickBlock());
        TutorialBlocks.Register(nameof(BoosterHourglassSelectBlock), () => new BoosterHourglassSelectBlock());
        TutorialBlocks.Register(nameof(BoosterHourglassActivateBlock), () => new BoosterHourglassActivateBlock());
        TutorialBlocks.Register(nameof(BuyEnergyBlock), () => new BuyEnergyBlock());
    }
}
