namespace MyGame.Quests;

/// <summary>Quest ids the game's code acts on.</summary>
public static class QuestIds
{
    /// <summary>Completing either starts the forced search in the kitchen.</summary>
    public const string Dialog1 = "dialog_1";
    public const string Dialog2 = "dialog_2";

    /// <summary>Completed with the hub renovated, it records <see cref="Dialog12"/> as told.</summary>
    public const string Dialog11 = "dialog_11";
    public const string Dialog12 = "dialog_12";

    /// <summary>Opened by the hub when four and one items are left.</summary>
    public const string Dialog16 = "dialog_16";
    public const string Dialog17 = "dialog_17";

    /// <summary>Unlocking it switches the search clock on.</summary>
    public const string Quest7 = "quest_7";

    /// <summary>Opened by hand once the hub is renovated.</summary>
    public const string Quest10 = "quest_10";

    /// <summary>The hub's chapter quest, completed by the last upgrade; "quest_0" stands in when it is not open.</summary>
    public const string ChapterHubQuest = "quest_9.5";
    public const string ChapterHubFallback = "quest_0";

    /// <summary>While open, the journal does not open by itself.</summary>
    public const string Tutorial13_7 = "tutorial_13.7";

    /// <summary>The unlock condition of the quests the game opens itself: no quest has this id, so it never holds.</summary>
    public const string ManualOnly = "manual_only";

    /// <summary>Quests the game opens itself; the unlock pass never does.</summary>
    public static IReadOnlyList<string> UnlockedByHand { get; } = [Quest10, Dialog16, Dialog17];
}
