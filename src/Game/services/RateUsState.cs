namespace Zeph.Main.Services;

/// <summary>Whether the player went to the store page from the rating prompt, under "rateus".</summary>
public sealed class RateUsState
{
    public bool Rated;

    public static RateUsState Default() => new();
}
