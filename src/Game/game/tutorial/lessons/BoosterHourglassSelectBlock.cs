using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Main.Windows;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first start window with an hourglass in stock: choose it, then play. The lesson ends when the
/// level applies the hourglass.</summary>
public sealed class BoosterHourglassSelectBlock : SearchLessonBlock
{
    public const string Booster = StartWindow.HourglassBooster;

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        switch (step)
        {
            case 0:
                onShow(Wait());
                break;
            case 1:
                onShow(Slot());
                break;
            case 2:
                onShow(Play());
                break;
            case 3:
                onShow(Empty());
                break;
        }
    }

    private StepData Slot()
    {
        var (at, _, marker) = InterfaceTarget(Booster, Vector2.Zero);
        var arrow = at + new Vector2(0, 1.7f);
        OnShowStep = () =>
        {
            // The slot's button toggles; a booster already chosen stays chosen.
            if (marker?.Owner.Get<BoosterView>() is not { selected: true })
                ButtonOf(marker)?.OnClick.Invoke();
            Emit();
        };
        return new StepData
        {
            FlashLight = new StepData.FlashLisghtData
            {
                Enabled = true, Position = InterfaceToScreen(at), Size = new Vector2(155), IsScaled = true,
                Type = FlashLightType.Circle, ImageType = StepImageType.Simple,
            },
            interactionZone = new StepData.InteractionZoneData
            {
                Enabled = true, Position = InterfaceToScreen(at), Size = new Vector2(155), IsScaled = true,
                Type = FlashLightType.Circle, ImageType = StepImageType.Simple,
            },
            Arrow = Arrow(ArrowType.Bottom, InterfaceToScreen(arrow)),
            TextPanel = Text("str_tutorial_10_1", CharacterType.Thinking, new Vector2(663, 238), new Vector2(-204, 238),
                InterfaceToScreen(arrow + new Vector2(0, 2.04f))),
        };
    }

    private StepData Play()
    {
        var (at, size, _) = InterfaceTarget(Indicator.HoStartPlay, Vector2.Zero);
        OnShowStep = () => OpenStartWindow()?.LoadHo();
        return new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = new StepData.InteractionZoneData { Enabled = true, Position = InterfaceToScreen(at), Size = size },
            Arrow = Arrow(ArrowType.Top, InterfaceToScreen(at + new Vector2(0, -1.06f))),
        };
    }

    private static StartWindow? OpenStartWindow() =>
        LoopNow?.Scenes.FindAll<StartWindow>().LastOrDefault(w => w.IsAlive && w.Owner.ActiveInHierarchy);
}
