/*
 * Runs the same crash tests on the memory store and the file store, so both are held to the same
 * rules. A test gets a harness from Create, changes values through its Store, ends the frame, and
 * calls CrashAndReopen to see what a new process would find. Values count as saved only after both
 * Flush and EndFrame, since the file store does not write before the frame ends. After a crash the
 * test goes on with the returned store, because the earlier reference may be to an abandoned one.
 */
using Zeph.Engine.Persistence;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Persistence;

/// <summary>Only flushed writes survive a crash, in memory and on disk alike.</summary>
public sealed class PreferenceStoreCrashTests
{
    // A State's JSON, stored as a string: quotes, a backslash, Cyrillic and a line break must survive the file.
    private const string StateJson = "{\"Name\":\"Пекарня \\\"у моря\\\"\",\"Path\":\"a\\\\b\",\"Note\":\"line\\nbreak\"}";

    public interface IHarness : IDisposable
    {
        IPreferenceStore Store { get; }

        /// <summary>
        /// Once this returns, values flushed before it must survive CrashAndReopen.
        /// </summary>
        void EndFrame();

        /// <summary>The process dies without flushing; returns the store a new process would read.</summary>
        IPreferenceStore CrashAndReopen();
    }

    /// <summary>
    /// The cases are names rather than harnesses, so each test case creates and disposes its own.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void OnlyFlushedValuesSurviveACrash(string kind)
    {
        using var harness = Create(kind);
        var store = harness.Store;
        store.SetString("GameState", StateJson);
        store.SetString("Coins", "10");
        store.Flush();
        harness.EndFrame();
        // Neither change is flushed, so the crash has to bring back 10 and lose the new key.
        store.SetString("Coins", "99");
        store.SetString("Unsaved", "x");

        var reread = harness.CrashAndReopen();

        Assert.Equal(StateJson, reread.GetString("GameState"));
        Assert.Equal("10", reread.GetString("Coins"));
        Assert.False(reread.HasKey("Unsaved"));
        Assert.Null(reread.GetString("Unsaved"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteAllIsLostUnlessFlushedAndKeptWhenFlushed(string kind)
    {
        using var harness = Create(kind);
        harness.Store.SetString("Coins", "10");
        harness.Store.Flush();
        harness.EndFrame();
        harness.Store.DeleteAll();
        Assert.False(harness.Store.HasKey("Coins"));

        var reread = harness.CrashAndReopen();
        Assert.Equal("10", reread.GetString("Coins"));

        // The harness now holds this store as its current one, so the EndFrame below completes
        // this flush and not one on the store before the crash.
        reread.DeleteAll();
        reread.Flush();
        harness.EndFrame();
        Assert.False(harness.CrashAndReopen().HasKey("Coins"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysAreCaseSensitive(string kind)
    {
        using var harness = Create(kind);
        harness.Store.SetString("coins", "1");
        harness.Store.SetString("Coins", "2");
        harness.Store.Flush();
        harness.EndFrame();

        var reread = harness.CrashAndReopen();
        Assert.Equal("1", reread.GetString("coins"));
        Assert.Equal("2", reread.GetString("Coins"));
        Assert.False(reread.HasKey("COINS"));
    }

    /// <summary>
    /// Any name other than "memory" gives the file harness.
    /// </summary>
    private static IHarness Create(string kind) => kind == "memory" ? new MemoryHarness() : new FileHarness();

    private sealed class MemoryHarness : IHarness
    {
        private readonly MemoryPreferenceStore _store = new();

        public IPreferenceStore Store => _store;

        public void EndFrame()
        {
        }

        public IPreferenceStore CrashAndReopen()
        {
            // The same object goes back to its last flushed values, so references taken before the
            // crash see the change too, unlike with the file harness.
            _store.SimulateCrash();
            return _store;
        }

        public void Dispose()
        {
        }
    }

    private sealed class FileHarness : IHarness
    {
        private readonly TempFolder _folder = new();
        /// <summary>
        /// Replaced at each simulated crash, so Store must be read again afterwards.
        /// </summary>
        private FilePreferenceStore _store;

        public FileHarness() => _store = new FilePreferenceStore(_folder.Path);

        public IPreferenceStore Store => _store;

        public void EndFrame()
        {
            _store.EndFrame();
            // The write runs in the background; waiting makes it complete before the test goes on.
            _store.WaitForWrites();
        }

        public IPreferenceStore CrashAndReopen()
        {
            // Writes already started reach the disk; nothing else of the old store does.
            _store.WaitForWrites();
            // The old store is dropped without a flush, so changes it held only in memory are
            // lost, as they would be with the process.
            _store = new FilePreferenceStore(_folder.Path);
            return _store;
        }

        public void Dispose() => _folder.Dispose();
    }
}
