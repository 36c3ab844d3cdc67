namespace MyGame.Hub;

/// <summary>The renovation of the hub: items that become available and are upgraded with coins and items.</summary>
public interface IHubController
{
    /// <summary>Raised with the item id after each completed upgrade.</summary>
    event Action<string>? OnDataChanged;

    List<HubItemData> HubItems { get; }

    /// <summary>Ids of the items the available hub items need.</summary>
    List<string> SelectedItems { get; }

    /// <summary>Renovation switched on; writing saves and makes items available.</summary>
    bool CanBeUpdated { get; set; }

    int CurrentHubIndex { get; set; }

    /// <summary>The item whose missing items the player went to search for.</summary>
    string SelectedHubItem { get; set; }

    /// <summary>Asks the hub view to open one upgrade panel by itself.</summary>
    bool NeedBouncedUpgradeItem { get; set; }

    /// <summary>The played hub's id (also the inventory id counting completed upgrades); "" without a hub.</summary>
    string HubId { get; }

    /// <summary>Every item of the played hub is completed.</summary>
    bool IsHubComplete { get; }

    bool IsItemCompleted(string id);

    bool IsItemUnlocked(string id);

    /// <summary>Performs the upgrade of an available item the player can pay for; false, with nothing changed,
    /// otherwise.</summary>
    bool CompleteItem(string id);

    /// <summary>An upgrade as the hub view performs it: the item, the open renovation quest, and the story beats
    /// of the items left.</summary>
    bool UpgradeItem(string id);

    /// <summary>Completed items of the played hub.</summary>
    int GetCompletedItemsCount();

    bool HaveQuestsForHo(string hoId);

    bool IsReadyToComplete(string itemId);

    bool HaveQuestForItem(string itemId, bool forWin);
}
