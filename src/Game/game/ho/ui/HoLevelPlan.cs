using MyGame.Databases;
using Zeph.Engine.Logging;
using Zeph.Engine.Time;

namespace MyGame.Ho.Ui;

/// <summary>
/// Which placements a level holds: the preset's, in its order, for a scripted level; a random draw of distinct met
/// objects for a free one. Met records that no longer fit the scene's settings are left out of the draw.
/// </summary>
public static class HoLevelPlan
{
    /// <summary>The scene whose first level is always its first preset, until the player has met its objects.</summary>
    public const string FinalSceneId = "bakery";

    public const int MaxItems = 8;

    /// <summary>One placement of a level, with the object and placement index it came from (−1 for the quest
    /// object, which is not recorded as met).</summary>
    public readonly record struct Pick(HoSettings.OverridedItemData Placement, string ItemId, int Index);

    public static HoSettings.Preset? ChoosePreset(HoSettings settings, string sceneId, string quest, HoData record)
    {
        if (sceneId == FinalSceneId && record.UnlockedItems.Count == 0 && settings.Presets.Count > 0)
            return settings.Presets[0];
        return settings.Presets.FirstOrDefault(p => p.QuestId == quest);
    }

    /// <summary>The preset's placements in its order; an index the settings do not hold is skipped and logged.</summary>
    public static List<Pick> Scripted(HoSettings settings, HoSettings.Preset preset)
    {
        var picks = new List<Pick>();
        foreach (var k in preset.Items)
        {
            if (k < 0 || k >= settings.FirstItems.Count)
            {
                Log.Error($"Preset '{preset.QuestId}' names placement {k}, which the scene's settings do not hold.");
                continue;
            }
            var first = settings.FirstItems[k];
            if (first.IsQuestItem)
            {
                picks.Add(new Pick(settings.QuestItem, settings.QuestItem.OverridedId, -1));
                continue;
            }
            var item = settings.Items.FirstOrDefault(i => i.Id == first.Id);
            if (item is null || first.OverrideIdnex < 0 || first.OverrideIdnex >= item.OverridedItems.Count)
            {
                Log.Error($"Preset '{preset.QuestId}' names '{first.Id}' placement {first.OverrideIdnex}, which the scene's settings do not hold.");
                continue;
            }
            picks.Add(new Pick(item.OverridedItems[first.OverrideIdnex], first.Id, first.OverrideIdnex));
        }
        return picks;
    }

    /// <summary>Up to <paramref name="maxItems"/> distinct met objects, each at one of its met placements, both
    /// drawn uniformly.</summary>
    public static List<Pick> Free(HoSettings settings, HoData record, int maxItems, IRandom random)
    {
        var pool = MetPool(settings, record);
        var n = Math.Min(pool.Count, Math.Min(maxItems, MaxItems));
        var picks = new List<Pick>(n);
        var chosen = new HashSet<string>(StringComparer.Ordinal);
        while (picks.Count < n)
        {
            var (item, indices) = pool[random.Range(0, pool.Count)];
            if (!chosen.Add(item.Id))
                continue;
            var index = indices[random.Range(0, indices.Count)];
            picks.Add(new Pick(item.OverridedItems[index], item.Id, index));
        }
        return picks;
    }

    /// <summary>The met objects the settings still hold, with only their placements that still exist.</summary>
    private static List<(HoSettings.ItemData Item, List<int> Indices)> MetPool(HoSettings settings, HoData record)
    {
        var pool = new List<(HoSettings.ItemData, List<int>)>();
        foreach (var met in record.UnlockedItems)
        {
            if (settings.Items.FirstOrDefault(i => i.Id == met.Id) is not { } item)
                continue;
            var indices = met.Idxs.Where(i => i >= 0 && i < item.OverridedItems.Count).Distinct().ToList();
            if (indices.Count > 0 && pool.TrueForAll(p => p.Item1.Id != item.Id))
                pool.Add((item, indices));
        }
        return pool;
    }
}
