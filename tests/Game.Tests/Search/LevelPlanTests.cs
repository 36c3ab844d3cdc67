/*
 * Checks how HoLevelPlan picks the objects of a level, first on plain settings and records and
 * then once in the loaded scene. A free level draws at random from the objects and placements the
 * player has already met; a scripted one follows a preset's list of indexes into the first items.
 * Both drop entries that the settings do not hold instead of failing.
 */
using MyGame.Databases;
using MyGame.Ho;
using MyGame.Ho.Ui;
using MyGame.Tests.Support;
using Zeph.Engine.Time;

namespace MyGame.Tests.Search;

[Collection(GameCoreCollection.Name)]
public sealed class LevelPlanTests
{
    /// <summary>
    /// Builds a scene record in which each object id comes with the placement indexes met so far;
    /// an empty array stands for an object with no met placement.
    /// </summary>
    private static HoData Met(params (string Id, int[] Idxs)[] met) => new()
    {
        Id = SearchBed.SceneId,
        UnlockedItems = met.Select(m => new UnlockedItemData { Id = m.Id, Idxs = [.. m.Idxs] }).ToList(),
    };

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_free_level_draws_distinct_met_objects_at_met_placements_and_skips_what_the_settings_no_longer_hold(int seed)
    {
        var settings = SearchBed.Settings();
        // Three entries must fall out: "gone" is not in the settings, cup was met only at
        // placement 3, which they do not hold, and ladle has no met placement. That leaves egg,
        // scales and teapot, fewer than the 8 asked for.
        var record = Met(("teapot", [0, 1]), ("egg", [0]), ("gone", [0]), ("cup", [3]), ("ladle", []), ("scales", [0]));

        var picks = HoLevelPlan.Free(settings, record, 8, new SeededRandom(seed));

        Assert.Equal(["egg", "scales", "teapot"], picks.Select(p => p.ItemId).Order());
        Assert.All(picks, p => Assert.Same(settings.Items.First(i => i.Id == p.ItemId).OverridedItems[p.Index], p.Placement));
    }

    [Fact]
    public void A_free_level_holds_no_more_than_the_scene_allows_and_uses_every_met_placement_over_many_draws()
    {
        var settings = SearchBed.Settings();
        var record = Met(("teapot", [0, 1]), ("egg", [0]), ("scales", [0]), ("cup", [0]));
        // Shared by all the draws below. Creating it anew inside the loop would repeat the same
        // draw fifty times and could never show both teapot placements.
        var random = new SeededRandom(3);
        var teapotPlacements = new HashSet<int>();

        for (var i = 0; i < 50; i++)
        {
            var picks = HoLevelPlan.Free(settings, record, 2, random);
            Assert.Equal(2, picks.Select(p => p.ItemId).Distinct().Count());
            teapotPlacements.UnionWith(picks.Where(p => p.ItemId == "teapot").Select(p => p.Index));
        }

        Assert.Equal([0, 1], teapotPlacements.Order());
    }

    [Fact]
    public void A_preset_with_placements_the_settings_do_not_hold_keeps_the_rest_in_order()
    {
        var settings = SearchBed.Settings();
        settings.FirstItems.Add(new HoSettings.FirstItemData { Id = "teapot", OverrideIdnex = 5 });
        settings.FirstItems.Add(new HoSettings.FirstItemData { IsQuestItem = true });
        settings.QuestItem = new HoSettings.OverridedItemData { OverridedId = "cookbook" };
        // Traced in order: 2 is the egg, 99 lies outside the list, the next is the teapot with
        // placement 5 that the settings lack, then the quest item, and 0 is the teapot. Two drop
        // out and three remain.
        var preset = new HoSettings.Preset { QuestId = "q", Items = [2, 99, settings.FirstItems.Count - 2, settings.FirstItems.Count - 1, 0] };

        var picks = HoLevelPlan.Scripted(settings, preset);

        Assert.Equal(["egg", "cookbook", "teapot"], picks.Select(p => p.Placement.OverridedId));
        // The quest item is not one of an object's numbered placements, so its index is -1.
        Assert.Equal(-1, picks[1].Index);
    }

    [Fact]
    public void A_free_level_in_the_real_scene_places_distinct_met_objects_and_records_none()
    {
        using var bed = new SearchBed();
        // A quest that matches no preset makes the scene fall back to a free level.
        bed.Enter("no_such_preset", beforeEntering: () =>
        {
            var record = Game.Ho.GetHoData(SearchBed.SceneId)!;
            record.UnlockedItems = Met(("teapot", [0, 1]), ("egg", [0]), ("cup", [0]), ("candle", [0]), ("gone", [2])).UnlockedItems;
            Game.Ho.MaxItemsInScene = 3;
        });

        var ids = bed.Search.Items.Select(i => i.Id).ToList();
        Assert.Equal(3, ids.Distinct().Count());
        Assert.All(ids, id => Assert.Contains(id, new[] { "teapot", "egg", "cup", "candle" }));
        // The record still has its five entries, "gone" included: a free level neither adds met
        // objects nor clears out stale ones.
        Assert.Equal(5, Game.Ho.GetHoData(SearchBed.SceneId)!.UnlockedItems.Count);
    }
}
