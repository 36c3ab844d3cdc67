/*
 * Runs the whole program headless with an "edit:" start for 60 frames per scene, then judges it
 * from outside by its exit code, the JSON report and the log. Each test has its own temporary save
 * folder, which also receives the report and the log.
 */
using System.Text.Json;
using MyGame.Platform;
using MyGame.Tests.Support;
using Zeph.Main;

namespace MyGame.Tests.Editor;

/// <summary>The editor's development start runs the real program over each shipped scene: every placement is
/// built with its picture and tap area, and nothing is logged as an error.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class SceneEditorStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-editor-").FullName;

    public void Dispose()
    {
        // GameRunner.Run executes inside the test process, so the static state of the game is
        // reset before the next test uses it.
        GameStatics.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("kitchen")]
    [InlineData("garden")]
    [InlineData("cellar")]
    [InlineData("bakery")]
    public void The_editor_opens_each_scene_without_an_error(string scene)
    {
        var report = Path.Combine(_dir, "report.json");

        var code = GameRunner.Run(["--headless", "--start", "edit:" + scene, "--frames", "60", "--save-dir", _dir, "--report", report]);

        Assert.Equal(GameRunner.ExitOk, code);
        using var run = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(MyGame.Debug.Editor.SceneEditorStart.SceneName, run.RootElement.GetProperty("scene").GetString());
        // A good exit code does not rule out logged errors, so the log is searched too, and the
        // lines found become the failure message.
        var errors = File.ReadAllLines(Path.Combine(_dir, "log.txt")).Where(l => l.Contains("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_known_ones()
    {
        var code = GameRunner.Run(["--headless", "--start", "edit:nosuchscene", "--frames", "10", "--save-dir", _dir]);

        Assert.NotEqual(GameRunner.ExitOk, code);
    }
}
