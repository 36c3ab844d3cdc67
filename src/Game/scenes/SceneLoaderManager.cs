using MyGame;
using MyGame.Scenes;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main.Audio;

namespace Zeph.Main.Scenes;

/// <summary>
/// Every change of scene: the curtain closes, the game saves, the new scene loads, and after a short settle the
/// curtain opens. The events come in this order: load started, (save), loaded, before animation, animation finished.
/// </summary>
public sealed class SceneLoaderManager : ZephBehaviour, ISceneLoaderManager
{
    /// <summary>Seconds between the new scene being loaded and the curtain starting to open.</summary>
    public const float LOADING_DELAY = 0.5f;

    public const string CurtainTemplatePath = "Zeph/LoadingCurtain";

    // Nothing ever assigns it: the start event always carries an empty name.
    private readonly string _loadingSceneName = "";

    private SceneObject? _curtain;
    private string _requestedScene = "";

    public static ISceneLoaderManager? Instance { get; private set; }

    /// <summary>The engine's active scene.</summary>
    public static string CurrentSceneName => EngineLoop.Current.Scenes.ActiveSceneName;

    public string PreviousSceneName { get; private set; } = "";

    public bool IsTransition { get; private set; }

    private int _picturePeriod;
    private readonly List<string> _hallPicturesAway = [];

    /// <summary>Whether a scene change is under way or its curtain still covers the screen.</summary>
    public static bool CurtainUp =>
        Instance is SceneLoaderManager loader && (loader.IsTransition || loader.Curtain is not null);

    /// <summary>The curtain while a change is in progress.</summary>
    public SceneObject? Curtain => _curtain is { IsAlive: true } ? _curtain : null;

    public event OnLoadSceneDelegate? OnSceneLoadStarted;

    public event OnLoadSceneDelegate? OnSceneLoaded;

    public event OnLoadSceneDelegate? OnSceneBeforeAnimation;

    public event OnLoadSceneDelegate? OnSceneAnimationFinished;

    public void LoadScene(string name)
    {
        if (IsTransition)
        {
            Log.Warning($"Scene change to '{name}' refused: the change to '{_requestedScene}' is still under way.");
            return;
        }
        if (!Loop.Scenes.IsRegistered(name))
        {
            Log.Error($"Scene change to '{name}' refused: there is no such scene.");
            return;
        }
        IsTransition = true;
        _picturePeriod = Loop.Pictures.BeginPeriod();
        _requestedScene = name;
        BringBackTheHallPictures(name);
        Raise(OnSceneLoadStarted, _loadingSceneName);
        PreviousSceneName = Loop.Scenes.ActiveSceneName;
        InstantiateScreen();
        var curtain = CurtainObject();
        if (curtain is null)
        {
            CurtainClosed(name);
            return;
        }
        GameSound.Play(Loop, SoundCueIds.CurtainClose);
        curtain.Show(() => CurtainClosed(name));
    }

    /// <summary>Puts up a new curtain, kept across the scene change.</summary>
    public void InstantiateScreen()
    {
        if (Curtain is { } old)
            old.Destroy();
        _curtain = Loop.Templates.Instantiate(CurtainTemplatePath);
        if (_curtain is null)
        {
            Log.Error($"The loading curtain '{CurtainTemplatePath}' does not exist; scenes change uncovered.");
            return;
        }
        Loop.Scenes.KeepAcrossScenes(_curtain);
    }

    /// <summary>Opens the curtain over the active scene and reports when it is open. Without a curtain the scene is
    /// reported open at once.</summary>
    public void EndLoading()
    {
        var scene = Loop.Scenes.ActiveSceneName;
        Raise(OnSceneBeforeAnimation, scene);
        var curtain = CurtainObject();
        if (curtain is null)
        {
            Finish(scene);
            return;
        }
        GameSound.Play(Loop, SoundCueIds.CurtainOpen);
        curtain.Hide(() => Finish(scene));
    }

    protected override void Created()
    {
        Instance = this;
        Loop.Scenes.OnSceneLoaded += AfterSceneLoaded;
    }

    protected override void Destroyed()
    {
        Loop.Scenes.OnSceneLoaded -= AfterSceneLoaded;
        if (Instance == this)
            Instance = null;
    }

    private void CurtainClosed(string name)
    {
        // The one save of a change: the old scene is still whole, nothing of the new one exists yet.
        GameCore.Instance?.Save(true, true);
        if (Loop.Scenes.LoadAsync(name) is null)
        {
            Log.Error($"Scene '{name}' could not be loaded; the curtain opens over '{Loop.Scenes.ActiveSceneName}'.");
            EndLoading();
        }
    }

    private void AfterSceneLoaded(string sceneName)
    {
        // The new scene is built and the old one gone: the old scene's own pictures leave the GPU and memory behind
        // the closed curtain (the disk cache brings them back when the scene is visited again). A search level, whose
        // preload names everything it shows, also lets the hall's interface go; what of it the player left comes
        // back at the next change to the hall.
        var intoLevel = sceneName == SceneNames.Ho;
        var released = Loop.Pictures.ReleaseUnwantedSince(_picturePeriod,
            intoLevel ? GamePictures.LetGoForALevel : GamePictures.BelongsToOneScene);
        if (intoLevel && PreviousSceneName != SceneNames.Ho)
            _hallPicturesAway.AddRange(released.Where(GamePictures.ComesBackWithTheHall));
        if (released.Count > 0)
            MemoryCompaction.Now();
        Raise(OnSceneLoaded, sceneName);
        DoActionAfterDelay(LOADING_DELAY, EndLoading);
    }

    // Read back from the disk cache on workers while the curtain closes and the next scene builds, so the hall's
    // windows, dialogs and cards open again without reading a file on the drawing thread.
    private void BringBackTheHallPictures(string nextScene)
    {
        if (nextScene == SceneNames.Ho || _hallPicturesAway.Count == 0)
            return;
        var away = _hallPicturesAway.ToArray();
        _hallPicturesAway.Clear();
        Loop.Pictures.PrepareForDrawingAsync(away).ContinueWith(
            t => Log.Warning($"The hall's pictures could not all be read back: {t.Exception?.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    private void Finish(string scene)
    {
        // Taken first: a handler may start the next change, with a curtain of its own.
        var curtain = Curtain;
        _curtain = null;
        IsTransition = false;
        Raise(OnSceneAnimationFinished, scene);
        curtain?.Destroy();
    }

    private SceneLoaderObject? CurtainObject() => Curtain?.Get<SceneLoaderObject>();

    private void Raise(OnLoadSceneDelegate? handlers, string sceneName)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((OnLoadSceneDelegate)handler)(sceneName);
            }
            catch (Exception e) when (!Loop.RethrowExceptions)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void ResetForTests() => Instance = null;
}
