/*
 * Runs the whole game headless through GameRunner, with autoplay on and a temporary folder as the
 * save, and then judges the run from the files it leaves. The report tells which scene the run
 * ended on; prefs.json holds the wins, points, items and coins. Stored unwraps a component's
 * record from prefs.json before the tests read its fields. A fresh folder per test makes each test
 * start without a save, while two runs inside one test share their progress.
 */
using System.Text.Json;
using MyGame.Debug.Ho;
using MyGame.Platform;
using MyGame.Tests.Support;
using Zeph.Main;

namespace MyGame.Tests.Search;

[Collection(GameCoreCollection.Name)]
public sealed class AutoplayRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row also gets
    /// its own empty folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-autoplay-").FullName;

    public void Dispose()
    {
        // The runs happen inside the test process, so the game's static state is reset here to
        // keep it from reaching the next test.
        GameStatics.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The text before the colon is the scene and the text after it the quest. An empty quest, as
    /// in "kitchen:", reads as null, and a null argument falls back to the kitchen.
    /// </summary>
    [Theory]
    [InlineData("kitchen", "kitchen", null)]
    [InlineData("kitchen:quest_2", "kitchen", "quest_2")]
    [InlineData("kitchen:", "kitchen", null)]
    [InlineData(null, "kitchen", null)]
    public void The_level_start_reads_a_scene_and_an_optional_quest(string? argument, string scene, string? quest)
    {
        Assert.Equal((scene, quest), HoStart.Parse(argument));
    }

    [Fact]
    public void An_autoplayed_kitchen_from_a_fresh_save_wins_once_pays_and_quits_on_the_hub()
    {
        var report = Path.Combine(_dir, "report.json");

        // The fixed seed makes the run repeatable, and the frame limit stops a level that autoplay
        // cannot finish from running on forever.
        var code = GameRunner.Run(["--headless", "--start", "ho:kitchen", "--autoplay", "--seed", "5", "--save-dir", _dir,
            "--frames", "20000", "--report", report]);

        Assert.Equal(GameRunner.ExitOk, code);
        using var run = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Hub", run.RootElement.GetProperty("scene").GetString());
        // Fewer frames than the limit means the run ended by itself and was not cut off at 20000.
        Assert.True(run.RootElement.GetProperty("frames").GetInt64() < 20000);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        var root = prefs.RootElement;
        var kitchen = Stored(root, "ho").GetProperty("HoDatas").EnumerateArray().First(d => d.GetProperty("Id").GetString() == "kitchen");
        Assert.Equal(1, kitchen.GetProperty("Wins").GetInt32());
        Assert.True(kitchen.GetProperty("Points").GetInt32() > 0);
        var items = Stored(root, "items").GetProperty("Items").EnumerateArray().ToList();
        // Single fails on a missing cookbook and on two cookbook records alike; the count of 1
        // then rules out a double award.
        Assert.Equal(1, items.Single(i => i.GetProperty("Id").GetString() == "cookbook").GetProperty("Count").GetInt32());
        // Exactly one win's pay of 20 on top of the starting coins, so paying twice would fail
        // here.
        Assert.Equal(MyGame.Player.PlayerState.StartCoins + 20, Stored(root, "Player").GetProperty("Coins").GetInt32());
    }

    /// <summary>
    /// Each row gives a garden preset and the one item it must drop; null means that the save must
    /// hold no items at all.
    /// </summary>
    [Theory]
    [InlineData("quest_3", "apples")]
    [InlineData("oven", "bricks")]
    [InlineData("sign", "flowers")]
    [InlineData("quest_7", null)]
    public void Every_scripted_garden_level_is_won_from_a_fresh_save_and_drops_what_it_promises(string preset, string? dropped)
    {
        var report = Path.Combine(_dir, "report.json");

        var code = GameRunner.Run(["--headless", "--start", "ho:garden:" + preset, "--autoplay", "--seed", "7", "--save-dir", _dir,
            "--frames", "20000", "--report", report]);

        Assert.Equal(GameRunner.ExitOk, code);
        using var run = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Hub", run.RootElement.GetProperty("scene").GetString());
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        var garden = Stored(prefs.RootElement, "ho").GetProperty("HoDatas").EnumerateArray().First(d => d.GetProperty("Id").GetString() == "garden");
        Assert.Equal(1, garden.GetProperty("Wins").GetInt32());
        var items = Stored(prefs.RootElement, "items").GetProperty("Items").EnumerateArray()
            .Select(i => i.GetProperty("Id").GetString()).ToList();
        // The whole item list is compared, without filtering, so an unexpected extra item fails
        // the test as surely as a missing one.
        Assert.Equal(dropped is null ? [] : [dropped], items);
    }

    [Theory]
    [InlineData("quest_3.5", null)]
    [InlineData("shelf", "planks")]
    [InlineData("lamp", "lantern")]
    [InlineData("sign", "paint")]
    [InlineData("boxes", null)]
    public void An_autoplayed_cellar_level_from_a_fresh_save_wins_and_awards_only_its_preset_item(string preset, string? award)
    {
        var report = Path.Combine(_dir, "report.json");

        var code = GameRunner.Run(["--headless", "--start", "ho:cellar:" + preset, "--autoplay", "--seed", "5", "--save-dir", _dir,
            "--frames", "20000", "--report", report]);

        Assert.Equal(GameRunner.ExitOk, code);
        using var run = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal("Hub", run.RootElement.GetProperty("scene").GetString());
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
        var root = prefs.RootElement;
        var cellar = Stored(root, "ho").GetProperty("HoDatas").EnumerateArray().First(d => d.GetProperty("Id").GetString() == "cellar");
        Assert.Equal(1, cellar.GetProperty("Wins").GetInt32());
        // Only the three items that cellar presets can award in these rows are looked at, and
        // records with a count of zero are passed over. For "shelf" the list must be just planks;
        // for "boxes" none of the three may appear.
        var dropped = Stored(root, "items").GetProperty("Items").EnumerateArray()
            .Where(i => i.GetProperty("Count").GetInt32() > 0)
            .Select(i => i.GetProperty("Id").GetString()).Where(id => id is "planks" or "lantern" or "paint").ToList();
        Assert.Equal(award is null ? [] : [award], dropped);
        Assert.Equal(MyGame.Player.PlayerState.StartCoins + 20, Stored(root, "Player").GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void The_chapter_closing_bakery_plays_its_story_level_first_whatever_the_key_and_its_second_placements_after()
    {
        // The first run asks for the side quest's level; a scene never won plays its story level instead, which
        // drops the ribbon and meets the first placement of every object. The second run, on the same save, plays
        // the side level, which meets the second placements.
        var report = Path.Combine(_dir, "report.json");
        // One entry per finished run, mapping an object's id to its sorted placement indexes as
        // saved after that run.
        var met = new List<Dictionary<string, int[]>>();
        // Both passes use the same save folder, so the second run continues from the first one's
        // win. Swapping in a fresh folder would make it play the story level again.
        foreach (var seed in new[] { "5", "6" })
        {
            var code = GameRunner.Run(["--headless", "--start", "ho:bakery:side_1", "--autoplay", "--seed", seed, "--save-dir", _dir,
                "--frames", "20000", "--report", report]);

            Assert.Equal(GameRunner.ExitOk, code);
            using var run = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal("Hub", run.RootElement.GetProperty("scene").GetString());
            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")));
            var bakery = Stored(prefs.RootElement, "ho").GetProperty("HoDatas").EnumerateArray().First(d => d.GetProperty("Id").GetString() == "bakery");
            // The count is taken before this run is added to met: the first pass expects 0 + 1 = 1
            // win, the second 1 + 1 = 2.
            Assert.Equal(met.Count + 1, bakery.GetProperty("Wins").GetInt32());
            // Copies the indexes into plain arrays, because prefs is disposed at the end of the
            // pass and its elements cannot be read afterwards.
            met.Add(bakery.GetProperty("UnlockedItems").EnumerateArray().ToDictionary(
                i => i.GetProperty("Id").GetString()!, i => i.GetProperty("Idxs").EnumerateArray().Select(x => x.GetInt32()).Order().ToArray()));
            // The ribbon belongs to the story level, so it is checked only after the first run.
            if (met.Count == 1)
            {
                var items = Stored(prefs.RootElement, "items").GetProperty("Items").EnumerateArray().ToList();
                Assert.Equal(1, items.Single(i => i.GetProperty("Id").GetString() == "ribbon").GetProperty("Count").GetInt32());
            }
        }

        string[] objects = ["baguette", "balloon", "bell", "cake", "croissant", "cupcake", "menu", "pretzel", "teacup", "vase"];
        // The first run must have met exactly these ten objects; the names are listed in sorted
        // order to match the sorted keys.
        Assert.Equal(objects, met[0].Keys.Order());
        Assert.All(met[0].Values, idxs => Assert.Equal([0], idxs));
        // Saved placements accumulate: index 0 from the story level stays and the side level adds
        // index 1.
        Assert.All(met[1].Values, idxs => Assert.Equal([0, 1], idxs));
    }

    /// <summary>A component's record, whether the store keeps it as an object or as JSON text.</summary>
    private static JsonElement Stored(JsonElement root, string key)
    {
        var value = root.GetProperty(key);
        // The document parsed from text is deliberately left undisposed, since the returned
        // element reads from it and would throw once it was disposed.
        return value.ValueKind == JsonValueKind.String ? JsonDocument.Parse(value.GetString()!).RootElement : value;
    }
}
