using Zeph.Engine.Core;

namespace MyGame.Debug;

/// <summary>
/// Named development starts for <c>--start NAME</c> or <c>--start NAME:ARGUMENT</c>: each sets the loop up to show
/// one thing (a gallery of pictures, the widgets, a search scene) instead of the game's own start.
/// </summary>
public static class DevelopmentStarts
{
    private static readonly Dictionary<string, Action<EngineLoop, string?>> _starts = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => _starts.Keys.Order(StringComparer.Ordinal);

    public static void Register(string name, Action<EngineLoop> start) => _starts[name] = (loop, _) => start(loop);

    /// <summary>A start that takes what follows the first ':' of the switch's value (null when there is none).</summary>
    public static void Register(string name, Action<EngineLoop, string?> start) => _starts[name] = start;

    public static bool TryGet(string value, out Action<EngineLoop> start)
    {
        var colon = value.IndexOf(':');
        var name = colon < 0 ? value : value[..colon];
        var argument = colon < 0 ? null : value[(colon + 1)..];
        if (_starts.TryGetValue(name, out var found))
        {
            start = loop => found(loop, argument);
            return true;
        }
        start = null!;
        return false;
    }
}
