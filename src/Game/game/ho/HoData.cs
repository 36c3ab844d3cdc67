namespace MyGame.Ho;

/// <summary>The player's progress in one scene.</summary>
public sealed class HoData
{
    public const float StartChance = 0.7f;

    /// <summary>The scene id.</summary>
    public string Id = "";

    /// <summary>Points collected over all won levels; drives the stars.</summary>
    public int Points;

    /// <summary>+1 per won level, −1 per level left without a win outside the tutorial; never below 0.</summary>
    public int Wins;

    public bool Unlocked;

    /// <summary>Objects met so far: the pool later levels draw from.</summary>
    public List<UnlockedItemData> UnlockedItems = [];

    /// <summary>Toggled by each win; nothing reads it.</summary>
    public float Chance = StartChance;

    public static HoData For(string sceneId) => new() { Id = sceneId };
}
