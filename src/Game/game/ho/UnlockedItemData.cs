namespace MyGame.Ho;

/// <summary>A hidden object of a scene the player has met, with the placements met so far.</summary>
public sealed class UnlockedItemData
{
    /// <summary>The object's id in the scene's settings asset.</summary>
    public string Id = "";

    /// <summary>Indices into the object's placements; no repeats.</summary>
    public List<int> Idxs = [];
}
