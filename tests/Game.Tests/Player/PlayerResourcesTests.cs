/*
 * Changes coins, energy, stars and name through IPlayerController and checks the stored values
 * together with the change events. The constructor subscribes to a game that is already started,
 * and the handlers collect what each test then compares. For energy the tests also check whether a
 * recovery is running, and for names whether they survive a crash.
 */
using MyGame.Player;
using MyGame.Tests.Support;

namespace MyGame.Tests.Player;

/// <summary>Coins, energy, stars and the name through the controller: clamps, refusals and change events.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class PlayerResourcesTests : IDisposable
{
    /// <summary>
    /// Started here, because the constructor body already needs the player to subscribe to.
    /// </summary>
    private readonly ReopeningBed _game = new ReopeningBed().Start();
    private readonly List<int> _coinDeltas = [];
    private int _energyChanges;
    private int _starChanges;

    public PlayerResourcesTests()
    {
        Player.OnCoinsChanged += _coinDeltas.Add;
        Player.OnEnergyChanged += () => _energyChanges++;
        Player.OnStarsChanged += () => _starChanges++;
    }

    private IPlayerController Player => _game.Player;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The shown delta is the change that can really happen: 30 coins less 50 show -30. The event
    /// comes even when that is 0. In the last row a plain int sum would wrap round to -2.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0, -30)]
    [InlineData(30, -30, 0, -30)]
    [InlineData(30, -10, 20, -10)]
    [InlineData(0, int.MinValue, 0, 0)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue, 5)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, 0)]
    public void Coins_stop_at_zero_and_at_the_largest_int_and_the_shown_delta_matches(int coins, int delta, int balance, int shown)
    {
        // Reaches the starting balance by a difference, which raises no coin event, so the list is
        // still empty afterwards.
        Player.UpdateCoins(coins - Player.Coins);

        // Has to come before the real update, because the shown delta depends on the balance
        // before the change. The call itself leaves the balance alone.
        Player.UpdateCoinsView(delta);
        Assert.Equal(coins, Player.Coins);
        Player.UpdateCoins(delta);

        Assert.Equal(balance, Player.Coins);
        Assert.Equal([shown], _coinDeltas);
    }

    /// <summary>
    /// Each row gives a label, energy and maximum before, the change, then the expected energy,
    /// maximum, recovery and number of events. Recovery runs exactly when the energy ends below the
    /// maximum, and a change of the maximum alone raises no energy event.
    /// </summary>
    public static TheoryData<string, int, int, Action<IPlayerController>, int, int, bool, int> EnergyChanges() => new()
    {
        { "a spend starts the recovery", 20, 20, p => p.UpdateEnergy(-4), 16, 20, true, 1 },
        { "a spend of more than there is leaves 0", 3, 20, p => p.UpdateEnergy(-10), 0, 20, true, 1 },
        { "a grant past the maximum is kept and stops the recovery", 8, 10, p => p.UpdateEnergy(+5), 13, 10, false, 1 },
        { "no change above the maximum starts nothing", 13, 10, p => p.UpdateEnergy(0), 13, 10, false, 0 },
        { "a higher maximum starts the recovery silently", 20, 20, p => p.UpdateEnergyMax(+5), 20, 25, true, 0 },
        { "a maximum lowered under the energy stops it silently", 18, 20, p => p.UpdateEnergyMax(-5), 18, 15, false, 0 },
        { "a maximum below zero stops at zero", 0, 3, p => p.UpdateEnergyMax(-10), 0, 0, false, 0 },
        { "a grant past the largest int stops there", 20, 20, p => p.UpdateEnergy(int.MaxValue), int.MaxValue, 20, false, 1 },
    };

    [Theory]
    [MemberData(nameof(EnergyChanges))]
    public void Energy_changes_start_and_stop_the_recovery_and_notify_only_for_a_change_of_energy(
        string what, int current, int max, Action<IPlayerController> change, int energy, int newMax, bool recovering, int notified)
    {
        _game.SetEnergy(current, max);
        // Drops whatever the setup above has counted, so only the change under test remains.
        _energyChanges = 0;

        change(Player);

        Assert.Equal((energy, newMax), (Player.CurrentEnergy, Player.MaxEnergy));
        Assert.True(recovering == _game.IsRecovering, what);
        Assert.Equal(notified, _energyChanges);
    }

    [Fact]
    public void No_change_below_the_maximum_with_no_recovery_running_starts_one_silently()
    {
        Player.UpdateEnergy(-4);
        // Removes both timers, leaving 16 of 20 with nothing running, a state in which even a
        // change of 0 must start the recovery.
        _game.Time.UnRegisterEvent(PlayerController.ENERGY_RECOVER_ID, isForceRemove: true);
        _game.Time.UnRegisterWatch(PlayerController.ENERGY_RECOVER_ID);
        _energyChanges = 0;

        Player.UpdateEnergy(0);

        Assert.True(_game.IsRecovering);
        Assert.Equal(0, _energyChanges);
    }

    [Fact]
    public void Only_the_view_operation_moves_the_coin_counters_and_only_rating_changes_raise_the_stars_event()
    {
        Player.UpdateCoins(+20);
        Player.UpdateRating(+3);
        Player.UpdateRating(-10);

        Assert.Empty(_coinDeltas);
        // 15 coins and 20 more make 35. The stars rise to 3, then stop at 0 instead of -7, which
        // still counts as a second change.
        Assert.Equal((35, 0), (Player.Coins, Player.Stars));
        Assert.Equal(2, _starChanges);
        Assert.Equal(0, _energyChanges);
    }

    /// <summary>
    /// Outer blanks go, an inner tab becomes a space, angle brackets are dropped and the long name
    /// is cut to 20 characters. The joined emoji must stay whole.
    /// </summary>
    [Theory]
    [InlineData("  Anna  ", "Anna")]
    [InlineData("Jo\tJo\n", "Jo Jo")]
    [InlineData("<color=red>Max</color>", "color=redMax/color")]
    [InlineData("Bartholomew Fitzwilliam", "Bartholomew Fitzwill")]
    [InlineData("Zoë👩‍🍳", "Zoë👩‍🍳")]
    [InlineData("   ", "Player")]
    [InlineData("\u0007", "Player")]
    public void A_typed_name_is_stored_short_and_plain_and_an_empty_one_keeps_the_name(string typed, string stored)
    {
        Player.Name = typed;

        Assert.Equal(stored, Player.Name);
        // A crash skips the clean close, so the name must already have been saved by then.
        _game.Reopen(0, crash: true);
        Assert.Equal(stored, _game.Player.Name);
    }
}
