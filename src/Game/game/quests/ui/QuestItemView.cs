using System.Globalization;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Hub.Ui;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Rendering;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Quests.Ui;

/// <summary>
/// One quest in the journal: what it asks, its first task's progress, its reward, and the button that moves it on:
/// complete when the task is met, else search the scene that drops the item, renovate the hall, or dress up.
/// Only the first task is shown and tested here.
/// </summary>
public sealed class QuestItemView : Component
{
    public UiButton _completeButton = null!;
    public UiButton _playButton = null!;
    public UiButton _updateButton = null!;
    public LocaleLoader _playCaption = null!;
    public SceneObject _lockedIcon = null!;
    public LocaleLoader _description = null!;
    public SceneObject _reward1 = null!;
    public SceneObject _reward2 = null!;
    public UiText _reward2Count = null!;
    public UiImage _reward2Icon = null!;
    public UiImage _iconQuest = null!;
    public UiImage _iconPreview = null!;
    public UiText _counter = null!;
    public Indicator _indicator = null!;
    public UiImage _counterBack = null!;
    public Sprite? _counterBackCompleted;
    public Sprite? _counterBackActive;

    public bool completed;

    private QuestsDb.QuestData _data = null!;
    private CoinsButtonView? _coinsPanel;
    private JournalWindow? _journalWindow;

    public QuestsDb.QuestData Data => _data;

    public UiButton CompleteButton => _completeButton;

    public SceneObject PlayButtonObject => _playButton.Owner;

    public SceneObject UpdateButtonObject => _updateButton.Owner;

    public void Init(QuestsDb.QuestData data, CoinsButtonView? coinsPanel, JournalWindow? window)
    {
        _data = data;
        _coinsPanel = coinsPanel;
        _journalWindow = window;
        completed = true;
        _indicator.Id = data.Id;
        UpdateTasks();

        var locked = data.Type == QuestType.Locked;
        var hub = data.Type == QuestType.CompleteHub;
        // A quest whose item no scene drops has nowhere to search: no play button rather than a broken start window.
        var searchable = data.Type == QuestType.Person || SceneOfFirstTask() is not null;
        _completeButton.Owner.SetActive(completed && !locked);
        _playButton.Owner.SetActive(!completed && !locked && !hub && searchable);
        _updateButton.Owner.SetActive(!completed && !locked && hub);
        _lockedIcon.SetActive(locked);
        _playCaption.Fill(data.Type == QuestType.Person ? "str_journal_dressing" : "str_journal_play");

        _completeButton.OnClick.RemoveRunTimeListeners();
        _playButton.OnClick.RemoveRunTimeListeners();
        _updateButton.OnClick.RemoveRunTimeListeners();
        if (completed)
        {
            _completeButton.OnClick.Add(CompleteQuest);
            if (!locked)
                Game.Tutorial.Show(data.Id);
        }
        else if (hub)
            _updateButton.OnClick.Add(() =>
            {
                Game.Hub.NeedBouncedUpgradeItem = true;
                _journalWindow?.CloseJournal();
            });
        else if (data.Type == QuestType.Person)
            _playButton.OnClick.Add(GoToDressingRoom);
        else
            _playButton.OnClick.Add(GoToHo);
    }

    public void UpdateTasks()
    {
        _description.Fill("str_" + _data.Id + "_text");
        var type = _data.Type;
        _reward1.SetActive(type is QuestType.CompleteHub or QuestType.Locked);
        var reward = _data.Rewards.FirstOrDefault();
        _reward2.SetActive(type != QuestType.Locked && reward is not null);
        if (reward is not null)
        {
            _reward2Count.Text = reward.Count.ToString(CultureInfo.InvariantCulture);
            _reward2Icon.Sprite = ItemIcon(reward.Id);
        }
        var task = _data.Tasks.FirstOrDefault();
        _iconPreview.Sprite = GetPreviewIcon(type, task);
        _iconPreview.Owner.SetActive(_iconPreview.Sprite is not null);
        _iconQuest.Sprite = GetQuestIcon(type);
        _iconQuest.Owner.SetActive(_iconQuest.Sprite is not null);

        var need = task?.Count ?? 0;
        var have = type == QuestType.CompleteHub ? Game.Hub.GetCompletedItemsCount() : task is null ? 0 : Game.Items.GetItemCount(task.Id);
        have = Math.Max(have, 0);
        completed = task is not null && have >= need;
        _counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", have, need);
        _counterBack.Sprite = completed ? _counterBackCompleted : _counterBackActive;
        _counterBack.Owner.SetActive(type != QuestType.Locked);
    }

    public Sprite? GetQuestIcon(QuestType type) => type switch
    {
        QuestType.CollectItem => ItemIcon("itemIcon"),
        QuestType.CompleteHo => ItemIcon("locationIcon"),
        QuestType.CompleteHub => ItemIcon("upgradeIcon"),
        QuestType.Person => ItemIcon("customizationIcon"),
        QuestType.Locked => ItemIcon("locked"),
        _ => null,
    };

    public Sprite? GetPreviewIcon(QuestType type, QuestsDb.TaskData? task)
    {
        if (task is null && type is not QuestType.CompleteHub and not QuestType.Locked)
            return null;
        var hubs = DatabaseController.HubDb;
        return type switch
        {
            QuestType.CollectItem => ItemIcon(task!.Id),
            QuestType.CompleteHo => Picture(DatabaseController.HoScenesDb?.Scenes.Find(s => s.Id == task!.Id) is { } s
                ? (string.IsNullOrEmpty(s.PreviewQuest) ? s.Preview : s.PreviewQuest) : null),
            QuestType.CompleteHub => Picture(hubs?.At(Game.Hub.CurrentHubIndex)?.Preview),
            QuestType.Person => Picture(DatabaseController.CharactersDb?.Find(task!.Id)?.QuestIcon),
            QuestType.Locked => Picture(hubs?.At(Game.Hub.CurrentHubIndex + 1)?.Preview),
            _ => null,
        };
    }

    /// <summary>Opens the start window of the scene that drops the needed item once the journal has gone; backing
    /// out of it goes on to the map.</summary>
    public void GoToHo()
    {
        if (SceneOfFirstTask() is not { } scene)
            return;
        WindowsManager.Instance?.ShowWindow(WindowNames.Start, new Options
        {
            Data = new StartWindow.Data
            {
                Ho = scene,
                IsQuest = Game.Quests.HaveQuestsForHo(scene.Id, QuestType.CollectItem),
                IsLocation = Game.Quests.HaveQuestsForHo(scene.Id, QuestType.CompleteHo),
                IsUpgrade = Game.Hub.HaveQuestsForHo(scene.Id),
                QuestId = _data.Id,
            },
            ExecuteOnCancelActionWindow = () => HubView.OpenPlanned(HubWindowNames.Saga),
        }, 0, isDeferred: true);
        _journalWindow?.CloseJournal();
    }

    public void GoToDressingRoom()
    {
        HubView.OpenPlanned(HubWindowNames.DressingRoom, new DressingRoomWindowData { IsTutorial = false });
        _journalWindow?.CloseJournal();
    }

    public void CompleteQuest()
    {
        if (_journalWindow is { IsBlocked: true })
            return;
        if (_data.Type == QuestType.CompleteHub)
        {
            _journalWindow?.CloseJournal();
            HubView.OpenPlanned(WindowNames.UpgradeComplete, new UpgradeCompleteWindowData
            {
                Reward = _data.Rewards.Select(r => r.Copy()).ToList(),
                QuestId = _data.Id,
                IsQuestReward = false,
                IsDailyBonus = false,
            });
            return;
        }
        if (_data.Rewards.FirstOrDefault()?.Id != "coins" || _journalWindow is null || _coinsPanel?.Icon?.Get<UiRect>() is not { } target)
        {
            Complete();
            return;
        }
        _journalWindow.FlyCoins(_reward2Icon.Rect, _reward2Icon.Sprite, target, Complete);
    }

    private void Complete()
    {
        if (!Game.Quests.CompleteQuest(_data.Id))
            Log.Warning($"The journal could not complete '{_data.Id}': its tasks are not all met.");
    }

    private HoScenesDb.SceneData? SceneOfFirstTask()
    {
        var sceneId = _data.Tasks.FirstOrDefault()?.HoScene;
        return string.IsNullOrEmpty(sceneId) ? null : DatabaseController.HoScenesDb?.Scenes.Find(s => s.Id == sceneId);
    }

    private Sprite? ItemIcon(string id) => Picture(DatabaseController.ItemsDb?.Find(id)?.Icon);

    private Sprite? Picture(string? path) =>
        !string.IsNullOrEmpty(path) && Loop.Resources.Exists(path) ? Loop.Pictures.LoadSprite(path) : null;
}
