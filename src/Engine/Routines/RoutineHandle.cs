using System.Collections;
using Zeph.Engine.Core;

namespace Zeph.Engine.Routines;

/// <summary>A running routine. Stopping it ends it where it waits; nothing after that wait runs.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal Stack<IEnumerator> Stack { get; } = new();

    internal object? Waiting { get; set; }

    internal Wait.WaitStart Start { get; set; }

    public void Stop() => IsRunning = false;
}
