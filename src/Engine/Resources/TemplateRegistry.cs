using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Resources;

/// <summary>
/// Templates are code that builds an object tree, registered by resource path. Instantiating one builds a fresh
/// tree while it is inactive, so every component is set up before its creation hook runs, then activates it.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly EngineLoop _loop;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(EngineLoop loop) => _loop = loop;

    /// <param name="path">Resource path, such as "Windows/PauseWindow"; the instance is named after its last part.</param>
    /// <param name="build">Fills the new root: components, children, layout.</param>
    /// <param name="startActive">False for templates authored inactive.</param>
    public void Register(string path, Action<SceneObject> build, bool startActive = true) =>
        _templates[path] = new Template(path, build, startActive);

    public bool Exists(string path) => _templates.ContainsKey(path);

    /// <summary>A new instance under <paramref name="parent"/> (a root of the open scene when null);
    /// null when no template has this path.</summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        if (!_templates.TryGetValue(path, out var template))
        {
            Log.Warning($"Template '{path}' does not exist.");
            return null;
        }
        var name = path[(path.LastIndexOf('/') + 1)..];
        var root = parent is null ? _loop.Scenes.SceneForNewObjects.CreateObject(name) : new SceneObject(name, parent);
        root.SetActive(false);
        template.Build(root);
        if (template.StartActive)
            root.SetActive(true);
        return root;
    }

    private sealed record Template(string Path, Action<SceneObject> Build, bool StartActive);
}
