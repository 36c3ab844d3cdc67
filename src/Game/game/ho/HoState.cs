using MyGame.Databases;

namespace MyGame.Ho;

/// <summary>The hidden-object progress stored under "ho".</summary>
public sealed class HoState
{
    /// <summary>One record per catalogue scene, in catalogue order; found by id.</summary>
    public List<HoData> HoDatas = [];

    /// <summary>Scenes whose opening countdown runs.</summary>
    public List<string> InProcessHo = [];

    /// <summary>Searches run against the clock.</summary>
    public bool ShowTimer;

    /// <summary>A forced first search is pending: its start is free and a restart goes straight into it.</summary>
    public bool NeedShowHo;

    /// <summary>The player has been told once how to buy energy.</summary>
    public bool NeedShowShop;

    /// <summary>How many objects a free level draws from the met pool; at most 8.</summary>
    public int MaxItemsInScene;

    public static HoState Default(HoScenesDb? scenes) => new()
    {
        HoDatas = (scenes?.Scenes ?? []).Select(s => HoData.For(s.Id)).ToList(),
    };
}
