using MyGame.Databases;
using MyGame.Player;
using Zeph.Components;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Main;
using Zeph.Main.Time;

namespace MyGame.Tests.Support;

/// <summary>
/// The real root on an in-memory store that outlives it, so a test can close the game (cleanly or by a crash),
/// let wall-clock time pass and open it again on the same saves. An optional energy interval replaces the
/// authored one at every start.
/// </summary>
public sealed class ReopeningBed : IDisposable
{
    private readonly int? _restoreEnergyTime;

    public ReopeningBed(int? restoreEnergyTime = null)
    {
        _restoreEnergyTime = restoreEnergyTime;
        Bed = new GameTestBed(Store);
    }

    public MemoryPreferenceStore Store { get; } = new();

    public GameTestBed Bed { get; private set; }

    public IPlayerController Player => Game.Player;

    public ITimeManager Time => BaseLoaderComponents.Time;

    public DateTime Now => Bed.Host.WallClock.Now;

    /// <summary>Seconds to the next energy unit; −1 while energy is not recovering.</summary>
    public long Countdown => Time.GetRemainingTimeEvent(PlayerController.ENERGY_RECOVER_ID);

    public bool IsRecovering => Time.IsExistEvent(PlayerController.ENERGY_RECOVER_ID);

    public ReopeningBed Start()
    {
        Bed.Start(_ =>
        {
            if (_restoreEnergyTime is { } seconds)
                DatabaseController.BalanceDb!.RestoreEnergyTime = seconds;
        });
        return this;
    }

    /// <summary>Stores a player record before the game starts.</summary>
    public void StorePlayer(PlayerState state) => Store.SetString(SaveKeys.Player, FieldJson.ToJson(state));

    public void StoreTime(TimeState state) => Store.SetString(SaveKeys.Time, FieldJson.ToJson(state));

    /// <summary>Sets energy and its maximum through the controller, as play would.</summary>
    public void SetEnergy(int current, int max)
    {
        Player.UpdateEnergyMax(max - Player.MaxEnergy);
        Player.UpdateEnergy(current - Player.CurrentEnergy);
    }

    public void RunFor(double seconds) => Bed.Host.RunFor(seconds);

    /// <summary>Closes the game, lets <paramref name="closedSeconds"/> of wall-clock time pass and opens it again.
    /// A crash keeps only what was flushed; a clean close loses focus first, which saves everything.</summary>
    public void Reopen(double closedSeconds, bool crash = false)
    {
        if (crash)
        {
            Store.SimulateCrash();
        }
        else
        {
            Bed.Host.SimulateFocus(false);
            Bed.Host.Step();
        }
        var reopenAt = Now.AddSeconds(closedSeconds);
        Bed.Dispose();
        Bed = new GameTestBed(Store);
        Bed.Host.WallClock.Now = reopenAt;
        Start();
    }

    public void Dispose() => Bed.Dispose();
}
