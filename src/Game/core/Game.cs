using MyGame.Tutorial;
using Zeph.Main;

namespace MyGame;

/// <summary>
/// The game's component registry: creates, initialises, starts and tears down every game controller in the fixed
/// order of each step, after the framework components, and publishes them through static accessors.
/// </summary>
public sealed class Game : BaseLoaderComponents
{
    private static TutorialController? _tutorial;

    public Game(GameCore core) : base(core)
    {
    }

    /// <summary>The scripted lessons. Emptied by a clear; the next <see cref="Create"/> makes a new one.</summary>
    public static ITutorialController Tutorial =>
        _tutorial ?? throw new InvalidOperationException("The tutorial controller does not exist outside a loaded game.");

    /// <summary>The concrete tutorial controller, or null while there is none.</summary>
    public static TutorialController? TutorialController => _tutorial;

    public override void TryColdStart() => base.TryColdStart();

    public override void Create()
    {
        base.Create();
        _tutorial = new TutorialController();
    }

    public override void Init()
    {
        base.Init();
        _tutorial!.Init();
    }

    public override void Start()
    {
        base.Start();
        _tutorial!.Start();
    }

    public override void PrepareClear()
    {
        base.PrepareClear();
        _tutorial?.PrepareClear();
    }

    public override void Clear()
    {
        base.Clear();
        _tutorial?.Clear();
        _tutorial = null;
    }

    internal static void ResetComponentsForTests() => _tutorial = null;
}
