namespace Zeph.Main.Services;

/// <summary>The player's consent to the terms of use and the privacy policy.</summary>
public interface IGDPR
{
    /// <summary>The player has accepted the current terms.</summary>
    bool IsApply { get; }

    /// <summary>Runs <paramref name="onComplete"/> at once when consent is on record, otherwise once the player has
    /// accepted in the consent window.</summary>
    void Handle(Action onComplete);
}
