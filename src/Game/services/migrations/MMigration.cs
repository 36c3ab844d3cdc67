using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Main.Migrations;

/// <summary>
/// The record of applied migrations. A device without a readable record (a fresh install, a store from before
/// migrations existed, or a damaged record) counts every listed migration as applied and runs only the bootstrap,
/// which records and never deletes.
/// </summary>
public sealed class MMigration : SaveComponent<MigrationState>
{
    public const string CreateStateMigration = "create_migrations_state";

    private bool _isCreateDefaultState;

    public MMigration(MigrationSettings? settings = null)
    {
        MigrationSettings = settings ?? EngineLoop.Current.Resources.Load<MigrationSettings>(MigrationSettings.Path);
        if (MigrationSettings is null)
            Log.Error($"The migrations asset '{MigrationSettings.Path}' could not be loaded; no migration runs.");
    }

    public MigrationSettings? MigrationSettings { get; }

    public override string ComponentName => SaveKeys.Migrations;

    /// <summary>The record had to be made afresh in this start.</summary>
    public bool IsCreateDefaultState => _isCreateDefaultState;

    public List<MigrationData> GetMigrations()
    {
        var list = new List<MigrationData>();
        if (_isCreateDefaultState)
            list.Add(new MigrationData { ID = CreateStateMigration });
        list.AddRange(ListedMigrations());
        return list;
    }

    public bool IsMigrationApplied(string migration) => State.Versions.Contains(migration);

    public void Complete(string migration)
    {
        State.Failed.Remove(migration);
        if (!IsMigrationApplied(migration))
            State.Versions.Add(migration);
    }

    public void Fail(string migration)
    {
        if (!State.Failed.Contains(migration))
            State.Failed.Add(migration);
    }

    /// <summary>Writes the record and flushes the store.</summary>
    public void SetApplied() => Save(true);

    public void Init()
    {
        Initialize();
        // A record that parses may still lack its lists or hold holes in them.
        State.Versions = (State.Versions ?? []).Where(v => !string.IsNullOrEmpty(v)).ToList();
        State.Failed = (State.Failed ?? []).Where(v => !string.IsNullOrEmpty(v)).ToList();
    }

    public void Start()
    {
    }

    protected override MigrationState CreateDefaultState()
    {
        _isCreateDefaultState = true;
        var state = MigrationState.Default();
        foreach (var migration in ListedMigrations())
            if (!state.Versions.Contains(migration.ID))
                state.Versions.Add(migration.ID);
        return state;
    }

    private IEnumerable<MigrationData> ListedMigrations() =>
        (MigrationSettings?.GetMigrations() ?? []).Where(m => m is not null && !string.IsNullOrEmpty(m.ID));
}
