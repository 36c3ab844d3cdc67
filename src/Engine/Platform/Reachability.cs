namespace Zeph.Engine.Platform;

/// <summary>How the device can reach the internet.</summary>
public enum Reachability
{
    None = 0,
    Carrier = 1,
    LocalNetwork = 2,
}
