namespace Zeph.Engine.Effects;

/// <summary>
/// A shader by id and its float parameters, set on a renderer to draw its picture through that shader. Values can
/// change while it is in use; <see cref="Version"/> tells a backend to upload them again.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);

    public Material(string shaderId)
    {
        ShaderId = shaderId;
    }

    public string ShaderId { get; }

    /// <summary>Rises with every change of a value.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, float> Values => _values;

    public static Material GreyScale(float amount = 1f) => new Material(ShaderIds.GreyScale).Set(ShaderIds.Amount, amount);

    public static Material Highlight(float amount = 1f) =>
        new Material(ShaderIds.Highlight).Set(ShaderIds.HighlightAmount, amount);

    public Material Set(string name, float value)
    {
        if (_values.TryGetValue(name, out var old) && old.Equals(value))
            return this;
        _values[name] = value;
        Version++;
        return this;
    }

    /// <summary>The value set under <paramref name="name"/>, or <paramref name="unset"/>.</summary>
    public float Get(string name, float unset = 0f) => _values.TryGetValue(name, out var value) ? value : unset;

    public override string ToString() => ShaderId;
}
