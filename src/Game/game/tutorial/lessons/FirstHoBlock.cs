using System.Numerics;
using MyGame.Ho.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;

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

    /// <summary>The point a missing target stands at.</summary>
    private static readonly Vector2 Fallback = new(1, 1);

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        var data = step switch
        {
            0 => Welcome(),
            1 => ListBand(),
            2 => FindItem(0, 186, new Vector2(0, 1.76f), new Vector2(2.27f, 1.86f), null, "str_tutorial_1_3"),
            3 => Lamp(),
            4 => Wait(),
            5 => FindItem(1, 300, new Vector2(0.11f, 2.34f), Vector2.Zero, new Vector2(-1.06f, 1.79f), "str_tutorial_1_3"),
            6 => Zoom("str_tutorial_1_5", CharacterType.JoyMirrored, new Vector2(781.5f, 238), new Vector2(-265, 238), new Vector2(-1.21f, 0.81f),
                ArrowType.ZoomIn, new Vector2(6.01f, 0)),
            7 => ZoomedItem(),
            8 => Zoom("str_tutorial_1_6", CharacterType.Joy, new Vector2(780.6f, 242.1f), new Vector2(-278.7f, 242.1f), new Vector2(1.35f, 1),
                ArrowType.ZoomOut, new Vector2(5.67f, 0.5f)),
            9 => WellDone(),
            10 => Empty(),
            11 => Empty(),
            _ => null,
        };
        if (data is null)
            return;
        onShow(data);
        if (step == 11)
            Emit(TutorialIds.CompletePrefix);
    }

    /// <summary>Tops the bulbs up to <see cref="HintsGiven"/>: a player without any (never had counts as none) gets
    /// three, one with more keeps them.</summary>
    public static void GiveHints()
    {
        var items = Game.Items;
        var have = Math.Max(0, items.GetItemCount(HintId));
        if (have < HintsGiven)
            items.UpdateItem(HintId, HintsGiven - have);
    }

    private StepData Welcome()
    {
        GiveHints();
        HoldCamera();
        OnShowStep = () => Emit();
        return new StepData
        {
            FlashLight = Darkness(),
            interactionZone = ScreenZone(),
            TextPanel = Text("str_tutorial_1_1", CharacterType.Thinking, new Vector2(664, 242.5f), new Vector2(-204, 156.32f),
                InterfaceToScreen(new Vector2(0, 0.808f)), tap: true),
        };
    }

    private StepData ListBand()
    {
        var (at, size, _) = InterfaceTarget(Indicator.HoPanel, Fallback);
        // The list runs along the top of our screen: the arrow points up at it from below, the text beside it.
        var arrow = at + new Vector2(1.95f, -1.845f);
        OnShowStep = () => Emit();
        return new StepData
        {
            FlashLight = new StepData.FlashLisghtData
            {
                Enabled = true, Position = InterfaceToScreen(at), Size = size, IsScaled = true, Type = FlashLightType.Circle, Border = 2.5f,
            },
            interactionZone = ScreenZone(FlashLightType.Circle, 2.5f, scaled: true),
            Arrow = Arrow(ArrowType.Top, InterfaceToScreen(arrow)),
            TextPanel = Text("str_tutorial_1_2", CharacterType.Joy, new Vector2(664, 199.1f), new Vector2(-241.93f, 199.1f),
                InterfaceToScreen(arrow + new Vector2(2.82f, -2.04f))),
        };
    }

    private StepData Lamp()
    {
        var (at, _, marker) = InterfaceTarget(Indicator.Lamp, Fallback);
        var arrow = at + new Vector2(0, 1.54f);
        OnShowStep = () =>
        {
            var hint = marker?.Owner.Get<HintView>();
            ButtonOf(marker)?.Press();
            Emit();
            // A press that started no hint (the level locked meanwhile, say) would leave the next step waiting for a
            // glow that never comes: the lesson goes straight on to the object.
            if (hint is not { InUse: true })
                Tutorial.SetNextState(HintBulb.TutorialState);
        };
        return new StepData
        {
            FlashLight = Circle(InterfaceToScreen(at), 182),
            interactionZone = Zone(InterfaceToScreen(at), 182),
            Arrow = Arrow(ArrowType.Bottom, InterfaceToScreen(arrow)),
            TextPanel = Text("str_tutorial_1_4", CharacterType.Thinking, new Vector2(664, 241.74f), new Vector2(-204, 241.74f),
                InterfaceToScreen(arrow + new Vector2(-2.34f, 2))),
        };
    }

    /// <summary>An object of the list slot: lit, its zone collecting it, the arrow above it and the text beside
    /// the arrow, both turned below it when the object sits too high for them.</summary>
    /// <param name="textAt">The text's fixed point, or null to place it at <paramref name="textOffset"/> from the
    /// arrow.</param>
    private StepData FindItem(int slot, float ring, Vector2 arrowOffset, Vector2 textOffset, Vector2? textAt, string? key)
    {
        var item = Search?.GetItemByIndex(slot);
        Vector2 screen;
        if (item is null)
        {
            GetIndicator("slot " + slot);
            screen = InterfaceToScreen(Fallback);
        }
        else
            screen = SceneToScreen(WorldOf(item));
        var id = item?.Id;
        OnShowStep = () =>
        {
            if (id is not null)
                Search?.TryToCollectItem(id);
            Emit();
        };
        // The arrow and the text are placed in the interface frame, from the object's point on the screen.
        var at = ScreenToInterface(screen);
        var arrow = at + arrowOffset;
        var text = textAt ?? arrow + textOffset;
        var arrowType = ArrowType.Bottom;
        if ((key is not null && TooHigh(text, 1.3f)) || TooHigh(arrow, 0.7f))
        {
            arrow = at - arrowOffset;
            text = textAt is { } fixedAt ? new Vector2(fixedAt.X, -fixedAt.Y) : arrow - textOffset;
            arrowType = ArrowType.Top;
        }
        text = KeepOnScreen(text, new Vector2(3.4f, 1.3f));
        return new StepData
        {
            FlashLight = Circle(screen, ring),
            interactionZone = Zone(screen, ring),
            Arrow = Arrow(arrowType, InterfaceToScreen(arrow)),
            TextPanel = key is null ? new StepData.TextData() : Text(key, CharacterType.Joy, new Vector2(664, 196.8f), new Vector2(-260.82f, 196.8f), InterfaceToScreen(text)),
            Follow = item?.objectImage.Owner,
        };
    }

    private StepData Zoom(string key, CharacterType character, Vector2 panel, Vector2 box, Vector2 textAt, ArrowType hand, Vector2 handAt)
    {
        SetCameraZoomAndMove(true);
        OnShowStep = null;
        return new StepData
        {
            FlashLight = Darkness(),
            Arrow = Arrow(hand, InterfaceToScreen(KeepOnScreen(handAt, new Vector2(1.2f, 1.2f)))),
            TextPanel = Text(key, character, panel, box, InterfaceToScreen(textAt)),
        };
    }

    private StepData ZoomedItem()
    {
        SetCameraZoomAndMove(false);
        return FindItem(2, 220, new Vector2(0, 1.5f), Vector2.Zero, null, null);
    }

    private StepData WellDone()
    {
        SetCameraZoomAndMove(false);
        OnShowStep = () =>
        {
            ReleaseCamera();
            Emit();
        };
        return new StepData
        {
            FlashLight = Darkness(),
            interactionZone = ScreenZone(),
            TextPanel = Text("str_tutorial_1_7", CharacterType.JoyMirrored, new Vector2(664, 243), new Vector2(-229.03f, 182.45f),
                InterfaceToScreen(new Vector2(0, 0.784f)), tap: true),
        };
    }

    private static HoSceneView? Search => LoopNow?.Scenes.FindFirst<HoSceneView>();

    private static StepData.FlashLisghtData Circle(Vector2 screen, float size) => new()
    {
        Enabled = true, Position = screen, Size = new Vector2(size), IsScaled = true, Type = FlashLightType.Circle,
        ImageType = StepImageType.Simple,
    };

    private static StepData.InteractionZoneData Zone(Vector2 screen, float size) => new()
    {
        Enabled = true, Position = screen, Size = new Vector2(size), IsScaled = true, Type = FlashLightType.Circle,
        ImageType = StepImageType.Simple,
    };

    /// <summary>Half the screen's height in interface units, less the list band.</summary>
    private static float TopLimit => LoopNow is { } loop
        ? loop.Screen.Height / 2f / (InterfaceUnit * CanvasScale) - HoInterface.TopBandHeight / InterfaceUnit
        : 4.4f;

    private static float SideLimit => LoopNow is { } loop ? loop.Screen.Width / 2f / (InterfaceUnit * CanvasScale) : 9.6f;

    private static bool TooHigh(Vector2 point, float halfHeight) => point.Y + halfHeight > TopLimit;

    /// <summary>Pulls a point with the given half extent back inside the screen.</summary>
    private static Vector2 KeepOnScreen(Vector2 point, Vector2 half)
    {
        var bottom = -TopLimit - (HoInterface.BottomBandHeight - HoInterface.TopBandHeight) / InterfaceUnit;
        return new Vector2(
            Math.Clamp(point.X, -SideLimit + half.X, SideLimit - half.X),
            Math.Clamp(point.Y, bottom + half.Y, TopLimit + HoInterface.TopBandHeight / InterfaceUnit - half.Y));
    }
}
