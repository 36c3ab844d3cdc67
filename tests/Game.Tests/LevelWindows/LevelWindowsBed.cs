using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using MyGame.Tests.Search;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.LevelWindows;

/// <summary>The real game with the level's real windows: a search bed that also opens windows by name and waits
/// until they are shown, and presses their buttons as the mouse does.</summary>
public sealed class LevelWindowsBed : IDisposable
{
    public LevelWindowsBed() => Search = new SearchBed();

    public SearchBed Search { get; }

    public Support.GameTestBed Bed => Search.Bed;

    public static HoScenesDb.SceneData Scene(string id) => DatabaseController.HoScenesDb!.Scenes.First(s => s.Id == id);

    public T? Window<T>() where T : BaseWindow => Bed.Host.Loop.Scenes.FindFirst<T>();

    /// <summary>Goes to the hub through the curtain.</summary>
    public void EnterHub()
    {
        Bed.SceneLoader.LoadScene(SceneNames.Hub);
        Bed.FinishSceneChange();
    }

    /// <summary>Opens a window and runs frames until it is shown and still.</summary>
    public T Open<T>(string name, object? data, Options? options = null) where T : BaseWindow
    {
        options ??= new Options();
        options.Data = data;
        Bed.Windows.ShowWindow(name, options);
        return WaitShown<T>();
    }

    public T WaitShown<T>() where T : BaseWindow
    {
        if (!Bed.Host.RunUntil(() => Window<T>() is { IsActive: true, IsInProcess: false }, maxFrames: 600))
            throw new InvalidOperationException($"No {typeof(T).Name} was shown.");
        return Window<T>()!;
    }

    /// <summary>Runs frames until no window is open or waiting.</summary>
    public void WaitAllClosed()
    {
        if (!Bed.Host.RunUntil(() => !Bed.Windows.HasActiveWindows && Bed.Windows.CanShowAnotherWindow, maxFrames: 600))
            throw new InvalidOperationException("A window stayed open.");
    }

    public void Press(UiButton button) => Search.TapButton(button.Owner.Get<UiRect>()!);

    /// <summary>Two presses in two quick frames, as a double click gives.</summary>
    public void DoublePress(UiButton button)
    {
        var at = button.Owner.Get<UiRect>()!.ScreenRect.Center;
        Bed.Host.Input.Tap(at);
        Bed.Host.Step(2);
        Bed.Host.Input.Tap(at);
        Bed.Host.Step(2);
    }

    public void Dispose() => Search.Dispose();
}
