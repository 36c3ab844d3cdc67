using Zeph.Engine.Logging;

namespace Zeph.Common;

/// <summary>
/// Raises an event handler by handler, so one that throws is logged and the rest still run: a countdown display
/// that fails must not stop the time manager's tick or another component's save.
/// </summary>
public static class SafeRaise
{
    /// <param name="rethrow">True (tests): the first exception is rethrown instead of logged.</param>
    public static void Raise(Action? handlers, bool rethrow)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action)handler)(), rethrow);
    }

    public static void Raise<T>(Action<T>? handlers, T argument, bool rethrow)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action<T>)handler)(argument), rethrow);
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second, bool rethrow)
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
            Run(() => ((Action<T1, T2>)handler)(first, second), rethrow);
    }

    private static void Run(Action action, bool rethrow)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!rethrow)
        {
            Log.Exception(e);
        }
    }
}
