/*
 * Builds the hall scene: a camera with its own background colour, the hall picture and item holder
 * in the world, and the interface on the canvas. Preloading is requested before the hall is
 * created, and HubView is added last because it receives the renderer, the holder and the
 * interface parts.
 */
using MyGame.Hub.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;

namespace MyGame.Scenes;

/// <summary>The bakery hall: the hall and its items in the world, the bars and upgrade buttons above.</summary>
public sealed class HubScene : ISceneDefinition
{
    public string Name => SceneNames.Hub;

    public void Build(Scene scene)
    {
        var canvas = SceneBasics.Add(scene);
        if (scene.Roots.FirstOrDefault(r => r.Tag == Camera.MainTag)?.Get<Camera>() is { } camera)
            camera.Background = ColorF.FromHex("#4a3428");

        // With no components, or a null or empty hub id, the preload is skipped and the scene is
        // still built.
        if (Game.HasComponents && Game.Hub.HubId is { Length: > 0 } hubId)
        {
            HubPreload.Load(scene.Loop, scene.Loop.Resources.Load<HubSettings>(HubSettings.PathFor(hubId)));
            scene.CreateObject("Hall windows preload").Add<HallWindowsPreload>();
        }

        var hall = scene.CreateObject("Hall");
        var back = hall.Add<SpriteRenderer>(r => r.OrderInLayer = HubView.HallOrder);
        var items = new SceneObject("Items", hall);

        var parts = HubInterface.Build(canvas);
        // HubInterface adds to the canvas after the windows holder, which must be the last child
        // again to cover it.
        canvas.FindChild(SceneBasics.WindowsHolderName)?.MakeLastChild();
        parts.Root.Add<HubView>(v =>
        {
            v._hall = back;
            v._itemsContainer = items;
            v._buttonsContainer = parts.ButtonsContainer;
            v._topPanel = parts.TopPanel;
            v._bottomPanel = parts.BottomPanel;
            v._coins = parts.Coins;
            v._energy = parts.Energy;
            v._settings = parts.Settings;
            v._quests = parts.Journal;
            v._play = parts.Play;
            v._dressingRoom = parts.DressingRoom;
            v._fortuneButton = parts.Daily;
            v.btnPlay = parts.PlayView;
            v.btnJournal = parts.JournalView;
        });
    }
}
