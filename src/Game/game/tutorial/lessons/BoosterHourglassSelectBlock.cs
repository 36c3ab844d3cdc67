using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first start window with an hourglass in stock: choose it, then play. The lesson ends when the
/// level applies the hourglass.</summary>
public sealed class BoosterHourglassSelectBlock : SearchLessonBlock
{
    public const string Booster = StartWindow.HourglassBooster;

    private static readonly Vector2 Panel = new(663, 238);

    protected override IReadOnlyList<Action<Action<StepData>>> Steps => [Wait, Slot, Play, Empty];

    private void Slot(Action<StepData> onShow)
    {
        var target = InterfaceTarget(Booster);
        var arrow = target.Point + new Vector2(0, 1.7f);
        OnShowStep = () =>
        {
            OnShowStep = null;
            // The slot's button toggles: a booster already chosen stays chosen.
            if (target.Owner?.Get<BoosterView>() is not { selected: true })
                target.Button?.OnClick.Invoke();
            Emit();
        };
        var (light, zone) = Ring(target.Point, 155);
        onShow(new StepData
        {
            FlashLight = light,
            interactionZone = zone,
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = Text("str_tutorial_10_1", CharacterType.Thinking, Panel, new Vector2(-204, 238),
                ClearOf(arrow + new Vector2(0, 2.04f), Panel, CharacterType.Thinking, arrow)),
        });
    }

    private void Play(Action<StepData> onShow)
    {
        var target = InterfaceTarget(Indicator.HoStartPlay);
        OnShowStep = () =>
        {
            OnShowStep = null;
            // Down first: a start refused for energy shows the energy lesson's own step.
            Tutorial.Hide();
            OpenStartWindow()?.LoadHo();
        };
        onShow(new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = Zone(target.Point, target.Size),
            Arrow = Arrow(ArrowType.Top, target.Point + new Vector2(0, -target.Size.Y / 200 - 0.7f)),
        });
    }

    private static StartWindow? OpenStartWindow() =>
        LoopNow?.Scenes.FindAll<StartWindow>().LastOrDefault(w => w.IsAlive && w.Owner.ActiveInHierarchy);
}
