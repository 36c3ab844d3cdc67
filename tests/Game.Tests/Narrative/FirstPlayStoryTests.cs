/*
 * Plays the first start headless in one GameRunner call, then judges it by the exit code and by
 * what the run wrote to the temporary folder: a report naming the final scene, and saved
 * preferences holding the player's name and the completed quests.
 */
using System.Text.Json;
using MyGame.Platform;

namespace MyGame.Tests.Narrative;

/// <summary>The first start as a new player makes it, through the real program: consent, play, the first dialog
/// with its name entry, and the first search.</summary>
[Collection(MyGame.Tests.Support.GameCoreCollection.Name)]
public sealed class FirstPlayStoryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-first-play-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_fresh_save_plays_the_first_dialog_gives_a_name_and_reaches_the_first_search()
    {
        var report = Path.Combine(_dir, "report.json");

        var code = GameRunner.Run(["--headless", "--frames", "1500", "--start", "first-play", "--save-dir", _dir, "--report", report]);

        Assert.Equal(GameRunner.ExitOk, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Ho", json.RootElement.GetProperty("scene").GetString());
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        // The preferences keep each record as a string that is itself JSON, so "Player" and
        // "quests" need a second parse before their fields can be read.
        using var player = JsonDocument.Parse(prefs.RootElement.GetProperty("Player").GetString()!);
        using var quests = JsonDocument.Parse(prefs.RootElement.GetProperty("quests").GetString()!);
        Assert.Equal(MyGame.Debug.FirstPlay.FirstPlayStart.TypedName, player.RootElement.GetProperty("Name").GetString());
        Assert.Contains("dialog_1", quests.RootElement.GetProperty("CompletedQuests").EnumerateArray().Select(e => e.GetString()));
        Zeph.Main.GameStatics.ResetAll();
    }
}
