using Zeph.Engine.Pictures;

namespace MyGame;

/// <summary>How much detail the game's pictures need. The interface (windows, characters, comic pages, item icons)
/// and the loading screen's art are never zoomed, so they are rasterised for the screen alone, without the zoom's
/// headroom the scenes and the hall need; a scene's darkened border and its light (soft gradients and faint beams
/// across the whole screen) a small raster draws just as well.</summary>
public static class GamePictures
{
    private static readonly string[] InterfaceFolders =
        ["art/ui/", "art/loader/", "art/characters/", "art/comics/", "art/items/", "art/shop/"];

    private static readonly string[] OneSceneFolders = ["art/scenes/", "art/objects/", "art/hub/", "art/comics/"];

    // The start's seaside and logo; the curtain, in the same folder, is drawn at every scene change.
    private static readonly string[] OneScenePictures = ["art/loader/background.svg", "art/loader/logo.svg"];

    // What a search level's windows may show without the level having asked for it while it loaded: the icons of
    // rewards and of the shop, all small.
    private static readonly string[] KeptForALevelFolders = ["art/items/", "art/shop/", "art/ui/shop/"];

    public static PictureDetail DetailOf(string path)
    {
        if (IsUnder(path, InterfaceFolders))
            return PictureDetail.Interface;
        return path.StartsWith("art/scenes/", StringComparison.Ordinal)
               && (path.EndsWith("/ambient/border.svg", StringComparison.Ordinal) || path.EndsWith("/ambient/light.svg", StringComparison.Ordinal))
            ? PictureDetail.Smooth
            : PictureDetail.Zoomed;
    }

    /// <summary>Pictures only one scene shows (a search scene's painting and objects, the hall, the start's seaside)
    /// or that are seldom shown again (comic pages): let go when the player leaves the scene.</summary>
    public static bool BelongsToOneScene(string path) =>
        Array.IndexOf(OneScenePictures, path) >= 0 || IsUnder(path, OneSceneFolders);

    /// <summary>What a search level lets go if it did not ask for it while it loaded (its preload names all it
    /// shows): everything but the curtain of the next change and the small reward and shop icons.</summary>
    public static bool LetGoForALevel(string path) => path != Zeph.Main.Windows.WindowArt.Curtain && !IsUnder(path, KeptForALevelFolders);

    /// <summary>What the hall wants again of what a level let go: all but the paintings of the hall and the scenes,
    /// the comic pages and the start's seaside, with the preview cards and the objects shown as quest items.</summary>
    public static bool ComesBackWithTheHall(string path) =>
        !BelongsToOneScene(path) || path.StartsWith("art/objects/", StringComparison.Ordinal)
        || Path.GetFileName(path).StartsWith("preview", StringComparison.Ordinal);

    /// <summary>Every picture file (SVG or PNG) under a resource folder and its subfolders, as resource paths such as
    /// "art/ui/card.svg", in ordinal order.</summary>
    public static List<string> FilesUnder(Zeph.Engine.Resources.IResourceStore resources, string folder)
    {
        var root = resources.FullPath("");
        var full = resources.FullPath(folder);
        if (!Directory.Exists(full))
            return [];
        return Directory.EnumerateFiles(full, "*.*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    private static bool IsUnder(string path, string[] folders)
    {
        foreach (var folder in folders)
            if (path.StartsWith(folder, StringComparison.Ordinal))
                return true;
        return false;
    }
}
