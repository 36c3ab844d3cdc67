using System.Collections;
using MyGame;
using MyGame.Debug.Tools;
using MyGame.Scenes;
using Zeph.Common;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Routines;
using Zeph.Main.Migrations;
using Zeph.Main.Scenes;
using Zeph.Main.Services;
using Zeph.Main.Windows;
using EngineLog = Zeph.Engine.Logging.Log;

namespace Zeph.Main;

/// <summary>
/// The persistent root of the running game, created once per process from the template "GameCore" and kept across
/// scene changes. It owns the component registry, raises the process-wide events, decides when an automatic save
/// happens and loads the game's components in their fixed order.
/// </summary>
public sealed class GameCore : ZephBehaviour
{
    public const string TemplatePath = "GameCore";

    private static SceneObject? _rootObject;

    /// <summary>Applied to the engine's multi-touch switch when the root is created. Set by the template.</summary>
    public bool multiTouchEnabled;

    /// <summary>Period of <see cref="OnUpdateEachTime"/> in seconds of game time. Set by the template.</summary>
    public float customTimeUpdate = 1f;

    private bool _isLoadMainComponents;
    private bool _isLoadDebugComponents;
    private List<IDependentComponent> _dependComponents = [];
    private RoutineHandle? _tickRoutine;
    private Game? _game;
    private bool _componentsLoaded;
    private SceneLoaderManager? _sceneLoader;

    /// <summary>The live root; set when it is created.</summary>
    public static GameCore? Instance { get; private set; }

    /// <summary>The player's consent, loaded on first use.</summary>
    public static IGDPR GDPR => MGDPR.Instance;

    /// <summary>The rating prompt, loaded on first use.</summary>
    public static IRateUs RateUs => MRateUs.Instance;

    /// <summary>The instantiated "GameCore" template.</summary>
    public static SceneObject? RootObject => _rootObject;

    /// <summary>Raised once per game start, after the cold start.</summary>
    public event Action? OnStart;

    public event Action? OnUpdate;

    /// <summary>The periodic tick; the argument is always <see cref="customTimeUpdate"/>.</summary>
    public event Action<float>? OnUpdateEachTime;

    /// <summary>Raised by <see cref="Save"/>; every initialised persisted component writes its State.</summary>
    public event Action? OnSave;

    public event Action? OnFocusLost;

    public event Action? OnFocusRecieve;

    /// <summary>The current component registry; null until the first game start.</summary>
    public Game? CurrentGame => _game;

    /// <summary>Whether the periodic tick routine runs.</summary>
    public bool IsTicking => _tickRoutine is { IsRunning: true };

    public IReadOnlyList<IDependentComponent> DependentComponents => _dependComponents;

    /// <summary>The back-key dispatcher; made when the root first updates.</summary>
    public BackButton? BackButton { get; private set; }

    /// <summary>Reachability and the server data; made when the root first updates.</summary>
    public NetworkManager? NetworManager { get; private set; }

    /// <summary>The in-app purchase service's component; attached by <see cref="LoadMainComponents"/>.</summary>
    public IPurchaseService? PurchaseService { get; private set; }

    /// <summary>The return reminders; attached by <see cref="LoadComponents"/>, once per process.</summary>
    public LocalNotificationsManager? LocalNotificationsManager { get; private set; }

    /// <summary>Made when the root first updates.</summary>
    public Vibration? Vibration { get; private set; }

    /// <summary>Made when the root first updates.</summary>
    public SaveArea? SaveArea { get; private set; }

    /// <summary>Creates the root from its template unless it exists already. Every starting scene calls this.</summary>
    public static void Create()
    {
        // A root left by another loop in this process (a test, an earlier run) does not count.
        if (_rootObject is { IsAlive: true } root && root.Loop == EngineLoop.Current)
            return;
        _rootObject = EngineLoop.Current.Templates.Instantiate(TemplatePath);
    }

    /// <summary>Writes to the log only when the configuration enables logging.</summary>
    public static void Log(object? message)
    {
        if (GlobalSettings.Instance?.Config.LogEnabled == true)
            EngineLog.Info(message?.ToString() ?? "null");
    }

    /// <summary>Opens a web address from our own configuration (store page, terms, privacy policy). Only absolute
    /// https addresses are opened; anything else is refused with a warning. When the page cannot be opened (a
    /// refused address, no browser) a small message shows the address, so the player can open it by hand.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            EngineLog.Warning($"Refused to open '{url}': only https addresses are opened.");
            ShowUnopenedLink(url);
            return;
        }
        if (!GameServices.Application.OpenUrl(uri.AbsoluteUri))
            ShowUnopenedLink(uri.AbsoluteUri);
    }

    public static void ExitGame() => GameServices.Application.Quit();

    /// <summary>The bottom of the back-key list: asks whether to leave, and only the answer's confirm quits.
    /// Without a window to ask in, the game quits as the key asked.</summary>
    public static void AskToQuit()
    {
        if (WindowsManager.Instance is not { } windows || !windows.CanShow(SystemWindow.WindowName))
        {
            EngineLog.Warning("No window can ask whether to leave the game; it closes at once.");
            ExitGame();
            return;
        }
        windows.ShowWindow(SystemWindow.WindowName, new Options
        {
            Data = new SystemWindow.Data { Type = SystemWindow.QuitGame },
            ExecuteOnSubmitActionWindow = ExitGame,
        });
    }

    /// <summary>Puts the quit question at the bottom of the back-key list, once.</summary>
    public void KeepQuitQuestionAtBottom()
    {
        if (BackButton is not { } back)
            return;
        back.EscapeActions.Remove(ExitGame);
        if (!back.EscapeActions.Contains(AskToQuit))
            back.EscapeActions.Insert(0, AskToQuit);
    }

    private static void ShowUnopenedLink(string url)
    {
        var shown = string.IsNullOrWhiteSpace(url) ? "—" : url.Trim();
        if (WindowsManager.Instance is not { } windows || !windows.CanShow(SystemWindow.WindowName))
        {
            EngineLog.Warning($"The page '{shown}' could not be opened and no window can say so.");
            return;
        }
        windows.ShowWindow(SystemWindow.WindowName, new Options
        {
            Data = new SystemWindow.Data { Type = SystemWindow.OpenLink, Parameters = [shown] },
        });
    }

    /// <summary>Sends the server-data request and attaches the purchase service, once per process.</summary>
    public void LoadMainComponents()
    {
        if (_isLoadMainComponents)
            return;
        _isLoadMainComponents = true;
        NetworManager?.SendRequest();
        PurchaseService = PurchaseStores.Attach(Owner);
    }

    /// <summary>
    /// Starts the periodic tick, creates every game component, runs the save migrations, initialises (each persisted
    /// component loads its State) and starts them, then attaches the notifications and the debug tools.
    /// </summary>
    public void LoadComponents()
    {
        if (_game is null)
        {
            EngineLog.Error("LoadComponents was called before the game started; nothing is loaded.");
            return;
        }
        if (_componentsLoaded)
        {
            EngineLog.Error("LoadComponents was called twice for one game start; the second call is ignored.");
            return;
        }
        _componentsLoaded = true;
        _tickRoutine = StartRoutine(TryEachTime(customTimeUpdate));
        _game.Create();
        new MigrationManager().Start();
        _game.Init();
        _game.Start();
        LocalNotificationsManager ??= Owner.Add<LocalNotificationsManager>();
        LoadDebugComponents();
        // Start-up's parsing and first drawing leave a heap of garbage; it goes before the first scene's pictures.
        MemoryCompaction.InBackground();
    }

    /// <summary>Attaches the debug tools once, when the configuration (or the debug switch) enables them.</summary>
    public void LoadDebugComponents()
    {
        if (_isLoadDebugComponents || GlobalSettings.Instance?.Config.DebugComponentsEnabled != true)
            return;
        _isLoadDebugComponents = true;
        DebugTools.Attach(Owner);
    }

    /// <summary>Lets a framework singleton be cleared by a restart.</summary>
    public void Register(IDependentComponent component) => _dependComponents.Add(component);

    /// <summary>
    /// Every initialised persisted component writes its State; <paramref name="writeToDB"/> also flushes the store.
    /// An automatic save is skipped when the configuration disables automatic saves; a forced one never is.
    /// </summary>
    public void Save(bool writeToDB, bool isAutoSave)
    {
        if (isAutoSave && GlobalSettings.Instance?.Config.AutoSaveDisabled == true)
            return;
        SafeRaise.Raise(OnSave, Loop.RethrowExceptions);
        if (writeToDB)
            SaveDB.WriteToDB();
    }

    /// <summary>Clears every component and framework singleton (and, when asked, the whole store), then starts the
    /// game again when the "Loader" scene has been entered. Without a reset, what changed since the last save is
    /// saved first, so the new game starts from the current progress. Refused during a scene change.</summary>
    public void RestartGame(bool resetSave)
    {
        if (_sceneLoader is not { IsAlive: true } sceneLoader)
        {
            EngineLog.Error("The game cannot restart before the scene loader exists.");
            return;
        }
        if (sceneLoader.IsTransition)
        {
            EngineLog.Warning("The game does not restart during a scene change.");
            return;
        }
        if (!resetSave)
            Save(true, false);
        StopRoutine(_tickRoutine);
        _tickRoutine = null;
        _game?.PrepareClear();
        _game?.Clear();
        BackButton?.EscapeActions.Clear();
        foreach (var component in _dependComponents)
            component.PrepareClear();
        foreach (var component in _dependComponents)
            component.Clear();
        _dependComponents.Clear();
        if (resetSave)
        {
            SaveDB.Store.DeleteAll();
            SaveDB.Store.Flush();
        }
        sceneLoader.LoadScene(SceneNames.Loader);
    }

    /// <summary>Schedules a local notification with <paramref name="titleID"/> as its title and the text of
    /// <paramref name="descriptionID"/>; false, with nothing scheduled, while no notifications component is attached
    /// or the player's notifications are off.</summary>
    public bool CreateNotification(string titleID, string descriptionID, DateTime time)
    {
        if (LocalNotificationsManager is not { IsActive: true } notifications || !BaseLoaderComponents.Settings.NotificationEnabled)
            return false;
        notifications.CreateNotification(titleID, descriptionID, time);
        return true;
    }

    /// <summary>A whole number in [0, right).</summary>
    public int GetRandomValue(int right) => Loop.Random.Range(0, right);

    /// <summary>A whole number in [left, right).</summary>
    public int GetRandomValue(int left, int right) => Loop.Random.Range(left, right);

    /// <summary>A whole number in [left, right], both ends included.</summary>
    public int GetRandomValueInRange(int left, int right) =>
        Loop.Random.Range(left, right == int.MaxValue ? right : right + 1);

    protected override void Created()
    {
        Instance = this;
        Loop.Scenes.KeepAcrossScenes(Owner);
        _isLoadMainComponents = false;
        _isLoadDebugComponents = false;
        _dependComponents = [];
        Loop.Input.MultiTouchEnabled = multiTouchEnabled;
        RequiredAssets.ReportMissing(Loop.Resources);
    }

    protected override void FirstUpdate()
    {
        NetworManager = new NetworkManager(this);
        Vibration = new Vibration();
        SaveArea = new SaveArea(Loop.Screen);
        Owner.Add<WindowsManager>();
        _sceneLoader = Owner.Add<SceneLoaderManager>();
        BackButton = new BackButton(this, _sceneLoader);
        _sceneLoader.OnSceneAnimationFinished += OnStartGame;
        OnStartGame(SceneNames.Loader);
    }

    protected override void Update() => SafeRaise.Raise(OnUpdate, Loop.RethrowExceptions);

    protected override void FocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            Log("OnFocusRecieve");
            SafeRaise.Raise(OnFocusRecieve, Loop.RethrowExceptions);
            return;
        }
        Log("OnFocusLost");
        SafeRaise.Raise(OnFocusLost, Loop.RethrowExceptions);
        Save(true, true);
    }

    protected override void Destroyed()
    {
        if (_sceneLoader is { IsAlive: true })
            _sceneLoader.OnSceneAnimationFinished -= OnStartGame;
        BackButton?.Detach();
        NetworManager?.Detach();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A game starts each time the "Loader" scene has been entered; any other scene starts nothing.</summary>
    private void OnStartGame(string sceneName)
    {
        if (sceneName != SceneNames.Loader)
            return;
        _game = new Game(this);
        _componentsLoaded = false;
        _game.TryColdStart();
        SafeRaise.Raise(OnStart, Loop.RethrowExceptions);
    }

    /// <summary>Raises the tick at once, then again after every <paramref name="time"/> seconds of game time.</summary>
    private IEnumerator TryEachTime(float time)
    {
        while (true)
        {
            SafeRaise.Raise(OnUpdateEachTime, time, Loop.RethrowExceptions);
            yield return Wait.Seconds(time);
        }
    }

    internal static void ResetForTests()
    {
        _rootObject = null;
        Instance = null;
    }
}
