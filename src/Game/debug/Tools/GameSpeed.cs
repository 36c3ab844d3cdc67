namespace MyGame.Debug.Tools;

/// <summary>The cheat panel's game speeds: steps of 0.3 rounded to one decimal, between 0.2 and 3. The sum is made
/// in decimal, so 1.3 + 0.3 is 1.6 and not the 1.5 a single-precision floor would give.</summary>
public static class GameSpeed
{
    public const decimal Step = 0.3m;
    public const decimal Min = 0.2m;
    public const decimal Max = 3m;
    public const float Normal = 1f;

    public static float Faster(float scale) => Stepped(scale, Step);

    public static float Slower(float scale) => Stepped(scale, -Step);

    private static float Stepped(float scale, decimal delta)
    {
        // A float turned into a decimal keeps its seven significant digits: 1.3f becomes exactly 1.3.
        var from = float.IsFinite(scale) ? (decimal)scale : 1m;
        var next = Math.Clamp(Math.Round(from + delta, 1, MidpointRounding.AwayFromZero), Min, Max);
        return (float)next;
    }
}
