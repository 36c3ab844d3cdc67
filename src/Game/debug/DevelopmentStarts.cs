using Zeph.Engine.Core;

namespace MyGame.Debug;

/// <summary>
/// Named development starts for <c>--start NAME</c>: each sets the loop up to show one thing (a gallery of
/// pictures, the widgets, a search scene) instead of the game's own start.
/// </summary>
public static class DevelopmentStarts
{
    private static readonly Dictionary<string, Action<EngineLoop>> _starts = new(StringComparer.Ordinal);

    public static IEnumerable<string> Names => _starts.Keys.Order(StringComparer.Ordinal);

    public static void Register(string name, Action<EngineLoop> start) => _starts[name] = start;

    public static bool TryGet(string name, out Action<EngineLoop> start) => _starts.TryGetValue(name, out start!);
}
