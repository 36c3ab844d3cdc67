/*
 * Grants rewards to a freshly started game and compares coins, energy, maximum and item counts
 * with the values expected from the starting state. The EnergyMaxRewards rule passed to
 * RewardGrant.Grant matters for energy_max: it either raises the maximum or is stored as an
 * ordinary item. Tests that need another starting energy set it before granting.
 */
using MyGame.Items;
using MyGame.Tests.Support;

namespace MyGame.Tests.Items;

/// <summary>Reward ids turn into coins, energy, a higher maximum or inventory items.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class RewardGrantTests : IDisposable
{
    private readonly ReopeningBed _game = new ReopeningBed().Start();

    public void Dispose() => _game.Dispose();

    // Start: 15 coins, energy 20 of 20, an empty inventory.
    [Theory]
    [InlineData("coins", 20, EnergyMaxRewards.StoredAsItem, 35, 20, 20, -1)]
    [InlineData("energy", 5, EnergyMaxRewards.StoredAsItem, 15, 25, 20, -1)]
    [InlineData("energy_max", 5, EnergyMaxRewards.RaiseMaximum, 15, 25, 25, -1)]
    [InlineData("energy_max", 1, EnergyMaxRewards.StoredAsItem, 15, 20, 20, 1)]
    [InlineData("energy", 5, EnergyMaxRewards.RaiseMaximum, 15, 25, 20, -1)]
    [InlineData("whisk", 2, EnergyMaxRewards.StoredAsItem, 15, 20, 20, 2)]
    public void Each_reward_id_goes_to_its_own_place(string id, int count, EnergyMaxRewards rule, int coins, int energy, int max, int itemCount)
    {
        var shown = new List<int>();
        Game.Player.OnCoinsChanged += shown.Add;

        RewardGrant.Grant([new Reward(id, count)], rule);

        Assert.Equal((coins, energy, max), (Game.Player.Coins, Game.Player.CurrentEnergy, Game.Player.MaxEnergy));
        Assert.Equal(itemCount, Game.Items.GetItemCount(id));
        // Coins are announced once, with the amount added and not the new total: 20 for the step
        // from 15 to 35.
        Assert.Equal(id == "coins" ? [count] : [], shown);
        Assert.False(_game.IsRecovering);
    }

    [Theory]
    [InlineData(12, 20, 5, 25)]
    [InlineData(22, 20, 5, 25)]
    [InlineData(25, 20, 5, 25)]
    [InlineData(30, 20, 5, 30)]
    public void Raising_the_maximum_fills_energy_up_to_it_and_never_takes_energy_away(int current, int max, int raise, int energy)
    {
        _game.SetEnergy(current, max);

        RewardGrant.Grant([new Reward("energy_max", raise)], EnergyMaxRewards.RaiseMaximum);

        // Energy becomes the larger of what was held and the new maximum of 25: 12 and 22 are
        // filled to 25, while 30 stays 30.
        Assert.Equal((energy, max + raise), (Game.Player.CurrentEnergy, Game.Player.MaxEnergy));
        Assert.False(_game.IsRecovering);
    }

    [Fact]
    public void A_list_is_granted_in_order()
    {
        var changed = new List<string>();
        Game.Items.OnItemChanged += changed.Add;

        RewardGrant.Grant([new("hint_lamp", 3), new("coins", 5), new("booster_paints", 1), new("hint_lamp", 1)], EnergyMaxRewards.StoredAsItem);

        // The repeated hint_lamp notifies twice but keeps one entry, 3 + 1 = 4. Coins take no
        // place in either list.
        Assert.Equal(["hint_lamp", "booster_paints", "hint_lamp"], changed);
        Assert.Equal([("hint_lamp", 4), ("booster_paints", 1)], Game.Items.Items.Select(i => (i.Id, i.Count)));
        Assert.Equal(20, Game.Player.Coins);
    }
}
