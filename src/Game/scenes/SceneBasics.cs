using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Scenes;

/// <summary>What every scene has for windows to work: the main camera, the main canvas and, inside it, the object
/// tagged "WindowsManager" that receives the window layers; and the scene's tutorial view over them.</summary>
public static class SceneBasics
{
    public const string MainCanvasName = "CanvasMain";
    public const string WindowsHolderName = "Windows";

    /// <summary>Adds the camera, the canvas and the windows holder (its last child, so windows cover the rest);
    /// returns the canvas.</summary>
    public static SceneObject Add(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Transform.LocalPosition = new Vector3(0, 0, -5.15f);
        camera.Add<Camera>();

        var canvas = scene.CreateObject(MainCanvasName);
        canvas.Add<Canvas>();
        canvas.Add<CanvasIdentifier>();
        var windows = new SceneObject(WindowsHolderName, canvas) { Tag = WindowsManager.WindowsManagerTag };
        windows.Add<UiRect>().Stretch();
        MyGame.Tutorial.Ui.TutorialViewTemplate.Build(scene);
        return canvas;
    }
}
