using MyGame.Advertising;
using MyGame.Daily;
using MyGame.Economy;
using MyGame.Ho;
using MyGame.Hub;
using MyGame.Items;
using MyGame.Narrative;
using MyGame.Player;
using MyGame.Quests;
using MyGame.Tutorial;
using Zeph.Main;

namespace MyGame;

/// <summary>
/// The game's component registry: creates, initialises, starts and tears down every game controller in the fixed
/// order of each step, after the framework components, and publishes them through static accessors.
/// </summary>
public sealed class Game : BaseLoaderComponents
{
    private static CharacterController? _character;
    private static PlayerController? _player;
    private static ItemsController? _items;
    private static HoController? _ho;
    private static HubController? _hub;
    private static QuestsController? _quests;
    private static TutorialController? _tutorial;
    private static DailyBonusController? _daily;
    private static CAdvertise? _advertise;
    private static CBank? _bank;

    public Game(GameCore core) : base(core)
    {
    }

    /// <summary>Coins, energy, stars and the name.</summary>
    public static IPlayerController Player =>
        _player ?? throw new InvalidOperationException("The player controller does not exist before the components are created.");

    /// <summary>The inventory.</summary>
    public static IItemsController Items =>
        _items ?? throw new InvalidOperationException("The items controller does not exist before the components are created.");

    /// <summary>Progress in the hidden-object scenes and the start of a search level.</summary>
    public static IHoController Ho =>
        _ho ?? throw new InvalidOperationException("The hidden-object controller does not exist before the components are created.");

    /// <summary>The hidden-object controller, or null before the components are created.</summary>
    public static IHoController? HoIfCreated => _ho;

    /// <summary>The renovation of the hub.</summary>
    public static IHubController Hub =>
        _hub ?? throw new InvalidOperationException("The hub controller does not exist before the components are created.");

    /// <summary>Quests, their rewards and the story windows.</summary>
    public static IQuestsController Quests =>
        _quests ?? throw new InvalidOperationException("The quests controller does not exist before the components are created.");

    /// <summary>The characters' outfits and the dressing room.</summary>
    public static ICharacterController Character =>
        _character ?? throw new InvalidOperationException("The character controller does not exist before the components are created.");

    /// <summary>The scripted lessons. Emptied by a clear; the next <see cref="Create"/> makes a new one.</summary>
    public static ITutorialController Tutorial =>
        _tutorial ?? throw new InvalidOperationException("The tutorial controller does not exist outside a loaded game.");

    /// <summary>Real-money purchases through the store.</summary>
    public static IBank Bank =>
        _bank ?? throw new InvalidOperationException("The bank does not exist before the components are created.");

    /// <summary>The concrete bank, or null while there is none.</summary>
    public static CBank? BankComponent => _bank;

    /// <summary>The concrete tutorial controller, or null while there is none.</summary>
    public static TutorialController? TutorialController => _tutorial;

    /// <summary>The daily prize wheel.</summary>
    public static IDailyBonusController Daily =>
        _daily ?? throw new InvalidOperationException("The daily bonus controller does not exist before the components are created.");

    /// <summary>When adverts may be shown, and the advert-free period.</summary>
    public static IAdvertise Advertise =>
        _advertise ?? throw new InvalidOperationException("The advert rules do not exist before the components are created.");

    /// <summary>The controllers exist: between a game's creation of its components and their clearing.</summary>
    public static bool HasComponents => _player is not null && _ho is not null;

    public override void TryColdStart() => base.TryColdStart();

    public override void Create()
    {
        base.Create();
        _character = new CharacterController();
        _player = new PlayerController(Core.Loop.WallClock);
        _items = new ItemsController();
        _ho = new HoController();
        _hub = new HubController();
        _quests = new QuestsController();
        _tutorial = new TutorialController();
        MyGame.Tutorial.Lessons.HubLessons.Register();
        MyGame.Tutorial.Lessons.SearchLessons.Register();
        _daily = new DailyBonusController(Core.Loop.WallClock, Core.GetRandomValue);
        _advertise = new CAdvertise(() => GameServices.Adverts);
        _bank = new CBank();
    }

    public override void Init()
    {
        base.Init();
        _character!.Init();
        _player!.Init();
        _items!.Init();
        _ho!.Init();
        // The hub before the quests: the quests' first pass asks whether the hub is renovated.
        _hub!.Init();
        _quests!.Init();
        _tutorial!.Init();
        // After the quests: the wheel is off while its opening quest is not completed.
        _daily!.Init(_quests!);
        _advertise!.Init();
        _bank!.Init();
    }

    // The items and hidden-object controllers have no start step.
    public override void Start()
    {
        base.Start();
        _character!.Start();
        _player!.Start();
        _hub!.Start();
        _quests!.Start();
        _tutorial!.Start();
        _daily!.Start();
        _advertise!.Start();
        // Last: deliveries the store restores at start credit coins, energy and items of started controllers.
        _bank!.Start();
    }

    public override void PrepareClear()
    {
        base.PrepareClear();
        _character?.PrepareClear();
        _player?.PrepareClear();
        _items?.PrepareClear();
        _ho?.PrepareClear();
        _hub?.PrepareClear();
        _quests?.PrepareClear();
        _tutorial?.PrepareClear();
        _daily?.PrepareClear();
        _advertise?.PrepareClear();
        _bank?.PrepareClear();
    }

    public override void Clear()
    {
        base.Clear();
        _character?.Clear();
        _character = null;
        _player?.Clear();
        _player = null;
        _items?.Clear();
        _items = null;
        _ho?.Clear();
        _ho = null;
        _hub?.Clear();
        _hub = null;
        _quests?.Clear();
        _quests = null;
        _tutorial?.Clear();
        _tutorial = null;
        _daily?.Clear();
        _daily = null;
        _advertise?.Clear();
        _advertise = null;
        _bank?.Clear();
        _bank = null;
    }

    internal static void ResetComponentsForTests()
    {
        _character = null;
        _player = null;
        _items = null;
        _ho = null;
        _hub = null;
        _quests = null;
        _tutorial = null;
        _daily = null;
        _advertise = null;
        _bank = null;
    }
}
