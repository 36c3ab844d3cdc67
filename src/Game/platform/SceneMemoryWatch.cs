using Zeph.Engine.Core;
using Zeph.Main.Scenes;

namespace MyGame.Platform;

/// <summary>
/// For <c>--report</c>: the highest resident memory seen while each scene was open and settled (no scene change
/// under way, no curtain up), sampled every half second of frames. Loading peaks are the process's peak; this is
/// what a scene holds while it is played.
/// </summary>
public sealed class SceneMemoryWatch : IFrameSystem
{
    private const int FramesBetweenSamples = 30;

    private readonly SortedDictionary<string, double> _highestMb = new(StringComparer.Ordinal);
    private int _frames;

    public IReadOnlyDictionary<string, double> HighestMbByScene => _highestMb;

    public static SceneMemoryWatch Attach(EngineLoop loop)
    {
        var watch = new SceneMemoryWatch();
        loop.AddSystem(FramePhase.Layout, watch);
        return watch;
    }

    public void Run(EngineLoop loop)
    {
        if (++_frames % FramesBetweenSamples != 0)
            return;
        if (SceneLoaderManager.CurtainUp)
            return;
        var scene = loop.Scenes.ActiveSceneName;
        var mb = Math.Round(ResidentBytes() / (1024.0 * 1024.0), 1);
        if (mb > _highestMb.GetValueOrDefault(scene))
            _highestMb[scene] = mb;
    }

    private static long ResidentBytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
