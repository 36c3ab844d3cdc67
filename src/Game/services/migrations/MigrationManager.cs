using Zeph.Components;
using Zeph.Engine.Logging;

namespace Zeph.Main.Migrations;

/// <summary>
/// Runs each pending migration once, between the construction of the game's components and their loading, and
/// records it. A name with no operation is refused and left unrecorded, so it runs once the operation exists. A
/// migration that throws is logged and recorded as failed, the ones after it wait for the next start, and the
/// start goes on. No step deletes progress on a guess: one that wipes the store runs only for a store whose
/// records this build cannot read, and only after the whole store has been copied into the save folder.
/// </summary>
public sealed class MigrationManager : IMigrationManager
{
    private readonly Func<MMigration> _makeRecord;
    private readonly IReadOnlyDictionary<string, Action> _operations;

    public MigrationManager()
        : this(() => new MMigration())
    {
    }

    /// <summary>A manager over a record of the caller's making, with extra operations beside the shipped ones.</summary>
    public MigrationManager(Func<MMigration> makeRecord, IReadOnlyDictionary<string, Action>? extraOperations = null)
    {
        _makeRecord = makeRecord;
        var operations = new Dictionary<string, Action>(StringComparer.Ordinal)
        {
            [MMigration.CreateStateMigration] = CreateMigrationsState,
            ["Migrate_1_0_2"] = Migrate_1_0_2,
        };
        foreach (var (name, operation) in extraOperations ?? new Dictionary<string, Action>())
            operations[name] = operation;
        _operations = operations;
    }

    /// <summary>The names this build can run.</summary>
    public IEnumerable<string> KnownMigrations => _operations.Keys;

    /// <summary>Migrations run in this start, in order.</summary>
    public List<string> Ran { get; } = [];

    public void Start()
    {
        var record = _makeRecord();
        record.Init();
        try
        {
            foreach (var migration in record.GetMigrations())
            {
                if (record.IsMigrationApplied(migration.ID))
                    continue;
                if (!_operations.TryGetValue(migration.ID, out var operation))
                {
                    Log.Error($"The migration '{migration.ID}' has no operation in this build; it is not recorded and runs once it has one.");
                    continue;
                }
                GameCore.Log($"Migration '{migration.ID}' runs.");
                try
                {
                    operation();
                }
                catch (Exception e)
                {
                    Log.Error($"The migration '{migration.ID}' failed ({e.GetType().Name}: {e.Message}); it runs again at the next start, and the ones after it wait.");
                    record.Fail(migration.ID);
                    break;
                }
                Ran.Add(migration.ID);
                record.Complete(migration.ID);
            }
        }
        finally
        {
            record.SetApplied();
            record.PrepareClear();
            record.Clear();
        }
    }

    // The record itself is made by the default state; a missing record never deletes progress.
    private static void CreateMigrationsState()
    {
    }

    // Data of builds before 1.0.2 cannot be read by this one: it is deleted, as it always has been. A store that
    // holds readable progress was written by a later build whatever its record says, and is left alone.
    private static void Migrate_1_0_2()
    {
        if (!StoredProgress.IsUnreadable(SaveDB.Store))
        {
            Log.Warning("The migration 'Migrate_1_0_2' found no progress from before it (none, or records this build reads); nothing is deleted.");
            return;
        }
        WipeStore("Migrate_1_0_2");
    }

    /// <summary>Deletes every key, then lets the framework singletons loaded before the migrations (language,
    /// settings, consent) write their values back, so the player is not asked for consent again.</summary>
    private static void WipeStore(string migration)
    {
        // Throws when the copy cannot be made: then nothing is deleted and the step is recorded as failed.
        var copy = SaveDB.CopyStoreAside(migration);
        Log.Warning($"The migration '{migration}' deletes the stored data; a copy is kept as '{copy}'.");
        // Consent is read now if no step has read it yet, so it is in memory to be written back.
        _ = GameCore.GDPR.IsApply;
        SaveDB.Store.DeleteAll();
        GameCore.Instance?.Save(false, false);
    }
}
