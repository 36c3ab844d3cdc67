namespace Zeph.Main.Migrations;

/// <summary>Runs the save migrations that have not run on this device yet.</summary>
public interface IMigrationManager
{
    void Start();
}
