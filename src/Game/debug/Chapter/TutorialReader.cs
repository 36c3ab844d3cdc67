using System.Numerics;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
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
    /// <summary>Game seconds a lesson under way is given between two of its steps before the rest of the screen
    /// is played: a click in that gap would do the lesson's next step behind its back.</summary>
    public const float BetweenStepsSeconds = 1.2f;

    private float _lastShown = float.NegativeInfinity;

    public PlayStep? Next(ChapterSight sight)
    {
        if (sight.Loop.Scenes.FindFirst<TutorialView>() is not { } view)
            return null;
        if (!view.IsShowingStep)
        {
            var underWay = view.Current is { IsCompleted: false } || view.Pending > 0 || view.Alpha > 0;
            return underWay && sight.Memory.Seconds - _lastShown < BetweenStepsSeconds
                ? PlayStep.Wait($"lesson '{view.CurrentId}' step {view.CurrentIdx}", "wait for the lesson's next step")
                : null;
        }
        _lastShown = sight.Memory.Seconds;
        var screen = $"lesson '{view.CurrentId}' step {view.CurrentIdx}";
        if (view._handZoomUp.Owner.ActiveInHierarchy)
            return ChapterSight.Key(screen, "zoom in as the hand shows", Key.Plus, 0.6f);
        if (view._handZoomDown.Owner.ActiveInHierarchy)
            return ChapterSight.Key(screen, "zoom out as the hand shows", Key.Minus, 0.6f);
        if (view.LiveZone is { } zone && view.IsReady)
        {
            if (ZonePoint(sight, zone, ArrowPoint(view)) is { } at)
                return new PlayStep(screen, "click the lit tap zone", input => input.Tap(at)) { Pause = 0.5f };
            return PlayStep.Wait(screen, "find the lit tap zone on screen");
        }
        if (view._blocker.Owner.ActiveInHierarchy || view.Pending > 0 || !view.IsReady)
            return PlayStep.Wait(screen, "wait for the step's tap zone");
        return null;
    }

    /// <summary>Where the step's arrow is, when one is shown: the target is the clickable nearest to it.</summary>
    private static Vector2? ArrowPoint(TutorialView view)
    {
        foreach (var arrow in new[] { view._arrowTop, view._arrowBottom, view._arrowLeft, view._arrowRight })
        {
            if (arrow.Owner.ActiveInHierarchy && arrow.Owner.Get<UiRect>() is { } rect)
                return new Vector2(rect.ScreenRect.X + rect.ScreenRect.Width / 2, rect.ScreenRect.Y + rect.ScreenRect.Height / 2);
        }
        return null;
    }

    /// <summary>A point of the zone over the lit target: where something clickable lies under the lesson's
    /// overlay (nearest the step's arrow, else the zone's middle), else the zone's middle, kept on screen.</summary>
    private static Vector2? ZonePoint(ChapterSight sight, TutorialTapZone zone, Vector2? arrow)
    {
        if (zone.Owner.Get<UiRect>() is not { } rect)
            return null;
        var box = rect.ScreenRect;
        var middle = Vector2.Clamp(new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2),
            Vector2.One * 4, new Vector2(sight.Loop.Screen.Width - 4, sight.Loop.Screen.Height - 4));
        // A zone over the whole screen takes a tap anywhere: the middle will do.
        if (box.Width * box.Height >= 0.8f * sight.Loop.Screen.Width * sight.Loop.Screen.Height && zone.Contains(middle))
            return middle;
        var lesson = zone.Owner.Parent;
        while (lesson?.Parent is { } up && lesson.Get<TutorialView>() is null)
            lesson = up;
        var ui = UiSystem.For(sight.Loop);
        const int samples = 7;
        var points = new List<Vector2> { middle };
        for (var i = 0; i < samples; i++)
        for (var j = 0; j < samples; j++)
            points.Add(new Vector2(box.X + (i + 0.5f) / samples * box.Width, box.Y + (j + 0.5f) / samples * box.Height));
        foreach (var point in points.OrderBy(p => Vector2.DistanceSquared(p, arrow ?? middle)))
        {
            if (!zone.Contains(point) || !Reach.OnScreen(sight.Loop, point))
                continue;
            if (ui.HitTestAll(point).Any(hit => !IsUnder(hit.Graphic.Owner, lesson) && ClickableAt(hit.Graphic.Owner)))
                return point;
        }
        return zone.Contains(middle) ? middle : null;
    }

    private static bool ClickableAt(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            if (o.Get<UiSelectable>() is { IsInteractable: true })
                return true;
        }
        return false;
    }

    private static bool IsUnder(SceneObject? o, SceneObject? root)
    {
        for (; o is not null && root is not null; o = o.Parent)
        {
            if (ReferenceEquals(o, root))
                return true;
        }
        return false;
    }
}
