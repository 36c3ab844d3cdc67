using Zeph.Engine.Logging;

namespace Zeph.Main.Windows;

/// <summary>
/// The game's render layers by name, as settings name them (for example the layers drawn into the blur behind
/// windows), and the bit mask a camera render takes.
/// </summary>
public static class RenderLayerNames
{
    public const int Default = 0;
    public const int Scene = 1;
    public const int Hub = 2;
    public const int Ui = 5;

    private static readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["Scene"] = Scene,
        ["Hub"] = Hub,
        ["Ui"] = Ui,
    };

    /// <summary>The mask of the named layers; an unknown name is left out with one warning. No names: every layer.</summary>
    public static int MaskOf(IReadOnlyList<string> names)
    {
        if (names.Count == 0)
            return -1;
        var mask = 0;
        foreach (var name in names)
        {
            if (_byName.TryGetValue(name, out var index))
                mask |= 1 << index;
            else
                Log.WarningOnce("render-layer:" + name, $"Render layer '{name}' is not one of the game's layers; left out.");
        }
        return mask;
    }
}
