/*
 * Checks the content of the search scenes against itself: settings, pictures, presets, ambience,
 * texts and scene records are read from the resource folder and compared. The data sources Scenes,
 * PlacementNames and SpritePaths start from the Landed table, so a scene must be listed there
 * before the tests fed by them cover it. Settings loads each settings file on first use and shares
 * it between tests, while one lazy ScenePixels measures and rasterises the pictures. Cases carry a
 * placement as a text name, which Placement looks up again, and Resolve turns a FirstItems entry
 * into its placement data. Several tests gather their problems in a list and assert once at the
 * end, so a single run reports them together.
 */
using MyGame.Ho.Editor;
using System.Reflection;
using System.Text.Json;
using MyGame.Databases;
using SkiaSharp;
using Zeph.Engine.Resources;

namespace MyGame.Tests.Content;

/// <summary>
/// Each search scene as the level builds it from its settings: every picture is there and draws, every index
/// resolves, every object has its name in both languages, objects are big enough and stay visible under what
/// is drawn over them, and nothing hides under the level's bands.
/// </summary>
public sealed class SearchSceneContentTests
{
    /// <summary>
    /// Screen pixels after scaling, so the limit applies to picture size times Scale, not to the
    /// picture file alone.
    /// </summary>
    private const float MinimumShortSide = 48f;
    /// <summary>
    /// Share of an object's drawn pixels that must stay uncovered: 1000 drawn with 350 covered
    /// leaves 0.65 and passes, with 450 covered it leaves 0.55 and fails.
    /// </summary>
    private const double MinimumVisibleShare = 0.6;

    /// <summary>The scenes whose settings have landed, with the quest object each one's settings name.</summary>
    private static readonly (string Scene, string QuestItem)[] Landed = [("kitchen", "cookbook"), ("garden", "apples"), ("cellar", "lantern"), ("bakery", "ribbon")];

    private static readonly ResourceStore Resources = new(ResourceStore.DefaultRoot);
    /// <summary>
    /// Shared by the tests of this class and filled on demand; read and write it only under the
    /// lock in Settings.
    /// </summary>
    private static readonly Dictionary<string, HoSettings> Loaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Created when a test first needs pixels, so tests that only compare ids don't pay for it.
    /// </summary>
    private static readonly Lazy<ScenePixels> Pixels = new(() => new ScenePixels(Resources.RootDirectory));

    public static TheoryData<string> Scenes() => new(Landed.Select(l => l.Scene));

    private static HoSettings Settings(string scene)
    {
        lock (Loaded)
        {
            // The throw comes before either assignment, so a failed load leaves no entry behind
            // and the next call tries again.
            if (!Loaded.TryGetValue(scene, out var settings))
                Loaded[scene] = settings = Resources.Load<HoSettings>(HoSettings.PathFor(scene))
                    ?? throw new Xunit.Sdk.XunitException($"{scene}Settings is missing or unreadable");
            return settings;
        }
    }

    /// <summary>Every placement of the scene, the quest object's included, by a readable name such as "spoon/1".</summary>
    private static IEnumerable<(string Name, HoSettings.OverridedItemData Data)> AllPlacements(string scene)
    {
        // The names must be unique within a scene because Placement looks them up with Single; two
        // Items entries with the same Id would both yield "id/0" and make that lookup throw.
        var settings = Settings(scene);
        foreach (var item in settings.Items)
        {
            for (var i = 0; i < item.OverridedItems.Count; i++)
            {
                yield return ($"{item.Id}/{i}", item.OverridedItems[i]);
            }
        }
        yield return ("quest item", settings.QuestItem);
    }

    /// <summary>
    /// Yields one row per placement, so a failure points at a single object. The settings are
    /// loaded while the rows are built, so an unreadable file shows up as a failure of the data
    /// source rather than of one case.
    /// </summary>
    public static TheoryData<string, string> PlacementNames()
    {
        var data = new TheoryData<string, string>();
        foreach (var (scene, _) in Landed)
            foreach (var (name, _) in AllPlacements(scene))
                data.Add(scene, name);
        return data;
    }

    public static TheoryData<string, string> SpritePaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var (scene, _) in Landed)
        {
            var settings = Settings(scene);
            // Null paths are dropped by OfType and empty ones by Where, since a shadow is
            // optional. Distinct gives a picture used by several placements one row per scene, and
            // the ordinal order keeps the list of cases stable between runs.
            var paths = AllPlacements(scene).SelectMany(p => new[] { p.Data.Icon, p.Data.IconShadow, p.Data.IconSubShadow })
                .Concat(settings.Overlaps.Select(o => o.Icon))
                .Concat(SceneRecord(scene).Pictures())
                .OfType<string>().Where(p => p.Length > 0).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);
            foreach (var path in paths)
                data.Add(scene, path);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SpritePaths))]
    public void Every_sprite_path_exists_and_rasterises(string scene, string relative)
    {
        Assert.True(Resources.Exists(relative), $"{relative} is named by the {scene} but missing");
        // Position and rotation are zero and the scale is 1, so a bad placement can't make a good
        // picture look empty; one non-zero value in the mask is enough to pass.
        var mask = Pixels.Value.Mask(relative, 0, 0, 0, 1);
        Assert.True(mask.Any(a => a > 0), $"{relative} draws nothing");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_placement_names_its_picture_and_a_scale_and_every_overlap_id_exists(string scene)
    {
        var settings = Settings(scene);
        var overlapIds = settings.Overlaps.Select(o => o.Id).ToHashSet(StringComparer.Ordinal);
        foreach (var (name, data) in AllPlacements(scene))
        {
            Assert.False(string.IsNullOrEmpty(data.Icon), $"{name} has no picture");
            Assert.True(data.Scale > 0, $"{name} has scale {data.Scale}");
            // An empty OverlapId means the placement asks for no overlap; anything else must match
            // an overlap Id exactly, case included.
            Assert.True(data.OverlapId.Length == 0 || overlapIds.Contains(data.OverlapId), $"{name} names overlap '{data.OverlapId}' that the scene lacks");
            // The shadow scale matters only when a shadow picture is named, so a placement without
            // one may leave it at 0.
            Assert.True(string.IsNullOrEmpty(data.IconShadow) || data.ShadowScale > 0, $"{name} has a shadow at scale 0");
        }
        // Ties the settings to the Landed table: changing the quest object in one place requires
        // changing it in the other.
        Assert.Equal(Landed.Single(l => l.Scene == scene).QuestItem, settings.QuestItem.OverridedId);
        // Exactly one overlap may carry the flag; both none and two fail.
        Assert.Single(settings.Overlaps, o => o.IsAlwaysInstantiate);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_first_item_and_every_preset_index_resolves_and_every_placement_is_met_by_a_preset(string scene)
    {
        var settings = Settings(scene);
        var problems = new List<string>();
        for (var i = 0; i < settings.FirstItems.Count; i++)
        {
            var first = settings.FirstItems[i];
            // The Id and index of a quest entry are not looked up, because Resolve answers such
            // entries with settings.QuestItem.
            if (first.IsQuestItem)
                continue;
            var item = settings.Items.FirstOrDefault(x => x.Id == first.Id);
            // Indexes count from zero: with 3 placements 0 to 2 resolve, and 3 is reported as "3
            // of 3".
            if (item is null)
                problems.Add($"FirstItems[{i}] names object '{first.Id}' that the scene lacks");
            else if (first.OverrideIdnex < 0 || first.OverrideIdnex >= item.OverridedItems.Count)
                problems.Add($"FirstItems[{i}] asks for {first.Id}/{first.OverrideIdnex} of {item.OverridedItems.Count}");
        }
        // Holds names in the format AllPlacements yields, including the literal "quest item"; the
        // two must stay alike or the final comparison reports placements that are in fact used.
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var preset in settings.Presets)
        {
            var ids = new List<string>();
            foreach (var index in preset.Items)
            {
                // A bad index is recorded and skipped, as reading FirstItems with it would throw
                // and hide the remaining problems.
                if (index < 0 || index >= settings.FirstItems.Count)
                {
                    problems.Add($"preset {preset.QuestId} names FirstItems[{index}] of {settings.FirstItems.Count}");
                    continue;
                }
                var first = settings.FirstItems[index];
                ids.Add(first.IsQuestItem ? settings.QuestItem.OverridedId : first.Id);
                used.Add(first.IsQuestItem ? "quest item" : $"{first.Id}/{first.OverrideIdnex}");
            }
            // Duplicates are judged by object id, not by placement, so spoon/0 and spoon/1 in the
            // same preset count as the spoon listed twice.
            problems.AddRange(ids.GroupBy(id => id).Where(g => g.Count() > 1).Select(g => $"preset {preset.QuestId} lists {g.Key} twice"));
        }
        problems.AddRange(AllPlacements(scene).Select(p => p.Name).Where(n => !used.Contains(n)).Select(n => $"{n} is in no preset, so it is never met"));

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>
    /// The numbers are positions in the scene's FirstItems, so inserting or removing an entry there
    /// shifts every later row. Presets may share entries: garden's "sign" takes 6 from "quest_3".
    /// </summary>
    [Theory]
    [InlineData("kitchen", "quest_1", new[] { 0, 1, 2, 3, 4, 5 }, "cookbook")]
    [InlineData("kitchen", "quest_2", new[] { 6, 7, 8, 9, 10, 11, 12 }, "rollingpin")]
    [InlineData("kitchen", "quest_4", new[] { 13, 14, 15, 16, 17, 18, 19, 20 }, "whisk")]
    [InlineData("garden", "quest_3", new[] { 0, 1, 2, 3, 4, 5, 6 }, "apples")]
    [InlineData("garden", "oven", new[] { 7, 8, 9, 10, 11, 12, 13, 14 }, "bricks")]
    [InlineData("garden", "sign", new[] { 15, 16, 17, 18, 19, 20, 6 }, "flowers")]
    [InlineData("cellar", "quest_3.5", new[] { 0, 1, 2, 3, 4, 5, 6 }, "")]
    [InlineData("cellar", "shelf", new[] { 7, 8, 9, 10, 11, 12, 13 }, "planks")]
    [InlineData("cellar", "lamp", new[] { 14, 15, 16, 17, 18, 19, 20 }, "lantern")]
    [InlineData("cellar", "sign", new[] { 21, 22, 10, 11, 0, 1, 2, 3 }, "paint")]
    [InlineData("bakery", "quest_13", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, "ribbon")]
    public void The_scripted_levels_are_the_ones_the_story_plays(string scene, string questId, int[] items, string questItem)
    {
        // Also fails when two presets of the scene carry the same QuestId.
        var preset = Assert.Single(Settings(scene).Presets, p => p.QuestId == questId);

        // Order counts here, not just membership.
        Assert.Equal(items, preset.Items);
        Assert.Equal(questItem, preset.QuestItem);
        // A preset that awards nothing on purpose names no item; every other names one the scene drops.
        if (questItem.Length > 0)
            Assert.Contains(questItem, SceneRecord(scene).DroppedItems);
    }

    [Fact]
    public void The_chapter_closing_scene_opens_with_its_story_level_and_meets_every_object_in_it()
    {
        // Its first play takes Presets[0] whatever the level's key, so that preset must be the story's and must
        // meet one placement of every object (later free levels draw only from met ones).
        var settings = Settings("bakery");
        var first = settings.Presets[0];
        // Quest entries are left out because the quest object is not part of settings.Items, with
        // which this set is compared.
        var met = first.Items.Select(i => settings.FirstItems[i]).Where(f => !f.IsQuestItem).Select(f => f.Id).ToHashSet();

        Assert.Equal("quest_13", first.QuestId);
        // The met ids form a set while the left side is a plain list, so an Id that occurs twice
        // in Items fails here too.
        Assert.Equal(settings.Items.Select(i => i.Id).Order(), met.Order());
    }

    /// <summary>
    /// Compares the first three slots with each other and then with the whole preset: areas of
    /// 9000, 16000 and 4000 pass only if nothing else in the preset is above 16000 or below 4000.
    /// </summary>
    [Fact]
    public void The_first_lesson_lists_a_medium_then_a_large_then_a_small_object()
    {
        var kitchen = Settings("kitchen");
        var areas = kitchen.Presets.Single(p => p.QuestId == "quest_1").Items.Take(3)
            .Select(i => Resolve("kitchen", kitchen.FirstItems[i]))
            .Select(p => (p.OverridedId, Area: Area(p)))
            .ToList();
        var all = kitchen.Presets.Single(p => p.QuestId == "quest_1").Items.Select(i => Area(Resolve("kitchen", kitchen.FirstItems[i]))).ToList();

        Assert.True(areas[1].Area > areas[0].Area && areas[0].Area > areas[2].Area,
            "slots 0-2 should be medium, large, small: " + string.Join(", ", areas.Select(a => $"{a.OverridedId} {a.Area:0}")));
        // Exact comparison of floats works because both sides come from the same calculation on
        // the same placement.
        Assert.Equal(all.Max(), areas[1].Area);
        Assert.Equal(all.Min(), areas[2].Area);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_object_has_its_name_in_english_and_russian(string scene)
    {
        using var strings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources.RootDirectory, "Zeph", "Strings.json")));
        // ToDictionary throws on a repeated key, so a text Id listed twice, or a locale listed
        // twice within one text, fails the test as well.
        var texts = strings.RootElement.GetProperty("Strings").EnumerateArray().ToDictionary(
            s => s.GetProperty("Id").GetString()!,
            s => s.GetProperty("Items").EnumerateArray().ToDictionary(i => i.GetProperty("LocaleKey").GetString()!, i => i.GetProperty("Value").GetString()!));
        // Builds keys such as "str_kitchen_spoon" and adds the scene's own title; placements
        // sharing an OverridedId ask for their key once.
        var keys = AllPlacements(scene).Select(p => $"str_{scene}_{p.Data.OverridedId}").Append($"str_sagascreen_scene_{scene}").Distinct();

        // Crosses each key with both locales, so a text present only in English is reported as
        // "key [ru]". A blank value counts as missing.
        var missing = (from key in keys
                       from locale in new[] { "en", "ru" }
                       where !texts.TryGetValue(key, out var values) || string.IsNullOrWhiteSpace(values.GetValueOrDefault(locale))
                       select $"{key} [{locale}]").ToList();

        Assert.True(missing.Count == 0, "Missing texts: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(PlacementNames))]
    public void Every_object_is_at_least_48_px_on_its_short_side(string scene, string name)
    {
        var data = Placement(scene, name);
        var size = Pixels.Value.Size(data.Icon!);

        // Rotation plays no part: a 120x50 picture at scale 1.2 has a short side of 60 and passes,
        // at 0.9 it has 45 and fails.
        Assert.True(Math.Min(size.Width, size.Height) * data.Scale >= MinimumShortSide,
            $"{name} is {size.Width * data.Scale:0}x{size.Height * data.Scale:0} px at 1080p");
    }

    [Theory]
    [MemberData(nameof(PlacementNames))]
    public void Every_object_lies_between_the_search_level_bands(string scene, string name)
    {
        var data = Placement(scene, name);
        // Unlike the size check, this uses position and rotation too, so turning an object can
        // push its box into a band.
        var box = Pixels.Value.Box(data.Icon!, data.Position.x, data.Position.y, data.Rotation.z, data.Scale);
        var top = Pixels.Value.Size("art/ui/search/top_band.svg").Height;
        // Y grows downwards, so the free strip runs from the top band's height to the screen
        // height less the bottom band's. On a 1080 px screen, bands of 100 and 150 would leave 100
        // to 930, and touching either limit is allowed.
        var bottom = ScenePixels.Height - Pixels.Value.Size("art/ui/search/bottom_band.svg").Height;

        Assert.True(box.Left >= 0 && box.Right <= ScenePixels.Width && box.Top >= top && box.Bottom <= bottom,
            $"{name} spans x {box.Left:0}..{box.Right:0}, y {box.Top:0}..{box.Bottom:0}; the bands leave y {top:0}..{bottom:0} free");
    }

    [Theory]
    [MemberData(nameof(PlacementNames))]
    public void Every_object_stays_mostly_visible_under_the_overlaps_and_the_objects_drawn_over_it(string scene, string name)
    {
        var settings = Settings(scene);
        var data = Placement(scene, name);
        // An overlap counts as a cover only when its order is strictly higher; one at the same
        // order as the object is left out.
        var above = settings.Overlaps.Where(o => o.OrderInLayer > data.OrderInLayer).Select(o => (o.Id, Mask: Pixels.Value.Mask(o))).ToList();
        // Covers from each preset that holds the object are added to the same list, so visibility
        // is measured against all of them together, not preset by preset.
        foreach (var preset in settings.Presets)
        {
            var level = preset.Items.Select(i => Resolve(scene, settings.FirstItems[i])).ToList();
            // The position in the preset decides ties in drawing order: for a, b, c at one order,
            // c covers b but a does not. A preset without the object gives -1 and is skipped.
            var at = level.IndexOf(data);
            if (at < 0)
                continue;
            // Drawn later at the same order counts as above, as the level creates objects in list order.
            above.AddRange(level.Select((p, i) => (p, i))
                .Where(x => x.p != data && (x.p.OrderInLayer > data.OrderInLayer || (x.p.OrderInLayer == data.OrderInLayer && x.i > at)))
                .Select(x => ($"{x.p.OverridedId} in {preset.QuestId}", Pixels.Value.Mask(x.p))));
        }

        var own = Pixels.Value.Mask(data);
        long drawn = 0, covered = 0;
        var coveringIds = new HashSet<string>(StringComparer.Ordinal);
        // The masks are read at the same index, so they must all describe the same screen pixels
        // in the same order.
        for (var i = 0; i < own.Length; i++)
        {
            // Fainter pixels don't count as drawn, and a cover hides a pixel only from 128 up, so
            // a soft shadow or thin glow over the object doesn't reduce its visible share.
            if (own[i] < 32)
                continue;
            drawn++;
            var covering = above.Where(a => a.Mask[i] >= 128).Select(a => a.Id).ToList();
            if (covering.Count == 0)
                continue;
            covered++;
            coveringIds.UnionWith(covering);
        }

        // Must come before the division: with nothing drawn the share would be NaN, and the
        // failure would speak of visibility instead of an empty picture.
        Assert.True(drawn > 0, $"{name} draws nothing on the screen");
        // The cast keeps this from being an integer division, which would give 0 for any partly
        // covered object and let it pass.
        var visible = 1.0 - (double)covered / drawn;
        Assert.True(visible >= MinimumVisibleShare, $"{name}: only {visible:P0} visible under {string.Join(", ", coveringIds.Order())}");
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_ambient_piece_names_a_picture_and_an_animation_that_exist(string scene)
    {
        var ambience = Resources.Load<SceneAmbience>(SceneAmbience.PathFor(scene)) ?? throw new Xunit.Sdk.XunitException($"{scene}Ambience is missing or unreadable");
        var overlapIds = Settings(scene).Overlaps.Select(o => o.Id).ToHashSet(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var icon in ambience.Pieces.Select(p => p.Icon).Concat(ambience.DustClouds.Select(d => d.Icon)))
        {
            if (string.IsNullOrEmpty(icon) || !Resources.Exists(icon))
                problems.Add($"picture '{icon}' is missing");
            else if (!Pixels.Value.Mask(icon, 0, 0, 0, 1).Any(a => a > 0))
                problems.Add($"picture '{icon}' draws nothing");
        }
        // Ambience refers to overlaps by Id only, so renaming an overlap in the settings must be
        // followed in the ambience.
        problems.AddRange(ambience.Overlaps.Where(o => !overlapIds.Contains(o.Id)).Select(o => $"moving overlap '{o.Id}' is not an overlap of the scene"));
        // An empty animation name means the piece doesn't move and is not looked up. For the
        // others the chain is followed from controller to states to clips, all under "anim/".
        foreach (var controller in ambience.Pieces.Select(p => p.Animation).Concat(ambience.Overlaps.Select(o => o.Animation)).Where(a => a.Length > 0))
        {
            var states = Resources.Load<Zeph.Engine.Animation.AnimationController>("anim/" + controller)?.States;
            if (states is null || states.Length == 0)
                problems.Add($"animation controller '{controller}' is missing or has no states");
            else
                problems.AddRange(states.Where(st => Resources.Load<Zeph.Engine.Animation.AnimationClip>("anim/" + st.Clip) is null)
                    .Select(st => $"clip '{st.Clip}' of '{controller}' is missing"));
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>
    /// Reads the raw JSON rather than the loaded settings, because a misspelt field leaves no trace
    /// once the file has been turned into objects.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_settings_file_names_only_fields_the_records_have(string scene)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Resources.RootDirectory, HoSettings.PathFor(scene) + ".json")));
        var unknown = new List<string>();
        CollectUnknownFields(doc.RootElement, typeof(HoSettings), "", unknown);

        Assert.True(unknown.Count == 0, "Fields no record has (typos are read as defaults): " + string.Join(", ", unknown.Distinct()));
    }

    /// <summary>
    /// Walks the JSON and the record types side by side and collects the path of each member
    /// without a matching field, such as ".Items[].OverridedItems[].Icn". Values that are neither a
    /// list nor an object end the descent.
    /// </summary>
    private static void CollectUnknownFields(JsonElement element, Type type, string path, List<string> unknown)
    {
        if (element.ValueKind == JsonValueKind.Array && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            foreach (var child in element.EnumerateArray())
                CollectUnknownFields(child, type.GetGenericArguments()[0], path + "[]", unknown);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object)
            return;
        foreach (var member in element.EnumerateObject())
        {
            // The lookup is case-sensitive and sees public instance fields only, so a member that
            // matches a property is reported as unknown.
            var field = type.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
            // A nullable struct is unwrapped first, as its members would otherwise be searched on
            // Nullable itself and all be reported. Nothing below an unknown member is examined.
            if (field is null)
                unknown.Add($"{path}.{member.Name}");
            else
                CollectUnknownFields(member.Value, Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType, $"{path}.{member.Name}", unknown);
        }
    }

    /// <summary>
    /// Single makes a scene with no record, or with two, throw as well; the message here is for a
    /// database that didn't load.
    /// </summary>
    private static HoScenesDb.SceneData SceneRecord(string scene) =>
        Resources.Load<HoScenesDb>(DatabaseController.HoScenesPath)?.Scenes.Single(s => s.Id == scene)
        ?? throw new Xunit.Sdk.XunitException("Databases/HoScenes is missing or unreadable");

    private static HoSettings.OverridedItemData Placement(string scene, string name) => AllPlacements(scene).Single(p => p.Name == name).Data;

    /// <summary>
    /// Throws for an unknown object or an index out of range, so tests that use it rely on
    /// FirstItems being sound, which the preset test reports in detail.
    /// </summary>
    private static HoSettings.OverridedItemData Resolve(string scene, HoSettings.FirstItemData first) =>
        first.IsQuestItem ? Settings(scene).QuestItem : Settings(scene).Items.Single(i => i.Id == first.Id).OverridedItems[first.OverrideIdnex];

    /// <summary>
    /// Scale applies to both sides and so counts squared: 100x50 at scale 0.5 gives 1250, not 2500.
    /// The whole picture rectangle counts, transparent parts included.
    /// </summary>
    private static float Area(HoSettings.OverridedItemData data)
    {
        SKSize size = Pixels.Value.Size(data.Icon!);
        return size.Width * size.Height * data.Scale * data.Scale;
    }
}
