/*
 * Checks two measuring and preparation aids: FrameProfile, which the loop fills with the bytes
 * allocated in each named phase, and CodeWarmUp, which gets a type's methods compiled before their
 * first call. The profile tests add a component that allocates a known amount per update and look
 * for it in the phases. The warm-up test compares the runtime's count of compiled methods before
 * and after one call.
 */
using System.Runtime;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;

namespace Zeph.Engine.Tests.Core;

public class FrameDiagnosticsTests
{
    [Fact]
    public void A_profiled_frame_charges_an_update_s_allocations_to_the_updates_and_names_every_phase_in_order()
    {
        var host = new HeadlessHost();
        var profile = new FrameProfile();
        host.Loop.Profile = profile;
        new SceneObject("allocator").Add<Allocator>();
        host.Step(3);

        var phases = Enumerable.Range(0, profile.Count).Select(i => profile.NameAt(i)).ToList();
        Assert.Equal(["posted work, focus, input", "scene load", "pointer events", "fixed steps", "first updates", "updates",
            "routines", "animations", "tweens", "after-updates", "destruction", "layout, audio", "draw"], phases);
        var updates = phases.IndexOf("updates");
        // The range allows 8 KB on top of the 64 KB array, for its header and small extras. The
        // allocator has updated in two of the three frames, so a profile that summed frames would
        // show 128 KB and fail.
        Assert.InRange(profile.AllocatedBytesAt(updates), Allocator.Bytes, Allocator.Bytes + 8 * 1024);
        Assert.All(Enumerable.Range(0, profile.Count).Where(i => i != updates), i => Assert.True(profile.AllocatedBytesAt(i) < Allocator.Bytes / 4));
    }

    [Fact]
    public void A_profile_taken_off_leaves_the_loop_running_without_one()
    {
        var host = new HeadlessHost();
        var profile = new FrameProfile();
        host.Loop.Profile = profile;
        host.Step(1);
        // Taken off before the allocator is added, so the next two frames run the loop with no
        // profile to fill.
        host.Loop.Profile = null;
        new SceneObject("allocator").Add<Allocator>();
        host.Step(2);

        Assert.True(profile.AllocatedBytesAt(profile.Count - 1) < Allocator.Bytes);
    }

    // The first call of a method the warm-up prepared compiles nothing on the caller's thread; one it did not
    // prepare does (so the count can tell). Implementations of an interface are the case the runtime's own
    // preparation skips unless asked for their entry point first.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_warmed_up_interface_method_runs_its_first_call_without_compiling(bool warmedUp)
    {
        var type = warmedUp ? typeof(WarmedFixture) : typeof(ColdFixture);
        if (warmedUp)
            CodeWarmUp.Prepare(type);
        // Counted for the current thread only, so compilation on background threads or in parallel
        // tests does not disturb the difference.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = warmedUp ? FirstCall(new WarmedFixture()) : FirstCall(new ColdFixture());
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(13, result);
        if (warmedUp)
            Assert.Equal(0, compiled);
        else
            Assert.True(compiled > 0);
    }

    /// <summary>
    /// Takes the interface so that the call goes through interface dispatch. The result is 6 * 2 +
    /// 1 = 13.
    /// </summary>
    private static int FirstCall(ITwice twice) => twice.Twice(6) + 1;

    private sealed class Allocator : Component
    {
        public const int Bytes = 64 * 1024;

        public byte[]? Kept { get; private set; }

        /// <summary>
        /// Storing the array makes it outlive the method, so the allocation cannot be optimised
        /// away.
        /// </summary>
        protected internal override void Update() => Kept = new byte[Bytes];
    }

    private interface ITwice
    {
        int Twice(int x);
    }

    private sealed class WarmedFixture : ITwice
    {
        public int Twice(int x) => x * 2;
    }

    /// <summary>
    /// Has the same body as the warmed fixture but is its own type, because a method stays compiled
    /// once it has been called. Calling it elsewhere first would spoil the count.
    /// </summary>
    private sealed class ColdFixture : ITwice
    {
        public int Twice(int x) => x * 2;
    }
}
