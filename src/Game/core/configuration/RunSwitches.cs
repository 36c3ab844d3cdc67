namespace Zeph.Main;

/// <summary>Switches of one run, from the command line; they change what the shipped configuration says.</summary>
public static class RunSwitches
{
    /// <summary>Attach the debug tools for this run, whatever the configuration says.</summary>
    public static bool DebugComponents { get; set; }
}
