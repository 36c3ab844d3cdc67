/*
 * Tests the database classes apart from the values they ship with: caching in DatabaseController,
 * id lookup, the naming of new entries, JSON defaults and the list of paths. Most tests build
 * small databases in memory. The caching test instead starts an EngineLoop over a CountingStore,
 * which passes calls on to the real store and counts the loads per path. DatabaseController keeps
 * static state, so it is reset around each test.
 */
using MyGame.Databases;
using MyGame.Tests.Support;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Input;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;
using Zeph.Engine.Serialization;
using Zeph.Engine.Time;
using Zeph.Main;

namespace MyGame.Tests.Content;

/// <summary>
/// Tests of one xunit collection do not run in parallel, which matters because these share static
/// state with the others in it.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class DatabaseTests : IDisposable
{
    public DatabaseTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Two_reads_of_a_database_return_the_same_asset_loaded_once()
    {
        var store = new CountingStore(new ResourceStore(ResourceStore.DefaultRoot));
        // The loop itself is not needed: constructing it makes its services, and so the counting
        // store, the ones DatabaseController reads through.
        _ = new EngineLoop(new EngineServices
        {
            Screen = new VirtualScreen(1280, 720),
            Input = new ScriptedInput(),
            Renderer = new RecordingRenderBackend(),
            WallClock = new FakeWallClock(),
            Random = new SeededRandom(1),
            Resources = store,
        });

        var first = DatabaseController.BalanceDb;
        var second = DatabaseController.LoadBalanceDb();

        Assert.NotNull(first);
        Assert.Same(first, second);
        // Exactly one: 0 would mean the counting store was bypassed, 2 that the second read loaded
        // the file again.
        Assert.Equal(1, store.Loads(DatabaseController.BalancePath));
    }

    /// <summary>
    /// The list below holds "cellar" at 2 and 4, and the lookup must give 2. An unknown or empty id
    /// gives -1 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("kitchen", 0)]
    [InlineData("cellar", 2)]
    [InlineData("nowhere", -1)]
    [InlineData("", -1)]
    public void GetIndex_gives_the_first_scene_with_the_id(string id, int expected)
    {
        var db = new HoScenesDb();
        foreach (var scene in new[] { "kitchen", "garden", "cellar", "garden", "cellar" })
            db.Scenes.Add(new HoScenesDb.SceneData { Id = scene });

        Assert.Equal(expected, db.GetIndex(id));
        Assert.Equal(["kitchen", "garden", "cellar", "garden", "cellar"], db.GetScenesIds());
        // Each call builds a new collection, so two callers do not share one.
        Assert.NotSame(db.GetScenesIds(), db.GetScenesIds());
    }

    [Fact]
    public void Authoring_operations_name_new_entries_by_their_one_based_position()
    {
        var scenes = new HoScenesDb();
        scenes.CreateScene();
        scenes.CreateScene();
        scenes.CreateScene();
        var fourth = scenes.CreateScene();
        fourth.CreateItem();
        var chapters = new ChaptersDb();
        var chapter = chapters.CreateChapter();
        chapter.CreateScene();
        var balance = new BalanceDb();

        Assert.Equal("Scene_4", fourth.Id);
        // The result of the first CreateItem was dropped above, so Item_1 must come from the
        // scene's own list; the second call returns Item_2.
        Assert.Equal(["Item_1", "Item_2"], [.. fourth.DroppedItems, fourth.CreateItem()]);
        Assert.Equal("Chapter_1", chapter.Id);
        Assert.Equal("", chapter.Description);
        // Numbered within the chapter, independent of the four scenes made in the other database.
        Assert.Equal(["Scene_1"], chapter.HoScenes);
        Assert.Equal(HoMode.Text, balance.CreateModeItem().Mode);
        var complexity = balance.CreateComplexityItem();
        Assert.Equal(120, complexity.Timer);
        Assert.Null(complexity.Modes);
    }

    /// <summary>
    /// The JSON gives only ids and a position; colour, distances and overlap id must come from the
    /// defaults of the type.
    /// </summary>
    [Fact]
    public void A_placement_read_without_its_optional_fields_has_their_defaults()
    {
        const string json = """
            { "Items": [ { "Id": "teapot", "OverridedItems": [ { "OverridedId": "teapot", "Position": { "x": 1.5, "y": -2, "z": 0 } } ] } ] }
            """;

        Assert.True(FieldJson.TryFromJson<HoSettings>(json, out var settings));
        var placement = settings.Items[0].OverridedItems[0];

        Assert.Equal(1.5f, placement.Position.x);
        Assert.Equal(-2f, placement.Position.y);
        Assert.Equal((1f, 1f, 1f, 1f), (placement.Color.r, placement.Color.g, placement.Color.b, placement.Color.a));
        Assert.Equal(0.1f, placement.OffsetDistance);
        Assert.Equal(0.03f, placement.VertexDistance);
        Assert.Equal("", placement.OverlapId);
        // The path is the scene id followed by "Settings", with no "Databases/" in front.
        Assert.Equal("kitchenSettings", HoSettings.PathFor("kitchen"));
    }

    [Fact]
    public void The_registry_knows_all_twelve_database_paths()
    {
        // Counting distinct paths means two databases sharing one path would lower the number. A
        // new database needs this count raised.
        Assert.Equal(12, DatabaseController.AllPaths.Distinct().Count());
        Assert.All(DatabaseController.AllPaths, p => Assert.StartsWith("Databases/", p));
    }

    private sealed class CountingStore(IResourceStore inner) : IResourceStore
    {
        private readonly Dictionary<string, int> _loads = new();

        /// <summary>
        /// A path that was never asked for counts as 0.
        /// </summary>
        public int Loads(string path) => _loads.GetValueOrDefault(path);

        public T? Load<T>(string path) where T : class
        {
            // Counted before the call goes on, so a load that fails is counted too.
            _loads[path] = Loads(path) + 1;
            return inner.Load<T>(path);
        }

        public void Unload(string path) => inner.Unload(path);

        public string FullPath(string relativePath) => inner.FullPath(relativePath);

        public bool Exists(string relativePath) => inner.Exists(relativePath);
    }
}
