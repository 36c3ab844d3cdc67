using Zeph.Engine.Core;
using Zeph.Main;

namespace MyGame.Tests.Support;

/// <summary>
/// A test's own start scene: creates the root and, when the game starts, lets the test hook in first and then
/// loads every component, as the loader does.
/// </summary>
public sealed class TestStart : Component
{
    public static Action<GameCore>? BeforeLoad { get; set; }

    protected override void Created()
    {
        GameCore.Create();
        GameCore.Instance!.OnStart += OnAfterStart;
    }

    private void OnAfterStart()
    {
        var core = GameCore.Instance!;
        core.OnStart -= OnAfterStart;
        BeforeLoad?.Invoke(core);
        core.LoadMainComponents();
        core.LoadComponents();
    }
}
