/*
 * Checks that stored progress survives a change in the content databases. Each test plays a first
 * bed, edits a fresh ControllerFixtures and hands it to Restart, which disposes the first bed and
 * starts the game again over the same store. The first bed therefore has no using of its own and
 * must not be used after the restart.
 */
using MyGame.Databases;
using MyGame.Narrative.Db;
using MyGame.Tests.Support;

namespace MyGame.Tests.Controllers;

/// <summary>A content update after the first start adds or reorders scenes, hub items and characters: the stored
/// progress keeps every record, gains one for each new entry and is always read by id.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class CatalogueGrowthTests
{
    [Fact]
    public void A_scene_added_before_the_others_gets_its_record_and_the_old_progress_stays_with_its_scene()
    {
        var bed = new ControllersBed();
        bed.Ho.UpdatePointForHo("garden", 120);
        bed.Ho.UnlockHo("garden");
        var updated = new ControllerFixtures();
        // Index 0 shifts the old scenes by one: garden moves from 1 to 2, so a record read by
        // position would give its 120 points to kitchen.
        updated.Scenes.Scenes.Insert(0, ControllerFixtures.Scene("attic", ["ribbon"], 1, 1, 1, 1, 1));

        using var restarted = bed.Restart(world: updated);

        Assert.Equal(["attic", "kitchen", "garden", "bakery"], restarted.Ho.HoDatas.Select(d => d.Id));
        Assert.Equal((120, true), (restarted.Ho.GetHoData("garden")!.Points, restarted.Ho.GetHoData("garden")!.Unlocked));
        Assert.Equal((0, false), (restarted.Ho.GetHoData("attic")!.Points, restarted.Ho.GetHoData("attic")!.Unlocked));
        restarted.Ho.UnlockHo("attic");
        Assert.True(restarted.Ho.GetHoData("attic")!.Unlocked);
    }

    [Fact]
    public void A_hub_item_added_later_can_be_renovated_and_the_hub_is_complete_only_with_it()
    {
        var bed = new ControllersBed();
        bed.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        bed.RenovateAll();
        Assert.True(bed.Hub.IsHubComplete);
        var updated = new ControllerFixtures();
        // The new item depends on sign, which is already completed, so it is available straight
        // after the restart and only its 5 coins are owed.
        updated.HubDb.Hubs[0].Items.Add(ControllerFixtures.HubItem("bench", 5, ["sign"]));

        using var restarted = bed.Restart(world: updated);

        Assert.False(restarted.Hub.IsHubComplete);
        Assert.Equal(["bench"], restarted.HubController.UnlockedItems);
        restarted.Player.UpdateCoins(5);
        Assert.True(restarted.Hub.CompleteItem("bench"));
        Assert.True(restarted.Hub.IsHubComplete);
    }

    [Fact]
    public void A_character_added_later_can_be_dressed()
    {
        var bed = new ControllersBed();
        bed.Character.SelectClothes("emma", "apron");
        var updated = new ControllerFixtures();
        updated.Characters.Characters.Insert(0, new CharactersDb.CharacterData { Id = "grandma" });

        using var restarted = bed.Restart(world: updated);

        Assert.Equal("apron", restarted.Character.GetCharacter("emma")!.ClotheId);
        // The fixture's dress list has no entry for grandma and no shawl, yet the choice must
        // still be stored under her id.
        restarted.Character.SelectClothes("grandma", "shawl");
        Assert.Equal("shawl", restarted.Character.GetCharacter("grandma")!.ClotheId);
    }
}
