using System.Numerics;
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using MyGame.Windows;
using Zeph.Main.Windows;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first level refused for lack of energy: the energy counter, then the shop, where the first coffee
/// is free, then back out. The free coffee is the player's from the moment it is offered: taken through the free
/// button, or kept in stock if the shop is closed first.</summary>
public sealed class BuyEnergyBlock : SearchLessonBlock
{
    public const string FreeLot = "energy_coffee";

    private static readonly Vector2 CounterLight = new(458, 101);
    private static readonly Vector2 Panel = new(661, 244);

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        onShow => Counter(onShow, "str_tutorial_14_1", CharacterType.Thinking, new Vector2(661, 244), new Vector2(-205, 244),
            new Vector2(0.66f, -1.3f), new Vector2(1.32f, -2.61f), opensShop: false),
        onShow => Counter(onShow, "str_tutorial_14_2", CharacterType.Joy, new Vector2(661, 214), new Vector2(-251, 214),
            new Vector2(0.6f, -1.3f), new Vector2(1.32f, -2.51f), opensShop: true),
        onShow =>
        {
            MakeFree();
            Wait(onShow);
        },
        onShow =>
        {
            // The shop is up now: a lot that was not yet built when the offer was made gets it here.
            MakeFree();
            FreeButton(onShow);
        },
        Close,
    ];

    /// <summary>Offers the coffee free in the open shop (once: a lot already free stays as it is).</summary>
    public static bool MakeFree()
    {
        if (OpenShop()?.FindEnergyLot(FreeLot) is not { } lot)
            return false;
        lot.SetFree();
        return true;
    }

    private void Counter(Action<StepData> onShow, string key, CharacterType character, Vector2 panel, Vector2 box,
        Vector2 arrowOffset, Vector2 textOffset, bool opensShop)
    {
        var target = InterfaceTarget(Indicator.EnergyPanel);
        var at = target.Point + new Vector2(0, 0.02f);
        var arrow = at + arrowOffset;
        OnShowStep = () =>
        {
            OnShowStep = null;
            if (opensShop)
                WindowsManager.Instance?.ShowWindow(WindowNames.Shop, new Options { Data = new ShopWindowData { IsTutorial = true } }, 0, false);
            Emit();
        };
        onShow(new StepData
        {
            FlashLight = Light(at, CounterLight, FlashLightType.Circle, border: 3.1f),
            interactionZone = opensShop ? Zone(at, CounterLight, FlashLightType.Circle, border: 3.1f) : ScreenZone(FlashLightType.Circle, 3.1f),
            Arrow = Arrow(ArrowType.Top, arrow),
            TextPanel = Text(key, character, panel, box, ClearOf(arrow + textOffset, panel, character, arrow)),
        });
    }

    private void FreeButton(Action<StepData> onShow)
    {
        var target = InterfaceTarget(Indicator.FreeButton);
        // Just above the button it names (our card puts the button at its foot, under the picture).
        var arrow = target.Point + new Vector2(0, (target.Size.Y + ArrowSize.Y) / 2 / LessonSpace.InterfaceUnitsPerUnit + 0.1f);
        OnShowStep = () =>
        {
            OnShowStep = null;
            Press(target.Button);
            Emit();
        };
        onShow(new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = Zone(target.Point, target.Size),
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = Text("str_tutorial_14_4", CharacterType.Joy, Panel, new Vector2(-258, 244),
                ClearOf(arrow + new Vector2(4.55f, 1.56f), Panel, CharacterType.Joy, arrow)),
        });
    }

    private void Close(Action<StepData> onShow)
    {
        var target = InterfaceTarget(Indicator.CancelButton);
        var arrow = target.Point + new Vector2(-1.54f, -0.05f);
        OnShowStep = () =>
        {
            OnShowStep = null;
            Press(target.Button);
            // Its own lesson, wherever the catalogue puts it.
            Tutorial.AdvanceTutorial(Name);
        };
        onShow(new StepData
        {
            FlashLight = Light(target.Point, target.Size, FlashLightType.Circle, simple: true),
            interactionZone = Zone(target.Point, target.Size * 1.5f, FlashLightType.Circle, simple: true),
            Arrow = Arrow(ArrowType.Right, arrow),
            TextPanel = Text("str_tutorial_14_5", CharacterType.Joy, Panel, new Vector2(-260, 244),
                ClearOf(arrow + new Vector2(-2.16f, -2.21f), Panel, CharacterType.Joy, arrow)),
        });
    }

    private static ShopWindow? OpenShop() =>
        LoopNow?.Scenes.FindAll<ShopWindow>().LastOrDefault(w => w.IsAlive && w.Owner.ActiveInHierarchy);
}
