/*
 * Gives picture tests real files to load, in a uniquely named folder under the system's temporary
 * directory. Write puts a picture into the resources folder and returns the same relative path,
 * ready to pass to a PictureStore. Each call to Store makes a new PictureStore over the same
 * folders, so two of them have only the resources and the cached files in common. Dispose deletes
 * it all.
 */
using Zeph.Engine.Pictures;
using Zeph.Engine.Resources;

namespace Zeph.Engine.Tests.Pictures;

/// <summary>A throw-away resources folder with a cache folder beside it.</summary>
public sealed class PictureFolder : IDisposable
{
    /// <summary>100 x 50 nominal: a red rectangle with a 10 px transparent margin and a soft-edged blue disc.</summary>
    public const string RedCard = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="50" viewBox="0 0 100 50">
          <rect x="10" y="10" width="60" height="30" fill="#ff0000"/>
          <circle cx="85" cy="25" r="9" fill="#0000ff"/>
        </svg>
        """;

    public PictureFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "zeph-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "resources"));
        Resources = new ResourceStore(Path.Combine(Root, "resources"));
    }

    public string Root { get; }

    /// <summary>
    /// Only a path: the constructor creates the resources folder but not this one.
    /// </summary>
    public string CacheDirectory => Path.Combine(Root, "cache");

    public ResourceStore Resources { get; }

    public string Write(string relativePath, string content)
    {
        var full = Resources.FullPath(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return relativePath;
    }

    public string Write(string relativePath, byte[] content)
    {
        var full = Resources.FullPath(relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
        return relativePath;
    }

    /// <summary>
    /// Without the disk cache the store gets null for its folder and has nowhere to read pixels
    /// back from.
    /// </summary>
    public PictureStore Store(int screenWidth = 1920, bool diskCache = true) =>
        new(Resources, PictureScale.For(screenWidth), diskCache ? CacheDirectory : null);

    public void Dispose()
    {
        // A file still in use, or a folder already gone, must not fail a test that has otherwise
        // passed.
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
