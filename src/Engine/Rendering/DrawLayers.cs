using Zeph.Engine.Logging;

namespace Zeph.Engine.Rendering;

/// <summary>
/// The named drawing layers of a loop, back to front. Sprites sort by their layer's place in this list first,
/// then by their order in the layer.
/// </summary>
public sealed class DrawLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];

    public IReadOnlyList<string> Names => _names;

    /// <summary>Changes whenever the list does, so cached indexes know to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the list; "Default" is put first when the list lacks it.</summary>
    public void Set(params string[] backToFront)
    {
        Version++;
        _names.Clear();
        if (!backToFront.Contains(Default, StringComparer.Ordinal))
            _names.Add(Default);
        foreach (var name in backToFront)
            if (!_names.Contains(name, StringComparer.Ordinal))
                _names.Add(name);
    }

    /// <summary>Adds a layer in front of the others unless it is there already.</summary>
    public void Add(string name)
    {
        if (_names.Contains(name, StringComparer.Ordinal))
            return;
        Version++;
        _names.Add(name);
    }

    /// <summary>The layer's place, back to front; an unknown name is logged once and drawn as Default.</summary>
    public int IndexOf(string name)
    {
        var index = _names.IndexOf(name);
        if (index >= 0)
            return index;
        Log.WarningOnce("draw-layer:" + name, $"Drawing layer '{name}' is not defined; drawn as '{Default}'.");
        return _names.IndexOf(Default);
    }
}
