using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Narrative.Dressing;
using MyGame.Tutorial.Ui;
using MyGame.Windows;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Windows;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// Dressing Emma: the dressing room opens for the lesson, the guide explains, a tap on an outfit previews it, and a
/// tap on the select button puts it on, which hands in the lesson's quest and closes the room.
/// </summary>
public sealed class DressingRoomBlock : HubLessonBlock
{
    public const string Character = "emma";
    public const string Quest = "tutorial_13.5";

    protected override IReadOnlyList<Action<Action<StepData>>> Steps => [Open, Wait, Explain, PickOutfit, PutOn];

    private static DressingRoomWindow? Room => OpenWindow<DressingRoomWindow>();

    private void Open(Action<StepData> onShow)
    {
        Emit(Name);
        WindowsManager.Instance?.ShowWindow(WindowNames.DressingRoom, new Options { Data = new DressingRoomWindowData { IsTutorial = true } }, 0, false);
    }

    private void Explain(Action<StepData> onShow)
    {
        OnShowStep = () =>
        {
            OnShowStep = null;
            Emit(Name);
        };
        onShow(new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = ScreenZone(),
            TextPanel = Info("str_tutorial_13.5_1", new Vector2(2.91f, -4.4f), tap: true),
        });
    }

    private void PickOutfit(Action<StepData> onShow)
    {
        var strip = Target(Indicator.Dresses);
        var root = GetIndicator(Indicator.DressesRoot);
        // The strip's cells seen through its viewport: the part of the strip that is on screen.
        var seen = root is null || strip.Owner is null ? strip : Within(strip, root.Owner.Get<UiRect>());
        // The arrow points from the strip's right, clear of the select button just under the strip.
        var arrow = seen.Point + new Vector2(seen.Size.X / 200 + 0.75f, 0);
        // The line goes under the select button, which the next step points at, rather than over it.
        var select = GetIndicator(Indicator.SelectButton) is { } button ? TargetOf(button, button.Owner) : default;
        var line = UnderSelect(select, seen.Point + new Vector2(0.19f, -(seen.Size.Y / 200 + 2.6f)));
        OnShowStep = () =>
        {
            if (Room is not { } room)
            {
                LeaveScreen();
                return;
            }
            if (!room.SelectDressByTutorial())
                return;
            OnShowStep = null;
            Emit(Name);
        };
        onShow(new StepData
        {
            FlashLight = Light(seen.Point, seen.Size),
            interactionZone = Zone(seen.Point, seen.Size),
            Arrow = Arrow(ArrowType.Left, arrow),
            TextPanel = Info("str_tutorial_13.5_2", line),
        });
    }

    private void PutOn(Action<StepData> onShow)
    {
        var select = Target(Indicator.SelectButton);
        var root = Target(Indicator.DressesRoot);
        // One zone over the outfits and the select button: a tap on an outfit previews it, one on the button wears it.
        var zone = Union(root, select);
        // The arrow points at the button from its left; the line stands under it, where the last step's was.
        var arrow = select.Point - new Vector2(select.Size.X / 200 + 0.75f, 0);
        var line = UnderSelect(select, arrow + new Vector2(4.82f, -0.63f));
        OnShowStep = () =>
        {
            if (Room is not { } room)
            {
                LeaveScreen();
                return;
            }
            if (!room.SelectByTutorial())
                return;
            OnShowStep = null;
            if (Game.HasComponents)
            {
                Game.Items.UpdateItem(Character, 1);
                Game.Quests.UpdateQuestData(Character);
                Game.Quests.CompleteQuest(Quest);
            }
            room.Close(null);
            Emit(TutorialIds.CompletePrefix);
        };
        onShow(new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = Zone(zone.Point, zone.Size),
            Arrow = Arrow(ArrowType.Right, arrow),
            TextPanel = Info("str_tutorial_13.5_3", line),
        });
    }

    /// <summary>Just under the select button, or <paramref name="otherwise"/> without it.</summary>
    private static Vector2 UnderSelect(LessonTarget select, Vector2 otherwise) => select.Found
        ? select.Point + new Vector2(0, -(select.Size.Y / 2 + InfoPanelSize.Y / 2 * ScaleFactor + 8) / LessonSpace.InterfaceUnitsPerUnit)
        : otherwise;

    /// <summary>The room is gone (closed by the player): the step leaves the screen, and the lesson starts again
    /// the next time the hall asks for it.</summary>
    private void LeaveScreen()
    {
        OnShowStep = null;
        if (Game.HasComponents)
            Game.Tutorial.Hide();
    }

    private static LessonTarget Within(LessonTarget target, UiRect? clip)
    {
        if (clip is null || target.Owner?.Get<UiRect>() is not { } rect)
            return target;
        var a = rect.ScreenRect;
        var b = clip.ScreenRect;
        var left = Math.Max(a.X, b.X);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Max(a.Y, b.Y);
        var top = Math.Min(a.Y + a.Height, b.Y + b.Height);
        if (right <= left || top <= bottom)
            return target;
        return Of(target, left, bottom, right, top);
    }

    private static LessonTarget Union(LessonTarget a, LessonTarget b)
    {
        if (a.Owner?.Get<UiRect>() is not { } ra || b.Owner?.Get<UiRect>() is not { } rb)
            return a.Found ? a : b;
        RectF x = ra.ScreenRect, y = rb.ScreenRect;
        return Of(b, Math.Min(x.X, y.X), Math.Min(x.Y, y.Y), Math.Max(x.X + x.Width, y.X + y.Width), Math.Max(x.Y + x.Height, y.Y + y.Height));
    }

    private static LessonTarget Of(LessonTarget like, float left, float bottom, float right, float top) =>
        like with
        {
            Point = LessonSpace.FromScreen(new Vector2((left + right) / 2, (bottom + top) / 2)),
            Size = LessonSpace.ToInterface(new Vector2(right - left, top - bottom)),
        };
}
