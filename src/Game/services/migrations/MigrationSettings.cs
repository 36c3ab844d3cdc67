namespace Zeph.Main.Migrations;

/// <summary>The migrations of this build, in the order they run, at "Zeph/MigrationSettings".</summary>
public sealed class MigrationSettings : SettingsAsset
{
    public const string Path = "Zeph/MigrationSettings";

    public MigrationData[] migrations = [];

    public MigrationData[] GetMigrations() => migrations;
}
