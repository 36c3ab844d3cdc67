using MyGame.Debug.Tools;
using MyGame.Scenes;
using MyGame.Tests.Search;
using Zeph.Engine.Interface;
using Zeph.Main;

namespace MyGame.Tests.Debug;

/// <summary>The real game started with the debug switch, over the test kitchen of <see cref="SearchBed"/>; clicks
/// go to the cheat panel's buttons where the player would click them.</summary>
public sealed class DebugRunBed : IDisposable
{
    public DebugRunBed(bool debug = true, Action? beforeStart = null) =>
        Search = new SearchBed(beforeStart: () =>
        {
            RunSwitches.DebugComponents = debug;
            beforeStart?.Invoke();
        });

    public SearchBed Search { get; }

    public Zeph.Engine.Core.EngineLoop Loop => Search.Bed.Host.Loop;

    public Cheater Panel => Loop.Scenes.FindFirst<Cheater>() ?? throw new InvalidOperationException("No cheat panel.");

    public DebugConsole Console => Loop.Scenes.FindFirst<DebugConsole>() ?? throw new InvalidOperationException("No console.");

    /// <summary>Runs the frames that create the panel's listeners, then opens its group of cheats.</summary>
    public Cheater OpenPanel()
    {
        Search.Bed.Host.Step(2);
        if (!Panel.IsShow)
            Click(Panel.showButton);
        return Panel;
    }

    /// <summary>A click at the button's centre, as the mouse makes it, and one more frame.</summary>
    public void Click(UiSelectable button) => ClickAt(button.RectOf());

    public void ClickAt(UiRect rect)
    {
        (rect.Canvas ?? throw new InvalidOperationException("The element is on no canvas.")).ForceLayout();
        if (!rect.Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"'{rect.Owner.Name}' is not shown.");
        Search.TapScreen(rect.ScreenRect.Center);
        Search.Bed.Host.Step();
    }

    public void GoTo(string scene)
    {
        Search.Bed.SceneLoader.LoadScene(scene);
        Search.Bed.FinishSceneChange();
    }

    public void Dispose()
    {
        // The console listens to the process-wide log; it must stop when the bed goes.
        foreach (var console in Loop.Scenes.FindAll<DebugConsole>(includeInactive: true).ToArray())
            Loop.DestroyNow(console.Owner);
        Loop.Clock.Scale = 1;
        Search.Dispose();
    }

    public bool InHub => Loop.Scenes.ActiveSceneName == SceneNames.Hub;
}
