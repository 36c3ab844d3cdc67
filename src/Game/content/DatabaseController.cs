using MyGame.Economy.Db;
using MyGame.Hub.Db;
using MyGame.Items;
using MyGame.Narrative.Db;
using MyGame.Quests.Db;
using MyGame.Tutorial.Db;
using Zeph.Engine.Core;

namespace MyGame.Databases;

/// <summary>
/// The registry of authored content: each database is loaded from the resources folder on first use and kept for
/// the life of the process. A missing or unreadable asset gives null.
/// </summary>
public static class DatabaseController
{
    public const string ItemsPath = "Databases/Items";
    public const string CharactersPath = "Databases/Characters";
    public const string DressesPath = "Databases/Dresses";
    public const string DialogsPath = "Databases/Dialogs";
    public const string HoScenesPath = "Databases/HoScenes";
    public const string HubPath = "Databases/Hub";
    public const string ChaptersPath = "Databases/Chapters";
    public const string QuestsPath = "Databases/Quests";
    public const string BalancePath = "Databases/Balance";
    public const string PurchasePath = "Databases/Purchase";
    public const string TutorialsPath = "Databases/Tutorials";
    public const string DailyBonusPath = "Databases/DailyBonus";

    private static readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);

    /// <summary>Every database path of the registry, in registry order.</summary>
    public static IReadOnlyList<string> AllPaths { get; } =
    [
        ItemsPath, CharactersPath, DressesPath, DialogsPath, HoScenesPath, HubPath, ChaptersPath, QuestsPath,
        BalancePath, PurchasePath, TutorialsPath, DailyBonusPath,
    ];

    public static ItemsDb? ItemsDb => LoadItemsDb();

    public static HoScenesDb? HoScenesDb => LoadHoscenesDb();

    public static ChaptersDb? ChaptersDb => LoadChaptersDb();

    public static BalanceDb? BalanceDb => LoadBalanceDb();

    public static TutorialDb? TutorialDb => LoadTutorialDb();

    public static QuestsDb? QuestsDb => Load<QuestsDb>(QuestsPath);

    public static HubDb? HubDb => Load<HubDb>(HubPath);

    public static CharactersDb? CharactersDb => Load<CharactersDb>(CharactersPath);

    public static DressDb? DressDb => Load<DressDb>(DressesPath);

    public static PurchaseDb? PurchaseDb => Load<PurchaseDb>(PurchasePath);
    public static DialogsDb? DialogsDb => Load<DialogsDb>(DialogsPath);

    public static ItemsDb? LoadItemsDb() => Load<ItemsDb>(ItemsPath);

    public static HoScenesDb? LoadHoscenesDb() => Load<HoScenesDb>(HoScenesPath);

    public static ChaptersDb? LoadChaptersDb() => Load<ChaptersDb>(ChaptersPath);

    public static BalanceDb? LoadBalanceDb() => Load<BalanceDb>(BalancePath);

    public static TutorialDb? LoadTutorialDb() => Load<TutorialDb>(TutorialsPath);

    /// <summary>The database at the path, loaded once; null while it is missing or unreadable. Each catalogue's
    /// accessor is one call of this.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (_cache.TryGetValue(path, out var cached))
            return cached as T;
        var asset = EngineLoop.Current.Resources.Load<T>(path);
        if (asset is not null)
            _cache[path] = asset;
        return asset;
    }

    internal static void ResetForTests() => _cache.Clear();
}
