using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Main.Scenes;

namespace Zeph.Main.Services;

/// <summary>
/// The back key (Escape on the desktop) and the Enter key. Only the top action of <see cref="EscapeActions"/> (or of
/// <see cref="EnterActions"/>) runs, and nothing runs during a scene change; an action decides for itself whether
/// anything happens.
/// </summary>
public sealed class BackButton
{
    private readonly GameCore _core;
    private readonly ISceneLoaderManager? _sceneLoader;

    public BackButton(GameCore core, ISceneLoaderManager? sceneLoader)
    {
        _core = core;
        _sceneLoader = sceneLoader;
        _core.OnUpdate += Update;
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnSceneLoadStarted += OnSceneLoadStarted;
            _sceneLoader.OnSceneAnimationFinished += OnSceneAnimationFinished;
        }
    }

    /// <summary>A scene change is in progress.</summary>
    public bool IsTransition { get; private set; }

    /// <summary>The back-key stack; the last element is the top. Removing takes out the first equal entry.</summary>
    public List<Action> EscapeActions { get; } = [];

    /// <summary>The Enter-key stack of the open windows, each pressing its main button; the last is the top.</summary>
    public List<Action> EnterActions { get; } = [];

    public void Update()
    {
        if (_core.Loop.Input.KeyPressed(Key.Escape))
            Escape();
        else if (_core.Loop.Input.KeyPressed(Key.Enter))
            Enter();
    }

    public void Enter()
    {
        if (IsTransition || EnterActions.Count == 0)
            return;
        EnterActions[^1]();
    }

    public void Escape()
    {
        if (IsTransition || EscapeActions.Count == 0)
            return;
        EscapeActions[^1]();
    }

    public void OnSceneLoadStarted(string sceneName) => IsTransition = true;

    public void OnSceneAnimationFinished(string sceneName) => IsTransition = false;

    /// <summary>Stops listening; the root calls it when it goes away.</summary>
    public void Detach()
    {
        _core.OnUpdate -= Update;
        if (_sceneLoader is not null)
        {
            _sceneLoader.OnSceneLoadStarted -= OnSceneLoadStarted;
            _sceneLoader.OnSceneAnimationFinished -= OnSceneAnimationFinished;
        }
    }
}
