/*
 * Builds an Options whose close, submit and cancel callbacks each raise their own counter, so a
 * test can hand it to a window and later compare all three counts at once through ToString.
 */
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

/// <summary>Options whose three callbacks count how often each runs.</summary>
public sealed class CallbackCounter
{
    public CallbackCounter(object? data = null) =>
        Options = new Options
        {
            Data = data,
            ExecuteOnClosedWindow = () => Closed++,
            ExecuteOnSubmitActionWindow = () => Submitted++,
            ExecuteOnCancelActionWindow = () => Cancelled++,
        };

    public Options Options { get; }

    public int Closed { get; private set; }

    public int Submitted { get; private set; }

    public int Cancelled { get; private set; }

    public override string ToString() => $"closed {Closed}, submitted {Submitted}, cancelled {Cancelled}";
}
