using Zeph.Main;

namespace MyGame.Narrative;

/// <summary>The pages of a comics quest, at "Comics_" + the quest id: one page picture per caption, in order.
/// Each page is drawn in the comic's shared frame.</summary>
public sealed class ComicsSettings : SettingsAsset
{
    public const string PathPrefix = "Comics_";

    public List<string> comics = [];

    public static string PathFor(string questId) => PathPrefix + questId;

    /// <summary>Every page picture, in order.</summary>
    public IEnumerable<string> Pictures() => comics.Where(p => !string.IsNullOrEmpty(p));

    /// <summary>The page at the index; null past the last page.</summary>
    public string? GetComics(int index) =>
        index >= 0 && index < comics.Count && !string.IsNullOrEmpty(comics[index]) ? comics[index] : null;
}
