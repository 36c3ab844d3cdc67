using MyGame.Ho.Ui;
using Zeph.Engine.Input;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>A level's windows: the start window (and the chapter scene's countdown on it), the win, the fail and
/// the pause windows.</summary>
public static class LevelWindows
{
    /// <summary>Seconds the win's show is looked at once it has ended, before continuing.</summary>
    public const float WinWatchSeconds = 0.8f;

    /// <summary>The longest countdown waited out (game seconds) when the coins to skip it are short.</summary>
    public const float CountdownPatience = 3600f;

    public static PlayStep? Start(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not StartWindow start)
            return null;
        if (start._unlockContainer.ActiveInHierarchy)
            return Countdown(sight, screen, start._skipButton, start._unlockButton, start.Info?.Ho.Cost ?? 0);
        return sight.Click(start._playButton, screen, $"press play ({start.Info?.Ho.Id})", 1f);
    }

    /// <summary>The chapter scene's countdown, on its start window or its saga card: skipped for coins when the
    /// purse allows, else waited out; then unlocked.</summary>
    public static PlayStep Countdown(ChapterSight sight, string screen, Zeph.Engine.Interface.UiButton skip, Zeph.Engine.Interface.UiButton unlock, int cost)
    {
        if (sight.Click(unlock, screen, "unlock the chapter's last scene", 1f) is { } open)
            return open;
        if (Game.Player.Coins >= cost && sight.Click(skip, screen, $"skip the countdown for {cost} coins", 1f) is { } skipped)
            return skipped;
        return PlayStep.Wait(screen, "wait out the countdown", CountdownPatience, 1f);
    }

    public static PlayStep? Win(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not WinWindow win)
            return null;
        // The show (banner, stars, the find, the coins counting up) is watched to its end, and a moment more.
        if (!win._celebration.IsFinished)
            return PlayStep.Wait(screen, "watch the win's show", pause: WinWatchSeconds);
        return sight.Click(win.ContinueButton, screen, "press continue after the win's show", 1f)
            ?? PlayStep.Wait(screen, "wait for the continue button");
    }

    public static PlayStep? Fail(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not FailWindow fail)
            return null;
        if (fail.Info is { } info && Game.Player.Coins >= info.Cost
            && sight.Click(fail._buyButton, screen, $"buy more time for {info.Cost} coins") is { } buy)
            return buy;
        return WindowReader.Close(sight, window, screen);
    }

    public static PlayStep? Pause(ChapterSight sight, BaseWindow window, string screen) =>
        ChapterSight.Key(screen, "resume the level", Key.Escape);
}
