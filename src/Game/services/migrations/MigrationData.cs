namespace Zeph.Main.Migrations;

/// <summary>One entry of the migrations asset: the name of a migration.</summary>
public sealed class MigrationData
{
    public string ID = "";
}
