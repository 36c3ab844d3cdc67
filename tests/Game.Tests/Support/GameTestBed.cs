using MyGame.Scenes;
using Zeph.Components;
using Zeph.Engine.Hosting;
using Zeph.Engine.Persistence;
using Zeph.Engine.Platform;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Tests.Support;

/// <summary>
/// The real root on a headless host with an in-memory preference store, a save folder of its own and recording
/// platform services. Statics are reset on creation and on dispose.
/// </summary>
public sealed class GameTestBed : IDisposable
{
    public GameTestBed(MemoryPreferenceStore? store = null)
        : this(_ => store ?? new MemoryPreferenceStore())
    {
    }

    /// <summary>A root on a store of the test's choosing, made for the bed's own host (a file store needs its
    /// loop and clock).</summary>
    public GameTestBed(Func<HeadlessHost, IPreferenceStore> storeFor, HeadlessOptions? hostOptions = null)
    {
        GameStatics.ResetAll();
        TestStart.BeforeLoad = null;
        SaveFolder = Directory.CreateTempSubdirectory("bakery-saves-").FullName;
        Host = new HeadlessHost(hostOptions);
        Preferences = storeFor(Host);
        SaveDB.Use(Preferences, SaveFolder, Host.WallClock);
        GameServices.Application = Application;
        GameServices.Analytics = Analytics;
        GameServices.Notifications = Notifications;
        GameTemplates.Register(Host.Loop.Templates);
        Host.Loop.Scenes.Register(SceneNames.Loader, scene =>
        {
            SceneBasics.Add(scene);
            scene.CreateObject("TestStart").Add<TestStart>();
        });
        Host.Loop.Scenes.Register(SceneNames.Hub, scene =>
        {
            SceneBasics.Add(scene);
            scene.CreateObject("Hub");
        });
        Host.Loop.Scenes.Register(SceneNames.Ho, scene => SceneBasics.Add(scene));
    }

    public HeadlessHost Host { get; }

    public IPreferenceStore Preferences { get; }

    /// <summary>The in-memory store; only for beds made with one.</summary>
    public MemoryPreferenceStore Store =>
        Preferences as MemoryPreferenceStore ?? throw new InvalidOperationException("This bed runs on another store.");

    public string SaveFolder { get; }

    public FakeApplication Application { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingLocalNotifications Notifications { get; } = new();

    public GameCore Core => GameCore.Instance ?? throw new InvalidOperationException("The root does not exist yet.");

    public SceneLoaderManager SceneLoader =>
        SceneLoaderManager.Instance as SceneLoaderManager ?? throw new InvalidOperationException("No scene loader yet.");

    public WindowsManager Windows =>
        WindowsManager.Instance as WindowsManager ?? throw new InvalidOperationException("No windows manager yet.");

    /// <summary>Runs frames until a scene change has finished (the curtain is open and gone).</summary>
    public void FinishSceneChange()
    {
        if (!Host.RunUntil(() => !SceneLoader.IsTransition && SceneLoader.Curtain is null, maxFrames: 600))
            throw new InvalidOperationException("The scene change never finished.");
        Host.Step();
    }

    /// <summary>Opens the start scene and runs one frame: the root first updates, the game starts and loads its components.</summary>
    public GameTestBed Start(Action<GameCore>? beforeLoad = null)
    {
        TestStart.BeforeLoad = beforeLoad;
        Host.Loop.Scenes.LoadNow(SceneNames.Loader);
        Host.Step();
        return this;
    }

    public void Dispose()
    {
        TestStart.BeforeLoad = null;
        GameStatics.ResetAll();
        Directory.Delete(SaveFolder, recursive: true);
    }
}
