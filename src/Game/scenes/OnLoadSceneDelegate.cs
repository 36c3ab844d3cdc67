namespace Zeph.Main.Scenes;

/// <summary>The handler type of the scene loader's four events: the scene's name.</summary>
public delegate void OnLoadSceneDelegate(string sceneName);
