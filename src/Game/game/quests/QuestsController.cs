/*
 * Moves quests from the catalogue to the unlocked list and on to completion, with the lists held
 * in QuestsModel. Init has to run first: it reads the catalogue, settles leftover rewards, runs an
 * unlock pass and subscribes to the scene events, which PrepareClear undoes. CompleteQuest drives
 * the progress: it records, consumes, pays, runs CheckUnlockedQuests again and ends in ShowWindow.
 * ShowWindow opens at most one window per call, so a queue of story events advances with each
 * completion or arrival at the hub.
 */
using MyGame.Databases;
using MyGame.Ho;
using MyGame.Items;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame.Quests;

/// <summary>
/// Unlocks quests as their prerequisites complete, counts their tasks against the inventory, completes them with
/// their rewards and consumption, and shows the story windows their unlocking queues when the player arrives at
/// the hub.
/// </summary>
/// <remarks>
/// A quest that counts its tasks completes only when every task is met. Its completion is stored before anything
/// is paid, and the rewards are paid from a stored list, so a kill in the middle neither pays twice nor forgets a
/// reward. Every unlocked dialog, comic and reward quest gets its window, one after another (dialogs first), even
/// when one pass unlocked several of them.
/// </remarks>
public sealed class QuestsController : IQuestsController
{
    private readonly QuestsModel _model = new();
    /// <summary>
    /// Grows as quests unlock and is rebuilt from the open quests after a completion, so it holds
    /// each id once.
    /// </summary>
    private readonly List<string> _selectedItems = [];
    /// <summary>
    /// Ids of story quests whose window was already opened. Such a quest stays unlocked until its
    /// window completes it, so without this set NextStoryEvent would return it again.
    /// </summary>
    private readonly HashSet<string> _shownThisSession = new(StringComparer.Ordinal);
    private readonly SideQuestGenerator _generator;
    private IReadOnlyList<QuestsDb.QuestData> _catalogue = [];
    private int _completedShowingQuestCount;
    private int _showingQuestCount;
    private bool _skipDialogs;
    /// <summary>
    /// Reset at the start of each unlock pass and set by Unlock; CompleteQuest reads it after its
    /// pass to raise NewQuestEnabled.
    /// </summary>
    private bool _isNewQuest;
    private bool _journalPending;
    /// <summary>
    /// True from the start of a scene load until the scene is loaded; ShowWindow opens nothing
    /// meanwhile.
    /// </summary>
    private bool _sceneGoing;
    private ISceneLoaderManager? _scenes;

    /// <summary>
    /// The default looks up GameCore at each draw, not at construction, and yields 0 while there is
    /// no instance. Passing a function makes the side quest draws predictable.
    /// </summary>
    public QuestsController(Func<int, int>? draw = null) =>
        _generator = new SideQuestGenerator(draw ?? (n => GameCore.Instance?.GetRandomValue(n) ?? 0));

    public event Action? OnDataChanged;

    public event Action<QuestType>? OnQuestComplete;

    public int CompletedShowingQuestCount => _completedShowingQuestCount;

    public int ShowingQuestCount => _showingQuestCount;

    public bool SkipDialogs
    {
        get => _skipDialogs;
        set => _skipDialogs = value;
    }

    public bool NewQuestEnabled
    {
        get => _model.NewQuestEnabled;
        set => _model.NewQuestEnabled = value;
    }

    public List<string> CompletedQuests => _model.CompletedQuests;

    public List<QuestsDb.QuestData> UnlockedQuests => _model.UnlockedQuests;

    public List<string> SelectedItems => _selectedItems;

    /// <summary>The stored side quests now open.</summary>
    public List<QuestsDb.QuestData> SideQuests => _model.SideQuests;

    public ShowType PendingShow
    {
        // The order dialog, comic, reward, journal must stay the same as in ShowWindow, or this
        // would announce a different window from the one that opens.
        get
        {
            if (NextStoryEvent(QuestType.Dialog) is not null)
                return ShowType.Dialog;
            if (NextStoryEvent(QuestType.Comics) is not null)
                return ShowType.Comics;
            if (NextStoryEvent(QuestType.Reward) is not null)
                return ShowType.Reward;
            return _journalPending ? ShowType.Quest : ShowType.None;
        }
    }

    private static bool Rethrow => EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions;

    /// <summary>The quest types whose tasks are counted from the inventory.</summary>
    public static bool CountsTasks(QuestType type) =>
        type is QuestType.CollectItem or QuestType.CompleteHo or QuestType.CompleteHub or QuestType.Person or QuestType.Locked;

    /// <summary>The quest types whose task items are handed in on completion.</summary>
    public static bool ConsumesTasks(QuestType type) =>
        type is QuestType.CollectItem or QuestType.CompleteHo or QuestType.Person;

    /// <summary>
    /// The counted types without Locked, which is never completed and would keep the journal's
    /// progress below its total.
    /// </summary>
    private static bool IsJournalQuest(QuestType type) =>
        type is QuestType.CollectItem or QuestType.CompleteHo or QuestType.CompleteHub or QuestType.Person;

    public void Init()
    {
        var db = DatabaseController.QuestsDb;
        Check.IsNotNull(db, "Quest database '{0}' is not loaded; no quest will open.", DatabaseController.QuestsPath);
        // Without a database the catalogue is empty, so the rest of Init still runs and the unlock
        // passes find nothing to open.
        _catalogue = db?.Quests ?? [];
        _model.Init();
        _selectedItems.Clear();
        _shownThisSession.Clear();
        _skipDialogs = false;
        _isNewQuest = false;
        _journalPending = false;
        // Side quests are left out of both counters. CompleteQuest applies the same filter before
        // it adds one, so the running count matches what the next Init works out.
        var shown = _catalogue.Where(q => q.IsRequired && IsJournalQuest(q.Type)).ToList();
        _showingQuestCount = shown.Count;
        _completedShowingQuestCount = shown.Count(q => _model.CompletedQuests.Contains(q.Id));
        // Leftover rewards are paid before the unlock pass, because that pass compares inventory
        // counts with the tasks and should see the paid items.
        if (_model.PendingRewards.Count > 0)
        {
            Log.Warning("Rewards of a completed quest were not all paid when the game stopped; they are paid now.");
            PayPendingRewards();
        }
        CheckUnlockedQuests();
        if (Game.Hub.IsHubComplete)
            UnlockQuestManualy(QuestIds.Quest10);
        // The manager is kept in a field so that PrepareClear unsubscribes from the same instance.
        // Subscribing comes last, when the quest state is ready for a scene event.
        _scenes = SceneLoaderManager.Instance;
        _sceneGoing = false;
        if (_scenes is not null)
        {
            _scenes.OnSceneLoadStarted += OnSceneLoadStarted;
            _scenes.OnSceneLoaded += OnSceneLoaded;
            _scenes.OnSceneBeforeAnimation += ShowWindow;
        }
    }

    public void Start()
    {
    }

    public void PrepareClear()
    {
        if (_scenes is not null)
        {
            _scenes.OnSceneLoadStarted -= OnSceneLoadStarted;
            _scenes.OnSceneLoaded -= OnSceneLoaded;
            _scenes.OnSceneBeforeAnimation -= ShowWindow;
        }
        _scenes = null;
        _model.PrepareClear();
    }

    public void Clear() => _model.Clear();

    /// <summary>
    /// Searches the open quests only, so null means "not open", even for an id the catalogue has;
    /// other methods use it as that test.
    /// </summary>
    public QuestsDb.QuestData? GetQuestData(string id) => _model.UnlockedQuests.Find(q => q.Id == id);

    public void UpdateQuestData(string id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        foreach (var quest in _model.UnlockedQuests)
        {
            // The test is for equality, so the journal is queued when the task is reached and not
            // again by later growth: with a count of 3, going from 2 to 3 queues it, going from 3
            // to 4 does not.
            var task = quest.Tasks.Find(t => t.Id == id && Count(t.Id) == t.Count);
            if (task is not null)
                _journalPending = true;
        }
    }

    public void UnlockQuestManualy(string id)
    {
        // Makes repeated calls harmless: a completed or open quest is left as it is, so Init can
        // ask for Quest10 at each start.
        if (_model.CompletedQuests.Contains(id) || GetQuestData(id) is not null)
            return;
        if (_catalogue.FirstOrDefault(q => q.Id == id) is not { } record)
            return;
        var dialogUnlocked = false;
        // The unlocked list gets a copy, not the catalogue's record. The dialog flag is dropped
        // here, since only the unlock pass uses it to end skipping.
        Unlock(record.Copy(), ref dialogUnlocked);
        _model.SaveModel(true);
    }

    public bool CompleteQuest(string id)
    {
        if (GetQuestData(id) is not { } quest)
            return false;
        // Dialogs, comics, rewards, tutorials and hub updates count no tasks and pass straight
        // through.
        if (CountsTasks(quest.Type) && !IsReadyToComplete(id))
        {
            Log.Warning($"Quest '{id}' was asked to complete before all of its tasks are met; it stays open.");
            return false;
        }
        // Tasks with the same id are added up, because each may be met alone while the sum is not.
        // Two tasks asking for 2 and 3 of one item are both met at 3, yet 5 are taken, so with 3
        // or 4 held the quest stays open below. Negative counts are taken as 0.
        var consumption = ConsumesTasks(quest.Type)
            ? quest.Tasks.GroupBy(t => t.Id).Select(g => (Id: g.Key, Count: g.Sum(t => Math.Max(0, t.Count)))).ToList()
            : [];
        // Checked before anything is changed, so a refusal leaves the quest, the inventory and the
        // stored lists untouched.
        var shortOf = consumption.Where(c => Count(c.Id) < c.Count).Select(c => c.Id).ToList();
        if (shortOf.Count > 0)
        {
            Log.Warning($"Quest '{id}' cannot take {string.Join(", ", shortOf)} from the inventory; it stays open.");
            return false;
        }

        // The completion is written first; the next flush (the first item taken or reward paid) carries it.
        if (id == QuestIds.Dialog11 && Game.Hub.IsHubComplete && !_model.CompletedQuests.Contains(QuestIds.Dialog12))
            _model.CompletedQuests.Add(QuestIds.Dialog12);
        // A side quest is not recorded as completed, only removed from the stored draws. The next
        // unlock pass may therefore open the same catalogue entry again with new tasks.
        if (quest.IsRequired)
            _model.CompletedQuests.Add(id);
        else
            _model.SideQuests.RemoveAll(q => q.Id == id);
        _model.UnlockedQuests.Remove(quest);
        _model.PendingRewards.AddRange(quest.Rewards.Select(r => r.Copy()));
        _model.SaveModel(false);
        foreach (var (itemId, count) in consumption)
        {
            if (count > 0)
                Game.Items.UpdateItem(itemId, -count);
        }
        PayPendingRewards();
        // Has to follow the removal from the unlocked list: ids only this quest needed disappear,
        // ids another open quest still needs remain.
        RebuildSelectedItems();

        GameServices.Analytics.Event(id + "_complete");
        // Raised before the unlock pass, so its handlers do not yet see the quests this completion
        // opens; OnDataChanged below comes after the pass.
        SafeRaise.Raise(OnQuestComplete, quest.Type, Rethrow);
        if (quest.IsRequired && IsJournalQuest(quest.Type))
            _completedShowingQuestCount++;
        _model.SaveModel(true);
        CheckUnlockedQuests();
        if (_isNewQuest)
            NewQuestEnabled = true;
        SafeRaise.Raise(OnDataChanged, Rethrow);
        if (id is QuestIds.Dialog1 or QuestIds.Dialog2)
            StartForcedSearch();
        // Leads on to the next story event without waiting for another arrival. If the forced
        // search has begun a scene load, _sceneGoing holds the window back.
        ShowWindow(SceneLoaderManager.CurrentSceneName);
        return true;
    }

    public bool HaveQuestsForHo(string hoId, QuestType type) =>
        _model.UnlockedQuests.Any(q => q.Type == type && q.Tasks.Any(t => t.HoScene == hoId) && !IsReadyToComplete(q.Id));

    /// <summary>
    /// False for a quest that is not open. An open quest without tasks counts as ready, because All
    /// holds for an empty list.
    /// </summary>
    public bool IsReadyToComplete(string questId) =>
        GetQuestData(questId) is { } quest && quest.Tasks.All(t => Count(t.Id) >= t.Count);

    /// <summary>
    /// With forWin one of the held items is left out of the count: holding 3 for a task of 3 gives
    /// 2 &lt; 3 and true, while without it 3 &lt; 3 gives false.
    /// </summary>
    public bool HaveQuestForItem(string itemId, bool forWin) =>
        _model.UnlockedQuests.Any(q => q.Tasks.Any(t => t.Id == itemId && Count(t.Id) - (forWin ? 1 : 0) < t.Count));

    public void QueueJournal() => _journalPending = true;

    public void ForgetShown(string id) => _shownThisSession.Remove(id);

    public void ShowWindow(string sceneName)
    {
        if (sceneName != StaticVariables.Hub)
            return;
        // A window asked for while the scene is being replaced would open into the scene that is going away.
        if (_sceneGoing || WindowsManager.Instance is not { } windows)
            return;
        if (NextStoryEvent(QuestType.Dialog) is { } dialog)
        {
            // Completing the dialog runs an unlock pass and then this method again, so a chain of
            // dialogs completes in one go until a pass opens no dialog and clears the flag.
            if (_skipDialogs)
            {
                CompleteQuest(dialog.Id);
                return;
            }
            _shownThisSession.Add(dialog.Id);
            windows.ShowWindow(WindowNames.Dialogs, new Options { Data = new DialogsWindowData { Id = dialog.Id } });
            return;
        }
        if (NextStoryEvent(QuestType.Comics) is { } comics)
        {
            _shownThisSession.Add(comics.Id);
            windows.ShowWindow(WindowNames.FirstDialog, new Options { Data = new FirstDialogWindowData { questID = comics.Id } });
            return;
        }
        if (NextStoryEvent(QuestType.Reward) is { } reward)
        {
            _shownThisSession.Add(reward.Id);
            windows.ShowWindow(WindowNames.UpgradeComplete, new Options { Data = RewardWindowData(reward) }, 0.1f);
            return;
        }
        // Returning here leaves the pending flag set, so a journal held back by the tutorial opens
        // at a later call.
        if (!_journalPending || GetQuestData(QuestIds.Tutorial13_7) is not null || windows.NameShowedWindow == WindowNames.Journal)
            return;
        windows.ShowWindow(WindowNames.Journal, null, 0, windows.NameShowedWindow == WindowNames.DressingRoom);
        _journalPending = false;
    }

    /// <summary>Opens every catalogue quest whose prerequisites are met and that is neither completed nor open.</summary>
    internal void CheckUnlockedQuests()
    {
        _isNewQuest = false;
        var dialogUnlocked = false;
        // One sweep is enough: conditions look at completed quests, and unlocking a quest
        // completes none. Catalogue order becomes the order of quests opened together.
        foreach (var record in _catalogue)
        {
            if (_model.CompletedQuests.Contains(record.Id) || GetQuestData(record.Id) is not null)
                continue;
            if (!CheckUnlockConditions(record.UnlockConditions))
                continue;
            // The result is ignored, since a side quest that could not be drawn simply stays
            // closed and is tried again in the next pass.
            Unlock(record.Copy(), ref dialogUnlocked);
        }
        if (!dialogUnlocked)
            _skipDialogs = false;
        _model.SaveModel(true);
    }

    /// <summary>
    /// No conditions, null or empty, means open from the start.
    /// </summary>
    internal bool CheckUnlockConditions(List<string>? conditions) =>
        conditions is null || conditions.All(_model.CompletedQuests.Contains);

    private static int Count(string id) => Game.Items.GetItemCount(id);

    private void OnSceneLoadStarted(string sceneName) => _sceneGoing = true;

    private void OnSceneLoaded(string sceneName) => _sceneGoing = false;

    private static HoScenesDb.SceneData? SceneOf(string id) => DatabaseController.HoScenesDb?.Scenes.Find(s => s.Id == id);

    /// <summary>The type's handling for a quest that opens now; false when a side quest could not be drawn.</summary>
    private bool Unlock(QuestsDb.QuestData quest, ref bool dialogUnlocked)
    {
        // Types without a case, such as comics, rewards and tutorials, need no preparation and are
        // only added to the list.
        switch (quest.Type)
        {
            case QuestType.CollectItem or QuestType.CompleteHo or QuestType.Person:
                if (!quest.IsRequired)
                {
                    // A stored draw takes precedence over a new one, so an open side quest keeps
                    // its tasks after a restart.
                    if (_model.SideQuests.Find(q => q.Id == quest.Id) is { } stored)
                        quest = stored;
                    else if (_generator.Generate(quest, Game.Items.Items, DatabaseController.ItemsDb, DatabaseController.HoScenesDb))
                        _model.SideQuests.Add(quest);
                    else
                        return false;
                }
                UnlockHoQuest(quest.Tasks);
                _isNewQuest = true;
                if (quest.Type == QuestType.Person && !Game.Character.IsDressingRoomUnlocked)
                    Game.Character.IsDressingRoomUnlocked = true;
                if (quest.Id == QuestIds.Quest7 && !Game.Ho.ShowTimer)
                    Game.Ho.ShowTimer = true;
                break;
            case QuestType.Dialog:
                dialogUnlocked = true;
                break;
            case QuestType.UpdateHub:
                Game.Hub.CanBeUpdated = true;
                _isNewQuest = true;
                break;
        }
        _model.UnlockedQuests.Add(quest);
        GameServices.Analytics.Event(quest.Id + "_unlock");
        return true;
    }

    /// <summary>Reserves the tasks' ids, opens their scenes (chapter-closing scenes open only by their countdown),
    /// and queues the journal for a task already met.</summary>
    private void UnlockHoQuest(List<QuestsDb.TaskData> tasks)
    {
        foreach (var task in tasks)
        {
            if (!_selectedItems.Contains(task.Id))
                _selectedItems.Add(task.Id);
            // The pattern also fails for null, so a task without a known scene unlocks nothing.
            if (SceneOf(task.HoScene) is { IsFinal: false } scene)
                Game.Ho.UnlockHo(scene.Id);
            if (Count(task.Id) == task.Count)
                _journalPending = true;
        }
    }

    private void RebuildSelectedItems()
    {
        _selectedItems.Clear();
        // Hub and locked quests are left out, as their tasks hand in nothing.
        foreach (var task in _model.UnlockedQuests.Where(q => ConsumesTasks(q.Type)).SelectMany(q => q.Tasks))
        {
            if (!_selectedItems.Contains(task.Id))
                _selectedItems.Add(task.Id);
        }
    }

    /// <summary>Pays the stored rewards one by one; each leaves the list in the same write that pays it.</summary>
    private void PayPendingRewards()
    {
        var pending = _model.PendingRewards;
        while (pending.Count > 0)
        {
            var reward = pending[0];
            // Removal comes before the grant, so the write that stores the payment also stores the
            // shorter list. Granting first could leave a paid reward on the list, to be paid again
            // by Init.
            pending.RemoveAt(0);
            _model.SaveModel(false);
            RewardGrant.Grant([new Reward(reward.Id, reward.Count)], EnergyMaxRewards.StoredAsItem);
        }
        _model.SaveModel(true);
    }

    /// <summary>
    /// Returns the earliest unlocked quest of the type, so windows of one type follow unlock order.
    /// </summary>
    private QuestsDb.QuestData? NextStoryEvent(QuestType type) =>
        _model.UnlockedQuests.Find(q => q.Type == type && !_shownThisSession.Contains(q.Id));

    /// <summary>A reward quest that follows a hub quest shows the hub quest's rewards; any other shows its own.</summary>
    private UpgradeCompleteWindowData RewardWindowData(QuestsDb.QuestData reward)
    {
        // Only the first condition decides. If it names a hub quest, the window shows rewards
        // which that quest's own completion has already paid; this method only copies them for
        // display and grants nothing.
        var previousId = reward.UnlockConditions.FirstOrDefault();
        var previous = previousId is null ? null : _catalogue.FirstOrDefault(q => q.Id == previousId);
        var afterHub = previous is { Type: QuestType.CompleteHub };
        return new UpgradeCompleteWindowData
        {
            Reward = (afterHub ? previous!.Rewards : reward.Rewards).Select(r => r.Copy()).ToList(),
            QuestId = reward.Id,
            IsQuestReward = !afterHub,
            IsDailyBonus = false,
        };
    }

    /// <summary>After the first dialogs the player goes straight into the kitchen for the quest they opened.</summary>
    private void StartForcedSearch()
    {
        var scene = SceneOf(HoController.ForcedSceneId);
        var quest = _model.UnlockedQuests.FirstOrDefault();
        if (scene is null || quest is null)
        {
            Log.Error($"The forced search needs the scene '{HoController.ForcedSceneId}' and an open quest; the player stays in the hub.");
            return;
        }
        // Set before the load is tried, so the request still stands when LoadHo returns false.
        Game.Ho.NeedShowHo = true;
        if (!Game.Ho.LoadHo(scene, quest.Id))
            Log.Warning("The forced search could not start now; it starts from the play panel at the next start.");
    }
}
