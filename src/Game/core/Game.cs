using MyGame.Items;
using MyGame.Player;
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

    public Game(GameCore core) : base(core)
    {
    }

    /// <summary>Coins, energy, stars and the name.</summary>
    public static IPlayerController Player =>
        _player ?? throw new InvalidOperationException("The player controller does not exist before the components are created.");

    /// <summary>The inventory.</summary>
    public static IItemsController Items =>
        _items ?? throw new InvalidOperationException("The items controller does not exist before the components are created.");

    public override void TryColdStart() => base.TryColdStart();

    public override void Create()
    {
        base.Create();
        _player = new PlayerController(Core.Loop.WallClock);
        _items = new ItemsController();
    }

    public override void Init()
    {
        base.Init();
        _player!.Init();
        _items!.Init();
    }

    // The items controller has no start step.
    public override void Start()
    {
        base.Start();
        _player!.Start();
    }

    public override void PrepareClear()
    {
        base.PrepareClear();
        _player?.PrepareClear();
        _items?.PrepareClear();
    }

    public override void Clear()
    {
        base.Clear();
        _player?.Clear();
        _player = null;
        _items?.Clear();
        _items = null;
    }

    internal static void ResetComponentsForTests()
    {
        _player = null;
        _items = null;
    }
}
