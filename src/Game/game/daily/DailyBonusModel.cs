using MyGame.Quests;
using Zeph.Components;
using Zeph.Main;

namespace MyGame.Daily;

/// <summary>The stored wheel day. Each setter writes and flushes at once.</summary>
public sealed class DailyBonusModel : SaveComponent<DailyBonusState>
{
    /// <summary>The story quest that switches the wheel on, once it was completed before a game start.</summary>
    public const string OpeningQuestId = "quest_5";

    public override string ComponentName => SaveKeys.Daily;

    /// <summary>The wheel is off for this run: its opening quest was not completed when the game started.</summary>
    public bool IsFirstLoading { get; private set; }

    public bool IsAutoShow
    {
        get => State.AutoShow;
        set
        {
            State.AutoShow = value;
            SaveModel(true);
        }
    }

    public bool IsWheeled
    {
        get => State.Wheeled;
        set
        {
            State.Wheeled = value;
            SaveModel(true);
        }
    }

    public int RewardIdx
    {
        get => State.RewardIdx;
        set
        {
            State.RewardIdx = value;
            SaveModel(true);
        }
    }

    /// <summary>Loads the record; the quests controller is initialised before this.</summary>
    public void Init(IQuestsController quests)
    {
        Initialize();
        IsFirstLoading = !quests.CompletedQuests.Contains(OpeningQuestId);
    }

    public void SwitchOnForPreview() => IsFirstLoading = false;

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    protected override DailyBonusState CreateDefaultState() => DailyBonusState.Default();
}
