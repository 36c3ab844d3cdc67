namespace Zeph.Engine.Particles;

/// <summary>A value picked evenly between <paramref name="Min"/> and <paramref name="Max"/> for each particle.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);

    public float Pick(float unit) => Min + (Max - Min) * unit;
}
