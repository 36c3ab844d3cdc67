/*
 * Checks that the scene editor loads and saves a settings asset without losing or reordering
 * anything. Editor writes a copy of the asset, or a text given by the test, into a temporary
 * folder and loads it into a HoContentBuilder; the test changes the scene objects, Saved writes
 * them back, and the result is compared as text, as JSON or after a second load. The shipped
 * assets are only read. The order of placements matters throughout, because other records refer to
 * them by index.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using MyGame.Databases;
using MyGame.Ho.Editor;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Resources;

namespace MyGame.Tests.Editor;

/// <summary>
/// The scene editor on a copy of a settings asset: what it loads it writes back, byte for byte; what is moved is
/// written moved under the same index; what is added is appended; overlap flags and ids with "_" survive.
/// </summary>
public sealed class SceneEditorTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { FixedDelta = 1f / 60f });

    /// <summary>
    /// The tests create SceneObjects without touching the host again, so its loop is obtained here
    /// first. Field initialisers run before this body, so _host is already set.
    /// </summary>
    public SceneEditorTests() => _ = _host.Loop;
    private readonly string _folder = Directory.CreateTempSubdirectory("scene-editor-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string> Scenes() => new("kitchen", "garden", "cellar", "bakery");

    /// <summary>
    /// Puts the asset under the file name the scene expects in the temporary folder and points the
    /// builder there, so that Save writes to the copy. With text given, the scene name only decides
    /// the file name. A failed load fails the test at once, so refused assets need a builder made
    /// by hand.
    /// </summary>
    private HoContentBuilder Editor(string scene, string? text = null)
    {
        var source = Path.Combine(ResourceStore.DefaultRoot, HoSettings.PathFor(scene) + ".json");
        File.WriteAllText(Path.Combine(_folder, HoSettings.PathFor(scene) + ".json"), text ?? File.ReadAllText(source));
        var builder = new SceneObject("Editor").Add<HoContentBuilder>();
        builder.SceneName = scene;
        builder.SettingsDirectory = _folder;
        Assert.True(builder.LoadToScene());
        return builder;
    }

    /// <summary>
    /// Returns what is in the file after the save, not what the builder holds in memory.
    /// </summary>
    private string Saved(HoContentBuilder builder)
    {
        Assert.True(builder.Save());
        return File.ReadAllText(builder.SettingsFile);
    }

    /// <summary>
    /// Finds a group by its object name, which is the item id; Single fails the test if the id is
    /// missing or occurs twice.
    /// </summary>
    private static SceneObject Group(HoContentBuilder builder, string id) =>
        builder.ObjectsContainer!.Children.Single(c => c.Name == id);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_shipped_asset_saved_unchanged_is_written_byte_for_byte(string scene)
    {
        var shipped = File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, HoSettings.PathFor(scene) + ".json"));
        var builder = Editor(scene);

        Assert.Equal(shipped, Saved(builder));
        // Also what a second load sees: every overlap that every level draws still says so.
        var flags = builder.Settings!.Overlaps.Where(o => o.IsAlwaysInstantiate).Select(o => o.Id).ToList();
        // Without at least one such overlap the comparison after the second load would hold for
        // two empty lists and prove nothing.
        Assert.NotEmpty(flags);
        Assert.True(builder.LoadToScene());
        Assert.Equal(flags, builder.Settings!.Overlaps.Where(o => o.IsAlwaysInstantiate).Select(o => o.Id));
    }

    [Fact]
    public void A_moved_placement_is_written_moved_under_its_index_and_nothing_else_changes()
    {
        var builder = Editor("kitchen");
        // Parsed before anything is moved, since saving overwrites this same file.
        var before = JsonNode.Parse(File.ReadAllText(builder.SettingsFile))!;
        var group = Group(builder, "teapot");
        var second = group.Children[1];
        second.Transform.LocalPosition += new Vector3(0.5f, -0.25f, 0);
        second.Transform.LocalEuler = new Vector3(0, 0, 12f);
        second.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        // Dragging the object to the front of its group does not renumber its placements.
        second.SetSiblingIndex(0);

        var after = JsonNode.Parse(Saved(builder))!;

        var moved = after["Items"]![0]!["OverridedItems"]![1]!;
        var was = before["Items"]![0]!["OverridedItems"]![1]!;
        // Positions are floats written as decimal text, so they are compared to three places.
        Assert.Equal((double)was["Position"]!["x"]! + 0.5, (double)moved["Position"]!["x"]!, 3);
        Assert.Equal((double)was["Position"]!["y"]! - 0.25, (double)moved["Position"]!["y"]!, 3);
        Assert.Equal(12.0, (double)moved["Rotation"]!["z"]!);
        Assert.Equal(0.9, (double)moved["Scale"]!, 3);
        // Everything else reads as before.
        moved["Position"] = was["Position"]!.DeepClone();
        // A JsonNode can have only one parent, so a clone is put back and not the node that still
        // belongs to the earlier tree.
        moved["Rotation"] = was["Rotation"]!.DeepClone();
        moved["Scale"] = was["Scale"]!.DeepClone();
        // With position, rotation and scale restored, any remaining difference is something the
        // save should have left alone.
        Assert.True(JsonNode.DeepEquals(before, after), "saving a move changed more than the moved placement");
    }

    [Fact]
    public void An_added_placement_and_an_added_object_are_appended()
    {
        var builder = Editor("kitchen");
        // Both counts are taken before the additions and compared with the reloaded settings
        // afterwards.
        var count = builder.Settings!.Items[0].OverridedItems.Count;
        var items = builder.Settings.Items.Count;
        var added = Group(builder, "teapot").Get<HoItemGroup>()!.AddObject();
        added.Transform.LocalPosition = new Vector3(1.25f, -2.5f, 0);
        added.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        // Placed first among its siblings on purpose: a new placement must still be written last,
        // or the indexes of the existing ones would shift.
        added.SetSiblingIndex(0);
        builder.AddGroup("rolling_pin").Get<HoItemGroup>()!.AddObject();

        Saved(builder);
        // Loading again makes the checks below look at what reached the file.
        Assert.True(builder.LoadToScene());

        var teapot = builder.Settings!.Items[0];
        Assert.Equal(count + 1, teapot.OverridedItems.Count);
        var last = teapot.OverridedItems[^1];
        // The new placement takes the id of its group, though the test never sets one.
        Assert.Equal(("teapot", 1.25f, -2.5f, 0.7f), (last.OverridedId, last.Position.x, last.Position.y, last.Scale));
        Assert.Equal(items + 1, builder.Settings.Items.Count);
        Assert.Equal(("rolling_pin", "rolling_pin"), (builder.Settings.Items[^1].Id, builder.Settings.Items[^1].OverridedItems.Single().OverridedId));
    }

    /// <summary>
    /// Only a final "_obj_" followed by a number is cut off. box_obj_tin_obj_3 loses just its last
    /// part and stays box_obj_tin, while cup_obj_x has no number there and is kept whole.
    /// </summary>
    [Theory]
    [InlineData("cup_obj_2", "cup")]
    [InlineData("rolling_pin_obj_1", "rolling_pin")]
    [InlineData("box_obj_tin_obj_3", "box_obj_tin")]
    [InlineData("cup", "cup")]
    [InlineData("tea_cup", "tea_cup")]
    [InlineData("cup_obj_x", "cup_obj_x")]
    public void A_placement_object_name_gives_its_id_without_only_the_editor_suffix(string name, string id) =>
        Assert.Equal(id, HoItemData.IdOf(name));

    [Fact]
    public void Ids_with_underscores_and_overlap_flags_survive_a_save()
    {
        // A small asset with the awkward cases together: ids containing "_", two placements that
        // differ only in position and overlap, one overlap of each flag value, and a first item
        // that points at index 1. The key spelled OverrideIdnex must match the property of that
        // name.
        const string text = """
        {
          "Items": [
            {
              "Id": "rolling_pin",
              "OverridedItems": [
                { "OverridedId": "rolling_pin", "Icon": "a.svg", "Position": { "x": 1.5, "y": 0, "z": 0 }, "Scale": 1, "OverlapId": "flour_sack_front" },
                { "OverridedId": "rolling_pin", "Icon": "a.svg", "Position": { "x": -1.5, "y": 0, "z": 0 }, "Scale": 1, "OverlapId": "" }
              ]
            }
          ],
          "Overlaps": [
            { "Id": "flour_sack_front", "Icon": "f.svg", "Position": { "x": 1, "y": 2, "z": 0 }, "OrderInLayer": 30, "IsAlwaysInstantiate": false },
            { "Id": "window_frame", "Icon": "w.svg", "Position": { "x": 0, "y": 3, "z": 0 }, "OrderInLayer": 40, "IsAlwaysInstantiate": true }
          ],
          "QuestItem": { "OverridedId": "old_key", "Icon": "k.svg", "Scale": 1 },
          "FirstItems": [ { "Id": "rolling_pin", "OverrideIdnex": 1, "IsQuestItem": false } ],
          "Presets": [ { "QuestId": "quest_1", "Items": [ 0 ], "QuestItem": "old_key" } ]
        }
        """;
        var builder = Editor("kitchen", text);

        Saved(builder);
        Assert.True(builder.LoadToScene());

        var s = builder.Settings!;
        // Cutting ids at an underscore would turn rolling_pin into rolling, here or in the item's
        // own id.
        Assert.Equal(["rolling_pin", "rolling_pin"], s.Items.Single().OverridedItems.Select(p => p.OverridedId));
        Assert.Equal("rolling_pin", s.Items.Single().Id);
        Assert.Equal("old_key", s.QuestItem.OverridedId);
        Assert.Equal([false, true], s.Overlaps.Select(o => o.IsAlwaysInstantiate));
        // Index 1 still means the second placement only because the save kept their order.
        Assert.Equal(("rolling_pin", 1), (s.FirstItems.Single().Id, s.FirstItems.Single().OverrideIdnex));
        Assert.Equal("quest_1", s.Presets.Single().QuestId);
    }

    [Fact]
    public void A_missing_or_broken_asset_is_refused_and_nothing_is_written()
    {
        // Made without Editor, which would write a file and insist that the load succeeds; no
        // asset exists for this name.
        var builder = new SceneObject("Editor").Add<HoContentBuilder>();
        builder.SceneName = "nowhere";
        builder.SettingsDirectory = _folder;
        Assert.False(builder.LoadToScene());

        // brokenSettings.json is the file name that belongs to the scene "broken", so this load
        // finds a file and fails on its content, unlike the missing one above.
        File.WriteAllText(Path.Combine(_folder, "brokenSettings.json"), "{ not json");
        builder.SceneName = "broken";
        Assert.False(builder.LoadToScene());
        // The refused load must leave the unreadable text as it was, so that it can still be
        // repaired by hand.
        Assert.Equal("{ not json", File.ReadAllText(builder.SettingsFile));
    }
}
