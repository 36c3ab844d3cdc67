/*
 * Drives the dialog window in the hub through StoryBed, on the shipped story or on one cut down to
 * a single quest. ArriveAtHub opens the dialog, ClickTo brings it to a given phrase, and the tests
 * then read the window's panels, figures and texts, or the player and quest state after it. In the
 * first dialog the third phrase asks for the player's name, and the name entry holds the dialog
 * until it is answered. Outfits, rewards and changed texts are set before the arrival, since the
 * opening dialog uses them.
 */
using MyGame.Narrative;
using MyGame.Quests;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Input;
using Zeph.Engine.Logging;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;

namespace MyGame.Tests.Narrative;

/// <summary>The dialog window in the hub, played with clicks and keys on the shipped story.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class DialogWindowTests
{
    [Fact]
    public void A_new_player_arriving_at_the_hub_talks_through_the_first_dialog_gives_a_name_and_is_sent_to_the_kitchen()
    {
        using var bed = new StoryBed().ArriveAtHub();
        var dialog = bed.Dialog!;

        Assert.Equal(QuestIds.Dialog1, dialog.DialogId);
        // Phrases are counted from 1, unlike the list in the dialog database.
        Assert.Equal(1, dialog.phraseIndex);
        Assert.Equal(StringsManager.Get("str_dialog_1_1"), dialog.leftCharacterText!.Text);
        Assert.Equal(StringsManager.Get("str_dialog_person_emma"), dialog.leftCharacterName!.Text);
        Assert.True(dialog.leftPanel!.Owner.ActiveSelf);
        Assert.False(dialog.rightPanel!.Owner.ActiveSelf);

        bed.ClickScreen();
        Assert.Equal(2, dialog.phraseIndex);
        Assert.True(dialog.rightPanel.Owner.ActiveSelf);
        Assert.Equal(StringsManager.Get("str_dialog_person_leo"), dialog.rightCharacterName!.Text);

        bed.Press(Key.Space);
        Assert.Equal(3, dialog.phraseIndex);
        // The name entry comes after a pause; meanwhile neither clicks nor keys turn the phrase.
        bed.ClickScreen();
        bed.Press(Key.Enter);
        Assert.Equal(3, dialog.phraseIndex);
        var entry = bed.WaitForNameEntry();
        // Outer spaces, braces and the control character are dropped, and the digit between the
        // braces stays, which gives Sam0.
        bed.Type("  Sam{0}\u0007  ");
        bed.Press(Key.Enter);

        Assert.Equal("Sam0", MyGame.Game.Player.Name);
        Assert.Null(dialog.NameEntry);
        Assert.False(entry.IsAlive);
        // The Enter that applied the name turned to the next phrase once, not twice.
        Assert.Equal(4, dialog.phraseIndex);
        Assert.Contains("Sam0", dialog.leftCharacterText.Text);

        // The seventh phrase shows the card of the quest to come, and the next click takes the
        // card away again.
        bed.ClickTo(7);
        var card = Assert.Single(dialog.Owner.FindAllInDescendants<QuestPreviewItem>());
        Assert.Equal("quest_1", card.QuestId);
        Assert.Equal(StringsManager.Get("str_quest_1_name"), card._desc!.Text);
        bed.ClickScreen();
        Assert.Empty(dialog.Owner.FindAllInDescendants<QuestPreviewItem>());

        bed.ClickScreen();
        // The end of this dialog leads into another scene, so either the change is already under
        // way or the window is given time to close.
        Assert.True(bed.Game.SceneLoader.IsTransition || bed.WaitClosed());
        Assert.Contains(QuestIds.Dialog1, MyGame.Game.Quests.CompletedQuests);
        Assert.True(MyGame.Game.Ho.NeedShowHo);
        bed.Game.FinishSceneChange();
        Assert.Equal(SceneNames.Ho, bed.Game.Host.Loop.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Input with nothing usable left, such as spaces or just brackets and braces, keeps the stored
    /// name. Spaces around a name are trimmed, and 30 letters are cut to 20.
    /// </summary>
    public static TheoryData<string?, string?, string> NameEntries => new()
    {
        // stored name before (null: a new player's), what is typed (null: nothing, the button at once), the name after
        { null, "Kate", "Kate" },
        { "Kate", null, "Kate" },
        { "Kate", "", "Kate" },
        { "Kate", "   \t ", "Kate" },
        { "Kate", "{}<>", "Kate" },
        { "Kate", "  Bob  ", "Bob" },
        { "Kate", new string('x', 30), new string('x', 20) },
    };

    [Theory]
    [MemberData(nameof(NameEntries))]
    public void The_name_entry_stores_a_cleaned_name_and_leaves_the_stored_one_when_nothing_usable_is_typed(
        string? before, string? typed, string after)
    {
        using var bed = new StoryBed(playerName: before).ArriveAtHub();
        bed.ClickTo(3);
        var entry = bed.WaitForNameEntry();
        // Null types nothing at all and presses the button on the entry as it opened, which
        // differs from typing an empty text.
        if (typed is not null)
            bed.Type(typed);
        bed.Click(entry._applyButton!);

        Assert.Equal(after, MyGame.Game.Player.Name);
        Assert.Equal(4, bed.Dialog!.phraseIndex);
    }

    [Fact]
    public void Escape_in_the_name_entry_keeps_the_stored_name_whatever_was_typed()
    {
        using var bed = new StoryBed(playerName: "Kate").ArriveAtHub();
        bed.ClickTo(3);
        bed.WaitForNameEntry();
        bed.Type("Bob");
        bed.Press(Key.Escape);

        Assert.Equal("Kate", MyGame.Game.Player.Name);
        Assert.Null(bed.Dialog!.NameEntry);
        // Escape closes the entry alone and still counts as an answer, so the dialog moves on to
        // the fourth phrase.
        Assert.Equal(4, bed.Dialog.phraseIndex);
        // The dialog goes on; the back key there skips it.
        Assert.True(bed.Dialog.IsActive);
    }

    [Fact]
    public void Skipping_before_the_name_is_asked_hides_the_dialog_asks_at_once_then_closes_and_completes_once()
    {
        using var bed = new StoryBed().ArriveAtHub();
        var dialog = bed.Dialog!;
        bed.Click(dialog.leftCharacterSkipButton!);

        // The dialog is hidden and not closed, because the name still has to be asked before the
        // quest can complete.
        Assert.False(dialog.hub!.ActiveSelf);
        Assert.True(MyGame.Game.Quests.SkipDialogs);
        var entry = bed.WaitForNameEntry();
        bed.Type("Ann");
        bed.Click(entry._applyButton!);

        Assert.True(bed.Game.SceneLoader.IsTransition || bed.WaitClosed());
        Assert.Equal("Ann", MyGame.Game.Player.Name);
        // Single fails if the skip and the answered name each completed the quest.
        Assert.Single(MyGame.Game.Quests.CompletedQuests, QuestIds.Dialog1);
    }

    [Fact]
    public void The_back_key_skips_a_dialog_that_asks_no_name_closing_it_at_once_and_paying_its_quest_a_single_time()
    {
        var quests = StoryBed.OneQuest("dialog_4", QuestType.Dialog);
        // A known reward makes a double payment visible: 14 coins more instead of 7.
        quests.Quests[0].Rewards = [new QuestsDb.RewardData { Id = "coins", Count = 7 }];
        using var bed = new StoryBed(quests).ArriveAtHub();
        var coins = MyGame.Game.Player.Coins;

        bed.Press(Key.Escape);
        Assert.True(bed.WaitClosed());
        // Half a second of further frames gives a late second completion the chance to show.
        bed.Game.Host.Step(30);

        Assert.Single(MyGame.Game.Quests.CompletedQuests, "dialog_4");
        Assert.Equal(coins + 7, MyGame.Game.Player.Coins);
        Assert.Null(bed.Dialog);
    }

    [Fact]
    public void A_remembered_speaker_appears_in_the_thought_cloud_and_a_phrase_without_listener_empties_the_other_side()
    {
        using var bed = new StoryBed(StoryBed.OneQuest("dialog_5", QuestType.Dialog)).ArriveAtHub();
        var dialog = bed.Dialog!;

        // Phrase 1: Emma speaks, Rose listens from the cloud, dimmed.
        Assert.NotNull(dialog.rightCharacterCloud!.Sprite);
        Assert.Equal(DialogsWindow.ListenerTint, dialog.rightCharacterCloud.Color);
        // Zero alpha hides the ordinary figure, so the remembered speaker is not drawn twice on
        // the right side.
        Assert.Equal(0, dialog.rightCharacter!.Color.A);
        bed.ClickTo(2);
        Assert.Equal(1, dialog.rightCharacterCloud.Color.A);
        Assert.True(dialog.rightCharacterCloudBack!.ActiveSelf);
        Assert.Equal(StringsManager.Get("str_dialog_person_grandma"), dialog.rightCharacterName!.Text);

        // The third phrase has no listener, so the cloud figure, the ordinary figure and the
        // cloud's backing must all be gone.
        bed.ClickTo(3);
        Assert.Equal(0, dialog.rightCharacterCloud.Color.A);
        Assert.Equal(0, dialog.rightCharacter.Color.A);
        Assert.False(dialog.rightCharacterCloudBack.ActiveSelf);

        // Rose speaks from the cloud again, and now it is Emma on the left who is dimmed as the
        // listener.
        bed.ClickTo(4);
        Assert.Equal(1, dialog.rightCharacterCloud.Color.A);
        Assert.Equal(StringsManager.Get("str_dialog_person_grandma"), dialog.rightCharacterName.Text);
        Assert.Equal(DialogsWindow.ListenerTint, dialog.leftCharacter!.Color);
    }

    [Theory]
    [InlineData("summer", 1, "art/characters/emma/summer_happy.svg")]
    [InlineData("apron", 3, "art/characters/emma/apron_thinking.svg")]
    [InlineData("festive", 1, "art/characters/emma/festive_happy.svg")]
    // No festive figure is drawn for thinking: the character's icon stands in.
    [InlineData("festive", 3, "art/characters/emma/icon.svg")]
    public void The_left_speaker_wears_the_outfit_of_the_save_and_without_its_picture_shows_the_character_icon(
        string outfit, int phrase, string picture)
    {
        using var bed = new StoryBed(StoryBed.OneQuest("dialog_4", QuestType.Dialog));
        // The outfit is chosen before the hub is entered, so the dialog opens with it already on.
        MyGame.Game.Character.SelectClothes("emma", outfit);
        bed.ArriveAtHub();
        bed.ClickTo(phrase);

        Assert.Equal(picture, bed.Dialog!.leftCharacter!.Sprite!.Picture.Path);
        Assert.Equal(1, bed.Dialog.leftCharacter.Color.A);
    }

    [Fact]
    public void A_dialog_quest_without_dialog_content_completes_without_showing_anything()
    {
        // The capture starts before the story does, so a warning given on the way into the hub is
        // caught as well.
        using var log = new LogCapture();
        using var bed = new StoryBed(StoryBed.OneQuest("dialog_missing", QuestType.Dialog));
        bed.Game.SceneLoader.LoadScene(SceneNames.Hub);
        bed.Game.FinishSceneChange();
        bed.Game.Host.Step(30);

        Assert.Contains("dialog_missing", MyGame.Game.Quests.CompletedQuests);
        Assert.Null(bed.Dialog);
        Assert.NotEmpty(log.Containing("dialog_missing", LogKind.Warning));
    }

    [Fact]
    public void A_phrase_with_a_stray_brace_shows_as_written_and_the_dialog_goes_on()
    {
        // Takes the shipped texts and changes one phrase in memory, which leaves the other phrases
        // of the dialog as they are.
        var strings = new ResourceStore(ResourceStore.DefaultRoot).Load<StringsDb>(StringsDb.Path)!;
        var first = strings.Find("str_dialog_4_1")!;
        // The words in braces are no valid placeholder, and formatting such a text would throw.
        // The phrase is expected exactly as written, with its {0} left unfilled too.
        first.Items = [new StringData.Item { LocaleKey = "en", Value = "A counter {at last} for {0}!" }];
        using var bed = new StoryBed(StoryBed.OneQuest("dialog_4", QuestType.Dialog));
        // The changed table is put in place first and the loaded one reset after it, so that the
        // next read finds the change; both come before the dialog opens.
        bed.Game.Host.Resources.Add(StringsDb.Path, strings);
        StringsDb.ResetForTests();
        bed.ArriveAtHub();

        Assert.Equal("A counter {at last} for {0}!", bed.Dialog!.leftCharacterText!.Text);
        bed.ClickScreen();
        Assert.Equal(2, bed.Dialog.phraseIndex);
    }

    /// <summary>
    /// Between the limits the height is 167 plus the lines: 3 x 40 gives 287 and 2 x 49 gives 265.
    /// One line of 40 would give 207 and is raised to 223; ten would give 567 and are held at 366.
    /// </summary>
    [Theory]
    [InlineData(40f, 3, 287f)]
    [InlineData(40f, 1, 223f)]
    [InlineData(40f, 10, 366f)]
    [InlineData(49f, 2, 265f)]
    public void A_speech_panel_grows_with_its_lines_between_its_smallest_and_largest_height(float lineHeight, int lines, float height) =>
        Assert.Equal(height, DialogsWindow.PanelHeight(lineHeight, lines));

    [Fact]
    public void The_longest_phrase_of_the_shipped_story_grows_its_panel_and_still_fits_it_in_both_languages()
    {
        using var bed = new StoryBed(StoryBed.OneQuest("dialog_12", QuestType.Dialog)).ArriveAtHub();
        foreach (var locale in new[] { "en", "ru" })
        {
            StringsManager.Instance.SetLocale(locale);
            var dialog = bed.Dialog!;
            // The phrase is put into the left panel directly, without clicking through the dialog,
            // so that the same window can be measured in both languages. Index 2 is the third
            // phrase.
            dialog.UpdateLeftPanelView(DatabaseDialog("dialog_12").Phrases[2]);
            // One frame lets the text be laid out in the new locale before it is measured.
            bed.Game.Host.Step();
            var layout = dialog.leftCharacterText!.Layout;
            Assert.True(layout.Fits, $"{locale}: the phrase does not fit its panel");
            // A phrase that fitted the smallest panel would prove nothing about growing, so the
            // height must be above the minimum.
            Assert.True(dialog.leftPanel!.Rect.Height > DialogsWindow.MIN_HEIGHT, $"{locale}: a long phrase left the panel at its smallest");
        }
    }

    /// <summary>
    /// Reads the loaded database, so a bed has to be running first. An unknown id gives null here
    /// and fails where the phrases are read.
    /// </summary>
    private static MyGame.Narrative.Db.DialogsDb.DialogData DatabaseDialog(string id) =>
        MyGame.Databases.DatabaseController.DialogsDb!.Find(id)!;
}
