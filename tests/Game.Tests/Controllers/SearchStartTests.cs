/*
 * Checks the start and the outcome of a search level on Ho. LoadHo takes a scene and a quest id,
 * refuses while a scene change runs or energy is short, and otherwise charges the cost, stores
 * CurrentData and CurrentQuest and begins the scene change. NeedShowHo makes the forced scene free
 * until a win is counted. The award tests skip LoadHo and set CurrentData and CurrentQuest by hand
 * before calling GetDroppedItem, whose choice depends on them.
 */
using MyGame.Databases;
using MyGame.Ho;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Support;
using MyGame.Windows;

namespace MyGame.Tests.Controllers;

/// <summary>Starting a search level: energy, the forced first search, and the award a win will bring.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class SearchStartTests
{
    private static HoScenesDb.SceneData Scene(ControllersBed bed, string id) => bed.World.Scenes.Scenes.Find(s => s.Id == id)!;

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_level_starts_with_exactly_its_energy_cost_and_is_refused_one_unit_short(int energy, bool starts)
    {
        using var bed = new ControllersBed();
        // UpdateEnergy adds a difference, so the target minus the current value sets it exactly.
        // Garden costs 4: with 4 the level starts and 0 is left, with 3 nothing is taken.
        bed.Player.UpdateEnergy(energy - bed.Player.CurrentEnergy);

        Assert.Equal(starts, bed.Ho.LoadHo(Scene(bed, "garden"), "quest_2"));

        Assert.Equal(starts ? 0 : energy, bed.Player.CurrentEnergy);
        Assert.Equal(starts ? "garden" : null, bed.Ho.CurrentData?.Id);
        Assert.Equal(starts, bed.Game.SceneLoader.IsTransition);
    }

    [Fact]
    public void Short_of_energy_the_player_is_shown_the_lesson_once_and_the_shop_every_later_time()
    {
        using var bed = new ControllersBed();
        bed.Player.UpdateEnergy(-bed.Player.CurrentEnergy);

        Assert.False(bed.Ho.LoadHo(Scene(bed, "garden"), ""));
        Assert.Equal(["BuyEnergyBlock:0"], bed.Lessons);
        // The first refusal gives the lesson and raises this flag, but opens no window. The second
        // refusal finds the lesson given and opens the shop, marked as tutorial.
        Assert.True(bed.HoController.NeedShowShop);
        bed.Step();
        Assert.Empty(bed.OpenedWindows);

        Assert.False(bed.Ho.LoadHo(Scene(bed, "garden"), ""));
        bed.Step();
        Assert.Equal([WindowNames.Shop], bed.OpenedWindows);
        Assert.True(((ShopWindowData)RecordingWindow.Opened[0].Data!).IsTutorial);
        Assert.Single(bed.Lessons);
    }

    [Fact]
    public void The_forced_first_search_starts_free_even_without_energy_while_other_levels_still_pay()
    {
        using var bed = new ControllersBed();
        // Two units are too few for garden, which costs 4, and stay untouched by the forced
        // kitchen. The refusal in between must not use up NeedShowHo.
        bed.Player.UpdateEnergy(2 - bed.Player.CurrentEnergy);
        bed.Ho.NeedShowHo = true;

        Assert.False(bed.Ho.LoadHo(Scene(bed, "garden"), ""));
        Assert.True(bed.Ho.LoadHo(Scene(bed, HoController.ForcedSceneId), "quest_1"));

        Assert.Equal(2, bed.Player.CurrentEnergy);
        Assert.Equal(("kitchen", "quest_1"), (bed.Ho.CurrentData?.Id, bed.Ho.CurrentQuest));
    }

    [Fact]
    public void A_level_is_not_started_or_charged_while_a_scene_change_is_under_way()
    {
        using var bed = new ControllersBed();
        // Begins a scene change and leaves it unfinished, so LoadHo must back out before taking
        // energy or setting CurrentData.
        bed.Game.SceneLoader.LoadScene(SceneNames.Hub);
        var energy = bed.Player.CurrentEnergy;

        Assert.False(bed.Ho.LoadHo(Scene(bed, "garden"), ""));

        Assert.Equal(energy, bed.Player.CurrentEnergy);
        Assert.Null(bed.Ho.CurrentData);
    }

    [Fact]
    public void A_won_level_clears_the_forced_search_and_wins_never_drop_below_zero()
    {
        using var bed = new ControllersBed();
        bed.Ho.NeedShowHo = true;

        // Neither a decrease at 0 nor a change of 0 counts as a win: the total stays 0 and the
        // forced search stays due.
        bed.Ho.UpdateWinsForHo("kitchen", -1);
        bed.Ho.UpdateWinsForHo("kitchen", 0);
        Assert.Equal((0, true), (bed.Ho.GetWinsCount("kitchen"), bed.Ho.NeedShowHo));

        bed.Ho.UpdateWinsForHo("kitchen", 1);
        Assert.Equal((1, false), (bed.Ho.GetWinsCount("kitchen"), bed.Ho.NeedShowHo));
        // An unknown scene gives -1, which tells it apart from a known scene with 0 wins.
        Assert.Equal(-1, bed.Ho.GetWinsCount("no_such_scene"));
    }

    [Fact]
    public void The_chance_of_a_fresh_scene_toggles_between_one_and_three_quarters()
    {
        using var bed = new ControllersBed();
        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            bed.Ho.SetChance("kitchen");
            seen.Add(bed.Ho.GetHoData("kitchen")!.Chance);
        }

        Assert.Equal([1f, 0.75f, 1f, 0.75f], seen);
    }

    [Fact]
    public void The_first_play_of_the_kitchen_asks_the_tutorial_for_its_lesson_after_the_scene_change()
    {
        var world = new ControllerFixtures();
        world.Tutorials.Tutorials.Add(new MyGame.Tutorial.Db.TutorialDb.TutorialData { Id = "FirstHoBlock", UnlockConditions = [], Steps = ["ho_kitchen_0", "Complete_ho"] });
        using var bed = new ControllersBed(world);

        bed.Ho.LoadHo(Scene(bed, "kitchen"), "");
        // The lesson is asked for when the new scene has arrived, so the change is run to its end
        // before Lessons is read.
        bed.FinishSceneChange();

        Assert.Equal(["FirstHoBlock:0"], bed.Lessons);
    }

    /// <summary>
    /// Rows two and three hold the same whisk and differ in the quest type: a collecting quest
    /// awards its first task, apples, while a CompleteHo quest is passed over and the held whisk
    /// wins. With nothing preset, no quest and nothing held, the award is empty.
    /// </summary>
    public static TheoryData<string, string, string, string[], string> DroppedItemCases => new()
    {
        // preset item, quest, its type, items the player holds a record of, expected award
        { "cookbook", "quest_x", "CollectItem", [], "cookbook" },
        { "", "quest_x", "CollectItem", ["whisk"], "apples" },
        { "", "quest_x", "CompleteHo", ["whisk"], "whisk" },
        { "", "", "", ["whisk"], "whisk" },
        { "", "", "", [], "" },
    };

    [Theory]
    [MemberData(nameof(DroppedItemCases))]
    public void The_award_of_a_win_is_the_preset_item_then_a_collecting_quest_first_task_then_an_item_the_player_already_has(
        string preset, string quest, string type, string[] held, string expected)
    {
        var world = new ControllerFixtures();
        if (quest.Length > 0)
            world.Quests.Quests.Insert(0, ControllerFixtures.Quest(quest, Enum.Parse<QuestType>(type), [], [ControllerFixtures.Task("apples", "garden", 1)], []));
        using var bed = new ControllersBed(world);
        foreach (var id in held)
        {
            // A record with a count of 0 counts as held.
            bed.Items.UpdateItem(id, 1);
            bed.Items.UpdateItem(id, -1);
        }
        bed.Ho.CurrentData = Scene(bed, "kitchen");
        bed.Ho.CurrentQuest = quest;

        bed.Ho.GetDroppedItem(preset);

        Assert.Equal(expected, bed.Ho.DroppedItem);
    }

    [Fact]
    public void A_collecting_quest_without_tasks_falls_back_to_the_scene_drops()
    {
        var world = new ControllerFixtures();
        // With no first task to award, the choice moves on to the scene's drops, where the held
        // cookbook is found.
        world.Quests.Quests.Insert(0, ControllerFixtures.Quest("quest_x", QuestType.CollectItem, [], [], []));
        using var bed = new ControllersBed(world);
        bed.Give("cookbook", 1);
        bed.Ho.CurrentData = Scene(bed, "kitchen");
        bed.Ho.CurrentQuest = "quest_x";

        bed.Ho.GetDroppedItem("");

        Assert.Equal("cookbook", bed.Ho.DroppedItem);
    }

    [Fact]
    public void Met_objects_are_kept_per_scene_without_repeated_placements()
    {
        using var bed = new ControllersBed();
        bed.Ho.CurrentData = Scene(bed, "garden");

        bed.Ho.UnlockSceneItem("rake", 0);
        bed.Ho.UnlockSceneItem("rake", 1);
        bed.Ho.UnlockSceneItem("rake", 0);
        bed.Ho.UnlockSceneItem("frog", 0);

        var met = bed.Ho.GetHoData("garden")!.UnlockedItems;
        // Rake at 0, 1 and 0 again is kept as one entry with 0 and 1; frog gets its own entry, in
        // order of first meeting.
        Assert.Equal([("rake", "0 1"), ("frog", "0")], met.Select(m => (m.Id, string.Join(" ", m.Idxs))));
        Assert.Empty(bed.Ho.GetHoData("kitchen")!.UnlockedItems);
    }
}
