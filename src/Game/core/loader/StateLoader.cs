namespace Zeph.Main.Loading;

/// <summary>The steps of the start-up, in the order they run.</summary>
public enum StateLoader
{
    Preload = 0,
    GDPR = 1,
    ObtainServerData = 2,
    Migrations = 3,
    LoadDataComponents = 4,
    Completed = 5,
}
