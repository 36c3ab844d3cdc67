using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Common;
using Zeph.Engine.Hosting;
using Zeph.Engine.Persistence;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Scenes;

namespace MyGame.Tests.Search;

/// <summary>
/// The real game with the real search scene, entered through the scene loader as a level start does, over a small
/// kitchen of the test's own: objects drawn with the kitchen's pictures at known places, far enough apart that a
/// tap at one never lands on another.
/// </summary>
public sealed class SearchBed : IDisposable
{
    public const string SceneId = "kitchen";
    public const string Quest = "test_level";
    public const string SmallQuest = "test_small";

    /// <summary>Object, picture, world position: placement order of the <see cref="Quest"/> preset.</summary>
    public static readonly (string Id, Vector2 At)[] Objects =
    [
        ("teapot", new(-6, 1)), ("scales", new(-2, 1)), ("egg", new(2, 1)), ("cup", new(6, 1)),
        ("ladle", new(-6, -2)), ("glass", new(-2, -2)), ("candle", new(2, -2)),
    ];

    /// <summary>A world point where nothing lies.</summary>
    public static readonly Vector2 Empty = new(0, 3.5f);

    /// <param name="beforeStart">Runs after the statics are reset and before the game starts (a switch of the run,
    /// say).</param>
    /// <param name="fixedDelta">Seconds per frame: the frame rate the level runs at.</param>
    /// <param name="firstLessonDone">Whether the player has had the guided first search; without it the kitchen's
    /// first play is that lesson.</param>
    public SearchBed(int screenWidth = 1280, int screenHeight = 720, Action? beforeStart = null, float fixedDelta = 1f / 60f,
        bool firstLessonDone = true)
    {
        Bed = new GameTestBed(_ => new MemoryPreferenceStore(),
            new HeadlessOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight, FixedDelta = fixedDelta });
        Bed.Host.Loop.Scenes.Register(new HoScene());
        Bed.Host.Resources.Add(HoSettings.PathFor(SceneId), Settings());
        beforeStart?.Invoke();
        Bed.Start();
        // The test kitchen is an ordinary level: the guided first search has its own tests.
        if (firstLessonDone)
            StoryPosition.PastFirstLesson();
    }

    public GameTestBed Bed { get; }

    public HoSceneView Search => Bed.Host.Loop.Scenes.FindFirst<HoSceneView>() ?? throw new InvalidOperationException("No search scene.");

    public HoView View => Search._view;

    public Camera Camera => Camera.MainOf(Bed.Host.Loop) ?? throw new InvalidOperationException("No camera.");

    public MyGame.ZephCamera.CameraController CameraControl =>
        Bed.Host.Loop.Scenes.FindFirst<MyGame.ZephCamera.CameraController>() ?? throw new InvalidOperationException("No camera control.");

    public static HoSettings Settings()
    {
        var settings = new HoSettings();
        foreach (var (id, at) in Objects)
            settings.Items.Add(new HoSettings.ItemData { Id = id, OverridedItems = [Placement(id, at)] });
        // A second placement of the teapot, for free levels.
        settings.Items[0].OverridedItems.Add(Placement("teapot", new Vector2(6, -2)));
        settings.FirstItems = Objects.Select(o => new HoSettings.FirstItemData { Id = o.Id }).ToList();
        settings.Presets =
        [
            new HoSettings.Preset { QuestId = Quest, Items = Enumerable.Range(0, Objects.Length).ToList(), QuestItem = "cookbook" },
            new HoSettings.Preset { QuestId = SmallQuest, Items = [0, 1], QuestItem = "cookbook" },
        ];
        return settings;
    }

    /// <summary>Enters a level of the test kitchen and waits until it takes taps.</summary>
    public SearchBed Enter(string quest = Quest, bool clock = false, Action? beforeEntering = null)
    {
        Game.Ho.UnlockHo(SceneId);
        Game.Ho.ShowTimer = clock;
        Game.Ho.CurrentQuest = quest;
        Game.Ho.CurrentData = DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == SceneId);
        beforeEntering?.Invoke();
        Bed.SceneLoader.LoadScene(SceneNames.Ho);
        Bed.FinishSceneChange();
        if (View.IsLocked)
            throw new InvalidOperationException("The level is still locked after the entry.");
        return this;
    }

    public HoItem Item(string id) => Search.Items.First(i => i.Id == id);

    /// <summary>A tap at a world point, as the mouse would make it; runs the two frames of the tap.</summary>
    public void Tap(Vector2 world)
    {
        Bed.Host.Input.Tap(Camera.WorldToScreen(world));
        Bed.Host.Step(2);
    }

    public void TapScreen(Vector2 screen)
    {
        Bed.Host.Input.Tap(screen);
        Bed.Host.Step(2);
    }

    public void Tap(string id) => Tap(Objects.First(o => o.Id == id).At);

    public void TapButton(UiRect button) => TapScreen(button.ScreenRect.Center);

    /// <summary>Runs frames until every flight has landed.</summary>
    public void Land()
    {
        if (!Bed.Host.RunUntil(() => Bed.Host.Loop.Scenes.FindFirst<HoItemFly>() is null, maxFrames: 600))
            throw new InvalidOperationException("A flight never landed.");
    }

    public void Dispose() => Bed.Dispose();

    private static HoSettings.OverridedItemData Placement(string id, Vector2 at) => new()
    {
        OverridedId = id,
        Icon = $"art/objects/kitchen/{id}.svg",
        Position = new Vec3(at.X, at.Y, 0),
        Scale = 1,
        OrderInLayer = 10,
    };
}
