using System.Numerics;
using MyGame.Hub.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Interface;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The first renovation: the counter's upgrade button opens its panel (held open for the lesson), then the panel's
/// buy button pays for it. The lesson ends when the renovation is done.
/// </summary>
public sealed class FirstUpdateHubBlock : HubLessonBlock
{
    public const string Item = HubView.CounterItem;

    protected override IReadOnlyList<Action<Action<StepData>>> Steps => [Badge, Buy, Wait];

    private UpdateButton? Button(LessonTarget target) => target.Owner?.Get<UpdateButton>();

    private void Badge(Action<StepData> onShow)
    {
        var target = Target(Item);
        if (NotOnThisScreen(target))
            return;
        var button = Button(target);
        var size = new Vector2(150, 150);
        var arrow = target.Point + new Vector2(1.52f, 0);
        OnShowStep = () =>
        {
            OnShowStep = null;
            if (button is { IsAlive: true })
                button.Select();
            Emit(Name);
            // Held open: a tap in the hall must not close the panel the next step points into.
            if (button is { IsAlive: true, IsSelected: true })
                button.SetBlock();
        };
        onShow(new StepData
        {
            FlashLight = Light(target.Point, size, FlashLightType.Circle, simple: true),
            interactionZone = Zone(target.Point, size, FlashLightType.Circle, simple: true),
            Arrow = Arrow(ArrowType.Left, arrow),
            TextPanel = Text("str_tutorial_12_1", CharacterType.Joy, new Vector2(661.6f, 196.7f), new Vector2(-224.4f, 183.8f), arrow + new Vector2(4.84f, 0)),
        });
    }

    private void Buy(Action<StepData> onShow)
    {
        var target = Target(Item);
        var button = Button(target);
        // The panel is lit; the tap goes to whichever of its buttons is up (buy, or free for a gift).
        var panel = button?._panel is { ActiveInHierarchy: true } p ? TargetOf(target.Marker, p) : default;
        var buy = button is null ? null : new[] { button._buttonBuy, button._buttonFree, button._buttonPlay }
            .FirstOrDefault(b => b.Owner.ActiveInHierarchy);
        var light = panel.Marker is null ? new LessonTarget(null, target.Point + new Vector2(1.75f, -0.6f), new Vector2(455, 270)) : panel;
        var zone = buy is null
            ? new LessonTarget(null, light.Point + new Vector2(0.265f, -0.55f), new Vector2(220, 85))
            : TargetOf(target.Marker, buy.Owner);
        OnShowStep = () =>
        {
            OnShowStep = null;
            if (button is { IsAlive: true })
            {
                button.SetUnBlock();
                button.TryToUpdateHubItem();
            }
            Emit(Name);
        };
        onShow(new StepData
        {
            FlashLight = Light(light.Point, Lit(light, new Vector2(455, 270))),
            interactionZone = Zone(zone.Point, Lit(zone, new Vector2(220, 85))),
            Arrow = Arrow(ArrowType.Top, zone.Point + new Vector2(0, -(HalfHeight(zone, new Vector2(220, 85)) + 0.7f))),
            TextPanel = NoText(),
        });
    }
}
