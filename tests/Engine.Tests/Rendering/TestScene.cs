/*
 * Supports the rendering tests with a scene that draws without a window. The constructor writes a
 * card picture to a temporary folder and starts a host that reads from it. Tests then add cameras
 * and sprites, step the host and inspect the sprites of the last frame.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tests.Pictures;

namespace Zeph.Engine.Tests.Rendering;

/// <summary>A headless host with a picture folder, and shortcuts to put cameras and sprites in its open scene.</summary>
public sealed class TestScene : IDisposable
{
    private readonly PictureFolder _folder = new();

    public TestScene(int width = 1920, int height = 1080)
    {
        _folder.Write("card.svg", PictureFolder.RedCard);
        Host = new HeadlessHost(new HeadlessOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            ResourcesRoot = _folder.Resources.RootDirectory,
        });
    }

    public HeadlessHost Host { get; }

    public EngineLoop Loop => Host.Loop;

    public Sprite Card(Vector2? pivot = null) => Loop.Pictures.LoadSprite("card.svg", pivot);

    public Camera AddCamera(string name = "Camera", Vector2 position = default, float size = Camera.DefaultOrthographicSize, string tag = "")
    {
        var obj = Loop.Scenes.ActiveScene.CreateObject(name);
        obj.Tag = tag;
        // The depth has no effect on the orthographic mapping of x and y.
        obj.Transform.LocalPosition = new Vector3(position, -5.15f);
        return obj.Add<Camera>(c => c.OrthographicSize = size);
    }

    public SpriteRenderer AddSprite(string name, string layer = DrawLayers.Default, int order = 0, SceneObject? parent = null)
    {
        // Without a parent the object goes into the active scene; with one it is created beneath
        // it.
        var obj = parent is null ? Loop.Scenes.ActiveScene.CreateObject(name) : new SceneObject(name, parent);
        // Every sprite starts with the card and an opaque white tint, so it is visible unless a
        // test changes it afterwards.
        return obj.Add<SpriteRenderer>(r =>
        {
            r.Sprite = Card();
            r.DrawLayer = layer;
            r.OrderInLayer = order;
            r.Tint = ColorF.White;
        });
    }

    public IReadOnlyList<string> DrawnNames()
    {
        // Each call advances the host by one frame, because LastSprites reports what that frame
        // drew.
        Host.Step();
        return Host.Renderer.LastSprites().Select(s => s.ObjectName).ToArray();
    }

    public void Dispose() => _folder.Dispose();
}
