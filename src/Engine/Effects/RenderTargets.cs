using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Effects;

/// <summary>
/// A loop's render targets and the bakes asked for this frame, which the backend draws before the screen.
/// </summary>
public sealed class RenderTargets
{
    private static readonly ConditionalWeakTable<EngineLoop, RenderTargets> _byLoop = new();

    private readonly EngineLoop _loop;
    private readonly List<RenderTargetBake> _pending = [];
    private readonly Dictionary<int, RenderTarget> _byPicture = [];
    private readonly List<RenderTarget> _released = [];

    private RenderTargets(EngineLoop loop)
    {
        _loop = loop;
    }

    public static RenderTargets For(EngineLoop loop) => _byLoop.GetValue(loop, static l => new RenderTargets(l));

    public int Count => _byPicture.Count;

    /// <summary>A target of the screen's size.</summary>
    public RenderTarget CreateScreenSized() => Create(_loop.Screen.Width, _loop.Screen.Height);

    public RenderTarget Create(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // At scale 1 the target's sprite is as tall as the default camera's view, whatever its resolution.
        var target = new RenderTarget(this, width, height, height / (2f * Camera.DefaultOrthographicSize));
        _byPicture[target.Picture.Id] = target;
        return target;
    }

    /// <summary>The target whose placeholder picture this is, for backends.</summary>
    public RenderTarget? TargetOf(Picture picture) => _byPicture.GetValueOrDefault(picture.Id);

    internal void Request(RenderTargetBake bake)
    {
        if (bake.Target.IsReleased)
        {
            Log.WarningOnce("bake-released", "A camera was asked to render into a released render target; ignored.");
            return;
        }
        _pending.Add(bake);
    }

    /// <summary>The bakes asked for since the last call, in the order asked; the backend draws them all.</summary>
    public List<RenderTargetBake> TakePending()
    {
        var taken = new List<RenderTargetBake>(_pending.Where(b => !b.Target.IsReleased));
        _pending.Clear();
        foreach (var bake in taken)
            bake.Target.BakeCount++;
        return taken;
    }

    /// <summary>Targets released since the last call, whose textures the backend frees.</summary>
    public List<RenderTarget> TakeReleased()
    {
        var taken = new List<RenderTarget>(_released);
        _released.Clear();
        return taken;
    }

    internal void OnReleased(RenderTarget target)
    {
        _byPicture.Remove(target.Picture.Id);
        _released.Add(target);
    }
}
