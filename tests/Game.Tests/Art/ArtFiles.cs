namespace MyGame.Tests.Art;

/// <summary>Finds the committed art: the checkout's resources/art, located from the test's own folder.</summary>
internal static class ArtFiles
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string ArtRoot => Path.Combine(RepositoryRoot, "resources", "art");

    public static string PalettePath => Path.Combine(RepositoryRoot, "tools", "art", "palette.json");

    /// <summary>Every SVG under resources/art, as paths relative to it with forward slashes.</summary>
    public static IEnumerable<string> AllSvg() =>
        Directory.EnumerateFiles(ArtRoot, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(ArtRoot, path).Replace('\\', '/'))
            .OrderBy(path => path, StringComparer.Ordinal);

    /// <summary>Test pictures of the renderer live in dev/ and are not held to the palette.</summary>
    public static bool IsDevelopmentPicture(string relative) => relative.StartsWith("dev/", StringComparison.Ordinal);

    public static string Full(string relative) => Path.Combine(ArtRoot, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "tools", "art", "palette.json")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no checkout with tools/art/palette.json above " + AppContext.BaseDirectory);
    }
}
