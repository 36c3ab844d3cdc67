using System.Numerics;
using MyGame.Saga;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Debug.Chapter;

/// <summary>
/// The saga map: the chapter scene's card first once it counts down or opens; else the open card the story or
/// the hall asks for (its quest, upgrade or location ribbons), the least played first; a card out of view is
/// dragged into it.
/// </summary>
public static class SagaChooser
{
    public const string FinalScene = ChapterStages.FinalScene;

    public static PlayStep? Next(ChapterSight sight, BaseWindow window, string screen)
    {
        if (window is not SagaWindow saga)
            return null;
        if (saga.Cards.OfType<SagaCardLockedFinal>().FirstOrDefault(c => c.IsAlive) is { } final
            && (final._skipButton.Owner.ActiveInHierarchy || final._unlockButton.Owner.ActiveInHierarchy))
        {
            if (sight.PointOn(final._unlockButton) is null && sight.PointOn(final._skipButton) is null)
                return DragTowards(sight, screen, final.Owner, saga);
            return LevelWindows.Countdown(sight, screen + $" card '{final.ID}'", final._skipButton, final._unlockButton, final.Data.Cost);
        }
        var open = saga.Cards.OfType<SagaCardUnlocked>().Where(c => c.IsAlive && c._playButton.Owner.ActiveInHierarchy).ToList();
        if (open.Count == 0)
            return WindowReader.Close(sight, window, screen);
        var card = open.FirstOrDefault(c => c.ID == FinalScene && Game.Ho.GetWinsCount(FinalScene) == 0)
            ?? open.OrderByDescending(c => c.Flags > 0).ThenBy(c => sight.Memory.CardsPlayed.GetValueOrDefault(c.ID)).First();
        if (sight.PointOn(card._playButton) is not { } at)
            return DragTowards(sight, screen, card.Owner, saga);
        return new PlayStep(screen, $"play the card '{card.ID}' ({card.Flags} ribbons)", input =>
        {
            sight.Memory.CardsPlayed[card.ID] = sight.Memory.CardsPlayed.GetValueOrDefault(card.ID) + 1;
            input.Tap(at);
        }) { Pause = 0.8f };
    }

    /// <summary>A drag of the map that brings the card nearer the middle.</summary>
    private static PlayStep DragTowards(ChapterSight sight, string screen, Zeph.Engine.Core.SceneObject card, SagaWindow saga)
    {
        var middle = sight.Middle;
        var x = card.Get<UiRect>() is { } rect ? rect.ScreenRect.X + rect.ScreenRect.Width / 2 : middle.X;
        var shift = Math.Clamp(middle.X - x, -sight.Loop.Screen.Width * 0.35f, sight.Loop.Screen.Width * 0.35f);
        var from = new Vector2(middle.X - shift / 2, middle.Y);
        return new PlayStep(screen, "drag the map towards a card", input => input.Drag(from, from + new Vector2(shift, 0), 12)) { Pause = 0.8f };
    }
}
