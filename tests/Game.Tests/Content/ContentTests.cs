/*
 * Checks the shipped resources by loading them through a real ResourceStore and comparing them
 * with values written out here, so a deliberate change of data needs a matching change in these
 * tests. Load turns an unreadable asset into a failure that names its path. The last test works on
 * a temporary copy, damages one file there and checks how RequiredAssets reports it. Game statics
 * are reset before and after each test case.
 */
using MyGame.Databases;
using MyGame.Items;
using MyGame.Tests.Support;
using Zeph.Engine.Hosting;
using Zeph.Engine.Logging;
using Zeph.Engine.Resources;
using Zeph.Main;

namespace MyGame.Tests.Content;

/// <summary>The shipped data: every required asset loads, and every picture it names exists or is known to be
/// coming.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ContentTests : IDisposable
{
    /// <summary>Pictures whose scenes are drawn by later work. Remove entries as the pictures land; the test fails
    /// for an entry whose picture exists, so the list only shrinks.</summary>
    private static readonly string[] ExpectedMissing = [];

    private readonly ResourceStore _resources = new(ResourceStore.DefaultRoot);

    public ContentTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Every_required_asset_is_present_and_readable()
    {
        var problems = RequiredAssets.FindProblems(_resources);

        // The message gives the root directory too, since a wrong root would make assets look
        // missing.
        Assert.True(problems.Count == 0, "Under " + _resources.RootDirectory + ": " + string.Join("; ", problems));
    }

    [Fact]
    public void The_shipped_values_are_the_ones_we_author()
    {
        var settings = Load<GlobalSettings>(GlobalSettings.Path);
        var ui = Load<CommonInterfaceSettings>(CommonInterfaceSettings.Path);
        var balance = Load<BalanceDb>(DatabaseController.BalancePath);
        var chapters = Load<ChaptersDb>(DatabaseController.ChaptersPath);

        Assert.True(settings.Config.LogEnabled);
        Assert.False(settings.Config.debugComponentsEnabled);
        Assert.False(settings.Config.AutoSaveDisabled);
        Assert.False(settings.Config.ConnectionServerEnabled);
        Assert.Equal("1.0.0", settings.Config.Version);
        // StartsWith also fails for an empty link.
        Assert.All(new[] { settings.TermsOfUseLink, settings.PrivacyPolicyLink, settings.GetStoreURL() },
            link => Assert.StartsWith("https://", link));
        Assert.Equal(0.6f, ui.DefaultBlackoutColor.a);
        // Compared as one tuple, so a failure shows all four balance numbers together.
        Assert.Equal((20, 240, 4, 180), (balance.StartEnergy, balance.RestoreEnergyTime, balance.HoStartCost, balance.HoTimer));
        // Assert.Single returns the only chapter, so adding a second one fails here before the
        // scene list is compared.
        Assert.Equal(["kitchen", "garden", "cellar", "bakery"], Assert.Single(chapters.Chapters).HoScenes);
    }

    [Fact]
    public void The_scene_catalogue_holds_the_four_scenes_in_saga_order()
    {
        var scenes = Load<HoScenesDb>(DatabaseController.HoScenesPath);

        Assert.Equal(["kitchen", "garden", "cellar", "bakery"], scenes.GetScenesIds());
        // Index 3 exists because the line above has fixed the list at four ids, with the bakery
        // last.
        var bakery = scenes.Scenes[3];
        Assert.True(bakery.IsFinal);
        Assert.Equal((60, 900), (bakery.Cost, bakery.Timer));
        Assert.All(scenes.Scenes.Take(3), s => Assert.False(s.IsFinal));
        // Compares the two ends of the star scale: one star needs more than 0 points and five need
        // more than one does.
        Assert.All(scenes.Scenes, s => Assert.True(s.Star1Points > 0 && s.Star5Points > s.Star1Points, s.Id));
        Assert.Equal(["cookbook", "rollingpin", "whisk"], scenes.Scenes[0].DroppedItems);
    }

    [Fact]
    public void The_items_catalogue_lists_every_item_once_with_its_kind_and_the_aids_first_in_their_kinds()
    {
        var items = Load<ItemsDb>(DatabaseController.ItemsPath);
        var scenes = Load<HoScenesDb>(DatabaseController.HoScenesPath);

        Assert.Equal(23, items.Items.Count);
        // With equal counts before and after Distinct, no id occurs twice.
        Assert.Equal(items.Items.Count, items.GetItemsIds().Distinct().Count());
        Assert.Equal(["coins", "energy", "energy_max"], items.GetItemsIds().Take(3));
        // The sequence is compared in order, so moving or adding a hint fails as well; the booster
        // line works the same way.
        Assert.Equal(["hint_lamp", "hint_darts"], items.Items.Where(i => i.Type == ItemType.Hint).Select(i => i.Id));
        Assert.Equal(["booster_hourglass", "booster_paints"], items.Items.Where(i => i.Type == ItemType.Booster).Select(i => i.Id));
        Assert.Equal(ItemType.Simple, items.Items[items.GetIndex("emma")].Type);
        var quest = items.Items.Where(i => i.Type == ItemType.Quest).Select(i => i.Id).ToList();
        Assert.Equal(10, quest.Count);
        // Both sides are sorted and compared whole, so it fails for a quest item no scene drops
        // and for a dropped id that is not a quest item. Distinct lets several scenes drop the
        // same item.
        Assert.Equal(quest.Order(), scenes.Scenes.SelectMany(s => s.DroppedItems).Distinct().Order());
        Assert.All(items.Items, i => Assert.False(string.IsNullOrEmpty(i.Icon), i.Id));
    }

    [Fact]
    public void Every_picture_the_scenes_and_items_name_exists_unless_it_is_still_expected()
    {
        var scenes = Load<HoScenesDb>(DatabaseController.HoScenesPath);
        var items = Load<ItemsDb>(DatabaseController.ItemsPath);
        var scenePictures = scenes.Scenes.SelectMany(s => s.Pictures()).ToList();
        // OfType drops items whose icon is null; the catalogue test above is the one that demands
        // an icon.
        var named = scenePictures.Concat(items.Items.Select(i => i.Icon).OfType<string>()).ToList();

        // Except also removes repeats, so a picture named by several entries is listed once. With
        // the expected list empty, any absent picture fails.
        var missing = named.Where(p => !_resources.Exists(p)).Except(ExpectedMissing).ToList();
        var landed = ExpectedMissing.Where(_resources.Exists).ToList();
        // An entry that nothing names any more would otherwise stay in the list unnoticed.
        var stale = ExpectedMissing.Except(named).ToList();

        // Four scenes with six pictures each make 24.
        Assert.True(scenePictures.Count == 24, $"Expected six pictures per scene, found {scenePictures.Count}.");
        Assert.True(missing.Count == 0, "Pictures missing: " + string.Join(", ", missing));
        Assert.True(landed.Count == 0, "These pictures have landed; remove them from the expected-missing list: " + string.Join(", ", landed));
        Assert.True(stale.Count == 0, "Expected-missing entries no scene names: " + string.Join(", ", stale));
    }

    /// <summary>
    /// The first case overwrites the file with JSON cut off after a key, the second passes null to
    /// delete it, so both the unreadable and the missing wording are covered.
    /// </summary>
    [Theory]
    [InlineData("Databases/Balance", "{ \"StartEnergy\": ", "Databases/Balance cannot be read")]
    [InlineData("Zeph/GlobalSettings", null, "Zeph/GlobalSettings is missing")]
    public void A_missing_or_unreadable_required_asset_is_reported_once_by_its_path(string broken, string? text, string expected)
    {
        var root = Directory.CreateTempSubdirectory("bakery-resources-").FullName;
        try
        {
            // The whole tree is copied so that the damaged file is the only problem found, and the
            // shipped resources stay untouched.
            CopyDirectory(ResourceStore.DefaultRoot, root);
            var file = Path.Combine(root, broken + ".json");
            if (text is null)
                File.Delete(file);
            else
                File.WriteAllText(file, text);
            // Opened before the host and both checks, so the single error expected below covers
            // them together: FindProblems returns the problem, and only one error line may come of
            // it.
            using var log = new LogCapture();
            var host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = root });

            Assert.Equal([expected], RequiredAssets.FindProblems(host.Resources));
            Assert.False(RequiredAssets.ReportMissing(host.Resources));
            Assert.Single(log.Containing(expected, LogKind.Error));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Load returns null on failure; throwing here spares each test a null check.
    /// </summary>
    private T Load<T>(string path) where T : class =>
        _resources.Load<T>(path) ?? throw new Xunit.Sdk.XunitException($"{path} is missing or cannot be read under {_resources.RootDirectory}.");

    /// <summary>
    /// Copies every file under its relative path. The target must not hold the same files already,
    /// since File.Copy refuses to overwrite.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // Subfolders have to exist before File.Copy; creating one that is already there does
            // nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
