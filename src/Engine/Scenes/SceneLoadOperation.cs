namespace Zeph.Engine.Scenes;

/// <summary>A scene load in progress; it completes on a later frame, never in the frame it was asked for.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(ISceneDefinition definition, int frames)
    {
        Definition = definition;
        FramesLeft = Math.Max(1, frames);
    }

    public string SceneName => Definition.Name;

    public bool IsDone { get; private set; }

    /// <summary>Raised once, after the new scene's objects exist and the scene-loaded notification went out.</summary>
    public event Action<SceneLoadOperation>? OnCompleted;

    internal ISceneDefinition Definition { get; }

    internal int FramesLeft { get; set; }

    internal void Complete()
    {
        IsDone = true;
        OnCompleted?.Invoke(this);
    }
}
