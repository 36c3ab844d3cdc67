namespace Zeph.Engine.Particles;

/// <summary>
/// A multiplier over a particle's life, from 0 (born) to 1 (dying): straight lines between keys, held flat
/// before the first key and after the last.
/// </summary>
public sealed class LifeCurve
{
    public static readonly LifeCurve One = Constant(1f);

    private readonly (float T, float Value)[] _keys;

    public LifeCurve(params (float T, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.T).ToArray();
    }

    public static LifeCurve Constant(float value) => new((0f, value));

    public static LifeCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].T)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (t > t1)
                continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return _keys[^1].Value;
    }
}
