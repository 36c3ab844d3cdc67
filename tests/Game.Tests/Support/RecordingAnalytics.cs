using MyGame.Platform;

namespace MyGame.Tests.Support;

/// <summary>Keeps every analytics event in order, started or not, for tests to read.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<(string Name, IReadOnlyDictionary<string, string>? Parameters)> _events = [];

    public bool Started => StartCount > 0;

    public int StartCount { get; private set; }

    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, string>? Parameters)> Events => _events;

    public void Start() => StartCount++;

    public void Event(string name, IReadOnlyDictionary<string, string>? parameters = null) => _events.Add((name, parameters));
}
