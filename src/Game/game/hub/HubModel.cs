using MyGame.Databases;
using Zeph.Components;
using Zeph.Main;

namespace MyGame.Hub;

/// <summary>The stored renovation progress.</summary>
public sealed class HubModel : SaveComponent<HubState>
{
    public override string ComponentName => SaveKeys.Hub;

    public List<HubItemData> HubItems => State.HubItems;

    public bool CanBeUpdated
    {
        get => State.CanBeUpdated;
        set
        {
            State.CanBeUpdated = value;
            SaveModel(true);
        }
    }

    public int CurrentHubIndex
    {
        get => State.CurrentHubIndex;
        set
        {
            State.CurrentHubIndex = value;
            SaveModel(true);
        }
    }

    /// <summary>Loads the progress and gives every item of the played hub its entry, so items added by a content
    /// update after the first start can be renovated too.</summary>
    public void Init()
    {
        Initialize();
        State.HubItems ??= [];
        State.HubItems.RemoveAll(i => i is null);
        foreach (var item in State.HubItems)
            item.LastUnlockedQuest ??= "";
        var ids = (DatabaseController.HubDb?.At(State.CurrentHubIndex)?.Items ?? []).Select(i => i.Id);
        if (ProgressRecords.Reconcile(State.HubItems, ids, i => i.Id, HubItemData.For))
            SaveModel(true);
    }

    public HubItemData? Find(string id) => State.HubItems.Find(i => i.Id == id);

    public void SaveModel(bool needWriteToDB) => Save(needWriteToDB);

    protected override HubState CreateDefaultState() => HubState.Default(DatabaseController.HubDb);
}
