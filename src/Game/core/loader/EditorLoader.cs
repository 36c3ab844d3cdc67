using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Logging;
using Zeph.Main.Scenes;

namespace Zeph.Main.Loading;

/// <summary>
/// Starts the game from a development scene: the same root and components as the real start, without the logo,
/// consent or the play panel. The loading curtain covers the scene while the components load and opens after
/// half a second.
/// </summary>
public sealed class EditorLoader : ZephBehaviour
{
    public const float CurtainDelay = 0.5f;

    private GameCore? _core;

    protected override void Created()
    {
        GameCore.Create();
        _core = GameCore.Instance;
        if (_core is null)
        {
            Log.Error("The development start found no game root.");
            return;
        }
        _core.OnStart += OnAfterStart;
    }

    // A scene change begun meanwhile opens its own curtain.
    protected override void FirstUpdate() =>
        DoActionAfterDelay(CurtainDelay, () =>
        {
            if (SceneLoaderManager.Instance is SceneLoaderManager { IsTransition: false } scenes)
                scenes.EndLoading();
        });

    protected override void Destroyed()
    {
        if (_core is not null)
            _core.OnStart -= OnAfterStart;
    }

    private void OnAfterStart()
    {
        _core!.OnStart -= OnAfterStart;
        _core.LoadMainComponents();
        _core.LoadComponents();
        if (SceneLoaderManager.Instance is not SceneLoaderManager scenes)
            return;
        scenes.InstantiateScreen();
        scenes.Curtain?.FindInDescendants<AnimationPlayer>()?.Play(SceneLoaderObject.ShowStaticState);
    }
}
