using MyGame.Hub.Db;

namespace MyGame.Hub;

/// <summary>The renovation progress stored under "hub".</summary>
public sealed class HubState
{
    /// <summary>One entry per item of the played hub, in catalogue order; found by id.</summary>
    public List<HubItemData> HubItems = [];

    /// <summary>Renovation switched on.</summary>
    public bool CanBeUpdated;

    /// <summary>Index of the played hub in the catalogue.</summary>
    public int CurrentHubIndex;

    public static HubState Default(HubDb? db) => new()
    {
        HubItems = (db?.At(0)?.Items ?? []).Select(i => HubItemData.For(i.Id)).ToList(),
    };
}
