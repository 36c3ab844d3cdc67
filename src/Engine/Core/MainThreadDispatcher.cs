using System.Collections.Concurrent;

namespace Zeph.Engine.Core;

/// <summary>Work finished on another thread posts its continuation here; the loop runs it at the start of a frame.</summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action action) => _queue.Enqueue(action);

    public int PendingCount => _queue.Count;

    /// <summary>Runs what was posted before this call began; work posted meanwhile waits for the next frame.</summary>
    internal void Drain(EngineLoop loop)
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
            loop.Guard(action);
    }
}
