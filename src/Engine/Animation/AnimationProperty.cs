namespace Zeph.Engine.Animation;

/// <summary>Property names a track can animate (compared without case).</summary>
public static class AnimationProperty
{
    /// <summary>Local position.</summary>
    public const string Position = "position";

    /// <summary>Local scale.</summary>
    public const string Scale = "scale";

    /// <summary>Local Z angle in degrees, raw.</summary>
    public const string Rotation = "rotation";

    public const string Alpha = "alpha";

    public const string Color = "color";

    /// <summary>The object's own active flag.</summary>
    public const string Active = "active";

    public const string Sprite = "sprite";

    public const string AnchoredPosition = "anchoredPosition";
}
