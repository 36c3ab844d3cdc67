/*
 * Drives scene loading through a headless host that advances only when a test calls Step, so the
 * frame on which a load finishes can be checked exactly. The constructor registers two scene
 * builders, and both write to the one journal list: lifecycle lines from the recorder in First,
 * build and event lines from Second. Tests then compare the journal, the active scene name or the
 * list of announced names after a known number of steps.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    /// <summary>Subscribes to the scene-loaded notification in its creation hook, as a scene's camera does.</summary>
    private sealed class SceneLoadedListener : Component
    {
        public List<string> Journal { get; set; } = [];

        /// <summary>
        /// The handler is added while the scene is still being built, so it hears its own scene's
        /// announcement only if that is raised after the builder has run.
        /// </summary>
        protected internal override void Created() => Loop.Scenes.OnSceneLoaded += name => Journal.Add("heard " + name);
    }

    public SceneLoadingTests()
    {
        _host.Loop.Scenes.Register("First", scene =>
            scene.CreateObject("first").Add<LifecycleRecorder>(r => { r.Journal = _journal; r.Label = "first"; }));
        _host.Loop.Scenes.Register("Second", scene =>
        {
            _journal.Add("building Second");
            scene.CreateObject("listener").Add<SceneLoadedListener>(l => l.Journal = _journal);
        });
    }

    [Fact]
    public void A_load_completes_on_a_later_frame_unloading_the_old_scene_before_the_new_one_is_announced()
    {
        _host.Loop.Scenes.LoadNow("First");
        _host.Step();
        // Drops the lines from First's start-up, so the final comparison holds just what the
        // switch itself writes.
        _journal.Clear();

        var operation = _host.Loop.Scenes.LoadAsync("Second");
        Assert.NotNull(operation);
        Assert.False(operation.IsDone);
        Assert.Equal("First", _host.Loop.Scenes.ActiveSceneName);

        _host.Step();

        Assert.True(operation.IsDone);
        Assert.Equal("Second", _host.Loop.Scenes.ActiveSceneName);
        // Frame 2 is the single step after LoadAsync. The old scene is disabled and destroyed
        // before the new builder runs, and the event comes last.
        Assert.Equal(["first.Disabled@2", "first.Destroyed@2", "building Second", "heard Second"], _journal);
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_and_keep_updating()
    {
        _host.Loop.Scenes.LoadNow("First");
        var root = new SceneObject("root");
        var child = new SceneObject("services", root);
        child.Add<LifecycleRecorder>(r => { r.Journal = _journal; r.Label = "kept"; });
        _host.Loop.Scenes.KeepAcrossScenes(root);

        _host.Loop.Scenes.LoadAsync("Second");
        _host.Step(3);

        Assert.True(child.IsAlive);
        Assert.Contains(root, _host.Loop.Scenes.KeptScene.Roots);
        // One update per step, including the step that swaps the scenes. The prefix "kept.Update"
        // does not match the FirstUpdate or AfterUpdate lines.
        Assert.Equal(3, _journal.Count(e => e.StartsWith("kept.Update")));
        Assert.DoesNotContain(_journal, e => e.StartsWith("kept.Disabled"));
    }

    [Fact]
    public void Loads_asked_in_a_row_run_one_after_another_and_an_unknown_scene_is_refused()
    {
        var scenes = new List<string>();
        _host.Loop.Scenes.OnSceneLoaded += scenes.Add;

        Assert.Null(_host.Loop.Scenes.LoadAsync("Nowhere"));
        _host.Loop.Scenes.LoadAsync("First");
        _host.Loop.Scenes.LoadAsync("Second", frames: 3);
        // Four steps cover both loads: one for First with the default frame count, then three for
        // Second.
        _host.Step(4);

        Assert.Equal(["First", "Second"], scenes);
    }

    [Fact]
    public void Tagged_objects_are_found_in_the_open_scene_before_the_kept_ones()
    {
        var kept = new SceneObject("kept") { Tag = "WindowsManager" };
        _host.Loop.Scenes.KeepAcrossScenes(kept);
        _host.Loop.Scenes.LoadNow("First");
        var inScene = _host.Loop.Scenes.ActiveScene.CreateObject("manager");
        inScene.Tag = "WindowsManager";

        Assert.Same(inScene, _host.Loop.Scenes.FindTagged("WindowsManager"));
        // An inactive object is passed over, so the search falls through to the kept one.
        inScene.SetActive(false);
        Assert.Same(kept, _host.Loop.Scenes.FindTagged("WindowsManager"));
    }
}
