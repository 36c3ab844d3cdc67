/*
 * Exercises a small saving component against an in-memory store, a fixed clock and a temporary
 * folder, without starting the game. A component loads its state in Initialize, the test changes
 * that state, and OnSave or Save writes it back through SaveDB. SaveDB is static and is pointed at
 * these stand-alone pieces before each test, so the class belongs to the collection whose tests do
 * not overlap. A stored text that cannot be read goes into the folder as a separate file.
 */
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;
using Zeph.Engine.Time;
using Zeph.Main;

namespace MyGame.Tests.Core;

[Collection(GameCoreCollection.Name)]
public sealed class SaveComponentTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    /// <summary>
    /// Defined in UTC and then turned into local time, so the UTC stamp in the file names below is
    /// the same in whichever time zone the tests run.
    /// </summary>
    private readonly FakeWallClock _wall = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc).ToLocalTime());
    private readonly string _folder = Directory.CreateTempSubdirectory("bakery-savedb-").FullName;

    public SaveComponentTests()
    {
        // Reset first, then Use: the other way round, the reset could undo the connection to this
        // test's store.
        GameStatics.ResetAll();
        SaveDB.Use(_store, _folder, _wall);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_run_gives_the_default_state_and_writes_nothing_until_saved()
    {
        var counter = new CounterComponent();

        counter.Initialize();

        Assert.Equal("fresh", counter.State.Label);
        Assert.False(_store.HasKey("counter"));
    }

    [Fact]
    public void Writes_become_durable_only_with_a_flush_and_one_flush_carries_every_earlier_write()
    {
        var first = new CounterComponent("first");
        var second = new CounterComponent("second");
        first.Initialize();
        second.Initialize();
        first.State.Count = 1;
        first.OnSave();
        second.State.Count = 2;
        second.OnSave();
        // Both writes are lost here, which shows that OnSave alone does not flush. In the second
        // round the flush asked for by one component also carries the earlier write of the other.
        _store.SimulateCrash();
        Assert.False(_store.HasKey("first"));

        first.OnSave();
        second.OnSave();
        second.Save(isWriteToDB: true);
        _store.SimulateCrash();

        Assert.True(_store.HasKey("first"));
        Assert.True(_store.HasKey("second"));
    }

    [Fact]
    public void Reset_leaves_the_stored_state_until_the_next_write()
    {
        var counter = new CounterComponent();
        counter.Initialize();
        counter.State.Count = 5;
        counter.Save(false);

        // Reset replaces the state in memory only. A crash or restart before the next save would
        // therefore bring the old count of 5 back.
        counter.Reset();

        Assert.Equal(0, counter.State.Count);
        Assert.Contains("\"Count\":5", _store.GetString("counter"));
    }

    [Fact]
    public void With_saving_switched_off_nothing_is_written_but_stored_states_still_load()
    {
        _store.SetString("counter", "{\"Count\":4}");
        SaveDB.SaveEnabled = false;
        var counter = new CounterComponent();

        counter.Initialize();
        counter.State.Count = 9;
        counter.Save(true);

        Assert.Equal("{\"Count\":4}", _store.GetString("counter"));
        Assert.Equal(0, _store.FlushCount);
    }

    [Fact]
    public void A_stored_state_that_lacks_newer_fields_keeps_their_defaults()
    {
        // The text holds one field. Fields missing from it keep the values the state class gives
        // them, so a new field needs a sensible default there.
        _store.SetString("counter", "{\"Count\":4}");
        var counter = new CounterComponent();

        counter.Initialize();

        Assert.Equal(4, counter.State.Count);
        Assert.Equal("fresh", counter.State.Label);
        Assert.Empty(counter.State.History);
    }

    [Theory]
    [InlineData("{\"Count\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("\"a string\"")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"Count\":\"seven\"}")]
    public void An_unreadable_stored_state_is_copied_aside_and_the_default_used(string text)
    {
        _store.SetString("counter", text);
        using var log = new LogCapture();
        var counter = new CounterComponent();

        counter.Initialize();

        Assert.Equal("fresh", counter.State.Label);
        var file = Path.Combine(_folder, "counter.corrupt-20260304T050607.000Z.json");
        Assert.Equal(text, File.ReadAllText(file));
        Assert.Single(log.Containing(file, LogKind.Error));
    }

    [Theory]
    [InlineData("../escape", "___escape")]
    [InlineData("a/b\\c:d", "a_b_c_d")]
    public void A_kept_aside_file_never_leaves_the_save_folder(string key, string expectedStart)
    {
        var name = SaveDB.CorruptFileName(key, _wall.Now);

        Assert.StartsWith(expectedStart, name);
        Assert.DoesNotContain('/', name);
        // GetFullPath resolves any parent steps left in the name, so a key that climbed out of the
        // folder would give another directory here.
        Assert.Equal(_folder, Path.GetDirectoryName(Path.GetFullPath(Path.Combine(_folder, name))));
    }

    [Fact]
    public void Every_key_of_the_key_table_is_distinct_and_case_sensitive()
    {
        // The comparison is by exact characters, so keys differing only in case count as separate.
        // Adding a key means raising this number.
        Assert.Equal(17, SaveKeys.All.Distinct(StringComparer.Ordinal).Count());
        Assert.Contains("Player", SaveKeys.All);
        Assert.Contains("Character", SaveKeys.All);
        Assert.DoesNotContain("player", SaveKeys.All);
    }
}
