using Zeph.Engine.Logging;
using Zeph.Engine.Serialization;

namespace Zeph.Engine.Resources;

/// <summary>
/// Loads data assets from a resources folder. Assets added in memory (by tests) take precedence over files.
/// </summary>
public sealed class ResourceStore : IResourceStore
{
    private readonly Dictionary<string, object?> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _inMemory = new(StringComparer.Ordinal);
    private readonly IDataAssetReader _reader;

    public ResourceStore(string rootDirectory, IDataAssetReader? reader = null)
    {
        RootDirectory = Path.GetFullPath(rootDirectory);
        _reader = reader ?? FieldJson.Default;
    }

    /// <summary>The resources folder that sits beside the running assembly.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    public string RootDirectory { get; }

    /// <summary>Serves an asset from memory at this path instead of a file.</summary>
    public void Add(string path, object asset)
    {
        _inMemory[path] = asset;
        _cache.Remove(path);
    }

    public T? Load<T>(string path) where T : class
    {
        if (_inMemory.TryGetValue(path, out var given))
            return given as T;
        if (_cache.TryGetValue(path, out var cached))
            return cached as T;

        var file = FullPath(path + ".json");
        object? asset = null;
        if (File.Exists(file))
        {
            try
            {
                asset = _reader.Read(File.ReadAllText(file), typeof(T));
            }
            catch (IOException e)
            {
                Log.Error($"Data asset '{path}' could not be read: {e.Message}");
            }
        }
        _cache[path] = asset;
        return asset as T;
    }

    public void Unload(string path) => _cache.Remove(path);

    public string FullPath(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(RootDirectory, relativePath));
        // A path in data must never reach outside the resources folder.
        if (!full.StartsWith(RootDirectory + Path.DirectorySeparatorChar, StringComparison.Ordinal) && full != RootDirectory)
            throw new ArgumentException($"Resource path '{relativePath}' leaves the resources folder.", nameof(relativePath));
        return full;
    }

    public bool Exists(string relativePath) => File.Exists(FullPath(relativePath));
}
