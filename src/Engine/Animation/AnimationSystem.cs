/*
 * Runs the animation players of one engine loop. For creates one system per loop, registers it in
 * the animation phase and keeps it in a weak table, so the entry does not keep the loop alive.
 * Players join through Register; Unregister only raises a flag, and Run drops the dead ones after
 * its pass, so indexes stay valid while players advance.
 */
using System.Runtime.CompilerServices;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Engine.Animation;

/// <summary>Advances every enabled animation player once per frame, in the animation phase, in creation order.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<EngineLoop, AnimationSystem> Systems = new();

    private readonly List<AnimationPlayer> _players = [];
    private bool _hasDestroyed;

    private AnimationSystem()
    {
    }

    public int PlayerCount => _players.Count(p => p.IsAlive);

    /// <summary>The loop's animation system, registered in its animation phase on first use.</summary>
    public static AnimationSystem For(EngineLoop loop) =>
        Systems.GetValue(loop, static l =>
        {
            var system = new AnimationSystem();
            l.AddSystem(FramePhase.Animation, system);
            return system;
        });

    public void Run(EngineLoop loop)
    {
        var clock = loop.Clock;
        // The count is taken before the pass, so a player registered by another's Advance first
        // runs on the next frame.
        var count = _players.Count;
        for (var i = 0; i < count; i++)
        {
            var player = _players[i];
            if (!player.IsRunning || !player.IsAlive)
                continue;
            try
            {
                player.Advance(player.UseRealTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e) when (!loop.RethrowExceptions)
            {
                Log.Exception(e);
            }
        }
        if (_hasDestroyed)
        {
            _hasDestroyed = false;
            _players.RemoveAll(static p => !p.IsAlive);
        }
    }

    internal void Register(AnimationPlayer player) => _players.Add(player);

    internal void Unregister() => _hasDestroyed = true;
}
