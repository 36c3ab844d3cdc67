/*
 * Logs through the static Log and then reads the debug console's entries, rows and detail pane.
 * The log serves the whole process, so messages carry a tag and the checks look mainly at tagged
 * ones. Most tests call Open, log, and call Settle before they look, because the console draws new
 * entries only at intervals. Keys, wheel and drags go to the host's input, while clicks go through
 * the bed, whose Dispose destroys the console.
 */
using System.Numerics;
using MyGame.Debug.Tools;
using MyGame.Tests.Support;
using Zeph.Engine.Input;
using Zeph.Engine.Logging;

namespace MyGame.Tests.Debug;

[Collection(GameCoreCollection.Name)]
public sealed class DebugConsoleTests : IDisposable
{
    private readonly DebugRunBed _bed = new();
    /// <summary>
    /// Made anew for each test, since xunit builds an instance per test; eight hex digits keep one
    /// test's messages apart from another's.
    /// </summary>
    private readonly string _tag = "console-test-" + Guid.NewGuid().ToString("N")[..8];

    public void Dispose() => _bed.Dispose();

    private Zeph.Engine.Hosting.HeadlessHost Host => _bed.Search.Bed.Host;

    /// <summary>
    /// Enters the level first, since the console is looked up in the running game, and returns only
    /// once it is visible.
    /// </summary>
    private DebugConsole Open()
    {
        _bed.Search.Enter();
        Host.Input.PressKey(Key.BackQuote);
        Settle();
        Assert.True(_bed.Console.IsVisible);
        return _bed.Console;
    }

    /// <summary>Long enough for the console to draw what came (it redraws a few times a second).</summary>
    private void Settle() => Host.RunFor(2 * DebugConsole.RedrawSeconds + 0.05);

    /// <summary>Each row in view shows the log's row at its place (rows are reused as the list moves).</summary>
    private void AssertRowsMatchTheLog(DebugConsole console)
    {
        var shown = console.VisibleRows;
        // Fewer rows than fit are right when the log ends sooner: with 10 rows in the log,
        // FirstRow 4 and room for 20, 6 are expected.
        Assert.Equal(Math.Min(console.RowsInView, console.Log.RowCount - console.FirstRow), shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            var entry = console.Log.RowAt(console.FirstRow + i);
            // Entries with a stack trace are left out because their row shows more than the
            // message; foreign entries are skipped as well.
            if (entry.Message.StartsWith(_tag, StringComparison.Ordinal) && entry.StackTrace.Length == 0)
                Assert.Equal(entry.Message, shown[i]);
        }
    }

    /// <summary>Our own entries; other tests of the process may log meanwhile.</summary>
    private List<ConsoleEntry> Ours(DebugConsole console) =>
        console.Log.Entries.Where(e => e.Message.StartsWith(_tag, StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(Key.BackQuote)]
    [InlineData(Key.F12)]
    public void The_toggle_keys_show_and_hide_the_console(Key key)
    {
        _bed.Search.Enter();
        var console = _bed.Console;
        Assert.False(console.IsVisible);

        Host.Input.PressKey(key);
        Settle();
        Assert.True(console.IsVisible);
        Assert.Contains(_bed.Loop.Scenes.FindAll<Zeph.Engine.Interface.UiText>(), t => t.Text == DebugConsole.WindowTitle);

        Host.Input.PressKey(key);
        Settle();
        Assert.False(console.IsVisible);
    }

    [Fact]
    public void The_list_holds_at_most_its_cap_dropping_the_oldest_and_keeps_the_newest_in_view()
    {
        var console = Open();
        var cap = console.Log.MaxCount;
        // More than a queue's worth in one frame would be, spread over frames as a busy game logs.
        for (var i = 0; i < cap + 500; i++)
        {
            Log.Info($"{_tag} message {i}");
            if (i % 100 == 99)
                Host.Step();
        }
        Settle();

        Assert.True(console.Log.Entries.Count <= cap);
        var ours = Ours(console);
        // The loop ends at i = cap + 499, so this is the last message sent. Message 0 has more
        // than cap newer ones behind it and must have been dropped.
        Assert.Equal($"{_tag} message {cap + 499}", ours[^1].Message);
        Assert.DoesNotContain(ours, e => e.Message == $"{_tag} message 0");
        Assert.True(console.IsAtBottom);
        Assert.Equal(console.RowsInView, console.VisibleRows.Count);
        // Compared with the log's own last entry, not with ours, because a message from elsewhere
        // may have come later.
        Assert.Equal(console.Log.Entries[^1].Message, console.VisibleRows[^1]);
        AssertRowsMatchTheLog(console);
    }

    [Fact]
    public void Scrolled_up_the_view_stays_put_as_entries_come_and_the_end_key_follows_the_newest_again()
    {
        var console = Open();
        // Three views' worth of rows leaves older ones above the view to scroll back to.
        for (var i = 0; i < console.RowsInView * 3; i++)
            Log.Info($"{_tag} row {i}");
        Settle();
        Assert.True(console.IsAtBottom);

        var list = _bed.Loop.Scenes.FindFirst<ConsoleScrollArea>()!;
        // The wheel is turned with the pointer over the middle of the list, so that the list is
        // what scrolls.
        Host.Input.Wheel(4, list.Owner.Get<Zeph.Engine.Interface.UiRect>()!.ScreenRect.Center);
        Settle();
        Assert.False(console.IsAtBottom);
        AssertRowsMatchTheLog(console);
        // Position and texts are both kept: the same FirstRow alone would not show that the rows
        // still display the same entries.
        var first = console.FirstRow;
        var shown = console.VisibleRows;

        Log.Info($"{_tag} newest");
        Settle();
        Assert.Equal(first, console.FirstRow);
        Assert.Equal(shown, console.VisibleRows);

        Host.Input.PressKey(Key.End);
        Settle();
        Assert.True(console.IsAtBottom);
        Assert.Contains($"{_tag} newest", console.VisibleRows);
        AssertRowsMatchTheLog(console);
    }

    [Fact]
    public void Repeats_make_one_entry_with_a_count_that_collapsing_shows_as_one_row()
    {
        var console = Open();
        for (var i = 0; i < 10; i++)
            Log.Warning($"{_tag} again");
        Log.Warning($"{_tag} between");
        Log.Warning($"{_tag} again");
        Settle();

        // Only repeats in direct succession are merged: ten in a row give a count of 10, while the
        // same text after "between" starts a new entry.
        Assert.Equal([($"{_tag} again", 10), ($"{_tag} between", 1), ($"{_tag} again", 1)],
            Ours(console).Select(e => (e.Message, e.Count)));
        // Without collapsing, an entry takes as many rows as its count, 10 + 1 + 1 = 12, so the
        // view must have room for 12; collapsed, the three entries take 3.
        Assert.Equal(12, console.VisibleRows.Count(r => r.StartsWith(_tag, StringComparison.Ordinal)));

        _bed.Click(console.CollapseToggle);
        Assert.True(console.Log.IsCollapsed);
        Assert.Equal(3, console.VisibleRows.Count(r => r.StartsWith(_tag, StringComparison.Ordinal)));
        AssertRowsMatchTheLog(console);
    }

    [Fact]
    public void Type_toggles_filter_the_list_and_clear_empties_it()
    {
        var console = Open();
        Log.Warning($"{_tag} a warning");
        Log.Error($"{_tag} an error");
        // The exception is thrown and caught, not just created, because throwing is what fills in
        // its stack trace.
        try
        {
            throw new InvalidOperationException($"{_tag} an exception");
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }
        Settle();
        Assert.Contains(console.VisibleRows, r => r.Contains($"{_tag} a warning", StringComparison.Ordinal));
        // An exception's row carries its stack trace.
        Assert.Contains(console.VisibleRows, r => r.Contains($"{_tag} an exception", StringComparison.Ordinal) && r.Contains("⟶", StringComparison.Ordinal));

        _bed.Click(console.TypeToggle(LogKind.Warning));
        Assert.False(console.Log.IsShown(LogKind.Warning));
        Assert.DoesNotContain(console.VisibleRows, r => r.Contains($"{_tag} a warning", StringComparison.Ordinal));
        Assert.Contains(console.VisibleRows, r => r.Contains($"{_tag} an error", StringComparison.Ordinal));

        _bed.Click(console.TypeToggle(LogKind.Warning));
        _bed.Click(console.ClearButton);
        // Looks at tagged entries only, since something else in the process may log right after
        // the clearing.
        Assert.Empty(Ours(console));
    }

    [Fact]
    public void A_clicked_row_shows_its_whole_entry_with_the_stack_trace_until_clicked_again()
    {
        var console = Open();
        try
        {
            // The line break tells row and pane apart: the row is searched by the first line, the
            // pane must show both.
            throw new InvalidOperationException($"{_tag} broke\nsecond line");
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e);
        }
        Settle();
        var row = console.VisibleRows.ToList().FindIndex(r => r.Contains($"{_tag} broke", StringComparison.Ordinal));
        Assert.True(row >= 0);
        var rowsBefore = console.RowsInView;

        _bed.ClickAt(console.RowRects[row]);
        Assert.NotNull(console.Selected);
        Assert.Contains($"{_tag} broke\nsecond line\n", console.DetailText, StringComparison.Ordinal);
        // The exception was thrown in this very method, so the method's name must appear in the
        // trace.
        Assert.Contains(nameof(A_clicked_row_shows_its_whole_entry_with_the_stack_trace_until_clicked_again), console.DetailText, StringComparison.Ordinal);
        // The pane takes its height from the list, which still ends with the newest row.
        Assert.True(console.RowsInView < rowsBefore);
        Assert.True(console.IsAtBottom);

        // The list now has fewer rows in view and still ends with the newest, so the entry may sit
        // at another index and must be found again.
        var again = console.VisibleRows.ToList().FindIndex(r => r.Contains($"{_tag} broke", StringComparison.Ordinal));
        _bed.ClickAt(console.RowRects[again]);
        Assert.Null(console.Selected);
        Assert.Equal("", console.DetailText);
        Assert.Equal(rowsBefore, console.RowsInView);
    }

    [Fact]
    public void Messages_logged_on_other_threads_arrive_on_the_main_thread_in_order()
    {
        var console = Open();
        // Four threads with 50 lines each give the 200 entries expected below. All are joined
        // before Settle, so no line is still to come when the frames run.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
                Log.Info($"{_tag} thread {t} line {i}");
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Settle();

        var ours = Ours(console);
        Assert.Equal(200, ours.Count);
        // Order is checked within each thread, as lines of different threads may mix in any way.
        for (var t = 0; t < 4; t++)
        {
            var lines = ours.Where(e => e.Message.Contains($"thread {t} ", StringComparison.Ordinal)).Select(e => e.Message).ToList();
            Assert.Equal(Enumerable.Range(0, 50).Select(i => $"{_tag} thread {t} line {i}"), lines);
        }
    }

    [Fact]
    public void Dragging_the_title_bar_moves_the_window()
    {
        var console = Open();
        var title = _bed.Loop.Scenes.FindFirst<ConsoleDragArea>()!.Owner.Get<Zeph.Engine.Interface.UiRect>()!;
        var from = title.ScreenRect.Center;
        var before = console.WindowPosition;

        // Screen Y runs against the Y of the window position: a drag by -100 must make
        // WindowPosition.Y larger.
        Host.Input.Drag(from, from + new Vector2(200, -100));
        Host.Step(12);

        // Half of the drag is enough on each axis, 100 of 200 and 50 of 100, so the test does not
        // depend on the exact scale between screen and window units.
        Assert.True(console.WindowPosition.X > before.X + 100);
        Assert.True(console.WindowPosition.Y > before.Y + 50);
    }
}
