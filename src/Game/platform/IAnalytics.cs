namespace MyGame.Platform;

/// <summary>The analytics service: named events, some with parameters. Nothing is sent before <see cref="Start"/>.</summary>
public interface IAnalytics
{
    /// <summary>Begins recording; called once the player has started playing.</summary>
    void Start();

    void Event(string name, IReadOnlyDictionary<string, string>? parameters = null);
}
