using MyGame.Items;
using MyGame.Player;
using MyGame.Tutorial;
using Zeph.Main;

namespace MyGame;

/// <summary>
/// The game's component registry: creates, initialises, starts and tears down every game controller in the fixed
/// order of each step, after the framework components, and publishes them through static accessors.
/// </summary>
public sealed class Game : BaseLoaderComponents
{
    private static PlayerController? _player;
    private static ItemsController? _items;
    private static TutorialController? _tutorial;

    public Game(GameCore core) : base(core)
    {
    }

    /// <summary>Coins, energy, stars and the name.</summary>
    public static IPlayerController Player =>
        _player ?? throw new InvalidOperationException("The player controller does not exist before the components are created.");

    /// <summary>The inventory.</summary>
    public static IItemsController Items =>
        _items ?? throw new InvalidOperationException("The items controller does not exist before the components are created.");

    /// <summary>The scripted lessons. Emptied by a clear; the next <see cref="Create"/> makes a new one.</summary>
    public static ITutorialController Tutorial =>
        _tutorial ?? throw new InvalidOperationException("The tutorial controller does not exist outside a loaded game.");

    /// <summary>The concrete tutorial controller, or null while there is none.</summary>
    public static TutorialController? TutorialController => _tutorial;

    public override void TryColdStart() => base.TryColdStart();

    public override void Create()
    {
        base.Create();
        _player = new PlayerController(Core.Loop.WallClock);
        _items = new ItemsController();
        _tutorial = new TutorialController();
    }

    public override void Init()
    {
        base.Init();
        _player!.Init();
        _items!.Init();
        _tutorial!.Init();
    }

    // The items controller has no start step.
    public override void Start()
    {
        base.Start();
        _player!.Start();
        _tutorial!.Start();
    }

    public override void PrepareClear()
    {
        base.PrepareClear();
        _player?.PrepareClear();
        _items?.PrepareClear();
        _tutorial?.PrepareClear();
    }

    public override void Clear()
    {
        base.Clear();
        _player?.Clear();
        _player = null;
        _items?.Clear();
        _items = null;
        _tutorial?.Clear();
        _tutorial = null;
    }

    internal static void ResetComponentsForTests()
    {
        _player = null;
        _items = null;
        _tutorial = null;
    }
}
