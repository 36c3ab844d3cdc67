/*
 * Sets up the stage shared by the effect tests: a folder with one picture, a headless host that
 * reads its resources there, and a main camera. Tests add sprites or emitters, step the host and
 * read the result back by object name. The constructor's order matters, since the host needs the
 * folder's path and the camera needs the host's active scene.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Particles;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tests.Pictures;

namespace Zeph.Engine.Tests.Effects;

/// <summary>A headless host stepping a sixteenth of a second a frame (exact in binary, so ages add up exactly),
/// with a camera, a picture and shortcuts for sprites and emitters.</summary>
public sealed class EffectsScene : IDisposable
{
    /// <summary>
    /// Also the host's FixedDelta, so 16 steps make one second and tests can turn times into step
    /// counts.
    /// </summary>
    public const float Step = 0.0625f;

    private readonly PictureFolder _folder = new();

    public EffectsScene()
    {
        _folder.Write("card.svg", PictureFolder.RedCard);
        Host = new HeadlessHost(new HeadlessOptions
        {
            FixedDelta = Step,
            ResourcesRoot = _folder.Resources.RootDirectory,
        });
        var camera = Scene.CreateObject("Camera");
        camera.Tag = Camera.MainTag;
        Camera = camera.Add<Camera>();
    }

    public HeadlessHost Host { get; }

    public EngineLoop Loop => Host.Loop;

    public Zeph.Engine.Scenes.Scene Scene => Loop.Scenes.ActiveScene;

    public Camera Camera { get; }

    public Sprite Card() => Loop.Pictures.LoadSprite("card.svg");

    public SpriteRenderer AddSprite(string name, int objectLayer = 0, Vector2 at = default)
    {
        var obj = Scene.CreateObject(name);
        obj.Layer = objectLayer;
        obj.Transform.LocalPosition = new Vector3(at, 0);
        return obj.Add<SpriteRenderer>(r => r.Sprite = Card());
    }

    public ParticleEmitter AddEmitter(string name, Action<ParticleEmitter> setUp, SceneObject? parent = null)
    {
        var obj = parent is null ? Scene.CreateObject(name) : new SceneObject(name, parent);
        return obj.Add<ParticleEmitter>(e =>
        {
            // Assigned before setUp runs, so a test can still replace the picture.
            e.Sprite = Card();
            setUp(e);
        });
    }

    /// <summary>
    /// An emitter yields one command per particle, all under its object's name, so the list may
    /// hold many entries, or none if nothing was drawn.
    /// </summary>
    public List<SpriteDrawCommand> Drawn(string name) =>
        Host.Renderer.LastSprites().Where(s => s.ObjectName == name).ToList();

    public void Dispose() => _folder.Dispose();
}
