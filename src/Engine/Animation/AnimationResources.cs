using Zeph.Engine.Logging;
using Zeph.Engine.Resources;

namespace Zeph.Engine.Animation;

/// <summary>Loads clips and controllers by name from the anim/ folder of the resources.</summary>
internal static class AnimationResources
{
    public const string Folder = "anim/";

    /// <summary>The asset, or null with a warning. Names come from data, so only plain relative names inside the
    /// folder are followed.</summary>
    public static T? Load<T>(IResourceStore store, string name, string what) where T : class
    {
        if (!IsPlainName(name))
        {
            Log.WarningOnce($"anim-name:{what}:{name}", $"Animation {what} name '{name}' is not a plain name inside {Folder}.");
            return null;
        }
        var asset = store.Load<T>(Folder + name);
        if (asset is null)
            Log.WarningOnce($"anim-missing:{what}:{name}", $"Animation {what} '{Folder}{name}' was not found or could not be read.");
        return asset;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0
        && name.IndexOfAny(['\\', ':']) < 0
        && !Path.IsPathRooted(name)
        && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");
}
