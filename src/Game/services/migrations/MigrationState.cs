namespace Zeph.Main.Migrations;

/// <summary>The migrations already applied on this device, stored under "migrations".</summary>
public sealed class MigrationState
{
    /// <summary>Names in the order they were applied.</summary>
    public List<string> Versions = [];

    /// <summary>Names whose last run threw; they run again at the next start.</summary>
    public List<string> Failed = [];

    public static MigrationState Default() => new();
}
