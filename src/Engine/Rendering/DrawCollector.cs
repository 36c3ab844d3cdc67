/*
 * Walks each scene's roots depth first, so an object's own commands enter the list before its
 * children's. Nothing is cleared here: a caller reusing a list empties it first, or old commands
 * stay in.
 */
using Zeph.Engine.Core;

namespace Zeph.Engine.Rendering;

/// <summary>Asks every active drawable of the loaded scenes for its commands, in hierarchy order.</summary>
public static class DrawCollector
{
    public static void Collect(EngineLoop loop, DrawList list)
    {
        foreach (var scene in loop.Scenes.LoadedScenes())
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
                Visit(roots[i], list);
        }
    }

    private static void Visit(SceneObject obj, DrawList list)
    {
        // Returning here skips the whole subtree, so a child under an inactive parent is not drawn
        // even when its own ActiveSelf is true.
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDrawable drawable && components[i].IsEnabled && components[i].IsAlive)
                drawable.Draw(list);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], list);
    }
}
