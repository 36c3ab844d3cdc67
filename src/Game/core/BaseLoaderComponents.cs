using Zeph.Main.Services;
using Zeph.Main.Strings;
using Zeph.Main.Time;
using Zeph.UpdateGame;

namespace Zeph.Main;

/// <summary>
/// The framework half of the component registry: the cold start and the framework components' part of each
/// lifecycle step. The game's registry derives from it and calls each base step first.
/// </summary>
public class BaseLoaderComponents
{
    private static TimeManager? _timeManager;
    private static MUpdateGame? _updateGame;

    public BaseLoaderComponents(GameCore core) => Core = core;

    /// <summary>The game's timers. Kept by a clear; the next <see cref="Create"/> replaces it.</summary>
    public static ITimeManager Time =>
        _timeManager ?? throw new InvalidOperationException("The time manager does not exist before the components are created.");

    /// <summary>The update check. Kept by a clear; the next <see cref="Create"/> replaces it.</summary>
    public static IUpdateGame UpdateGame =>
        _updateGame ?? throw new InvalidOperationException("The update check does not exist before the components are created.");

    /// <summary>The concrete update check, or null before the first creation.</summary>
    public static MUpdateGame? UpdateGameComponent => _updateGame;

    /// <summary>The concrete time manager, or null before the first creation.</summary>
    public static TimeManager? TimeManager => _timeManager;

    /// <summary>The player's switches, loaded on first use.</summary>
    public static ISettings Settings => MSettings.Instance;

    protected GameCore Core { get; }

    /// <summary>Restores the language and the player's settings before anything else starts.</summary>
    public virtual void TryColdStart()
    {
        MStrings.Instance.Start();
        MSettings.Instance.Start();
    }

    public virtual void Create()
    {
        _updateGame = new MUpdateGame();
        var loop = Core.Loop;
        _timeManager = new TimeManager(loop.WallClock, () => loop.Clock.UnscaledTime);
    }

    public virtual void Init()
    {
        _updateGame!.Init();
        _timeManager!.Init();
    }

    public virtual void Start()
    {
        _updateGame!.Start();
        _timeManager!.Start();
    }

    public virtual void PrepareClear()
    {
        _updateGame?.PrepareClear();
        _timeManager?.PrepareClear();
    }

    public virtual void Clear()
    {
        _updateGame?.Clear();
        _timeManager?.Clear();
    }

    internal static void ResetForTests()
    {
        _timeManager = null;
        _updateGame = null;
    }
}
