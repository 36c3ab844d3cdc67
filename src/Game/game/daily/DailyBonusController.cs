using MyGame.Daily.Db;
using MyGame.Databases;
using MyGame.Items;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Engine.Logging;
using Zeph.Engine.Time;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Daily;

/// <summary>
/// Runs the daily prize wheel: the reset at each new calendar day, the draw of a slot and the grant of its rewards.
/// </summary>
/// <remarks>
/// A claim grants only a drawn slot, and the slot is cleared in the same write as its rewards, so a second claim or
/// a kill in between can neither pay twice nor lose the mark. The reset goes by the date alone, so a wheel that was
/// armed but never opened cannot stop the next day's reset. A clock that was far ahead when the wheel was last reset
/// would hold the wheel back until that date came round again: more than a day back, the reset is re-anchored to
/// today, and the next calendar day arms the wheel as usual.
/// </remarks>
public sealed class DailyBonusController : IDailyBonusController
{
    private readonly DailyBonusModel _model = new();
    private readonly IWallClock _wallClock;
    private readonly Func<int, int> _roll;

    /// <param name="roll">A random integer in [0, n).</param>
    public DailyBonusController(IWallClock wallClock, Func<int, int> roll)
    {
        _wallClock = wallClock;
        _roll = roll;
    }

    public bool IsAutoShow
    {
        get => _model.IsAutoShow;
        set => _model.IsAutoShow = value;
    }

    public bool IsWheeled
    {
        get => (_model.IsWheeled && _model.RewardIdx < 0) || _model.IsFirstLoading;
        set => _model.IsWheeled = value;
    }

    public int RewardIdx
    {
        get => _model.RewardIdx;
        set => _model.RewardIdx = value;
    }

    public bool IsEnabled => !_model.IsFirstLoading;

    private static DailyBonusDb? Catalogue => DatabaseController.Load<DailyBonusDb>(DatabaseController.DailyBonusPath);

    public void Init(IQuestsController quests) => _model.Init(quests);

    public void Start()
    {
    }

    public void PrepareClear() => _model.PrepareClear();

    public void Clear() => _model.Clear();

    /// <summary>Development starts only: the wheel works even before the story switches it on.</summary>
    public void SwitchOnForPreview() => _model.SwitchOnForPreview();

    public void UpdateTimer()
    {
        if (_model.IsFirstLoading)
            return;
        var now = _wallClock.Now;
        var last = new DateTime(Math.Clamp(_model.State.Timestamp, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        if (now <= last)
        {
            if (last - now > TimeSpan.FromDays(1))
            {
                Log.Warning($"The clock is more than a day behind the wheel's last reset ({last:yyyy-MM-dd}); the reset starts again from today.");
                _model.State.Timestamp = now.Ticks;
                _model.SaveModel(true);
            }
            return;
        }
        if (now.Date <= last.Date)
            return;
        var state = _model.State;
        state.AutoShow = true;
        state.Wheeled = false;
        state.RewardIdx = -1;
        state.Timestamp = now.Ticks;
        _model.SaveModel(true);
    }

    public int SetReward() => SetRewardFrom(Catalogue?.DroppedItems ?? []);

    /// <summary>Draws a slot of the given list by its chances.</summary>
    public int SetRewardFrom(IReadOnlyList<DailyBonusDb.DroppedItemData> slots)
    {
        if (slots.Count == 0)
        {
            Log.Error("The prize wheel has no slots; nothing was drawn.");
            return -1;
        }
        var roll = _roll(100);
        for (var i = 0; i < slots.Count; i++)
        {
            if (roll + 1 < slots[i].Chance)
                return i;
        }
        // A catalogue whose last limit is not above 100 leaves the top rolls undrawn; they land on the last slot
        // rather than using up the day's spin for nothing.
        Log.WarningOnce("daily-undrawn-roll", $"The prize wheel drew no slot for roll {roll}; the last slot is given.");
        return slots.Count - 1;
    }

    public bool CollectReward()
    {
        var index = _model.RewardIdx;
        if (index < 0)
            return false;
        var slot = Catalogue?.At(index);
        _model.State.RewardIdx = -1;
        _model.SaveModel(false);
        if (slot is null)
        {
            Log.Error($"The prize wheel's drawn slot {index} is not in the catalogue; nothing was granted.");
            _model.SaveModel(true);
            return false;
        }
        RewardGrant.Grant(slot.Rewards.Select(r => new Reward(r.Id, r.Count)), EnergyMaxRewards.StoredAsItem);
        _model.SaveModel(true);
        if (index == 0)
            OpenJackpotWindow(slot);
        return true;
    }

    private static void OpenJackpotWindow(DailyBonusDb.DroppedItemData slot)
    {
        var data = new UpgradeCompleteWindowData
        {
            Reward = slot.Rewards.Select(r => new QuestsDb.RewardData { Id = r.Id, Count = r.Count }).ToList(),
            QuestId = "",
            IsQuestReward = false,
            IsDailyBonus = true,
        };
        WindowsManager.Instance?.ShowWindow(WindowNames.UpgradeComplete, new Options { Data = data });
    }
}
