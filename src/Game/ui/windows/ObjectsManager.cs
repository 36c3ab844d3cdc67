using Zeph.Common;
using Zeph.Engine.Core;

namespace Zeph.Main.Windows;

/// <summary>
/// The window layers of a scene, made from the "ObjectsManager" template under the object tagged "WindowsManager".
/// It publishes itself as the layers and as the input blocker while it exists.
/// </summary>
public sealed class ObjectsManager : ZephBehaviour, IObjectsManager, IOverlapObject
{
    public const string TemplatePath = "ObjectsManager";

    public SceneObject? initializeWindowHub;
    public SceneObject? blackoutWindowsHub;
    public BlackoutOverlap? blackoutOverlap;
    public SceneObject? windowsHub;

    /// <summary>The full-screen input blocker: active while a window animates.</summary>
    public SceneObject? overlapWindowsHub;

    public static IObjectsManager? Objects { get; private set; }

    public static IOverlapObject? OverlapObject { get; private set; }

    public SceneObject InitializeWindowHub => initializeWindowHub ?? Owner;

    public SceneObject BlackoutWindowsHub => blackoutWindowsHub ?? Owner;

    public IBlackoutOverlap BlackoutOverlap => blackoutOverlap!;

    public SceneObject WindowsHub => windowsHub ?? Owner;

    /// <summary>Whether every layer is in place.</summary>
    public bool IsComplete =>
        initializeWindowHub is { IsAlive: true } && blackoutWindowsHub is { IsAlive: true }
        && blackoutOverlap is { IsAlive: true } && windowsHub is { IsAlive: true };

    public void Show() => overlapWindowsHub?.SetActive(true);

    public void Hide() => overlapWindowsHub?.SetActive(false);

    protected override void Created()
    {
        Objects = this;
        OverlapObject = this;
        Hide();
    }

    protected override void Destroyed()
    {
        if (Objects == this)
            Objects = null;
        if (OverlapObject == this)
            OverlapObject = null;
    }

    internal static void ResetForTests()
    {
        Objects = null;
        OverlapObject = null;
    }
}
