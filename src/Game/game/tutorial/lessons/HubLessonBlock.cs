using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The taps the hall's, the map's and the journal's lessons share. A tap never leaves the screen locked: when the
/// button it should press is gone (its window closed, its scene left), the lesson still moves on, or its step is
/// taken down so the player goes on playing and the lesson picks up when its trigger comes again.
/// </summary>
public abstract class HubLessonBlock : LessonBlock
{
    /// <summary>Space kept around a lit button (interface units).</summary>
    public const float LightMargin = 28f;

    /// <summary>Tap: report the step event, then press the button (the press may open a window whose showing is
    /// the next event, so the lesson is already waiting for it).</summary>
    protected void EmitThenPress(UiButton? button, string? stepId = null) => OnShowStep = () =>
    {
        OnShowStep = null;
        Emit(stepId ?? Name);
        Press(button);
    };

    /// <summary>Tap: press the button only; the event that moves on comes from what the press starts. The step is
    /// taken down either way, so a press that does nothing cannot hold the screen.</summary>
    protected void PressOnly(UiButton? button) => OnShowStep = () =>
    {
        OnShowStep = null;
        // Down first: a lesson the press starts (buying energy) shows its own step after this one has gone.
        if (Game.HasComponents)
            Game.Tutorial.Hide();
        Press(button);
    };

    /// <summary>
    /// A lesson's first step whose target is not on screen (the hall's button while a search is up) shows nothing
    /// and takes no tap: the step on screen, if any, stays with its own lesson, and this one starts again on its
    /// trigger.
    /// </summary>
    protected bool NotOnThisScreen(LessonTarget target)
    {
        if (target.Found)
            return false;
        OnShowStep = null;
        return true;
    }

    /// <summary>A lit button's size: its own, with room around it.</summary>
    protected static Vector2 Lit(LessonTarget target, Vector2 fallback) =>
        target.Size == Vector2.Zero ? fallback : target.Size + new Vector2(LightMargin);

    /// <summary>The distance from a target's middle to its top or bottom edge, in lesson units.</summary>
    protected static float HalfHeight(LessonTarget target, Vector2 fallback) =>
        (target.Size == Vector2.Zero ? fallback.Y : target.Size.Y) / 2 / LessonSpace.InterfaceUnitsPerUnit;

    /// <summary>The hall's play button: lit and zoned, an arrow above, an optional guide's line; a tap opens the
    /// map and the lesson waits for it.</summary>
    protected void PlayButtonStep(Action<StepData> onShow, string? text)
    {
        var target = Target(Indicator.PlayButton);
        if (NotOnThisScreen(target))
            return;
        var fallback = new Vector2(244.5f, 254);
        var size = Lit(target, fallback);
        var arrow = target.Point + new Vector2(0, HalfHeight(target, size) + 0.75f);
        EmitThenPress(target.Button);
        onShow(new StepData
        {
            FlashLight = Light(target.Point, size),
            interactionZone = Zone(target.Point, size),
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = text is null
                ? NoText()
                : Text(text, CharacterType.JoyMirrored, new Vector2(666, 200), new Vector2(-253.7f, 200), arrow + new Vector2(-2.19f, 1.98f)),
        });
    }

    /// <summary>A card's play button on the map: a screen light (or a lit circle), its zone, an arrow above; the
    /// tap opens the scene's start window.</summary>
    protected void SagaPlayStep(Action<StepData> onShow, string sceneId, bool lit, string? text = null)
    {
        var target = Target(sceneId + Saga.SagaCardUnlocked.PlaySuffix);
        var size = Lit(target, new Vector2(290, 92));
        var arrow = target.Point + new Vector2(0.06f, HalfHeight(target, size) + 0.7f);
        EmitThenPress(target.Button);
        onShow(new StepData
        {
            FlashLight = lit ? Light(target.Point, size, FlashLightType.Circle, border: 3.15f) : ScreenLight(),
            interactionZone = Zone(target.Point, size, lit ? FlashLightType.Circle : FlashLightType.Quad, border: 3.15f),
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = text is null
                ? NoText()
                : Text(text, CharacterType.Joy, new Vector2(663.7f, 195), new Vector2(-245, 195), arrow + new Vector2(0.11f, 2.04f)),
        });
    }

    /// <summary>A saga card's item: lit, an arrow above, the guide's line; a tap anywhere goes on.</summary>
    protected void SagaItemStep(Action<StepData> onShow, string itemId, Vector2 light, string text, CharacterType character,
        Vector2 box, Vector2 textOffset)
    {
        var target = Target(itemId);
        var at = target.Point + new Vector2(0.04f, 0);
        var arrow = at + new Vector2(0, Math.Max(HalfHeight(target, light), light.Y / 200) + 0.75f);
        OnShowStep = () =>
        {
            OnShowStep = null;
            Emit(Name);
        };
        onShow(new StepData
        {
            FlashLight = Light(at, light, FlashLightType.Circle, border: 3.6f),
            interactionZone = ScreenZone(FlashLightType.Circle, border: 3.6f),
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = Text(text, character, new Vector2(665.7f, 242.8f), box, arrow + textOffset),
        });
    }

    /// <summary>The start window's play button: lit (a circle) or under a screen light, its zone, an arrow; the
    /// tap starts the search, whose win ends the lesson.</summary>
    protected void StartPlayStep(Action<StepData> onShow, bool lit, ArrowType arrowType, string? text = null)
    {
        var target = Target(Indicator.HoStartPlay);
        var size = Lit(target, new Vector2(300, 110));
        var above = arrowType == ArrowType.Bottom;
        var arrow = target.Point + new Vector2(0, (above ? 1 : -1) * (HalfHeight(target, size) + 0.7f));
        // The line stands above the button (an arrow from below leaves the start's price in sight).
        var line = target.Point + new Vector2(0.36f, HalfHeight(target, size) + 0.7f + 1.97f);
        PressOnly(target.Button);
        onShow(new StepData
        {
            FlashLight = lit ? Light(target.Point, size, FlashLightType.Circle, border: 3.15f) : ScreenLight(),
            interactionZone = Zone(target.Point, size, lit ? FlashLightType.Circle : FlashLightType.Quad, border: 3.15f),
            Arrow = Arrow(arrowType, arrow),
            TextPanel = text is null
                ? NoText()
                : Text(text, CharacterType.Joy, new Vector2(661.7f, 200), new Vector2(-276.2f, 200), line),
        });
    }

    /// <summary>The window of that type on screen, or null.</summary>
    protected static T? OpenWindow<T>() where T : Component =>
        EngineLoop.HasCurrent ? EngineLoop.Current.Scenes.FindAll<T>().LastOrDefault(w => w.IsActiveAndEnabled) : null;
}
