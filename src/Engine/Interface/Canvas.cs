using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Interface;

/// <summary>
/// The root of an interface: a rectangle 1920 canvas units wide and as high as the screen's shape makes it, scaled
/// to the screen's width, drawn over the world in its <see cref="SortOrder"/>. It stands in front of its camera
/// (the main camera unless given), so every element on it has a world position that moves and zooms with that
/// camera. A root canvas belongs on a root object. A canvas inside another is part of it unless it overrides
/// the sorting.
/// </summary>
public sealed class Canvas : Component, IDrawable
{
    public const float ReferenceWidth = 1920f;

    public const float ReferenceHeight = 1080f;

    /// <summary>World units in front of the camera, along Z.</summary>
    public const float PlaneDistance = 1f;

    private UiRect? _rect;

    /// <summary>Higher canvases draw over lower ones and receive the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>A canvas inside another draws and hit-tests in its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera it stands in front of; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    public UiRect Rect => _rect ??= Owner.Get<UiRect>() ?? Owner.Add<UiRect>();

    /// <summary>True when no canvas is above it.</summary>
    public bool IsRoot => ParentCanvas is null;

    public Canvas? ParentCanvas
    {
        get
        {
            for (var o = Owner.Parent; o is not null; o = o.Parent)
                if (o.Get<Canvas>() is { } canvas)
                    return canvas;
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas;
        }
    }

    /// <summary>Draws and hit-tests on its own: a root, or one that overrides the sorting.</summary>
    public bool IsSortingRoot => IsRoot || OverrideSorting;

    /// <summary>The canvas whose order this one draws in.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var canvas = this;
            while (!canvas.IsSortingRoot)
                canvas = canvas.ParentCanvas!;
            return canvas;
        }
    }

    /// <summary>Screen pixels per canvas unit: the screen's width over 1920.</summary>
    public float ScaleFactor => Loop.Screen.Width / ReferenceWidth;

    /// <summary>The root canvas's size in canvas units: 1920 wide, high as the screen's shape gives.</summary>
    public Vector2 Size => new(ReferenceWidth, ReferenceWidth * Loop.Screen.Height / Math.Max(1, Loop.Screen.Width));

    /// <summary>The followed camera: the one given while it is enabled, else the main camera.</summary>
    public Camera? FollowedCamera => Camera is { IsActiveAndEnabled: true } own ? own : Camera.MainOf(Loop);

    /// <summary>World units per canvas unit: the camera's visible height over the canvas's height.</summary>
    public float WorldPerUnit
    {
        get
        {
            var size = FollowedCamera?.OrthographicSize ?? Camera.DefaultOrthographicSize;
            return 2f * size / Size.Y;
        }
    }

    /// <summary>Canvas units (from the canvas's bottom left) of a screen point (pixels, origin bottom left).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / RootCanvas.ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * RootCanvas.ScaleFactor;

    /// <summary>Maps the root canvas's local units (origin at its centre) to screen pixels.</summary>
    public Matrix3x2 CanvasToScreenMatrix =>
        Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(Loop.Screen.Width / 2f, Loop.Screen.Height / 2f);

    /// <summary>Lays this canvas out now instead of at the end of the frame, for code that must read positions
    /// of elements it just made or moved.</summary>
    public void ForceLayout() => UiLayout.LayoutCanvas(RootCanvas);

    /// <summary>Puts a root canvas in front of its camera: centred on it, one canvas unit a camera's
    /// <see cref="WorldPerUnit"/> across.</summary>
    public void SyncToCamera()
    {
        if (!IsRoot)
            return;
        var camera = FollowedCamera;
        var at = camera?.Transform.WorldPosition ?? Vector3.Zero;
        var k = WorldPerUnit;
        Transform.LocalPosition = new Vector3(at.X, at.Y, at.Z + PlaneDistance);
        Transform.LocalScale = new Vector3(k, k, 1);
        Transform.LocalRotationZ = 0;
        var rect = Rect;
        rect.Pivot = new Vector2(0.5f);
    }

    public void Draw(DrawList list)
    {
        if (IsSortingRoot)
            CanvasWalker.Draw(this, list);
    }

    protected internal override void Created() => _ = Rect;

    protected internal override void Enabled() => UiSystem.For(Loop).AddCanvas(this);

    protected internal override void Disabled() => UiSystem.For(Loop).RemoveCanvas(this);
}
