using MyGame.Databases;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Time;
using Zeph.Main;
using Zeph.Main.Time;

namespace MyGame.Player;

/// <summary>
/// Owns coins, energy, stars and the name. Energy below the maximum comes back one unit per
/// <see cref="BalanceDb.RestoreEnergyTime"/> seconds of wall-clock time, also while the game is closed.
/// </summary>
/// <remarks>
/// The moment the interval under way began is stored with the energy, and every credit is counted from it: a long
/// absence credits one unit per whole interval and keeps the part of an interval already under way, however often
/// the countdown is re-armed. The time manager's countdown (and its companion stopwatch) under
/// <see cref="ENERGY_RECOVER_ID"/> only wakes the handler and shows the time to the next unit; it is rebuilt from the
/// stored moment at every start, so a countdown lost or left stale by a crash can neither stop recovery nor credit
/// twice.
/// </remarks>
public sealed class PlayerController : IPlayerController
{
    public const string ENERGY_RECOVER_ID = "EnergyRecover";
    public const string DEFAULT_PLAYER_NAME = "Player";

    private readonly PlayerModel _model = new();
    private readonly IWallClock _wallClock;
    private ITimeManager? _time;

    public PlayerController(IWallClock wallClock) => _wallClock = wallClock;

    public event Action<int>? OnCoinsChanged;
    public event Action? OnEnergyChanged;
    public event Action? OnStarsChanged;

    public int Coins => _model.Coins;
    public int MaxEnergy => _model.MaxEnergy;
    public int CurrentEnergy => _model.CurrentEnergy;
    public int Stars => _model.Stars;

    /// <summary>A typed name is trimmed, cut to <see cref="PlayerName.MaxLength"/> letters and cleared of control
    /// characters and markup; one with nothing left keeps the current name.</summary>
    public string Name
    {
        get => _model.Name;
        set
        {
            var name = PlayerName.Clean(value);
            if (name.Length == 0)
            {
                Log.Warning("An empty player name was ignored; the name stays as it was.");
                return;
            }
            _model.Name = name;
        }
    }

    public void Init() => _model.Init();

    public void Start()
    {
        _time = BaseLoaderComponents.Time;
        _time.OnEventEnd += OnTimerEnd;
        ResumeRecovery();
    }

    public void PrepareClear()
    {
        _model.PrepareClear();
        if (_time is not null)
            _time.OnEventEnd -= OnTimerEnd;
        _time = null;
    }

    public void Clear() => _model.Clear();

    public void UpdateCoins(int delta) => _model.Coins = ClampedMath.Add(_model.Coins, delta);

    public void UpdateCoinsView(int delta)
    {
        var coins = _model.Coins;
        delta = (int)(ClampedMath.Add(coins, delta) - (long)coins);
        SafeRaise.Raise(OnCoinsChanged, delta, RethrowHandlerErrors);
    }

    public void UpdateEnergy(int delta)
    {
        var energy = ClampedMath.Add(_model.CurrentEnergy, delta);
        var intervalStart = 0L;
        if (energy < _model.MaxEnergy)
            intervalStart = _model.EnergyIntervalStartUtc > 0 ? _model.EnergyIntervalStartUtc : NowUtcTicks();
        _model.SetEnergy(energy, intervalStart);
        SyncCountdown();
        if (delta != 0)
            SafeRaise.Raise(OnEnergyChanged, RethrowHandlerErrors);
    }

    public void UpdateEnergyMax(int delta)
    {
        _model.MaxEnergy = ClampedMath.Add(_model.MaxEnergy, delta);
        UpdateEnergy(0);
    }

    public void UpdateRating(int delta)
    {
        _model.Stars = ClampedMath.Add(_model.Stars, delta);
        SafeRaise.Raise(OnStarsChanged, RethrowHandlerErrors);
    }

    /// <summary>The recovery countdown ended: credit every whole interval since the stored start.</summary>
    public void OnTimerEnd(string eventId)
    {
        if (eventId != ENERGY_RECOVER_ID || _time is null)
            return;
        _time.UnRegisterWatch(ENERGY_RECOVER_ID);
        _time.UnRegisterEvent(ENERGY_RECOVER_ID, false);
        var missing = (long)_model.MaxEnergy - _model.CurrentEnergy;
        if (missing <= 0)
        {
            _model.SetEnergy(_model.CurrentEnergy, 0);
            return;
        }

        var now = NowUtcTicks();
        var start = _model.EnergyIntervalStartUtc;
        var interval = IntervalTicks();
        // No stored start (an older save) counts as one interval just completed; a start in the future means the
        // clock was set back, and the interval begins again now.
        if (start <= 0)
            start = now - interval;
        else if (start > now)
            start = now;
        var units = (now - start) / interval;
        if (units == 0)
        {
            // The countdown ran a little ahead of the wall clock: wait for the rest of the interval.
            _model.SetEnergy(_model.CurrentEnergy, start);
            Arm(start);
            return;
        }
        if (units < missing)
        {
            var nextStart = start + units * interval;
            _model.SetEnergy(_model.CurrentEnergy + (int)units, nextStart);
            Arm(nextStart);
        }
        else
        {
            _model.SetEnergy(_model.MaxEnergy, 0);
        }
        SafeRaise.Raise(OnEnergyChanged, RethrowHandlerErrors);
    }

    /// <summary>Rebuilds the countdown from the stored interval start, whatever the time manager brought back.</summary>
    private void ResumeRecovery()
    {
        var time = _time!;
        if (_model.CurrentEnergy >= _model.MaxEnergy)
        {
            time.UnRegisterEvent(ENERGY_RECOVER_ID, true);
            time.UnRegisterWatch(ENERGY_RECOVER_ID);
            if (_model.EnergyIntervalStartUtc != 0)
                _model.SetEnergy(_model.CurrentEnergy, 0);
            return;
        }
        var start = _model.EnergyIntervalStartUtc;
        var now = NowUtcTicks();
        if (start <= 0)
            start = StartFromStoredCountdown(time, now);
        if (start <= 0 || start > now)
            start = now;
        if (start != _model.EnergyIntervalStartUtc)
            _model.SetEnergy(_model.CurrentEnergy, start);
        time.UnRegisterEvent(ENERGY_RECOVER_ID, true);
        time.UnRegisterWatch(ENERGY_RECOVER_ID);
        Arm(start);
    }

    /// <summary>An older record keeps no interval start: the recovery then ran on the stored stopwatch (seconds
    /// since the interval began) and countdown, which the time manager has brought up to now. 0 when neither
    /// was stored.</summary>
    private long StartFromStoredCountdown(ITimeManager time, long now)
    {
        var elapsed = time.GetLastTimeWatch(ENERGY_RECOVER_ID);
        if (elapsed < 0 && time.IsExistEvent(ENERGY_RECOVER_ID))
            elapsed = IntervalTicks() / TimeSpan.TicksPerSecond - time.GetRemainingTimeEvent(ENERGY_RECOVER_ID);
        if (elapsed < 0)
            return 0;
        return now - Math.Min(elapsed, now / TimeSpan.TicksPerSecond) * TimeSpan.TicksPerSecond;
    }

    /// <summary>Brings the countdown in line with the stored state: absent while idle, present while recovering.
    /// A countdown that already runs keeps its remaining time.</summary>
    private void SyncCountdown()
    {
        if (_time is not { } time)
            return;
        var start = _model.EnergyIntervalStartUtc;
        if (start == 0)
        {
            time.UnRegisterEvent(ENERGY_RECOVER_ID, false);
            time.UnRegisterWatch(ENERGY_RECOVER_ID);
            return;
        }
        if (!time.IsExistEvent(ENERGY_RECOVER_ID))
        {
            time.UnRegisterWatch(ENERGY_RECOVER_ID);
            Arm(start);
        }
        else if (!time.IsExistWatch(ENERGY_RECOVER_ID))
        {
            time.RegisterWatch(ENERGY_RECOVER_ID, true, true);
        }
    }

    private void Arm(long intervalStart)
    {
        var left = intervalStart + IntervalTicks() - NowUtcTicks();
        var seconds = Math.Max(0, (left + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond);
        _time!.RegisterEvent(ENERGY_RECOVER_ID, seconds, true, true);
        _time.RegisterWatch(ENERGY_RECOVER_ID, true, true);
    }

    /// <summary>Read afresh at each use, so a change of the balance asset applies to the next interval.</summary>
    private static long IntervalTicks()
    {
        var seconds = DatabaseController.BalanceDb?.RestoreEnergyTime ?? 0;
        if (seconds <= 0)
        {
            Log.WarningOnce("energy-restore-time", $"RestoreEnergyTime is {seconds}; energy recovers one unit per second instead.");
            seconds = 1;
        }
        return seconds * TimeSpan.TicksPerSecond;
    }

    private long NowUtcTicks() => _wallClock.Now.ToUniversalTime().Ticks;

    private static bool RethrowHandlerErrors => EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions;
}
