using System.Numerics;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Chapter;

/// <summary>
/// A lesson's step on screen: the player does what it asks. A lit tap zone is clicked where it lies; a pinch
/// hand is answered by zooming the scene in or out; a step that has a tap zone coming (its blocker is up) is
/// waited for. A step that blocks nothing leaves the screen to the other readers.
/// </summary>
public sealed class TutorialReader : IScreenReader
{
    public PlayStep? Next(ChapterSight sight)
    {
        if (sight.Loop.Scenes.FindFirst<TutorialView>() is not { IsShowingStep: true } view)
            return null;
        var screen = $"lesson '{view.CurrentId}' step {view.CurrentIdx}";
        if (view._handZoomUp.Owner.ActiveInHierarchy)
            return ChapterSight.Key(screen, "zoom in as the hand shows", Key.Plus, 0.6f);
        if (view._handZoomDown.Owner.ActiveInHierarchy)
            return ChapterSight.Key(screen, "zoom out as the hand shows", Key.Minus, 0.6f);
        if (view.LiveZone is { } zone && view.IsReady)
        {
            if (ZonePoint(sight, zone) is { } at)
                return new PlayStep(screen, "click the lit tap zone", input => input.Tap(at)) { Pause = 0.5f };
            return PlayStep.Wait(screen, "find the lit tap zone on screen");
        }
        if (view._blocker.Owner.ActiveInHierarchy || view.Pending > 0 || !view.IsReady)
            return PlayStep.Wait(screen, "wait for the step's tap zone");
        return null;
    }

    /// <summary>The zone's middle, or another point of it that is on screen.</summary>
    private static Vector2? ZonePoint(ChapterSight sight, TutorialTapZone zone)
    {
        if (zone.Owner.Get<UiRect>() is not { } rect)
            return null;
        var box = rect.ScreenRect;
        var middle = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        foreach (var point in new[] { middle, Vector2.Clamp(middle, Vector2.One * 4, new Vector2(sight.Loop.Screen.Width - 4, sight.Loop.Screen.Height - 4)) })
        {
            if (zone.Contains(point) && Reach.OnScreen(sight.Loop, point))
                return point;
        }
        return null;
    }
}
