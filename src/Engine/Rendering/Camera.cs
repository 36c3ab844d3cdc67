using System.Numerics;
using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the Z axis from its object's world position (its rotation is not used).
/// Screen points are pixels with the origin at the bottom left of the screen.
/// </summary>
/// <remarks>
/// <see cref="Main"/> is chosen among the enabled cameras: one tagged <see cref="MainTag"/> in the open scene, else
/// one tagged in the objects kept across scenes, else the first enabled camera of the open scene, else of the kept
/// objects; "first" is creation order throughout.
/// </remarks>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Half the visible height at a 16:9 reference: 10.8 units, 1080 canvas pixels.</summary>
    public const float DefaultOrthographicSize = 5.4f;

    private static readonly ConditionalWeakTable<EngineLoop, List<Camera>> _enabledByLoop = new();

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Bit <c>n</c> set: objects whose <see cref="SceneObject.Layer"/> is <c>n</c> are drawn. All by
    /// default.</summary>
    public int LayerFilter { get; set; } = -1;

    private int _depth;

    /// <summary>Cameras draw in rising depth, later ones over earlier ones.</summary>
    public int Depth
    {
        get => _depth;
        set
        {
            if (_depth == value)
                return;
            var listed = IsRunning && _enabledByLoop.TryGetValue(Loop, out var cameras) && cameras.Remove(this);
            _depth = value;
            if (listed)
                Insert();
        }
    }

    /// <summary>What the screen is cleared to when this is the first camera drawn in a frame.</summary>
    public ColorF Background { get; set; } = ColorF.Black;

    public float Aspect => Loop.Screen.Width / (float)Math.Max(1, Loop.Screen.Height);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Loop.Screen.Height / (2f * OrthographicSize);

    public Vector2 Position
    {
        get
        {
            var p = Transform.WorldPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Visible width in world units: 2 x size x aspect.</summary>
    public float VisibleWidth => 2f * OrthographicSize * Aspect;

    /// <summary>The part of the world on screen, in world units.</summary>
    public RectF VisibleWorld
    {
        get
        {
            var c = Position;
            var halfWidth = OrthographicSize * Aspect;
            return new RectF(c.X - halfWidth, c.Y - OrthographicSize, 2 * halfWidth, 2 * OrthographicSize);
        }
    }

    /// <summary>The main camera of the running loop's scenes; null when there is none.</summary>
    public static Camera? Main => EngineLoop.HasCurrent ? MainOf(EngineLoop.Current) : null;

    public static Camera? MainOf(EngineLoop loop)
    {
        if (!_enabledByLoop.TryGetValue(loop, out var cameras) || cameras.Count == 0)
            return null;
        var active = loop.Scenes.ActiveScene;
        return cameras.FirstOrDefault(c => c.Owner.Tag == MainTag && c.Owner.Scene == active)
            ?? cameras.FirstOrDefault(c => c.Owner.Tag == MainTag && c.Owner.Scene.IsKeptAcrossScenes)
            ?? cameras.FirstOrDefault(c => c.Owner.Scene == active)
            ?? cameras.FirstOrDefault(c => c.Owner.Scene.IsKeptAcrossScenes);
    }

    /// <summary>The enabled cameras in drawing order: depth, then creation.</summary>
    public static IReadOnlyList<Camera> EnabledOf(EngineLoop loop) =>
        _enabledByLoop.TryGetValue(loop, out var cameras) ? cameras : [];

    public bool Sees(int objectLayer) => (LayerFilter & (1 << (objectLayer & 31))) != 0;

    public Vector2 WorldToScreen(Vector3 world) => WorldToScreen(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreen(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var c = Position;
        return new Vector2(
            (world.X - c.X) * ppu + Loop.Screen.Width / 2f,
            (world.Y - c.Y) * ppu + Loop.Screen.Height / 2f);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var ppu = PixelsPerUnit;
        var c = Position;
        return new Vector2(
            (screen.X - Loop.Screen.Width / 2f) / ppu + c.X,
            (screen.Y - Loop.Screen.Height / 2f) / ppu + c.Y);
    }

    protected internal override void Enabled() => Insert();

    private void Insert()
    {
        var cameras = _enabledByLoop.GetOrCreateValue(Loop);
        var at = cameras.FindIndex(c => c.Depth > Depth || (c.Depth == Depth && c.CreationIndex > CreationIndex));
        cameras.Insert(at < 0 ? cameras.Count : at, this);
    }

    protected internal override void Disabled()
    {
        if (_enabledByLoop.TryGetValue(Loop, out var cameras))
            cameras.Remove(this);
    }
}
