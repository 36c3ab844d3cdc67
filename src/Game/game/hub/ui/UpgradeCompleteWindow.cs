using MyGame.Databases;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Hub.Ui;

/// <summary>
/// Congratulates the player and lists a reward: a completed hub quest's, a story reward event's, or the daily
/// prize wheel's jackpot. Closing it, whatever closes it, completes the quest it was opened for. A window that goes
/// with its scene before it was closed asks the quests to show its reward again on the next arrival.
/// </summary>
public sealed class UpgradeCompleteWindow : BaseWindow
{
    public const string WindowName = WindowNames.UpgradeComplete;
    public const string UpgradeHubReward = "str_hub_upgrade_congratulations";
    public const string CompleteQuestReward = "str_hub_allquestsdone_congratulations";
    public const string JackpotDesc = "str_db_jackpot_desc";
    public const string JackpotReward = "str_db_jackpot";
    public const string QuestHeader = "str_screen_victory_header";

    public SceneObject _rewardRoot = null!;
    public LocaleLoader _description = null!;
    public LocaleLoader _header = null!;
    public UiButton _complete = null!;
    public SceneObject _tapToContinue = null!;

    private UpgradeCompleteWindowData? _info;
    private bool _closed;

    public UpgradeCompleteWindowData? Info => _info;

    /// <summary>The shown entries: icon path (empty for none) and count, in order.</summary>
    public IEnumerable<(string Icon, string Count)> Entries =>
        _rewardRoot.Children.Select(e => (
            e.Children.Count > 1 ? e.Children[1].Get<UiImage>()?.Sprite?.Picture.Path ?? "" : "",
            e.Children.Count > 2 ? e.Children[2].Get<UiText>()?.Text ?? "" : ""));

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not UpgradeCompleteWindowData info)
        {
            Log.Error("The upgrade-complete window was opened without its reward; it closes at once.");
            _info = null;
            Closed();
            return;
        }
        _info = info;
        _complete.OnClick.RemoveRunTimeListeners();
        _complete.OnClick.Add(CompleteHub);
        _description.Fill(info.IsDailyBonus ? JackpotDesc : info.IsQuestReward ? CompleteQuestReward : UpgradeHubReward);
        _header.Fill(info.IsDailyBonus ? JackpotReward : QuestHeader);
        _tapToContinue.SetActive(info.IsDailyBonus);
        _complete.Owner.SetActive(!info.IsDailyBonus);
        foreach (var child in _rewardRoot.Children.ToList())
            child.Destroy();
        foreach (var reward in info.Reward)
            UpgradeCompleteWindowTemplate.Entry(_rewardRoot, IconOf(reward.Id), reward.Count);
    }

    /// <summary>The complete button: closes through submit, as the other close paths do through cancel.</summary>
    public void CompleteHub() => Submit();

    public override void Closed()
    {
        _closed = true;
        var questId = _info?.QuestId ?? "";
        base.Closed();
        if (questId.Length > 0 && Zeph.Main.GameCore.Instance is not null && Game.HasComponents)
            Game.Quests.CompleteQuest(questId);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        if (!_closed && _info is { QuestId.Length: > 0 } info && Game.HasComponents)
            Game.Quests.ForgetShown(info.QuestId);
    }

    private static string? IconOf(string id) => DatabaseController.ItemsDb?.Find(id)?.Icon;
}
