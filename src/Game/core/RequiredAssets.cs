using MyGame.Databases;
using MyGame.Hub.Db;
using MyGame.Items;
using MyGame.Narrative.Db;
using MyGame.Quests.Db;
using MyGame.Tutorial.Db;
using Zeph.Engine.Logging;
using Zeph.Engine.Resources;
using Zeph.Main.Migrations;
using Zeph.Main.Strings;

namespace Zeph.Main;

/// <summary>
/// The data assets the game cannot run without. They are checked once at start-up, so a missing one is reported
/// clearly there rather than as a failure deep in play. The list grows as the game's parts arrive; it never
/// shrinks.
/// </summary>
public static class RequiredAssets
{
    public sealed record Asset(string Path, Func<IResourceStore, object?> Load);

    public static IReadOnlyList<Asset> All { get; } =
    [
        new(GlobalSettings.Path, r => r.Load<GlobalSettings>(GlobalSettings.Path)),
        new(MigrationSettings.Path, r => r.Load<MigrationSettings>(MigrationSettings.Path)),
        new(CommonInterfaceSettings.Path, r => r.Load<CommonInterfaceSettings>(CommonInterfaceSettings.Path)),
        new(StringsDb.Path, r => r.Load<StringsDb>(StringsDb.Path)),
        new(LocaleSettings.Path, r => r.Load<LocaleSettings>(LocaleSettings.Path)),
        new(DatabaseController.BalancePath, r => r.Load<BalanceDb>(DatabaseController.BalancePath)),
        new(DatabaseController.HoScenesPath, r => r.Load<HoScenesDb>(DatabaseController.HoScenesPath)),
        new(DatabaseController.ChaptersPath, r => r.Load<ChaptersDb>(DatabaseController.ChaptersPath)),
        new(DatabaseController.ItemsPath, r => r.Load<ItemsDb>(DatabaseController.ItemsPath)),
        new(DatabaseController.TutorialsPath, r => r.Load<TutorialDb>(DatabaseController.TutorialsPath)),
        new(DatabaseController.QuestsPath, r => r.Load<QuestsDb>(DatabaseController.QuestsPath)),
        new(DatabaseController.HubPath, r => r.Load<HubDb>(DatabaseController.HubPath)),
        new(DatabaseController.CharactersPath, r => r.Load<CharactersDb>(DatabaseController.CharactersPath)),
        new(DatabaseController.DressesPath, r => r.Load<DressDb>(DatabaseController.DressesPath)),
        new(DatabaseController.PurchasePath, r => r.Load<MyGame.Economy.Db.PurchaseDb>(DatabaseController.PurchasePath)),
        new(MyGame.Economy.Db.BankSettings.Path, r => r.Load<MyGame.Economy.Db.BankSettings>(MyGame.Economy.Db.BankSettings.Path)),
    ];

    /// <summary>One line per required asset that is missing or cannot be read, naming its path.</summary>
    public static List<string> FindProblems(IResourceStore resources)
    {
        var problems = new List<string>();
        foreach (var asset in All)
        {
            if (!resources.Exists(asset.Path + ".json"))
                problems.Add($"{asset.Path} is missing");
            else if (asset.Load(resources) is null)
                problems.Add($"{asset.Path} cannot be read");
        }
        return problems;
    }

    /// <summary>Logs one error that lists every problem; silent when all is well.</summary>
    public static bool ReportMissing(IResourceStore resources)
    {
        var problems = FindProblems(resources);
        if (problems.Count > 0)
            Log.Error($"Required data assets under '{ResourceRoot(resources)}': {string.Join("; ", problems)}.");
        return problems.Count == 0;
    }

    private static string ResourceRoot(IResourceStore resources) =>
        resources is ResourceStore store ? store.RootDirectory : "resources";
}
