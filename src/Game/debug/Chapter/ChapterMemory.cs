namespace MyGame.Debug.Chapter;

/// <summary>The little the built-in player keeps in mind between steps.</summary>
public sealed class ChapterMemory
{
    /// <summary>Hub items whose upgrade was short of coins when last tried, and the coins held then.</summary>
    public Dictionary<string, int> ShortOfCoins { get; } = new(StringComparer.Ordinal);

    /// <summary>Times each saga card was played, to spread free levels over the open scenes.</summary>
    public Dictionary<string, int> CardsPlayed { get; } = new(StringComparer.Ordinal);

    /// <summary>The energy lots found unaffordable at the last visit to the shop.</summary>
    public bool ShopHadNothing { get; set; }

    /// <summary>The journal on screen was opened by the player's own click in the hall (not by a win or a lesson):
    /// only then are its rows' play buttons used, so a lesson that follows the journal is not run past.</summary>
    public bool JournalOpenedFromHall { get; set; }

    /// <summary>Game seconds of the run so far.</summary>
    public float Seconds { get; set; }
}
