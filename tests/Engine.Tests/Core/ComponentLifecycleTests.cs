/*
 * Pins down when component hooks run. Recorders append entries such as "a.Update@3" to one shared
 * journal, the number being the frame in which the hook ran. Each test builds scene objects, steps
 * the host, changes something between or during frames, and compares the journal in order. The
 * objects are not handed the host, yet they land in its active scene and are driven by its loop.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Core;

public class ComponentLifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// The callback sets the journal and label before the component's Created hook runs; otherwise
    /// that first entry would be lost or unlabelled.
    /// </summary>
    private LifecycleRecorder AddRecorder(SceneObject obj, string label) =>
        obj.Add<LifecycleRecorder>(r => { r.Journal = _journal; r.Label = label; });

    [Fact]
    public void A_component_created_in_one_frame_first_updates_in_the_next_before_its_first_update()
    {
        _host.Step(2);
        var obj = new SceneObject("obj");
        AddRecorder(obj, "a");
        _host.Step(2);

        Assert.Equal(
            ["a.Created@2", "a.Enabled@2", "a.FirstUpdate@3", "a.Update@3", "a.AfterUpdate@3", "a.Update@4", "a.AfterUpdate@4"],
            _journal);
    }

    [Fact]
    public void A_component_added_during_an_update_waits_for_the_next_frame()
    {
        var obj = new SceneObject("obj");
        var spawner = AddRecorder(obj, "spawner");
        spawner.OnUpdateDo = s =>
        {
            // Limited to frame 1 so that only one late object appears. It is created inside the
            // spawner's update, which places its Created and Enabled entries between the spawner's
            // Update@1 and AfterUpdate@1.
            if (s.Clock.Frame == 1)
                AddRecorder(new SceneObject("late"), "late");
        };
        _host.Step(2);

        Assert.Equal(
            ["spawner.Created@0", "spawner.Enabled@0", "spawner.FirstUpdate@1", "spawner.Update@1",
             "late.Created@1", "late.Enabled@1", "spawner.AfterUpdate@1",
             "late.FirstUpdate@2", "spawner.Update@2", "late.Update@2", "spawner.AfterUpdate@2", "late.AfterUpdate@2"],
            _journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_created_only_when_the_object_first_becomes_active()
    {
        var parent = new SceneObject("parent");
        // Switched off before the recorder is added. The child's own flag stays on, so it is the
        // inactive parent that holds creation back.
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        AddRecorder(child, "c");
        _host.Step();
        Assert.Empty(_journal);

        parent.SetActive(true);
        _host.Step();
        // No frame is stepped after this, so the journal shows that Disabled and Enabled run
        // inside SetActive itself, and that Created does not run a second time.
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(
            ["c.Created@1", "c.Enabled@1", "c.FirstUpdate@2", "c.Update@2", "c.AfterUpdate@2", "c.Disabled@2", "c.Enabled@2"],
            _journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_but_the_object_stops_being_alive_at_once()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        var recorder = AddRecorder(child, "c");
        _host.Step();
        _journal.Clear();

        // Nullable, so that a killer which never ran leaves null and fails the assertions below.
        bool? aliveRightAfter = null;
        int? childCountRightAfter = null;
        AddRecorder(new SceneObject("killer"), "k").OnUpdateDo = _ =>
        {
            // The killer updates in both stepped frames. Without this guard the second run would
            // overwrite the values captured right after the Destroy call.
            if (!child.IsAlive)
                return;
            child.Destroy();
            aliveRightAfter = child.IsAlive || recorder.IsAlive;
            childCountRightAfter = parent.Children.Count;
        };
        _host.Step(2);

        Assert.False(aliveRightAfter);
        Assert.Equal(1, childCountRightAfter);
        Assert.Empty(parent.Children);
        // The child is older than the killer, so it still updates in frame 2, but it gets no
        // AfterUpdate because it is no longer alive by then.
        Assert.Equal(["c.Update@2", "c.Disabled@2", "c.Destroyed@2"], _journal.Where(e => e.StartsWith("c.")).ToList());
    }

    [Fact]
    public void A_component_destroyed_by_an_earlier_one_in_the_same_pass_does_not_update_again()
    {
        var killer = AddRecorder(new SceneObject("killer"), "k");
        var victim = AddRecorder(new SceneObject("victim"), "v");
        _host.Step();
        // Set after the first frame, so the victim's single counted update is the one from frame
        // 1. The killer calls Destroy again in frame 3, on an object already gone, and that must
        // do no harm.
        killer.OnUpdateDo = _ => victim.Owner.Destroy();
        // The killer updates first (creation order), so the victim's update later in that pass is skipped.
        _host.Step(2);

        Assert.Equal(1, _journal.Count(e => e.StartsWith("v.Update")));
        Assert.Contains("v.Destroyed@2", _journal);
    }

    [Fact]
    public void A_delayed_destroy_waits_that_many_seconds_of_game_time()
    {
        var obj = new SceneObject("spark");
        obj.Destroy(delaySeconds: 2);
        _host.RunFor(1.9);
        Assert.True(obj.IsAlive);
        // The two runs add up to 2.1 seconds, so the checks fall clearly on either side of the 2
        // second delay.
        _host.RunFor(0.2);
        Assert.False(obj.IsAlive);
        Assert.DoesNotContain(obj, _host.Loop.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Disabling_a_component_runs_its_disabled_hook_and_skips_its_updates()
    {
        var recorder = AddRecorder(new SceneObject("obj"), "c");
        _host.Step();
        recorder.IsEnabled = false;
        _host.Step(3);
        // Enabled runs at once in frame 4, while Update waits for frame 5. FirstUpdate is not
        // repeated, as it belongs to the component's first frame and not to each enabling.
        recorder.IsEnabled = true;
        _host.Step();

        Assert.Equal(
            ["c.Created@0", "c.Enabled@0", "c.FirstUpdate@1", "c.Update@1", "c.AfterUpdate@1", "c.Disabled@1",
             "c.Enabled@4", "c.Update@5", "c.AfterUpdate@5"],
            _journal);
    }

    [Fact]
    public void Focus_changes_reach_running_components_at_the_start_of_the_next_frame()
    {
        AddRecorder(new SceneObject("obj"), "c");
        var heard = new List<bool>();
        _host.Loop.OnFocusChanged += heard.Add;
        _host.Step();
        _host.SimulateFocus(false);
        // Repeating the same state must not raise a second event, hence one false in the heard
        // list.
        _host.SimulateFocus(false);
        _host.Step();
        _host.SimulateFocus(true);
        _host.Step();

        Assert.Equal([false, true], heard);
        Assert.Equal(["c.FocusLost@2", "c.Focus@3"], _journal.Where(e => e.Contains("Focus")).ToList());
    }
}
