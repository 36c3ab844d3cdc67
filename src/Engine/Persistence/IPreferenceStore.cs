namespace Zeph.Engine.Persistence;

/// <summary>
/// Strings by case-sensitive key. Writes stay pending until a flush makes them durable.
/// Used from the main thread only.
/// </summary>
public interface IPreferenceStore
{
    void SetString(string key, string value);

    /// <summary>The string stored under the key; null when there is none.</summary>
    string? GetString(string key);

    bool HasKey(string key);

    void DeleteAll();

    /// <summary>Asks for every pending change to be written; requests made during one frame share one write.</summary>
    void Flush();

    /// <summary>Writes every pending change before returning. For shutdown, so quitting never loses data.</summary>
    void FlushNow();
}
