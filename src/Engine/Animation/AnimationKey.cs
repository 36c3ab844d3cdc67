namespace Zeph.Engine.Animation;

/// <summary>
/// One keyframe. <see cref="Value"/> holds the numbers: [x, y] or [x, y, z] for position, [s] or [x, y] or [x, y, z]
/// for scale, [degrees] for rotation, [a] for alpha, [r, g, b] or [r, g, b, a] for colour, [0] or [1] for active.
/// <see cref="Text"/> holds a sprite name, or a colour as "#rrggbb" / "#rrggbbaa".
/// </summary>
public sealed record AnimationKey
{
    public float Time;

    public float[] Value = [];

    public string Text = "";
}
