using MyGame.Player;
using Zeph.Engine.Logging;

namespace MyGame.Items;

/// <summary>The one rule by which quests, the daily bonus, shop lots and bank purchases turn reward ids into
/// coins, energy or inventory items.</summary>
public static class RewardGrant
{
    public const string Coins = "coins";
    public const string Energy = "energy";
    public const string EnergyMax = "energy_max";

    /// <summary>Grants each pair in list order.</summary>
    public static void Grant(IEnumerable<Reward> rewards, EnergyMaxRewards energyMax) =>
        Grant(rewards, energyMax, Game.Player, Game.Items);

    public static void Grant(IEnumerable<Reward> rewards, EnergyMaxRewards energyMax, IPlayerController player, IItemsController items)
    {
        foreach (var reward in rewards)
            Grant(reward, energyMax, player, items);
    }

    private static void Grant(Reward reward, EnergyMaxRewards energyMax, IPlayerController player, IItemsController items)
    {
        switch (reward.Id)
        {
            case Coins:
                player.UpdateCoinsView(reward.Count);
                player.UpdateCoins(reward.Count);
                break;
            case Energy:
                player.UpdateEnergy(reward.Count);
                break;
            case EnergyMax when energyMax == EnergyMaxRewards.RaiseMaximum:
                player.UpdateEnergyMax(reward.Count);
                // Energy may already be above the maximum; the refill must never take any away.
                player.UpdateEnergy(Math.Max(0, player.MaxEnergy - player.CurrentEnergy));
                break;
            default:
                if (reward.Id == EnergyMax)
                    Log.Warning("An \"energy_max\" reward was granted where it only becomes an inventory item; it also marks the energy offer as used.");
                items.UpdateItem(reward.Id, reward.Count);
                break;
        }
    }
}
