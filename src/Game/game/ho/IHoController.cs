using MyGame.Databases;

namespace MyGame.Ho;

/// <summary>The player's progress in the hidden-object scenes, and the start of a search level.</summary>
public interface IHoController
{
    /// <summary>A scene has opened (argument: its id).</summary>
    event Action<string>? OnHoUnlocked;

    /// <summary>How many objects a free level draws from the met pool; writing saves.</summary>
    int MaxItemsInScene { get; set; }

    /// <summary>The boosters chosen for the next level; not stored.</summary>
    List<string> Boosters { get; }

    /// <summary>One record per scene, in catalogue order; look records up by id (<see cref="GetHoData"/>).</summary>
    List<HoData> HoDatas { get; }

    /// <summary>The item a win of the current level awards; "" for none.</summary>
    string DroppedItem { get; set; }

    /// <summary>The quest the current level was started for.</summary>
    string CurrentQuest { get; set; }

    /// <summary>The scene of the current level; null outside a level.</summary>
    HoScenesDb.SceneData? CurrentData { get; set; }

    /// <summary>Searches run against the clock; writing saves.</summary>
    bool ShowTimer { get; set; }

    /// <summary>A forced first search is pending; writing saves.</summary>
    bool NeedShowHo { get; set; }

    void SelectBooster(string id);

    void UnSelectBooster(string id);

    void UpdatePointForHo(string id, int points);

    void UpdateWinsForHo(string id, int delta);

    /// <summary>Opens a scene now, unless its opening countdown runs.</summary>
    void UnlockHo(string id);

    /// <summary>Starts the opening countdown of a chapter-closing scene once the hub is renovated.</summary>
    void UnlockHoHub(string hubId);

    /// <summary>Closes a chapter-closing scene again and stops its countdown.</summary>
    void LockHoHub(string hubId);

    /// <summary>Placement <paramref name="idx"/> of object <paramref name="id"/> was met in the current scene.</summary>
    void UnlockSceneItem(string id, int idx);

    /// <summary>Checks and charges energy and loads the search scene; false when refused.</summary>
    bool LoadHo(HoScenesDb.SceneData ho, string questId);

    /// <summary>Chooses the item a win of the current level awards.</summary>
    void GetDroppedItem(string presetItem);

    /// <summary>Toggles the scene's chance (1 and 0.75; anything else becomes 1).</summary>
    void SetChance(string id);

    /// <summary>The scene's record, or null.</summary>
    HoData? GetHoData(string id);

    /// <summary>Wins of the scene; −1 without a record.</summary>
    int GetWinsCount(string hoId);

    /// <summary>Stars (0 to 5) the scene holds.</summary>
    int GetStars(string hoId);

    /// <summary>Rating stars a win bringing <paramref name="points"/> into the scene earns, counted before the points
    /// are added; 0 without a record.</summary>
    int GetEarnedStars(string hoId, int points);
}
