/*
 * Plays a short session against a preference store in a temporary folder, then starts a second
 * root on that folder and compares its state with what the first one left. StartOnFile builds both
 * roots, and closedAt carries the first root's wall clock over to the second.
 */
using MyGame.Tests.Support;
using Zeph.Engine.Persistence;
using Zeph.Main;

namespace MyGame.Tests.Player;

/// <summary>The root on the real preference file: what play changes is on disk without a clean exit.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class PlayerSaveFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bakery-prefs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Coins_energy_items_and_the_name_are_found_again_by_a_fresh_root_on_the_same_folder()
    {
        DateTime closedAt;
        using (var first = StartOnFile())
        {
            Game.Player.UpdateCoins(+120);
            Game.Player.UpdateEnergy(-7);
            Game.Player.Name = "Marina";
            Game.Items.UpdateItem("hint_lamp", 3);
            first.Host.RunFor(30);
            closedAt = first.Host.WallClock.Now;
            // No focus loss and no exit: the game is simply gone.
        }

        using var second = StartOnFile(closedAt.AddSeconds(60));

        // Energy reads 20 - 7 = 13, so the minute away has not given a point back, and 135 coins
        // are the 120 added here on top of 15.
        Assert.Equal((135, 13, 20, "Marina"), (Game.Player.Coins, Game.Player.CurrentEnergy, Game.Player.MaxEnergy, Game.Player.Name));
        Assert.Equal(3, Game.Items.GetItemCount("hint_lamp"));
        Assert.InRange(BaseLoaderComponents.Time.GetRemainingTimeEvent("EnergyRecover"), 148, 150);
    }

    private GameTestBed StartOnFile(DateTime? now = null)
    {
        var bed = new GameTestBed(host =>
        {
            var store = new FilePreferenceStore(_folder, host.WallClock, writeInBackground: false);
            store.AttachTo(host.Loop);
            return store;
        });
        // The clock is moved before Start, so the root already sees the later time while it loads.
        if (now is { } at)
            bed.Host.WallClock.Now = at;
        return bed.Start();
    }
}
