namespace Zeph.Engine.Animation;

/// <summary>A flag that, when it changes, plays <see cref="WhenTrue"/> or <see cref="WhenFalse"/> (empty: nothing).</summary>
public sealed record AnimationBoolEntry
{
    public string Name = "";

    public string WhenTrue = "";

    public string WhenFalse = "";
}
