namespace Zeph.Engine.Animation;

/// <summary>Firing the trigger <see cref="Name"/> plays <see cref="State"/>.</summary>
public sealed record AnimationTriggerEntry
{
    public string Name = "";

    public string State = "";
}
