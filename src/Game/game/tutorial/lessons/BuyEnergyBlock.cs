using System.Numerics;
using MyGame.Economy.Ui;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using MyGame.Windows;
using Zeph.Main.Windows;

namespace MyGame.Tutorial.Lessons;

/// <summary>The first level refused for lack of energy: the energy counter, then the shop, where the first coffee
/// is free, then back out. The free coffee is the player's from the moment it is offered: taken through the free
/// button, or kept in stock if the shop is closed first.</summary>
public sealed class BuyEnergyBlock : SearchLessonBlock
{
    public const string FreeLot = "energy_coffee";

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        switch (step)
        {
            case 0:
                onShow(Counter("str_tutorial_14_1", CharacterType.Thinking, new Vector2(661, 244), new Vector2(-205, 244),
                    new Vector2(0.66f, -1.3f), new Vector2(1.32f, -2.61f), screenZone: true));
                break;
            case 1:
                onShow(Counter("str_tutorial_14_2", CharacterType.Joy, new Vector2(661, 214), new Vector2(-251, 214),
                    new Vector2(0.6f, -1.3f), new Vector2(1.32f, -2.51f), screenZone: false));
                break;
            case 2:
                MakeFree();
                onShow(Wait());
                break;
            case 3:
                // The shop is up now: a lot that was not yet built when the offer was made gets it here.
                MakeFree();
                onShow(FreeButton());
                break;
            case 4:
                onShow(Close());
                break;
        }
    }

    /// <summary>Offers the coffee free in the open shop, once.</summary>
    public static bool MakeFree()
    {
        if (OpenShop()?.FindEnergyLot(FreeLot) is not { } lot)
            return false;
        lot.SetFree();
        return true;
    }

    private StepData Counter(string key, CharacterType character, Vector2 panel, Vector2 box, Vector2 arrowOffset, Vector2 textOffset, bool screenZone)
    {
        var (target, _, _) = InterfaceTarget(Indicator.EnergyPanel, Vector2.Zero);
        var at = target + new Vector2(0, 0.02f);
        var arrow = at + arrowOffset;
        OnShowStep = screenZone
            ? () => Emit()
            : () =>
            {
                WindowsManager.Instance?.ShowWindow(WindowNames.Shop, new Options { Data = new ShopWindowData { IsTutorial = true } }, 0, false);
                Emit();
            };
        return new StepData
        {
            FlashLight = new StepData.FlashLisghtData
            {
                Enabled = true, Position = InterfaceToScreen(at), Size = new Vector2(458, 101), Type = FlashLightType.Circle, Border = 3.1f,
            },
            interactionZone = screenZone
                ? ScreenZone(FlashLightType.Circle, 3.1f)
                : new StepData.InteractionZoneData
                {
                    Enabled = true, Position = InterfaceToScreen(at), Size = new Vector2(458, 101), Type = FlashLightType.Circle, Border = 3.1f,
                },
            Arrow = Arrow(ArrowType.Top, InterfaceToScreen(arrow)),
            TextPanel = Text(key, character, panel, box, InterfaceToScreen(arrow + textOffset)),
        };
    }

    private StepData FreeButton()
    {
        var (at, size, marker) = InterfaceTarget(Indicator.FreeButton, Vector2.Zero);
        var arrow = at + new Vector2(0, 4.22f);
        OnShowStep = () =>
        {
            Press(marker);
            Emit();
        };
        return new StepData
        {
            FlashLight = ScreenLight(),
            interactionZone = new StepData.InteractionZoneData { Enabled = true, Position = InterfaceToScreen(at), Size = size },
            Arrow = Arrow(ArrowType.Bottom, InterfaceToScreen(arrow)),
            TextPanel = Text("str_tutorial_14_4", CharacterType.Joy, new Vector2(661, 244), new Vector2(-258, 244),
                InterfaceToScreen(arrow + new Vector2(4.55f, 1.56f))),
        };
    }

    private StepData Close()
    {
        var (at, size, marker) = InterfaceTarget(Indicator.CancelButton, Vector2.Zero);
        var arrow = at + new Vector2(-1.54f, -0.05f);
        OnShowStep = () =>
        {
            Press(marker);
            Tutorial.AdvanceTutorial(Name);
        };
        return new StepData
        {
            FlashLight = new StepData.FlashLisghtData
            {
                Enabled = true, Position = InterfaceToScreen(at), Size = size, Type = FlashLightType.Circle, ImageType = StepImageType.Simple,
            },
            interactionZone = new StepData.InteractionZoneData
            {
                Enabled = true, Position = InterfaceToScreen(at), Size = size * 1.5f, Type = FlashLightType.Circle, ImageType = StepImageType.Simple,
            },
            Arrow = Arrow(ArrowType.Right, InterfaceToScreen(arrow)),
            TextPanel = Text("str_tutorial_14_5", CharacterType.Joy, new Vector2(661, 244), new Vector2(-260, 244),
                InterfaceToScreen(arrow + new Vector2(-2.16f, -2.21f))),
        };
    }

    private static ShopWindow? OpenShop() =>
        LoopNow?.Scenes.FindAll<ShopWindow>().LastOrDefault(w => w.IsAlive && w.Owner.ActiveInHierarchy);
}
