using System.Numerics;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Persistence;
using Zeph.Main.Windows;

namespace MyGame.Tests.Services;

/// <summary>The game started on a headless host with the shipped windows, driven through the pointer and keys.</summary>
public sealed class ServicesBed : IDisposable
{
    public ServicesBed(MemoryPreferenceStore? store = null, bool rateUsInLoader = false)
    {
        Bed = new GameTestBed(store);
        if (rateUsInLoader)
        {
            // The rating prompt belongs to the hub; the loader stands in for it so no scene change is needed.
            Bed.Host.Resources.Add(ContainerWindows.PathFor(SceneNames.Loader), new ContainerWindows
            {
                windows = [new() { key = RateUsWindow.WindowName, windowObject = RateUsWindowTemplate.Path }],
            });
        }
        Bed.Start();
        // The windows manager makes the layers when it first updates.
        Bed.Host.Step(2);
    }

    public GameTestBed Bed { get; }

    public WindowsManager Windows => Bed.Windows;

    public BaseWindow? Top => Windows.Windows.Count > 0 ? Windows.Windows[^1].Behaviour : null;

    /// <summary>Long enough for any window animation and overlay fade to end.</summary>
    public void Settle() => Bed.Host.Step(60);

    public void Tap(Vector2 screen)
    {
        Bed.Host.Input.Tap(screen);
        Bed.Host.Step(3);
    }

    /// <summary>Taps the middle of an element, or a point of it given in its local units.</summary>
    public void TapOn(UiRect rect, Vector2? local = null) =>
        Tap(rect.LocalToScreen(local ?? new Vector2(rect.Rect.X + rect.Rect.Width / 2, rect.Rect.Y + rect.Rect.Height / 2)));

    public void TapButton<TMarker>(BaseWindow window) where TMarker : Component =>
        TapOn(window.Owner.FindInDescendants<TMarker>()!.Owner.Get<UiRect>()!);

    public void PressBack()
    {
        Bed.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        Bed.Host.Step(2);
    }

    public void Dispose() => Bed.Dispose();
}
