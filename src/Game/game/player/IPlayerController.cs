namespace MyGame.Player;

/// <summary>Coins, energy, rating stars and the player's name; the only way the game changes them.</summary>
public interface IPlayerController
{
    /// <summary>Raised by <see cref="UpdateCoinsView"/> with the delta the counters should move by.</summary>
    event Action<int>? OnCoinsChanged;

    /// <summary>Raised by <see cref="UpdateEnergy"/> with a non-zero delta and when recovery credits energy.</summary>
    event Action? OnEnergyChanged;

    event Action? OnStarsChanged;

    int Coins { get; }

    int MaxEnergy { get; }

    int CurrentEnergy { get; }

    int Stars { get; }

    /// <summary>Writing saves and flushes.</summary>
    string Name { get; set; }

    /// <summary>Changes the balance at once, never below 0 nor past the largest int; raises nothing.</summary>
    void UpdateCoins(int delta);

    /// <summary>Tells the counters to move by the delta, shrunk so the shown number stays within what the balance
    /// can be; changes no stored value.</summary>
    void UpdateCoinsView(int delta);

    /// <summary>Changes energy (no upper cap) and starts or stops the recovery.</summary>
    void UpdateEnergy(int delta);

    /// <summary>Changes the maximum, then starts or stops the recovery without a change notification.</summary>
    void UpdateEnergyMax(int delta);

    void UpdateRating(int delta);
}
