namespace MyGame.Quests.Db;

/// <summary>What a quest asks for and how it completes. The numbers are the stored values.</summary>
public enum QuestType
{
    /// <summary>Collect the task items; completed from the journal.</summary>
    CollectItem = 0,

    /// <summary>Win the task scenes; completed from the journal.</summary>
    CompleteHo = 1,

    /// <summary>Read a dialog; completed by the dialog window.</summary>
    Dialog = 2,

    /// <summary>Reach a number of hub upgrades; completed from the journal.</summary>
    CompleteHub = 3,

    /// <summary>Switches the renovation on; completed by a hub upgrade.</summary>
    UpdateHub = 4,

    /// <summary>Runs the lesson of the same id; completed by that lesson.</summary>
    Tutorial = 5,

    /// <summary>As <see cref="CollectItem"/>, and opens the dressing room.</summary>
    Person = 6,

    /// <summary>Read a comic page; completed by closing it.</summary>
    Comics = 7,

    /// <summary>Shows a reward window; completed by closing it.</summary>
    Reward = 8,

    /// <summary>A journal entry shown locked; never completed here.</summary>
    Locked = 9,
}
