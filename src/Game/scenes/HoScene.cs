/*
 * Builds a search level's object tree and joins its parts by hand. SceneBasics comes first, since
 * the interface is built into its canvas and the controller goes on its camera. The world objects
 * and the interface follow, then HoView, HoSceneView and CameraController, each handed references
 * to what was made before it.
 */
using MyGame.Ho.Ui;
using MyGame.ZephCamera;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;

namespace MyGame.Scenes;

/// <summary>A hidden-object search: the scene's pictures and objects in the world, the level's interface above.</summary>
public sealed class HoScene : ISceneDefinition
{
    public string Name => SceneNames.Ho;

    public void Build(Scene scene)
    {
        var canvas = SceneBasics.Add(scene);

        var background = scene.CreateObject("Background");
        var back = background.Add<SpriteRenderer>();
        var left = new Zeph.Engine.Core.SceneObject("BackLeft", background).Add<SpriteRenderer>();
        var right = new Zeph.Engine.Core.SceneObject("BackRight", background).Add<SpriteRenderer>();
        var objects = scene.CreateObject("Objects");
        var overlaps = scene.CreateObject("Overlaps");

        var parts = HoInterface.Build(canvas);
        // The interface joined the canvas after the windows holder, so the holder is made last
        // again to keep windows above it.
        canvas.FindChild(SceneBasics.WindowsHolderName)?.MakeLastChild();

        var view = parts.Root.Add<HoView>(v =>
        {
            v._pause = parts.Pause;
            v._topPanel = parts.TopPanel;
            v._bottomPanel = parts.BottomPanel;
            v._timerPanel = parts.TimerPanel;
            v._pausePanel = parts.PausePanel;
            v._container = parts.List;
            v._effectsContainer = parts.Effects;
            v._progressBar = parts.Progress;
            v._hints = parts.Buttons.Hints;
            v._timerAnimator = parts.TimerAnimator;
            v._listAnimator = parts.ListAnimator;
        });
        var search = scene.CreateObject("HoSceneView").Add<HoSceneView>(s =>
        {
            s.objectsContainer = objects;
            s.overlapsContainer = overlaps;
            s._view = view;
            s._back = back;
            s._left = left;
            s._right = right;
        });
        // The two views refer to each other, so this side is set only once the search view exists.
        view._sceneView = search;
        var camera = scene.Roots.FirstOrDefault(r => r.Get<Camera>() is not null);
        var controller = camera?.Add<CameraController>(c =>
        {
            c._view = view;
            c._sceneView = search;
        });
        if (controller is not null)
        {
            // IsAlive is asked first, so after the controller is destroyed both questions answer
            // false without reaching into it.
            view.cameraInTutorialMode = () => controller.IsAlive && controller.IsTutorial;
            search.cameraBusy = () => controller.IsAlive && controller.HoldsTaps();
            search.camera = controller;
            HoBottomBand.Wire(parts.Buttons, controller);
        }
        scene.CreateObject("Ambience").Add<HoAmbience>(a => a.overlapsContainer = overlaps);
    }
}
