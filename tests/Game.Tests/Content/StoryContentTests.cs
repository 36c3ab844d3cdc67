/*
 * Checks that the story databases agree with each other and can be played through: quests, hubs,
 * items, scenes, characters and outfits. The databases are loaded once into static fields and only
 * read by the tests, which compare ids across them. Two tests walk the unlock conditions as a
 * graph, one to find quests that can't be reached and one to find loops. The rest pin down the
 * order, counts and names of particular entries, so a deliberate content change there has to be
 * made in the test too.
 */
using MyGame.Databases;
using MyGame.Hub.Db;
using MyGame.Items;
using MyGame.Narrative.Db;
using MyGame.Quests;
using MyGame.Quests.Db;
using Zeph.Engine.Resources;

namespace MyGame.Tests.Content;

/// <summary>The shipped quests, hub, characters and outfits: every id they name resolves, every quest can be
/// reached from a new game, and every picture exists or is known to be coming.</summary>
public sealed class StoryContentTests
{
    /// <summary>Pictures drawn by later work. Remove entries as the pictures land; the test fails for an entry whose
    /// picture exists, so the list only shrinks.</summary>
    private static readonly string[] ExpectedMissing =
    [
    ];

    /// <summary>
    /// Must stay above the databases: static initialisers run in textual order and Load reads this
    /// field. If one database fails to load, the type can't be initialised and all tests of the
    /// class fail.
    /// </summary>
    private static readonly ResourceStore Resources = new(ResourceStore.DefaultRoot);
    private static readonly QuestsDb Quests = Load<QuestsDb>(DatabaseController.QuestsPath);
    private static readonly HubDb Hubs = Load<HubDb>(DatabaseController.HubPath);
    private static readonly ItemsDb Items = Load<ItemsDb>(DatabaseController.ItemsPath);
    private static readonly HoScenesDb Scenes = Load<HoScenesDb>(DatabaseController.HoScenesPath);
    private static readonly CharactersDb Characters = Load<CharactersDb>(DatabaseController.CharactersPath);
    private static readonly DressDb Dresses = Load<DressDb>(DatabaseController.DressesPath);

    [Fact]
    public void The_catalogue_holds_the_thirty_five_quests_with_unique_ids_and_every_quest_id_the_code_names()
    {
        var ids = Quests.Quests.Select(q => q.Id).ToList();

        // The count is fixed, so adding or removing a quest means changing it here.
        Assert.Equal(35, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.All(new[] { QuestIds.Dialog1, QuestIds.Dialog2, QuestIds.Dialog11, QuestIds.Dialog12, QuestIds.Dialog16, QuestIds.Dialog17,
                QuestIds.Quest7, QuestIds.Quest10, QuestIds.ChapterHubQuest, QuestIds.Tutorial13_7, "quest_2", "quest_5", "quest_6",
                "tutorial_4", "tutorial_5", "tutorial_7", "tutorial_8", "tutorial_13.5", "dialog_13.15", "dialog_14" },
            id => Assert.Contains(id, ids));
        Assert.Equal(QuestType.Locked, Quests.Find(QuestIds.Quest10)!.Type);
        Assert.Equal([QuestType.UpdateHub], Quests.Quests.Where(q => q.Id == "quest_5").Select(q => q.Type));
        Assert.Equal(QuestType.CompleteHub, Quests.Find(QuestIds.ChapterHubQuest)!.Type);
    }

    [Fact]
    public void Every_id_a_quest_names_resolves()
    {
        var questIds = Quests.Quests.Select(q => q.Id).ToHashSet();
        var sceneIds = Scenes.Scenes.Select(s => s.Id).ToHashSet();
        var hubIds = Hubs.Hubs.Select(h => h.Id).ToHashSet();
        var itemIds = Items.Items.Select(i => i.Id).ToHashSet();
        var problems = new List<string>();
        foreach (var quest in Quests.Quests)
        {
            var byHand = QuestIds.UnlockedByHand.Contains(quest.Id);
            foreach (var condition in quest.UnlockConditions)
            {
                // A quest opened by hand may carry only the ManualOnly marker, while the
                // conditions of any other quest must be ids of existing quests.
                if (byHand ? condition != QuestIds.ManualOnly : !questIds.Contains(condition))
                    problems.Add($"{quest.Id}: unlock condition '{condition}'");
            }
            foreach (var task in quest.Tasks)
            {
                // What a task id refers to depends on the quest type: an item, a scene, a hub or
                // the quest itself. Types not listed accept no task, so a new type needs its own
                // arm before its quests can have tasks.
                var known = quest.Type switch
                {
                    QuestType.CollectItem or QuestType.Person => itemIds.Contains(task.Id) && (task.HoScene.Length == 0 || sceneIds.Contains(task.HoScene)),
                    QuestType.CompleteHo => sceneIds.Contains(task.Id) && task.HoScene == task.Id,
                    QuestType.CompleteHub or QuestType.Locked => hubIds.Contains(task.Id),
                    // Dialog and comic tasks name their dialog, whose catalogue comes with the dialogs.
                    QuestType.Dialog or QuestType.Comics => task.Id == quest.Id,
                    _ => false,
                };
                if (!known || task.Count < 1)
                    problems.Add($"{quest.Id}: task '{task.Id}' in '{task.HoScene}' x{task.Count}");
                // Existing ids are not enough for a collecting quest: the scene must also drop the
                // item, or the quest could never be finished.
                if (quest.Type == QuestType.CollectItem && !Scenes.Scenes.Single(s => s.Id == task.HoScene).DroppedItems.Contains(task.Id))
                    problems.Add($"{quest.Id}: '{task.HoScene}' never drops '{task.Id}'");
            }
            // EnergyMax is refused as a reward even if it is a known item, and so is a count of
            // zero or less.
            foreach (var reward in quest.Rewards.Where(r => !itemIds.Contains(r.Id) || r.Id == RewardGrant.EnergyMax || r.Count <= 0))
                problems.Add($"{quest.Id}: reward '{reward.Id}' x{reward.Count}");
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_quest_can_be_reached_from_a_new_game_except_the_ones_the_game_opens_by_hand()
    {
        var reached = new HashSet<string>();
        bool grew;
        // Repeats until a pass opens nothing new, since the catalogue need not be in unlock order.
        // For C needing B and B needing A, listed C, B, A, three passes open one quest each and
        // the fourth ends the loop.
        do
        {
            grew = false;
            // All is true for an empty list, so quests without conditions open first and start the
            // chain. The query is lazy, so a quest opened in this pass can already open later ones
            // in the same pass.
            foreach (var quest in Quests.Quests.Where(q => !reached.Contains(q.Id) && q.UnlockConditions.All(reached.Contains)))
                grew |= reached.Add(quest.Id);
        }
        while (grew);

        var unreached = Quests.Quests.Select(q => q.Id).Where(id => !reached.Contains(id)).ToList();
        // Equality works both ways: a quest listed as opened by hand that turns out to be
        // reachable fails as well.
        Assert.Equal(QuestIds.UnlockedByHand.Order(), unreached.Order());
    }

    [Fact]
    public void No_quest_waits_on_itself_through_its_unlock_conditions()
    {
        var byId = Quests.Quests.ToDictionary(q => q.Id);
        var cycles = new List<string>();
        foreach (var start in Quests.Quests)
        {
            // Each entry carries the path walked so far, so a failure shows the whole loop, such
            // as "a -> b -> a"; the same loop is reported again from b.
            var stack = new Stack<(string Id, string Path)>([(start.Id, start.Id)]);
            var seen = new HashSet<string>();
            while (stack.Count > 0)
            {
                var (id, path) = stack.Pop();
                // Ids that are not quests, such as the ManualOnly marker, have no conditions and
                // end the walk here.
                foreach (var condition in byId.TryGetValue(id, out var quest) ? quest.UnlockConditions : [])
                {
                    if (condition == start.Id)
                        cycles.Add(path + " -> " + condition);
                    else if (seen.Add(condition))
                        stack.Push((condition, path + " -> " + condition));
                }
            }
        }

        Assert.Empty(cycles);
    }

    [Fact]
    public void Side_quests_leave_their_task_to_the_draw_and_have_ascending_chances_that_end_above_the_roll()
    {
        var side = Quests.Quests.Where(q => !q.IsRequired).ToList();

        Assert.Equal(["side_1"], side.Select(q => q.Id));
        Assert.All(side, q =>
        {
            Assert.Empty(q.Tasks);
            var chances = q.Rewards.Select(r => r.Chance).ToList();
            // Compares the list with its sorted copy, so equal neighbours are allowed.
            Assert.Equal(chances.Order(), chances);
            // The last chance must be strictly above RollScale; being equal to it fails.
            Assert.True(chances[^1] > SideQuestGenerator.RollScale);
        });
    }

    [Fact]
    public void The_played_hub_has_six_items_in_dependency_order_that_the_chapter_quest_counts()
    {
        var hub = Hubs.Hubs[0];
        var itemIds = Items.Items.Select(i => i.Id).ToHashSet();

        Assert.Equal(["bakery_hall", "harbor_cafe"], Hubs.Hubs.Select(h => h.Id));
        Assert.Empty(Hubs.Hubs[1].Items);
        Assert.Equal(["counter", "boxes", "shelf", "lamp", "oven", "sign"], hub.Items.Select(i => i.Id));
        Assert.Empty(hub.Items[0].Unlocks);
        Assert.Empty(hub.Items[0].QuestItems);
        Assert.Single(hub.Items, i => i.IsFree);
        // An item may name only items before it: the one at index 2 can depend on 0 and 1. This
        // also rules out loops among the hub's items.
        for (var i = 0; i < hub.Items.Count; i++)
            Assert.All(hub.Items[i].Unlocks, u => Assert.Contains(u, hub.Items.Take(i).Select(x => x.Id)));
        Assert.All(hub.Items.SelectMany(i => i.QuestItems), q =>
        {
            Assert.Contains(q.Id, itemIds);
            Assert.Contains(q.Id, Scenes.Scenes.Single(s => s.Id == q.Scene).DroppedItems);
        });
        // The chapter quest stores the number of hub items as its task count, so adding an item to
        // the hub means raising that count too.
        Assert.Equal(hub.Items.Count, Quests.Find(QuestIds.ChapterHubQuest)!.Tasks.Single(t => t.Id == hub.Id).Count);
        // Quest tasks keep hub, scene and item ids in the same Id field, so a shared id would be
        // ambiguous.
        Assert.DoesNotContain(hub.Id, Scenes.Scenes.Select(s => s.Id).Concat(itemIds));
    }

    [Fact]
    public void Dressable_characters_are_story_characters_and_every_outfit_has_its_preview_emotion()
    {
        var characterIds = Characters.Characters.Select(c => c.Id).ToList();

        Assert.Equal(["emma", "leo", "grandma"], characterIds);
        Assert.Equal("emma", Dresses.Characters[0].Id);
        Assert.All(Dresses.Characters, d => Assert.Contains(d.Id, characterIds));
        var emma = Dresses.Characters[0];
        // Position matters: the default outfit comes first and the second one must be unlocked.
        Assert.Equal(DressDb.DefaultDress, emma.Dresses[0].Id);
        Assert.False(emma.Dresses[1].IsLocked);
        var emotions = Characters.Find("emma")!.Emotions.Select(e => e.Id).ToList();
        // The preview emotion is found by joining both ids, so outfit "red" with emotion "smile"
        // needs an emotion "red_smile".
        Assert.All(emma.Dresses, d => Assert.Contains($"{d.Id}_{d.Emotion}", emotions));
        Assert.Equal((100, 50), (Dresses.StartCost, Dresses.CostStep));
    }

    [Fact]
    public void The_journal_quests_have_their_names_and_texts()
    {
        var strings = Load<Zeph.Main.Strings.StringsDb>(Zeph.Main.Strings.StringsDb.Path).Strings.Select(s => s.Id).ToHashSet();
        // Only these types need a name and a text; dialog, comic and hub update quests are left
        // out.
        var journal = Quests.Quests.Where(q => q.Type is QuestType.CollectItem or QuestType.CompleteHo or QuestType.CompleteHub or QuestType.Person or QuestType.Locked);

        Assert.All(journal, q =>
        {
            Assert.Contains($"str_{q.Id}_name", strings);
            Assert.Contains($"str_{q.Id}_text", strings);
        });
    }

    [Fact]
    public void Every_picture_the_hub_and_the_characters_name_exists_unless_it_is_still_expected()
    {
        // Outfit icons and previews may be null, and OfType drops those before the paths are
        // checked.
        var named = Hubs.Hubs.SelectMany(h => h.Pictures())
            .Concat(Characters.Characters.SelectMany(c => c.Pictures()))
            .Concat(Dresses.Characters.SelectMany(c => c.Dresses.Select(d => d.Icon).Append(c.IconPreview)).OfType<string>())
            .ToList();

        var missing = named.Where(p => !Resources.Exists(p)).Except(ExpectedMissing).ToList();
        var landed = ExpectedMissing.Where(Resources.Exists).ToList();
        // An entry that no database names any more fails too, so renaming a picture means updating
        // the list.
        var stale = ExpectedMissing.Except(named).ToList();

        Assert.True(missing.Count == 0, "Pictures missing: " + string.Join(", ", missing));
        Assert.True(landed.Count == 0, "These pictures have landed; remove them from the expected-missing list: " + string.Join(", ", landed));
        Assert.True(stale.Count == 0, "Expected-missing entries nothing names: " + string.Join(", ", stale));
    }

    /// <summary>
    /// Turns a missing or unreadable database into a failure that names its path, instead of a null
    /// reference later in some test.
    /// </summary>
    private static T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new Xunit.Sdk.XunitException($"{path} is missing or cannot be read under {Resources.RootDirectory}.");
}
