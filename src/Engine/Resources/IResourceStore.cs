namespace Zeph.Engine.Resources;

/// <summary>Data assets by resource path, such as "Databases/Balance" for resources/Databases/Balance.json.</summary>
public interface IResourceStore
{
    /// <summary>The asset at the path, cached after the first load; null when there is none or it cannot be read.</summary>
    T? Load<T>(string path) where T : class;

    /// <summary>Forgets a cached asset, so the next load reads the file again.</summary>
    void Unload(string path);

    /// <summary>The full file path of a resource file named with its extension, such as "art/ui/star.svg".</summary>
    string FullPath(string relativePath);

    bool Exists(string relativePath);
}
