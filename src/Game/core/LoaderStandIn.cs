using Zeph.Engine.Core;
using Zeph.Main;

namespace MyGame.Core;

/// <summary>
/// Starts the game from the Loader scene the way the real loader will: creates the root, and once the game has
/// started loads every component. Logo, consent and the play panel are not there yet.
/// </summary>
public sealed class LoaderStandIn : Component
{
    private GameCore? _core;

    protected override void Created()
    {
        GameCore.Create();
        _core = GameCore.Instance;
        if (_core is not null)
            _core.OnStart += OnAfterStart;
    }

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
    }
}
