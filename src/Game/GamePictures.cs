using Zeph.Engine.Pictures;

namespace MyGame;

/// <summary>How much detail the game's pictures need. The interface (windows, characters, comic pages, item icons)
/// and the loading screen's art are never zoomed, so they are rasterised for the screen alone, without the zoom's
/// headroom the scenes and the hall need; a scene's darkened border is two soft gradients across the whole screen,
/// which a small raster draws just as well.</summary>
public static class GamePictures
{
    private static readonly string[] InterfaceFolders =
        ["art/ui/", "art/loader/", "art/characters/", "art/comics/", "art/items/", "art/shop/"];

    private static readonly string[] OneSceneFolders = ["art/scenes/", "art/objects/", "art/hub/", "art/comics/"];

    // The start's seaside and logo; the curtain, in the same folder, is drawn at every scene change.
    private static readonly string[] OneScenePictures = ["art/loader/background.svg", "art/loader/logo.svg"];

    // The hall's own interface: its bars and panels, the journal, the saga map, the story's dialogs and characters,
    // the comic frames and the daily wheel. No search level shows any of them.
    private static readonly string[] HallInterfaceFolders =
        ["art/characters/", "art/ui/hub/", "art/ui/dialog/", "art/ui/journal/", "art/ui/saga/", "art/ui/comics/", "art/ui/daily/"];

    public static PictureDetail DetailOf(string path)
    {
        if (IsUnder(path, InterfaceFolders))
            return PictureDetail.Interface;
        return path.StartsWith("art/scenes/", StringComparison.Ordinal) && path.EndsWith("/ambient/border.svg", StringComparison.Ordinal)
            ? PictureDetail.Smooth
            : PictureDetail.Zoomed;
    }

    /// <summary>Pictures only one scene shows (a search scene's painting and objects, the hall, the start's seaside)
    /// or that are seldom shown again (comic pages): let go when the player leaves the scene.</summary>
    public static bool BelongsToOneScene(string path) =>
        Array.IndexOf(OneScenePictures, path) >= 0 || IsUnder(path, OneSceneFolders);

    /// <summary>Interface pictures only the hall shows: let go while a search level is played and brought back
    /// when the player heads back to the hall.</summary>
    public static bool BelongsToTheHallInterface(string path) => IsUnder(path, HallInterfaceFolders);

    /// <summary>What the hall shows that a search level lets go and the hall wants again: its interface, the scenes'
    /// preview cards and the objects shown as quest items.</summary>
    public static bool ComesBackWithTheHall(string path) =>
        BelongsToTheHallInterface(path) || path.StartsWith("art/objects/", StringComparison.Ordinal)
        || Path.GetFileName(path).StartsWith("preview", StringComparison.Ordinal);

    private static bool IsUnder(string path, string[] folders)
    {
        foreach (var folder in folders)
            if (path.StartsWith(folder, StringComparison.Ordinal))
                return true;
        return false;
    }
}
