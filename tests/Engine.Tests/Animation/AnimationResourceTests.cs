/*
 * Loads controllers and clips from JSON files under a temporary resources root and checks that
 * clip names cannot lead out of the anim folder. xUnit makes a new instance for each test case, so
 * each has its own root, created in the constructor and deleted on disposal.
 */
using Zeph.Engine.Animation;

namespace Zeph.Engine.Tests.Animation;

public sealed class AnimationResourceTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "anim-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder must exist before Write is used, since writing a file does not create its
    /// directory.
    /// </summary>
    public AnimationResourceTests() => Directory.CreateDirectory(Path.Combine(_root, "anim"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Controllers_and_clips_are_read_from_json_files_in_the_anim_folder()
    {
        Write("curtain", """
            { "Default": "Show",
              "States": [ { "Name": "Show", "Clip": "curtain_show", "Next": "ShowStatic" },
                          { "Name": "ShowStatic", "Clip": "curtain_static" } ] }
            """);
        Write("curtain_show", """
            { "Length": 0.5, "Loop": false,
              "Tracks": [ { "Path": "", "Property": "position",
                            "Keys": [ { "Time": 0, "Value": [0, 0] }, { "Time": 0.5, "Value": [0, 10] } ] } ],
              "Events": [ { "Time": 0.5, "Call": "Complete" } ] }
            """);
        Write("curtain_static", """{ "Length": 1, "Loop": true }""");
        var bed = new AnimationTestBed(resourcesRoot: _root);
        var player = bed.AddPlayer("curtain");

        // Eight frames of 1/16 s are exactly the clip's 0.5 s, so the event fires, the last key is
        // written and the next state begins. That state's clip has no tracks, so the position
        // stays at 10.
        bed.Step(8);

        Assert.Equal(["Complete"], bed.Events);
        Assert.Equal(10f, player.Transform.LocalPosition.Y);
        Assert.Equal("ShowStatic", player.CurrentState);
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/../../outside")]
    public void A_clip_name_that_leaves_the_anim_folder_is_refused_with_a_warning(string clipName)
    {
        using var warnings = new WarningRecorder();
        // A readable clip just above the anim folder, where the two relative names with dots lead.
        // A refusal therefore cannot be confused with a file that is not there.
        File.WriteAllText(Path.Combine(_root, "outside.json"), """{ "Length": 1, "Events": [ { "Time": 0 } ] }""");
        var bed = new AnimationTestBed(resourcesRoot: _root);
        // Added from memory, so the clip name is the part under test.
        bed.Host.Resources.Add("anim/escape", new AnimationController
        {
            Default = "Show",
            States = [new AnimationStateEntry { Name = "Show", Clip = clipName }],
        });
        var player = bed.AddPlayer("escape");

        bed.Step(4);

        Assert.True(warnings.Saw($"'{clipName}' is not a plain name"));
        Assert.Equal("", player.CurrentState);
        Assert.Empty(bed.Events);
    }

    private void Write(string name, string json) => File.WriteAllText(Path.Combine(_root, "anim", name + ".json"), json);
}
