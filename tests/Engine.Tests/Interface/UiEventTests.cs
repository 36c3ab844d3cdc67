/*
 * Checks the two kinds of listener on a UI event: bound ones, added with AddBound, and run-time
 * ones, added with Add. The first test goes through a button made from a template, the second
 * through a bare UiEvent, and both compare a journal of calls in order.
 */
using System.Numerics;
using Zeph.Engine.Interface;

namespace Zeph.Engine.Tests.Interface;

public class UiEventTests
{
    [Fact]
    public void A_listener_bound_in_a_template_survives_removing_the_run_time_listeners()
    {
        var bed = new UiTestBed();
        var canvas = bed.Canvas();
        bed.Loop.Templates.Register("Windows/Play", root =>
        {
            root.Add<UiRect>().Place(Vector2.Zero, new Vector2(500, 500), new Vector2(200, 100), new Vector2(0.5f));
            root.Add<UiImage>();
            root.Add<UiButton>().OnClick.AddBound(() => bed.Journal.Add("bound"));
        });
        var window = bed.Loop.Templates.Instantiate("Windows/Play", canvas.Owner)!;
        var button = window.Get<UiButton>()!;
        button.OnClick.Add(() => bed.Journal.Add("run time"));
        bed.Step();

        bed.Tap(500, 500);
        button.OnClick.RemoveRunTimeListeners();
        bed.Tap(500, 500);
        // Invoke reaches the listeners without any pointer input, which accounts for the third
        // "bound".
        button.OnClick.Invoke();

        Assert.Equal(["bound", "run time", "bound", "bound"], bed.Journal);
        Assert.Equal((1, 0), (button.OnClick.BoundCount, button.OnClick.RunTimeCount));
    }

    [Fact]
    public void Listeners_run_bound_first_and_changes_during_a_call_count_from_the_next()
    {
        var journal = new List<string>();
        var e = new UiEvent<int>();
        Action<int> late = v => journal.Add($"late {v}");
        e.Add(v =>
        {
            journal.Add($"run time {v}");
            // The list is changed while it is being called, on both invocations. The new listener
            // must wait for the next call, and it is removed before that comes, so "late" never
            // reaches the journal.
            e.Add(late);
        });
        // Added after the run-time listener, yet expected to run before it.
        e.AddBound(v => journal.Add($"bound {v}"));

        e.Invoke(1);
        e.Remove(late);
        e.Invoke(2);

        Assert.Equal(["bound 1", "run time 1", "bound 2", "run time 2"], journal);
    }
}
