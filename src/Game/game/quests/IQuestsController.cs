using MyGame.Quests.Db;

namespace MyGame.Quests;

/// <summary>Quest unlocking, tasks, completion and rewards, side quests and the story windows they queue.</summary>
public interface IQuestsController
{
    /// <summary>Raised after every completion.</summary>
    event Action? OnDataChanged;

    /// <summary>Raised with the completed quest's type.</summary>
    event Action<QuestType>? OnQuestComplete;

    int CompletedShowingQuestCount { get; }

    int ShowingQuestCount { get; }

    /// <summary>The next unlocked dialogs complete without being shown.</summary>
    bool SkipDialogs { get; set; }

    /// <summary>The journal has a new quest to show; writing saves.</summary>
    bool NewQuestEnabled { get; set; }

    List<string> CompletedQuests { get; }

    /// <summary>The unlocked quests, in unlock order.</summary>
    List<QuestsDb.QuestData> UnlockedQuests { get; }

    /// <summary>Task ids of the unlocked quests that collect or win something.</summary>
    List<string> SelectedItems { get; }

    /// <summary>The story window the next arrival at the hub opens.</summary>
    ShowType PendingShow { get; }

    QuestsDb.QuestData? GetQuestData(string id);

    /// <summary>After an inventory id grew: a task it meets exactly opens the journal at the next arrival.</summary>
    void UpdateQuestData(string id);

    /// <summary>Opens a catalogue quest the unlock pass never opens.</summary>
    void UnlockQuestManualy(string id);

    /// <summary>Completes an unlocked quest: its tasks must all be met. False, with nothing changed, otherwise.</summary>
    bool CompleteQuest(string id);

    bool HaveQuestsForHo(string hoId, QuestType type);

    bool IsReadyToComplete(string questId);

    bool HaveQuestForItem(string itemId, bool forWin);

    /// <summary>The journal opens at the next arrival at the hub.</summary>
    void QueueJournal();

    /// <summary>In the hub scene, opens the story window that is due.</summary>
    void ShowWindow(string sceneName);

    /// <summary>The window showing this story event went with its scene before it was closed: show it again at
    /// the next arrival.</summary>
    void ForgetShown(string id);
}
