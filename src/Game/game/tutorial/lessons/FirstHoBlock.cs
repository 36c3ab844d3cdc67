using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using static MyGame.Tutorial.Lessons.LessonSteps;

namespace MyGame.Tutorial.Lessons;

/// <summary>
/// The first search: the list band, the first object, the bulb, a second object the bulb shows, zooming in to a
/// small third object and out again. It starts the player with at least three bulbs and holds the camera in its
/// lesson mode (only the taught zoom moves it) until its last tap.
/// </summary>
public sealed class FirstHoBlock : SearchLessonBlock
{
    public const string HintId = "hint_lamp";

    /// <summary>The bulbs the lesson makes sure the player has; it never takes any away.</summary>
    public const int HintsGiven = 3;

    /// <summary>The list slots of the three objects the lesson points at, in order.</summary>
    public static readonly int[] TaughtSlots = [0, 1, 2];

    protected override Vector2 FallbackPoint => new(1, 1);

    protected override IReadOnlyList<Action<Action<StepData>>> Steps =>
    [
        Welcome,
        ListBand,
        onShow => Item(onShow, TaughtSlots[0], 186, new Vector2(0, 1.76f), at => at + new Vector2(2.27f, 1.86f) + new Vector2(0, 1.76f), "str_tutorial_1_3"),
        Lamp,
        Wait,
        onShow => Item(onShow, TaughtSlots[1], 300, new Vector2(0.11f, 2.34f), _ => new Vector2(-1.06f, 1.79f), "str_tutorial_1_3"),
        onShow => Zoom(onShow, "str_tutorial_1_5", CharacterType.JoyMirrored, new Vector2(781.5f, 238), new Vector2(-265, 238),
            new Vector2(-1.21f, 0.81f), ArrowType.ZoomIn, new Vector2(6.01f, 0)),
        onShow =>
        {
            SetCameraZoomAndMove(false);
            Item(onShow, TaughtSlots[2], 220, new Vector2(0, 1.5f), null, null);
        },
        onShow => Zoom(onShow, "str_tutorial_1_6", CharacterType.Joy, new Vector2(780.6f, 242.1f), new Vector2(-278.7f, 242.1f),
            new Vector2(1.35f, 1), ArrowType.ZoomOut, new Vector2(5.67f, 0.5f)),
        WellDone,
        Empty,
        onShow =>
        {
            Empty(onShow);
            Emit(TutorialIds.CompletePrefix);
        },
    ];

    /// <summary>Tops the bulbs up to <see cref="HintsGiven"/>: a player without any (never had counts as none) gets
    /// three, one with more keeps them.</summary>
    public static void GiveHints()
    {
        var items = Game.Items;
        var have = Math.Max(0, items.GetItemCount(HintId));
        if (have < HintsGiven)
            items.UpdateItem(HintId, HintsGiven - have);
    }

    private void Welcome(Action<StepData> onShow)
    {
        GiveHints();
        HoldCamera();
        OnShowStep = () => Emit();
        onShow(new StepData
        {
            FlashLight = NoLight(Vector2.Zero),
            interactionZone = ScreenZone(),
            TextPanel = Text("str_tutorial_1_1", CharacterType.Thinking, new Vector2(664, 242.5f), new Vector2(-204, 156.32f),
                new Vector2(0, 0.808f), tap: true),
        });
    }

    private void ListBand(Action<StepData> onShow)
    {
        var target = InterfaceTarget(Indicator.HoPanel);
        // The list runs along the top of the screen: the arrow points up at it from below, the text beside it.
        var arrow = target.Point + new Vector2(1.95f, -target.Size.Y / 200 - 0.85f);
        OnShowStep = () => Emit();
        onShow(new StepData
        {
            FlashLight = Light(target.Point, target.Size, FlashLightType.Circle, border: 2.5f, scaled: true),
            interactionZone = ScreenZone(FlashLightType.Circle, 2.5f),
            Arrow = Arrow(ArrowType.Top, arrow),
            TextPanel = Text("str_tutorial_1_2", CharacterType.Joy, new Vector2(664, 199.1f), new Vector2(-241.93f, 199.1f),
                arrow + new Vector2(2.82f, -2.04f)),
        });
    }

    private void Lamp(Action<StepData> onShow)
    {
        var target = InterfaceTarget(Indicator.Lamp);
        var arrow = target.Point + new Vector2(0, 1.54f);
        var hint = target.Owner?.Get<HintView>();
        OnShowStep = () =>
        {
            OnShowStep = null;
            Press(target.Button, animate: false);
            Emit();
            // A press that started no hint (the level locked meanwhile, say) would leave the next step waiting for a
            // glow that never comes: the lesson goes straight on to the object.
            if (hint is not { InUse: true })
                LessonSteps.Emit(HintBulb.TutorialState);
        };
        var (light, zone) = Ring(target.Point, 182);
        onShow(new StepData
        {
            FlashLight = light,
            interactionZone = zone,
            Arrow = Arrow(ArrowType.Bottom, arrow),
            TextPanel = Text("str_tutorial_1_4", CharacterType.Thinking, new Vector2(664, 241.74f), new Vector2(-204, 241.74f),
                arrow + new Vector2(-2.34f, 2)),
        });
    }

    /// <summary>The object in a list slot: lit, its zone collecting it, the arrow above it (below it when it sits
    /// too high) and the text, which stays on screen.</summary>
    /// <param name="textAt">The text's point from the object's, or null for no text.</param>
    private void Item(Action<StepData> onShow, int slot, float ring, Vector2 arrowOffset, Func<Vector2, Vector2>? textAt, string? key)
    {
        var item = LoopNow?.Scenes.FindFirst<HoSceneView>()?.GetItemByIndex(slot);
        var target = item is null ? Target("slot " + slot) : TargetOf(item._indicator, item.objectImage.Owner);
        var id = item?.Id;
        OnShowStep = () =>
        {
            OnShowStep = null;
            if (id is not null)
                LoopNow?.Scenes.FindFirst<HoSceneView>()?.TryToCollectItem(id);
            Emit();
        };
        var arrow = target.Point + arrowOffset;
        var arrowType = ArrowType.Bottom;
        var roof = LessonSpace.ScreenInInterface.Y / 2 / LessonSpace.InterfaceUnitsPerUnit - HoInterface.TopBandHeight / LessonSpace.InterfaceUnitsPerUnit;
        if (arrow.Y + 0.65f > roof)
        {
            arrow = target.Point - arrowOffset;
            arrowType = ArrowType.Top;
        }
        var (light, zone) = Ring(target.Point, ring);
        onShow(new StepData
        {
            FlashLight = light,
            interactionZone = zone,
            Arrow = Arrow(arrowType, arrow),
            TextPanel = key is null || textAt is null
                ? NoText()
                : Text(key, CharacterType.Joy, new Vector2(664, 196.8f), new Vector2(-260.82f, 196.8f),
                    AwayFrom(textAt(target.Point), target.Point, ring)),
            Follow = item?.objectImage.Owner,
        });
    }

    /// <summary>A text point moved to the other side of the object when the panel, kept on screen, would cover it.</summary>
    private static Vector2 AwayFrom(Vector2 text, Vector2 item, float ring)
    {
        var size = new Vector2(664, 196.8f);
        var placed = OnScreen(text, size, CharacterType.Joy);
        var halfY = (size.Y + ring) / 2 / LessonSpace.InterfaceUnitsPerUnit;
        if (MathF.Abs(placed.Y - item.Y) >= halfY)
            return text;
        var below = item.Y - halfY - 0.3f;
        var above = item.Y + halfY + 0.3f;
        return new Vector2(text.X, OnScreen(new Vector2(text.X, above), size, CharacterType.Joy).Y >= above - 0.01f ? above : below);
    }

    /// <summary>The pinch hand's size (interface units).</summary>
    private const float HandSize = 220;

    private void Zoom(Action<StepData> onShow, string key, CharacterType character, Vector2 panel, Vector2 box, Vector2 textAt,
        ArrowType handType, Vector2 handAt)
    {
        SetCameraZoomAndMove(true);
        OnShowStep = null;
        var text = Text(key, character, panel, box, textAt);
        // The hand stands clear of the panel, on its right.
        var panelRight = LessonSpace.FromScreen(text.Position).X + panel.X / 2 / LessonSpace.InterfaceUnitsPerUnit;
        var hand = new Vector2(Math.Max(handAt.X, panelRight + HandSize / 2 / LessonSpace.InterfaceUnitsPerUnit + 0.2f), handAt.Y);
        onShow(new StepData
        {
            FlashLight = NoLight(Vector2.Zero),
            Arrow = Arrow(handType, OnScreen(hand, new Vector2(HandSize), CharacterType.None)),
            TextPanel = text,
        });
    }

    private void WellDone(Action<StepData> onShow)
    {
        SetCameraZoomAndMove(false);
        OnShowStep = () =>
        {
            OnShowStep = null;
            ReleaseCamera();
            Emit();
        };
        onShow(new StepData
        {
            FlashLight = NoLight(Vector2.Zero),
            interactionZone = ScreenZone(),
            TextPanel = Text("str_tutorial_1_7", CharacterType.JoyMirrored, new Vector2(664, 243), new Vector2(-229.03f, 182.45f),
                new Vector2(0, 0.784f), tap: true),
        });
    }
}
