namespace Zeph.Main.Scenes;

/// <summary>Changes scenes behind the loading curtain and tells the rest of the game where in a change it is.</summary>
public interface ISceneLoaderManager
{
    /// <summary>The active scene when the last change began.</summary>
    string PreviousSceneName { get; }

    /// <summary>True from <see cref="LoadScene"/> until the curtain has opened over the new scene.</summary>
    bool IsTransition { get; }

    /// <summary>A change has begun; always carries an empty name.</summary>
    event OnLoadSceneDelegate? OnSceneLoadStarted;

    /// <summary>The new scene's objects exist.</summary>
    event OnLoadSceneDelegate? OnSceneLoaded;

    /// <summary>The curtain is about to open over the new scene.</summary>
    event OnLoadSceneDelegate? OnSceneBeforeAnimation;

    /// <summary>The curtain has opened.</summary>
    event OnLoadSceneDelegate? OnSceneAnimationFinished;

    /// <summary>Covers the screen, saves, loads the scene and uncovers it. Refused (with a log line) while another
    /// change is under way or when no scene has the name.</summary>
    void LoadScene(string name);
}
