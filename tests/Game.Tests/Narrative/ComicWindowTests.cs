/*
 * Plays comic quests in the hub, each on a story cut down to one quest. StoryBed holds the game,
 * ArriveAtHub lets the quest open its window, and clicks or keys then turn the captions until the
 * window closes and the quest counts as completed. Content that a test replaces is put into the
 * host's resources before the arrival, because the window takes its pages on opening.
 */
using MyGame.Narrative;
using MyGame.Quests.Db;
using MyGame.Tests.Support;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Main.Strings;

namespace MyGame.Tests.Narrative;

/// <summary>The comic window: one page per caption, turned by clicks and keys, and its quest completed on closing.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ComicWindowTests
{
    [Fact]
    public void The_comic_shows_one_page_per_caption_and_completes_its_quest_after_the_last()
    {
        using var bed = new StoryBed(StoryBed.OneQuest("comic_1", QuestType.Comics)).ArriveAtHub();
        var comic = bed.Comic!;
        var seen = new List<string>();
        for (var page = 1; page <= 3; page++)
        {
            Assert.Equal(page, comic.phraseIndex);
            Assert.Equal(StringsManager.Get($"str_comic_1_{page}"), comic.text!.Text);
            // A turned page may still be among the children after it was destroyed, so just living
            // ones count. Single fails if the old page outlives the turn.
            var picture = Assert.Single(comic.hub!.Children, c => c.IsAlive).Get<UiImage>()!.Sprite!.Picture.Path;
            seen.Add(picture);
            // The middle page is turned by key and the others by click, so both ways are covered;
            // the click on the third page closes the comic.
            if (page == 2)
                bed.Press(Key.Space);
            else
                bed.ClickScreen();
        }

        Assert.Equal(["art/comics/comic_1/page_1.svg", "art/comics/comic_1/page_2.svg", "art/comics/comic_1/page_3.svg"], seen);
        // Each page turn rustles once; the first page and the closing click do not.
        Assert.Equal(2, bed.Game.Host.Audio.Played.Count(p => p.Path == Zeph.Engine.Audio.AudioService.PathOf("page_turn")));
        Assert.True(bed.WaitClosed());
        Assert.Single(MyGame.Game.Quests.CompletedQuests, "comic_1");
    }

    [Fact]
    public void Captions_beyond_the_pages_show_without_a_page_and_a_missing_comic_still_completes_its_quest()
    {
        var quests = StoryBed.OneQuest("comic_1", QuestType.Comics);
        using var bed = new StoryBed(quests);
        // Leaves the comic one picture while its three captions stay, so from the second caption
        // on there is no page to show.
        bed.Game.Host.Resources.Add(ComicsSettings.PathFor("comic_1"), new ComicsSettings { comics = ["art/comics/comic_1/page_1.svg"] });
        bed.ArriveAtHub();
        var comic = bed.Comic!;
        Assert.NotNull(comic.Page);

        bed.ClickScreen();
        Assert.Null(comic.Page);
        Assert.Equal(StringsManager.Get("str_comic_1_2"), comic.text!.Text);

        // The back key closes the comic with a caption still unread, and the quest is completed
        // all the same.
        bed.Press(Key.Escape);
        Assert.True(bed.WaitClosed());
        Assert.Contains("comic_1", MyGame.Game.Quests.CompletedQuests);
    }

    [Fact]
    public void A_comic_quest_without_captions_completes_without_a_page_and_the_hub_takes_windows_again()
    {
        using var bed = new StoryBed(StoryBed.OneQuest("comic_missing", QuestType.Comics));
        bed.Game.SceneLoader.LoadScene(MyGame.Scenes.SceneNames.Hub);
        bed.Game.FinishSceneChange();
        bed.Game.Host.Step(60);

        Assert.Contains("comic_missing", MyGame.Game.Quests.CompletedQuests);
        Assert.Null(bed.Comic);
        Assert.Empty(bed.Game.Windows.Windows);
        // A quest that opened nothing must not leave the hub blocked for the next window.
        Assert.True(bed.Game.Windows.CanShowAnotherWindow);
    }

    [Fact]
    public void The_comic_the_hub_loaded_ahead_is_the_one_shown()
    {
        using var bed = new StoryBed(StoryBed.OneQuest("comic_1", QuestType.Comics));
        // The order matters: the comic is loaded ahead with its three pages, then the stored
        // settings are replaced by empty ones. A window that loaded them again would have no page,
        // so a page proves that the preloaded comic was used.
        var ahead = FirstDialogWindow.Preload(bed.Game.Host.Loop, "comic_1");
        bed.Game.Host.Resources.Add(ComicsSettings.PathFor("comic_1"), new ComicsSettings());
        bed.ArriveAtHub();

        Assert.Equal(3, ahead!.comics.Count);
        Assert.NotNull(bed.Comic!.Page);
    }
}
