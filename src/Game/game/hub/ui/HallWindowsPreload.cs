using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main.Scenes;

namespace MyGame.Hub.Ui;

/// <summary>
/// Gets the pictures of the windows the hall opens (<see cref="HubPreload.WindowPicturesOf"/>) ready on workers
/// while the hall is played, so a window's first opening reads or draws no file on the drawing thread. Only where a
/// backend draws. It stops when a scene change begins, so nothing it loads lands in the next scene; a picture that
/// fails is reported when it is used.
/// </summary>
public sealed class HallWindowsPreload : Component
{
    // Two threads get the windows ready within a few seconds of a first launch and leave the other cores to the
    // hall's own work.
    private const int Workers = 2;

    private readonly CancellationTokenSource _stop = new();
    private ISceneLoaderManager? _loader;

    protected override void Created()
    {
        if (!Loop.Pictures.PreparesForDrawing)
            return;
        _loader = SceneLoaderManager.Instance;
        if (_loader is not null)
            _loader.OnSceneLoadStarted += Stop;
        Loop.Pictures.PrepareForLaterAsync(HubPreload.WindowPicturesOf(Loop), Workers, _stop.Token).ContinueWith(
            t => Log.Warning($"Preloading the hall's windows failed: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    protected override void Destroyed()
    {
        _stop.Cancel();
        if (_loader is not null)
            _loader.OnSceneLoadStarted -= Stop;
    }

    private void Stop(string sceneName) => _stop.Cancel();
}
