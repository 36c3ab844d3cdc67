using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Main.Services;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// The window on top of the stack: waits while it opens or closes, then asks the chooser for its kind of window;
/// a window without one gets its main button clicked (else Enter, which presses it too).
/// </summary>
public sealed class WindowReader : IScreenReader
{
    private readonly Dictionary<string, Func<ChapterSight, BaseWindow, string, PlayStep?>> _choosers = new(StringComparer.Ordinal)
    {
        [MyGame.Windows.WindowNames.Dialogs] = StoryWindows.Dialog,
        [MyGame.Windows.WindowNames.FirstDialog] = StoryWindows.Comic,
        [MyGame.Windows.WindowNames.UpgradeComplete] = StoryWindows.UpgradeComplete,
        [MyGame.Quests.Ui.JournalWindow.WindowName] = JournalChooser.Next,
        [MyGame.Saga.SagaWindow.WindowName] = SagaChooser.Next,
        [MyGame.Windows.WindowNames.Start] = LevelWindows.Start,
        [MyGame.Windows.WindowNames.Win] = LevelWindows.Win,
        [MyGame.Windows.WindowNames.Fail] = LevelWindows.Fail,
        [MyGame.Windows.WindowNames.Pause] = LevelWindows.Pause,
        [MyGame.Windows.WindowNames.Shop] = ShopChoosers.Shop,
        [MyGame.Windows.WindowNames.Bank] = ShopChoosers.Leave,
        [MyGame.Windows.WindowNames.BoosterShop] = ShopChoosers.Leave,
        [RateUsWindow.WindowName] = ShopChoosers.Leave,
        [MSettings.SettingsWindowName] = ShopChoosers.Leave,
        [MyGame.Daily.UI.DailyBonusWindow.WindowName] = ShopChoosers.Daily,
        [MyGame.Windows.WindowNames.DressingRoom] = DressingChooser.Next,
    };

    public PlayStep? Next(ChapterSight sight)
    {
        if (sight.TopWindow is not { } top)
            return null;
        var screen = $"window '{top.Name}'";
        if (top.Window is not { IsAlive: true } window || !window.IsActive || window.IsInProcess)
            return PlayStep.Wait(screen, "wait for the window to open");
        if (_choosers.TryGetValue(top.Name, out var choose) && choose(sight, window, screen) is { } step)
            return step;
        return MainButton(sight, window, screen);
    }

    /// <summary>The window's main button, clicked; Enter when no click reaches it.</summary>
    public static PlayStep MainButton(ChapterSight sight, BaseWindow window, string screen)
    {
        var main = window.mainButton
            ?? window.Owner.FindAllInDescendants<SubmitWindowButton>().Select(m => m.Get<UiButton>()).FirstOrDefault(b => b is not null);
        return sight.Click(main, screen, "click the main button")
            ?? ChapterSight.Key(screen, "press Enter for the main button", Key.Enter);
    }

    /// <summary>The window's close button, clicked; Escape when no click reaches it.</summary>
    public static PlayStep Close(ChapterSight sight, BaseWindow window, string screen)
    {
        var close = window.Owner.FindAllInDescendants<CancelWindowButton>().Select(m => m.Get<UiButton>())
            .FirstOrDefault(b => b is not null && sight.PointOn(b) is not null);
        return sight.Click(close, screen, "click the close button")
            ?? ChapterSight.Key(screen, "press Escape to close", Key.Escape);
    }
}
