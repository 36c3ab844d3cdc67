using MyGame.Databases;

namespace MyGame.Player;

/// <summary>The player's wallet and stamina, stored under the key "Player".</summary>
public sealed class PlayerState
{
    public int Coins;

    /// <summary>May exceed <see cref="MaxEnergy"/>: rewards and purchases are not capped.</summary>
    public int CurrentEnergy;

    /// <summary>The level up to which energy refills by itself.</summary>
    public int MaxEnergy;

    public int Stars;

    public string Name = "";

    /// <summary>UTC moment, in 100-nanosecond ticks, at which the energy interval under way began; 0 while energy
    /// is not recovering. Stored with the energy itself, so a crash can never leave the two disagreeing, and in UTC
    /// so a daylight-saving change neither gives nor takes an interval.</summary>
    public long EnergyIntervalStartUtc;

    public const int StartCoins = 15;

    public static PlayerState Default()
    {
        var startEnergy = Math.Max(0, DatabaseController.BalanceDb?.StartEnergy ?? 0);
        return new PlayerState
        {
            Coins = StartCoins,
            CurrentEnergy = startEnergy,
            MaxEnergy = startEnergy,
            Stars = 0,
            Name = PlayerController.DEFAULT_PLAYER_NAME,
        };
    }
}
