using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// Leaves the level for the hub; a level left this way counts as not won. While the level is under way it asks
/// first, since a stray click would otherwise cost the level. Leaves once.
/// </summary>
public sealed class HomeButton : Component
{
    public const string LeaveLevelMessage = "leavelevel";

    public UiButton _button = null!;

    protected override void Created() => _button.OnClick.Add(GoHome);

    protected override void Destroyed() => _button.OnClick.Remove(GoHome);

    private void GoHome()
    {
        if (SceneLoaderManager.Instance is not { IsTransition: false })
            return;
        // Every object found: the win is on its way (the last one may still be flying to the list) and its window
        // leads back to the hub; leaving now would ask for that window over the hub.
        if (Loop.Scenes.FindFirst<HoView>() is { } view && (view.IsWin || view is { ItemsLeft: 0, Progress: > 0 }))
            return;
        if (Loop.Scenes.FindFirst<HoView>() is { IsUnderWay: true } && WindowsManager.Instance is { } windows)
        {
            windows.ShowWindow(SystemWindow.WindowName, new Options
            {
                Data = new SystemWindow.Data { Type = LeaveLevelMessage },
                ExecuteOnSubmitActionWindow = Leave,
            });
            return;
        }
        Leave();
    }

    private void Leave()
    {
        if (SceneLoaderManager.Instance is not { IsTransition: false } loader)
            return;
        _button.Interactable = false;
        loader.LoadScene(StaticVariables.Hub);
    }
}
