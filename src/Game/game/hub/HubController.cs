/*
 * Runs the hub's upgrades by combining the catalogue (costs, prerequisites, needed items) with the
 * progress stored in HubModel. Init loads the progress and works out what is available, and Start
 * must follow once quests are loaded, to tie those items to a quest. CompleteItem pays for and
 * records one upgrade, then opens whatever depended on it; UpgradeItem wraps it with quest and
 * dialog steps. The lists of available items and needed ids are not saved: they are derived again
 * from the stored completions.
 */
using MyGame.Databases;
using MyGame.Hub.Db;
using MyGame.Quests;
using MyGame.Quests.Db;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Main.Audio;
using Zeph.Main.Scenes;

namespace MyGame.Hub;

/// <summary>
/// Keeps the renovation: which hub items are available (in dependency order, once renovation is on), the
/// upgrades themselves, and the quests an upgrade completes.
/// </summary>
/// <remarks>
/// The hub is initialised before the quests, so items that become available during its own initialisation are
/// tied to their chapter quest only once it starts, when the quests are loaded. An upgrade is refused unless the
/// player can pay for it; its completion is stored before the coins and items are taken, so a kill in between
/// never charges twice.
/// </remarks>
public sealed class HubController : IHubController
{
    /// <summary>
    /// Both limits are compared with the items left after the upgrade just made. With six items,
    /// the second upgrade leaves 4 and the fifth leaves 1.
    /// </summary>
    public const int ItemsLeftForFirstLateDialog = 4;
    public const int ItemsLeftForLastLateDialog = 1;

    private readonly HubModel _model = new();
    private readonly List<string> _selectedItems = [];
    private readonly List<string> _unlockedItems = [];
    private string _selectedHubItem = "";
    private bool _needBouncedUpgradeItem;
    /// <summary>
    /// Keeps TagChapter away from Game.Quests until Start has run.
    /// </summary>
    private bool _questsLoaded;

    public event Action<string>? OnDataChanged;

    public List<HubItemData> HubItems => _model.HubItems;

    public List<string> SelectedItems => _selectedItems;

    /// <summary>Ids of the items available for upgrade now.</summary>
    public IReadOnlyList<string> UnlockedItems => _unlockedItems;

    /// <summary>
    /// Switching on makes items available at once; switching off stops further unlocking but leaves
    /// the items already listed.
    /// </summary>
    public bool CanBeUpdated
    {
        get => _model.CanBeUpdated;
        set
        {
            _model.CanBeUpdated = value;
            CheckUnlockedItems();
        }
    }

    public int CurrentHubIndex
    {
        get => _model.CurrentHubIndex;
        set => _model.CurrentHubIndex = value;
    }

    public string SelectedHubItem
    {
        get => _selectedHubItem;
        set => _selectedHubItem = value ?? "";
    }

    public bool NeedBouncedUpgradeItem
    {
        get => _needBouncedUpgradeItem;
        set => _needBouncedUpgradeItem = value;
    }

    public string HubId => CurrentHub?.Id ?? "";

    /// <summary>
    /// The count check matters because All is true for an empty list: a missing or empty hub would
    /// otherwise pass as complete.
    /// </summary>
    public bool IsHubComplete => CatalogueItems.Count > 0 && CatalogueItems.All(i => IsItemCompleted(i.Id));

    private static bool Rethrow => EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions;

    private HubDb.HubData? CurrentHub => DatabaseController.HubDb?.At(_model.CurrentHubIndex);

    private List<HubDb.ItemUnlockData> CatalogueItems => CurrentHub?.Items ?? [];

    public void Init()
    {
        _questsLoaded = false;
        _model.Init();
        Check.IsNotNull(CurrentHub, "Hub {0} of '{1}' is missing; nothing can be renovated.", _model.CurrentHubIndex, DatabaseController.HubPath);
        _selectedItems.Clear();
        _unlockedItems.Clear();
        _selectedHubItem = "";
        _needBouncedUpgradeItem = false;
        // Runs after the lists are cleared, so availability is rebuilt from stored completions
        // alone.
        CheckUnlockedItems();
    }

    /// <summary>The quests are loaded now: items made available before get their chapter quest.</summary>
    public void Start()
    {
        _questsLoaded = true;
        var tagged = false;
        // The |= operator calls TagChapter for each id even after one has returned true, and the
        // save then happens once for the lot.
        foreach (var id in _unlockedItems)
            tagged |= TagChapter(_model.Find(id));
        if (tagged)
            _model.SaveModel(true);
    }

    public void PrepareClear() => _model.PrepareClear();

    public void Clear() => _model.Clear();

    public bool IsItemCompleted(string id) => _model.Find(id) is { Completed: true };

    public bool IsItemUnlocked(string id) => _unlockedItems.Contains(id);

    public int GetCompletedItemsCount() => CatalogueItems.Count(i => IsItemCompleted(i.Id));

    /// <summary>
    /// Rows naming the same item are added up before comparing: rows of 2 and 3 need 5 in the
    /// inventory, as CompleteItem will take both.
    /// </summary>
    public bool IsReadyToComplete(string itemId) =>
        IsItemUnlocked(itemId)
        && CatalogueItems.Find(i => i.Id == itemId) is { } item
        && item.QuestItems.GroupBy(q => q.Id).All(g => Game.Items.GetItemCount(g.Key) >= g.Sum(q => q.Count))
        && Game.Player.Coins >= item.Cost;

    /// <summary>
    /// An upgrade lacking only coins is also not ready, so its scenes still count here.
    /// </summary>
    public bool HaveQuestsForHo(string hoId) =>
        AvailableItems().Any(i => i.QuestItems.Any(q => q.Scene == hoId) && !IsReadyToComplete(i.Id));

    /// <summary>
    /// With forWin, one copy is left out of the count, so the item just won can be judged as if not
    /// yet held. For a need of 2 with 2 held, 1 &lt; 2 gives true; without forWin, 2 &lt; 2 gives
    /// false.
    /// </summary>
    public bool HaveQuestForItem(string itemId, bool forWin) =>
        AvailableItems().Any(i => i.QuestItems.Any(q => q.Id == itemId && Game.Items.GetItemCount(q.Id) - (forWin ? 1 : 0) < q.Count));

    public bool CompleteItem(string id)
    {
        // Everything is checked before the first change, so a false result leaves progress, coins
        // and items as they were.
        if (!IsReadyToComplete(id) || CatalogueItems.Find(i => i.Id == id) is not { } item || _model.Find(id) is not { } entry)
            return false;
        _unlockedItems.Remove(id);
        // Written first; the first spend's flush carries it.
        entry.Completed = true;
        _model.SaveModel(false);
        Game.Player.UpdateCoins(-item.Cost);
        foreach (var needed in item.QuestItems)
            Game.Items.UpdateItem(needed.Id, -needed.Count);
        // Must follow the removal from _unlockedItems, since the needed ids are gathered from the
        // items still available.
        RebuildSelectedItems();
        // Hub-progress tasks count completed upgrades under the hub id.
        if (HubId.Length > 0)
        {
            Game.Items.UpdateItem(HubId, 1);
            Game.Quests.UpdateQuestData(HubId);
        }
        _model.SaveModel(true);
        GameSound.Play(SoundCueIds.HubUpgrade);
        // Needs Completed to be set already: an item that lists this id as its last open
        // prerequisite becomes available here, before listeners are told.
        CheckUnlockedItems();
        SafeRaise.Raise(OnDataChanged, id, Rethrow);
        Game.Tutorial.SetNextState(id);
        if (IsHubComplete)
        {
            // Uses the fallback id when the quests hold no data for the chapter's own hub quest.
            var chapter = Game.Quests.GetQuestData(QuestIds.ChapterHubQuest) is not null
                ? QuestIds.ChapterHubQuest
                : QuestIds.ChapterHubFallback;
            Game.Quests.CompleteQuest(chapter);
        }
        return true;
    }

    public bool UpgradeItem(string id)
    {
        if (!CompleteItem(id))
            return false;
        var quests = Game.Quests;
        if (quests.UnlockedQuests.Find(q => q.Type == QuestType.UpdateHub) is { } renovation)
        {
            Game.Tutorial.SetNextState("Complete");
            quests.CompleteQuest(renovation.Id);
        }
        // Counted after CompleteItem, so this upgrade is included and 0 means the hub is finished.
        var left = CatalogueItems.Count - GetCompletedItemsCount();
        if (left == 0)
        {
            quests.UnlockQuestManualy(QuestIds.Quest10);
            quests.QueueJournal();
        }
        else if (left == ItemsLeftForFirstLateDialog)
        {
            quests.UnlockQuestManualy(QuestIds.Dialog16);
        }
        else if (left == ItemsLeftForLastLateDialog)
        {
            quests.UnlockQuestManualy(QuestIds.Dialog17);
        }
        // Comes last so that quests unlocked above are already in place.
        quests.ShowWindow(SceneLoaderManager.CurrentSceneName);
        return true;
    }

    /// <summary>Makes available every item whose prerequisites are completed, once renovation is on.</summary>
    internal void CheckUnlockedItems()
    {
        if (!_model.CanBeUpdated)
            return;
        // One pass is enough, because making an item available completes nothing and so cannot
        // meet another item's prerequisites.
        foreach (var item in CatalogueItems)
        {
            var entry = _model.Find(item.Id);
            if (entry is null || entry.Completed || _unlockedItems.Contains(item.Id))
                continue;
            // An item without prerequisites passes, as All is true for an empty list.
            if (!item.Unlocks.All(IsItemCompleted))
                continue;
            _unlockedItems.Add(item.Id);
            foreach (var needed in item.QuestItems)
            {
                if (!_selectedItems.Contains(needed.Id))
                    _selectedItems.Add(needed.Id);
            }
            TagChapter(entry);
        }
        _model.SaveModel(true);
    }

    private IEnumerable<HubDb.ItemUnlockData> AvailableItems() => CatalogueItems.Where(i => _unlockedItems.Contains(i.Id));

    /// <summary>
    /// Writes the tag once and keeps it afterwards. Returns true only when a non-empty id was
    /// written, which tells Start to save.
    /// </summary>
    private bool TagChapter(HubItemData? entry)
    {
        if (!_questsLoaded || entry is null || entry.LastUnlockedQuest.Length > 0)
            return false;
        var quests = Game.Quests;
        // Takes the last unlocked quest, then the last completed one. With neither, the tag stays
        // empty and a later call can still fill it.
        entry.LastUnlockedQuest = quests.UnlockedQuests.LastOrDefault()?.Id ?? quests.CompletedQuests.LastOrDefault() ?? "";
        return entry.LastUnlockedQuest.Length > 0;
    }

    /// <summary>
    /// Rebuilds from scratch instead of removing the finished item's ids, because another available
    /// item may need the same ones.
    /// </summary>
    private void RebuildSelectedItems()
    {
        _selectedItems.Clear();
        foreach (var needed in AvailableItems().SelectMany(i => i.QuestItems))
        {
            if (!_selectedItems.Contains(needed.Id))
                _selectedItems.Add(needed.Id);
        }
    }
}
