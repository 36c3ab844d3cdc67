using System.Globalization;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Text;
using Zeph.Main.Windows;

namespace MyGame.Saga;

/// <summary>
/// An open scene on the saga map: its picture and stars, the items it can award with their marks, ribbons for why
/// it matters now (a quest needs an item of it, an upgrade needs one, a quest asks to complete it), and play.
/// </summary>
public sealed class SagaCardUnlocked : SagaCardBase
{
    public const string PlaySuffix = "_play_button";

    public StarsView _stars = null!;
    public SceneObject _collectItemIcon = null!;
    public SceneObject _upgradeIcon = null!;
    public SceneObject _completeLocationItem = null!;
    public SceneObject _completeLocationTask = null!;
    public SceneObject _ribbon = null!;
    public SceneObject _ribbonAdditional = null!;
    public SceneObject _ribbonFull = null!;
    public SceneObject _ribbonLocked = null!;
    public SceneObject _itemsContainer = null!;
    public UiButton _playButton = null!;
    public CardPulse _playButtonAnimator = null!;
    public UiText _count = null!;
    public Indicator _playIndicator = null!;

    public bool _isQuest;
    public bool _isLocation;
    public bool _isUpgrade;

    /// <summary>Builds one item view under the items container; set by the window's template.</summary>
    public Func<SceneObject, ItemView>? _itemTemplate;

    public List<ItemView> Items { get; } = [];

    public int Flags => (_isQuest ? 1 : 0) + (_isUpgrade ? 1 : 0) + (_isLocation ? 1 : 0);

    public override void Init(HoScenesDb.SceneData data, SagaWindow? window)
    {
        base.Init(data, window);
        UpdateView();
    }

    public void UpdateView()
    {
        _playIndicator.Id = ID + PlaySuffix;
        _playButton.OnClick.RemoveRunTimeListeners();
        _playButton.OnClick.Add(ShowStartWindow);
        SetPreview(_data.Preview);

        foreach (var child in _itemsContainer.Children.ToList())
            child.Destroy();
        Items.Clear();
        _isQuest = _isUpgrade = false;
        foreach (var id in _data.DroppedItems)
        {
            if (_itemTemplate is null)
                break;
            var view = _itemTemplate(_itemsContainer);
            view.Init(id);
            Items.Add(view);
            _isQuest |= view.IsForQuest;
            _isUpgrade |= view.IsForUpgrade;
        }
        LayOutItems();

        _isLocation = Game.Quests.HaveQuestForItem(ID, false);
        _count.Text = "";
        if (_isLocation && LocationTask() is { } task)
            _count.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Max(Game.Items.GetItemCount(ID), 0), task.Count);

        _stars.Initialize(StarsView.Data.For(_data, Game.Ho.GetHoData(ID)?.Points ?? 0));

        var k = Flags;
        _playButtonAnimator.IsEnabled = k >= 1;
        _ribbon.SetActive(k >= 1);
        _ribbonAdditional.SetActive(k >= 2);
        _ribbonFull.SetActive(k == 3);
        _ribbonLocked.SetActive(k == 0);
        _collectItemIcon.SetActive(_isQuest);
        _upgradeIcon.SetActive(_isUpgrade);
        _completeLocationItem.SetActive(_isLocation);
        _completeLocationTask.SetActive(_isLocation);
    }

    public void ShowStartWindow()
    {
        Zeph.Main.Audio.GameSound.Play(Zeph.Main.Audio.SoundCueIds.ButtonClick);
        WindowsManager.Instance?.ShowWindow(WindowNames.Start, new Options
        {
            Data = new StartWindow.Data
            {
                Ho = _data,
                IsQuest = _isQuest,
                IsLocation = _isLocation,
                IsUpgrade = _isUpgrade,
                QuestId = GetQuestForLocation(),
            },
            ExecuteOnCancelActionWindow = () => Game.Tutorial.Reset("PlayButtonThirdBlock", 2),
        });
    }

    /// <summary>The key the level is played under: an older need (a hub item made available before the scene's
    /// quest) is served first.</summary>
    public string GetQuestForLocation()
    {
        if (Flags == 0)
            return "";
        var unlocked = Game.Quests.UnlockedQuests;
        var q = unlocked.FindIndex(quest => !Game.Quests.IsReadyToComplete(quest.Id) && quest.Tasks.Exists(t => t.HoScene == ID));
        var hub = DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex);
        var needs = (hub?.Items ?? [])
            .Where(i => !Game.Hub.IsReadyToComplete(i.Id) && Game.Hub.IsItemUnlocked(i.Id) && i.QuestItems.Exists(n => n.Scene == ID))
            .Select(i => i.Id)
            .ToList();
        if (q < 0)
            return needs.FirstOrDefault() ?? "";
        var older = Game.Hub.HubItems.FirstOrDefault(item =>
            needs.Contains(item.Id) && unlocked.FindIndex(quest => quest.Id == item.LastUnlockedQuest) < q);
        return older?.Id ?? unlocked[q].Id;
    }

    /// <summary>The task of the open quest that asks to complete this scene (its id is the scene's).</summary>
    private QuestsDb.TaskData? LocationTask() =>
        Game.Quests.UnlockedQuests.SelectMany(q => q.Tasks).FirstOrDefault(t => t.Id == ID);

    private void LayOutItems()
    {
        const float size = 84, gap = 14;
        var width = Items.Count * size + Math.Max(0, Items.Count - 1) * gap;
        for (var i = 0; i < Items.Count; i++)
            if (Items[i].Owner.Get<UiRect>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2(-width / 2 + size / 2 + i * (size + gap), 0);
    }
}
