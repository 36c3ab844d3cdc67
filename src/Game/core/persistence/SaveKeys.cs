/*
 * Holds the names under which State records are stored, and the list SaveDB.CopyStoreAside walks
 * to copy the store.
 */
namespace Zeph.Components;

/// <summary>
/// Every preference key the game writes; each holds the JSON of one State record. Keys are case-sensitive.
/// </summary>
public static class SaveKeys
{
    /// <summary>
    /// Changing a value makes SaveDB.Load find no key and return null, so that component starts
    /// from its default State.
    /// </summary>
    public const string Time = "time";
    public const string Version = "version";
    public const string Migrations = "migrations";
    public const string Strings = "strings";
    public const string Settings = "settings";
    public const string Gdpr = "gdpr";
    public const string RateUs = "rateus";
    public const string Player = "Player";
    public const string Items = "items";
    public const string Ho = "ho";
    public const string Quests = "quests";
    public const string Hub = "hub";
    public const string Character = "Character";
    public const string Tutorial = "tutorial";
    public const string Bank = "bank";
    public const string Daily = "daily";
    public const string Advertise = "advertise";

    /// <summary>
    /// A new constant must be added here too, or the copy omits its text; order is free, since the
    /// copy sorts its keys.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Time, Version, Migrations, Strings, Settings, Gdpr, RateUs, Player, Items, Ho, Quests, Hub, Character,
        Tutorial, Bank, Daily, Advertise,
    ];
}
