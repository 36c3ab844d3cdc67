using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main;
using Zeph.Main.Scenes;

namespace MyGame.Ho.Ui;

/// <summary>Leaves the level for the hub; a level left this way counts as not won. Works once.</summary>
public sealed class HomeButton : Component
{
    public UiButton _button = null!;

    protected override void Created() => _button.OnClick.Add(GoHome);

    protected override void Destroyed() => _button.OnClick.Remove(GoHome);

    private void GoHome()
    {
        if (SceneLoaderManager.Instance is not { IsTransition: false } loader)
            return;
        _button.Interactable = false;
        loader.LoadScene(StaticVariables.Hub);
    }
}
