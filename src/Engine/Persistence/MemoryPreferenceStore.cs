namespace Zeph.Engine.Persistence;

/// <summary>
/// A preference store in memory with a pending layer and a durable layer, so tests can check which writes a
/// crash would lose.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private Dictionary<string, string> _current = new(StringComparer.Ordinal);
    private Dictionary<string, string> _durable = new(StringComparer.Ordinal);

    /// <summary>How many flushes reached the durable layer.</summary>
    public int FlushCount { get; private set; }

    /// <summary>Raised after every flush, so a test can look at what a kill at each write point would keep.</summary>
    public event Action? Flushed;

    /// <summary>The values that would survive a crash now.</summary>
    public IReadOnlyDictionary<string, string> Durable => _durable;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _current[key] = value;
    }

    public string? GetString(string key) => _current.GetValueOrDefault(key);

    public bool HasKey(string key) => _current.ContainsKey(key);

    public void DeleteAll() => _current.Clear();

    public void Flush()
    {
        _durable = new Dictionary<string, string>(_current, StringComparer.Ordinal);
        FlushCount++;
        Flushed?.Invoke();
    }

    public void FlushNow() => Flush();

    /// <summary>The process dies: every change since the last flush is gone.</summary>
    public void SimulateCrash() => _current = new Dictionary<string, string>(_durable, StringComparer.Ordinal);
}
