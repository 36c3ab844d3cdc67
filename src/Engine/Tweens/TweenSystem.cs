using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Tweening;

/// <summary>
/// Advances the played tweens once per frame in the tween phase, on scaled or real time per tween. A tween's time
/// counts from the moment it was played: one played earlier in a frame first moves in the next frame, and one
/// played during this pass joins in the next pass. A zero-length tween therefore completes on the first pass after
/// it was played. Tweens linked to a destroyed object are killed silently before they move.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, TweenSystem> Systems = new();

    private readonly EngineLoop _loop;
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];

    private TweenSystem(EngineLoop loop) => _loop = loop;

    /// <summary>Tweens played and neither complete nor killed.</summary>
    public int ActiveCount => _running.Count(IsLive) + _added.Count(IsLive);

    /// <summary>The loop's tween system, registered in its tween phase on first use.</summary>
    public static TweenSystem For(EngineLoop loop) =>
        Systems.GetValue(loop, static l =>
        {
            var system = new TweenSystem(l);
            l.AddSystem(FramePhase.Tweens, system);
            return system;
        });

    /// <summary>Starts running a tween (or sequence) from the next tween pass.</summary>
    public T Play<T>(T tween) where T : Tween
    {
        if (tween.Parent is not null)
            throw new InvalidOperationException("A tween inside a sequence runs with its sequence.");
        if (tween.IsRegistered)
            return tween;
        tween.IsRegistered = true;
        tween.CreatedFrame = _loop.Clock.Frame;
        _added.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween this system runs; no callbacks run.</summary>
    public void KillAll()
    {
        foreach (var tween in _running)
            tween.Kill();
        foreach (var tween in _added)
            tween.Kill();
    }

    public void Run(EngineLoop loop)
    {
        if (_added.Count > 0)
        {
            _running.AddRange(_added);
            _added.Clear();
        }
        var clock = loop.Clock;
        var frame = clock.Frame;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!IsLive(tween))
                continue;
            if (tween.HasDeadLink())
            {
                tween.Kill();
                continue;
            }
            var delta = tween.CreatedFrame == frame ? 0 : tween.RealTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
            try
            {
                tween.Step(delta);
            }
            catch (Exception e)
            {
                // A tween whose callback threw would throw again every frame.
                tween.Kill();
                if (loop.RethrowExceptions)
                    throw;
                Log.Exception(e);
            }
        }
        _running.RemoveAll(static t => !IsLive(t));
    }

    // Tweens adopted by a sequence after being played are run by the sequence instead.
    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent is null;
}
