using MyGame.Databases;
using MyGame.Platform;
using MyGame.Tests.Support;
using MyGame.Tutorial;
using MyGame.Tutorial.Db;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// A started game whose tutorial plays a given catalogue. Everything the controller tells the outside — show and
/// hide requests, completions and analytics — lands in one ordered <see cref="Log"/>, so tests can read the order.
/// </summary>
public sealed class TutorialBed : IDisposable
{
    private readonly GameTestBed _game;

    /// <summary>Rows are (id, space-separated prerequisites, space-separated steps).</summary>
    public TutorialBed(params (string Id, string Conditions, string Steps)[] rows)
        : this(Catalogue(rows))
    {
    }

    public TutorialBed(TutorialDb catalogue, GameTestBed? game = null)
        : this(game, catalogue)
    {
    }

    /// <param name="asset">What the resources hold at the database path; null leaves the shipped file.</param>
    private TutorialBed(GameTestBed? game, object? asset)
    {
        _game = game ?? new GameTestBed();
        if (asset is not null)
            _game.Host.Resources.Add(DatabaseController.TutorialsPath, asset);
        _game.Start();
        GameServices.Analytics = new Recorder(Log);
        Listen();
    }

    /// <summary>"show Id step", "hide", "complete", "completed Id" and "analytics name", in the order they came.</summary>
    public List<string> Log { get; } = [];

    public GameTestBed Game => _game;

    public ITutorialController Tutorial => MyGame.Game.Tutorial;

    public TutorialController Controller => MyGame.Game.TutorialController!;

    /// <summary>The tutorial as shipped in the resources folder.</summary>
    public static TutorialBed Shipped() => new(null, asset: null);

    /// <summary>A game whose tutorial database cannot be read.</summary>
    public static TutorialBed WithoutCatalogue() => new(null, asset: new object());

    public static TutorialDb Catalogue(params (string Id, string Conditions, string Steps)[] rows)
    {
        var db = new TutorialDb();
        foreach (var (id, conditions, steps) in rows)
        {
            db.Tutorials.Add(new TutorialDb.TutorialData
            {
                Id = id,
                UnlockConditions = Words(conditions),
                Steps = Words(steps),
            });
        }
        return db;
    }

    /// <summary>Ids of the available lessons, in catalogue order.</summary>
    public List<string> AvailableIds() => Controller.Available.Select(a => a.Id).ToList();

    public AvailableTutorial? Progress(string id) =>
        Controller.Available.Where(a => a.Id == id).Select(a => (AvailableTutorial?)a).FirstOrDefault();

    /// <summary>The log since the last call.</summary>
    public List<string> Take()
    {
        var taken = Log.ToList();
        Log.Clear();
        return taken;
    }

    /// <summary>Restarts the game as the cheat panel does and listens to the new controller.</summary>
    public void Restart()
    {
        _game.Core.RestartGame(resetSave: false);
        _game.FinishSceneChange();
        Listen();
    }

    /// <summary>Opens the message window through the windows manager and runs frames until it is shown.</summary>
    public BaseWindow OpenMessageWindow()
    {
        var windows = _game.Windows;
        windows.ShowWindow(SystemWindow.WindowName, new Options { Data = new SystemWindow.Data { Type = SystemWindow.NoConnection } });
        if (!_game.Host.RunUntil(() => windows.CanShowAnotherWindow && windows.Windows.Count > 0, maxFrames: 300))
            throw new InvalidOperationException("The message window never finished showing.");
        return windows.Windows[^1].Behaviour!;
    }

    /// <summary>Closes the window through submit and runs frames until it is gone.</summary>
    public void Close(BaseWindow window)
    {
        var windows = _game.Windows;
        window.Submit();
        if (!_game.Host.RunUntil(() => windows.Windows.Count == 0 && windows.CanShowAnotherWindow, maxFrames: 300))
            throw new InvalidOperationException("The window never finished closing.");
    }

    public void Dispose() => _game.Dispose();

    private void Listen()
    {
        var tutorial = MyGame.Game.Tutorial;
        tutorial.OnShowAction += (id, step) => Log.Add($"show {id} {step}");
        tutorial.OnShowNextAction += () => Log.Add("hide");
        tutorial.OnCompleteAction += () => Log.Add("complete");
        tutorial.OnTutorialCompleted += id => Log.Add($"completed {id}");
    }

    private static List<string> Words(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    private sealed class Recorder(List<string> log) : IAnalytics
    {
        public void Start()
        {
        }

        public void Event(string name, IReadOnlyDictionary<string, string>? parameters = null) => log.Add("analytics " + name);
    }
}
