/*
 * Checks the seeded random source, the clamping in the game clock, the headless wall clock and
 * work handed over from another thread. The clock and thread tests drive a HeadlessHost by hand,
 * so time moves and posted work runs only when the test ticks or steps it.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Time;

namespace Zeph.Engine.Tests.Time;

public class RandomAndClockTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        // The list fixes the draws of a. Left lazy, the second comparison would draw new numbers
        // from it.
        var drawsA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToList();
        Assert.Equal(drawsA, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(drawsA, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }

    /// <summary>
    /// The upper bound is exclusive, and a maximum at or below the minimum gives the minimum, so
    /// (5, 3) gives 5. The last row spans 4294967295 values, more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 3)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Range_stays_within_its_bounds_and_an_empty_range_gives_its_start(int min, int max)
    {
        var random = new SeededRandom(7);
        for (var i = 0; i < 1000; i++)
        {
            var v = random.Range(min, max);
            if (max <= min)
                Assert.Equal(min, v);
            else
                Assert.InRange(v, min, max - 1);
        }
    }

    [Fact]
    public void Every_value_of_a_small_range_comes_up()
    {
        var random = new SeededRandom(1);
        // The seed is fixed, so the 200 draws are the same on each run and the test can't fail by
        // chance.
        var seen = Enumerable.Range(0, 200).Select(_ => random.Range(0, 4)).ToHashSet();
        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void A_long_stall_is_clamped_and_the_time_scale_never_goes_negative()
    {
        var host = new HeadlessHost();
        host.Loop.Clock.Scale = -2;
        Assert.Equal(0, host.Loop.Clock.Scale);
        host.Loop.Clock.Scale = 1;
        host.Loop.Tick(5f);
        Assert.Equal(GameClock.MaxFrameDelta, host.Loop.Clock.DeltaTime);
    }

    [Fact]
    public void The_headless_wall_clock_moves_with_the_frames()
    {
        var start = new DateTime(2026, 3, 1, 8, 0, 0);
        var host = new HeadlessHost(new HeadlessOptions { WallClockStart = start, FixedDelta = 0.5f });
        // Four frames of 0.5 s move the wall clock by 2 s.
        host.Step(4);
        Assert.Equal(start.AddSeconds(2), host.Loop.WallClock.Now);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_loop_at_the_next_frame()
    {
        var host = new HeadlessHost();
        var ranOn = -1;
        var thread = new Thread(() => host.Loop.Dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        thread.Start();
        // Joining makes sure the work is already posted, so the -1 below shows that it is waiting
        // and was not run by the posting thread.
        thread.Join();
        Assert.Equal(-1, ranOn);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }
}
