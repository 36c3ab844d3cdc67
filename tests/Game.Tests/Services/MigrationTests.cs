using MyGame.Player;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Engine.Serialization;
using Zeph.Main.Migrations;

namespace MyGame.Tests.Services;

[Collection(GameCoreCollection.Name)]
public sealed class MigrationTests : IDisposable
{
    private const string PlayerWithProgress = """{"Coins":777,"CurrentEnergy":3,"MaxEnergy":20,"Stars":9,"Name":"Mia"}""";

    private readonly GameTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string, string?> StoresWithoutAReadableRecord => new()
    {
        { "fresh install", null },
        { "progress from before migrations existed", null },
        { "progress with a damaged record", "{\"Versions\":[\"Migr" },
    };

    [Theory]
    [MemberData(nameof(StoresWithoutAReadableRecord))]
    public void Without_a_readable_record_only_the_bootstrap_runs_and_progress_is_kept(string store, string? record)
    {
        var withProgress = store != "fresh install";
        if (withProgress)
            _bed.Store.SetString(SaveKeys.Player, PlayerWithProgress);
        if (record is not null)
            _bed.Store.SetString(SaveKeys.Migrations, record);

        _bed.Start();

        Assert.Equal(["Migrate_1_0_2", MMigration.CreateStateMigration], StoredRecord());
        Assert.Equal(withProgress ? 777 : PlayerState.StartCoins, Game.Player.Coins);
        if (record is not null)
            Assert.Single(Directory.GetFiles(_bed.SaveFolder, "migrations.corrupt-*.json"));
    }

    public static TheoryData<string> RecordsThatParseButLackTheWipingStep => new()
    {
        "{}",
        """{"Versions":null}""",
        """{"Versions":[]}""",
        """{"Versions":[null,""]}""",
        """{"Versions":["create_migrations_state"]}""",
    };

    [Theory]
    [MemberData(nameof(RecordsThatParseButLackTheWipingStep))]
    public void A_record_without_the_wiping_step_over_readable_progress_deletes_nothing(string record)
    {
        _bed.Store.SetString(SaveKeys.Player, PlayerWithProgress);
        _bed.Store.SetString(SaveKeys.Migrations, record);

        _bed.Start();
        _bed.Store.SimulateCrash();

        Assert.Equal(777, Game.Player.Coins);
        Assert.Contains("\"Coins\":777", _bed.Store.GetString(SaveKeys.Player));
        Assert.Contains("Migrate_1_0_2", StoredRecord());
        Assert.Empty(Directory.GetFiles(_bed.SaveFolder, "store-before-*"));
    }

    [Fact]
    public void A_store_from_before_the_wiping_step_is_copied_aside_then_wiped_once_and_the_consent_given_before_survives()
    {
        const string oldPlayer = "coins=777;stars=9";
        _bed.Store.SetString(SaveKeys.Player, oldPlayer);
        _bed.Store.SetString(SaveKeys.Migrations, """{"Versions":["create_migrations_state"]}""");
        _bed.Store.SetString(SaveKeys.Gdpr, """{"Applied":true,"ConsentVersion":1,"AppliedAtUtc":""}""");

        _bed.Start();
        _bed.Store.SimulateCrash();

        Assert.Equal(PlayerState.StartCoins, Game.Player.Coins);
        Assert.Equal([MMigration.CreateStateMigration, "Migrate_1_0_2"], StoredRecord());
        Assert.Contains("\"Applied\":true", _bed.Store.GetString(SaveKeys.Gdpr));
        var copy = Assert.Single(Directory.GetFiles(_bed.SaveFolder, "store-before-Migrate_1_0_2-*.json"));
        Assert.Contains(oldPlayer, File.ReadAllText(copy));

        Game.Player.UpdateCoins(100);
        _bed.Core.Save(true, false);
        var again = new MigrationManager();
        again.Start();

        Assert.Empty(again.Ran);
        Assert.Contains($"\"Coins\":{PlayerState.StartCoins + 100}", _bed.Store.GetString(SaveKeys.Player));
    }

    [Fact]
    public void A_second_start_runs_nothing()
    {
        _bed.Start();
        var second = new MigrationManager();

        second.Start();

        Assert.Empty(second.Ran);
        Assert.Equal(["Migrate_1_0_2", MMigration.CreateStateMigration], StoredRecord());
    }

    [Fact]
    public void A_listed_name_without_an_operation_is_refused_unrecorded_and_runs_once_the_operation_exists()
    {
        _bed.Start();
        var settings = new MigrationSettings { migrations = [new MigrationData { ID = "Migrate_1_0_2" }, new MigrationData { ID = "Migrate_2_0_0" }] };
        using var log = new LogCapture();

        var typo = new MigrationManager(() => new MMigration(settings));
        typo.Start();

        Assert.Empty(typo.Ran);
        Assert.DoesNotContain("Migrate_2_0_0", StoredRecord());
        Assert.NotEmpty(log.Containing("Migrate_2_0_0", LogKind.Error));

        var ran = 0;
        var fixedBuild = new MigrationManager(() => new MMigration(settings), new Dictionary<string, Action> { ["Migrate_2_0_0"] = () => ran++ });
        fixedBuild.Start();
        fixedBuild.Start();

        Assert.Equal(1, ran);
        Assert.Equal("Migrate_2_0_0", StoredRecord()[^1]);
    }

    [Fact]
    public void A_migration_that_throws_is_logged_and_recorded_as_failed_the_next_waits_and_the_start_goes_on()
    {
        _bed.Start();
        _bed.Store.SetString(SaveKeys.Migrations, """{"Versions":["create_migrations_state"]}""");
        var settings = new MigrationSettings { migrations = [new MigrationData { ID = "Migrate_3_0_0" }, new MigrationData { ID = "Migrate_3_0_1" }] };
        MMigration? record = null;
        var later = 0;
        var failing = new MigrationManager(() => record = new MMigration(settings), new Dictionary<string, Action>
        {
            ["Migrate_3_0_0"] = () => throw new InvalidOperationException("disk full"),
            ["Migrate_3_0_1"] = () => later++,
        });
        using var log = new LogCapture();

        failing.Start();

        Assert.Equal([MMigration.CreateStateMigration], StoredRecord());
        Assert.Equal(["Migrate_3_0_0"], StoredState().Failed);
        Assert.Equal(0, later);
        Assert.Single(log.Containing("'Migrate_3_0_0' failed (InvalidOperationException: disk full)", LogKind.Error));
        Assert.False(record!.IsSubscribedToSaves);

        var mended = new MigrationManager(() => new MMigration(settings), new Dictionary<string, Action>
        {
            ["Migrate_3_0_0"] = () => { },
            ["Migrate_3_0_1"] = () => later++,
        });
        mended.Start();

        Assert.Equal(["Migrate_3_0_0", "Migrate_3_0_1"], mended.Ran);
        Assert.Empty(StoredState().Failed);
        Assert.Equal(1, later);
    }

    [Fact]
    public void Every_shipped_migration_has_an_operation()
    {
        var shipped = _bed.Host.Loop.Resources.Load<MigrationSettings>(MigrationSettings.Path);
        var known = new MigrationManager(() => throw new InvalidOperationException()).KnownMigrations;

        Assert.NotNull(shipped);
        Assert.All(shipped.GetMigrations(), m => Assert.Contains(m.ID, known));
    }

    private List<string> StoredRecord() => StoredState().Versions;

    private MigrationState StoredState() =>
        FieldJson.TryFromJson<MigrationState>(_bed.Store.GetString(SaveKeys.Migrations), out var state) ? state! : new MigrationState();
}
