namespace MyGame.Player;

/// <summary>Counters that can neither go below zero nor wrap past the largest int.</summary>
public static class ClampedMath
{
    public static int Add(int value, int delta) => (int)Math.Clamp((long)value + delta, 0, int.MaxValue);
}
