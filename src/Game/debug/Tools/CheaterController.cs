using Zeph.Common;
using Zeph.Engine.Core;

namespace MyGame.Debug.Tools;

/// <summary>On the root: puts a cheat panel into every scene that has a main canvas, at once and after each scene
/// load (each scene has its own canvas and its own panel).</summary>
public sealed class CheaterController : ZephBehaviour
{
    private bool _subscribed;

    /// <summary>The panel of the open scene, if it has one.</summary>
    public Cheater? Panel { get; private set; }

    public void CreatePanel()
    {
        if (Loop.Scenes.FindFirst<CanvasIdentifier>() is null || !Loop.Templates.Exists(CheaterTemplate.Path))
            return;
        if (Panel is { IsAlive: true } old && old.Owner.Scene == Loop.Scenes.ActiveScene)
            return;
        Panel = Loop.Templates.Instantiate(CheaterTemplate.Path)?.Get<Cheater>();
    }

    protected override void Created()
    {
        // Every scene load counts, including the ones a development start makes without the curtain.
        Loop.Scenes.OnSceneLoaded += OnSceneLoaded;
        _subscribed = true;
        CreatePanel();
    }

    protected override void Destroyed()
    {
        if (_subscribed)
            Loop.Scenes.OnSceneLoaded -= OnSceneLoaded;
    }

    private void OnSceneLoaded(string sceneName) => CreatePanel();
}
