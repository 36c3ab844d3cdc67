/*
 * Cross-checks the shipped story databases against one another without starting the game. The
 * databases are loaded once into static fields and shared by the tests, which only read them.
 * Tests that walk many phrases collect their findings in a list and assert on it at the end, so
 * one run names every broken phrase instead of stopping at the first. Conversations, texts and
 * quests are tied together by string ids, and text keys count phrases from 1 while the lists count
 * from 0.
 */
using MyGame.Databases;
using MyGame.Narrative;
using MyGame.Narrative.Db;
using MyGame.Quests.Db;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Narrative;

/// <summary>The shipped dialogs and comic: every quest that tells the story has its conversation, and every phrase
/// names speakers, emotions, texts and quests that exist.</summary>
public sealed class StoryContentResolvesTests
{
    /// <summary>
    /// Must stay above the databases: static fields are initialised in textual order, and Load
    /// reads through this store.
    /// </summary>
    private static readonly ResourceStore Resources = new(ResourceStore.DefaultRoot);
    private static readonly DialogsDb Dialogs = Load<DialogsDb>(DatabaseController.DialogsPath);
    private static readonly QuestsDb Quests = Load<QuestsDb>(DatabaseController.QuestsPath);
    private static readonly CharactersDb Characters = Load<CharactersDb>(DatabaseController.CharactersPath);
    private static readonly DressDb Dresses = Load<DressDb>(DatabaseController.DressesPath);
    private static readonly StringsDb Strings = Load<StringsDb>(StringsDb.Path);
    private static readonly string[] Locales = ["en", "ru"];

    [Fact]
    public void Every_dialog_and_comic_quest_has_its_conversation_and_no_conversation_is_left_without_a_quest()
    {
        var told = Quests.Quests.Where(q => q.Type is QuestType.Dialog or QuestType.Comics).ToList();

        Assert.Equal(12, told.Count(q => q.Type == QuestType.Dialog));
        // A conversation is found by the id of the quest's first task, not by the quest's own id.
        // The pattern rejects a missing dialog and one without phrases alike.
        Assert.All(told, q => Assert.True(Dialogs.Find(q.Tasks.FirstOrDefault()?.Id) is { Phrases.Count: > 0 }, $"{q.Id} has no dialog"));
        // Comparing the sorted ids covers both directions: a quest without a dialog and a dialog
        // without a quest each make the lists differ. So do two quests sharing one dialog, whose
        // id would stand twice on the left and once on the right.
        Assert.Equal(told.Select(q => q.Tasks[0].Id).Order(), Dialogs.Dialogs.Select(d => d.Id).Order());
        // Needed besides the comparison above, which would still pass if an id were doubled on
        // both sides.
        Assert.Equal(Dialogs.Dialogs.Count, Dialogs.Dialogs.Select(d => d.Id).Distinct().Count());
    }

    [Fact]
    public void Every_phrase_names_a_drawn_speaker_and_listener_in_an_emotion_they_have()
    {
        var problems = new List<string>();
        var wearable = Dresses.Find("emma")!.Dresses.Where(d => !d.IsLocked).Select(d => d.Id).ToList();
        foreach (var dialog in Dialogs.Dialogs.Where(d => !IsComic(d.Id)))
        {
            foreach (var (phrase, number) in dialog.Phrases.Select((p, i) => (p, i + 1)))
            {
                var where = $"{dialog.Id} phrase {number}";
                Check(phrase.CharacterId, phrase.Emotion, phrase.IsLeft, where, required: true);
                // The listener stands on the side opposite the speaker, hence the negated flag. A
                // phrase may have no listener, so an empty id is accepted here.
                Check(phrase.OtherCharacterId, phrase.OtherCharacterEmotion, !phrase.IsLeft, where + " (listener)", required: false);
                // The outer "is not" reports two cases: the quest does not exist, or it is itself
                // a dialog. Any other type passes, comics included.
                if (phrase.Event == EventType.ShowQuest && Quests.Find(phrase.QuestId) is not { Type: not QuestType.Dialog })
                    problems.Add($"{where} previews '{phrase.QuestId}', which is no quest with a preview");
                if (phrase.Event != EventType.ShowQuest && phrase.QuestId.Length > 0)
                    problems.Add($"{where} names a quest it never shows");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        void Check(string id, string emotion, bool left, string where, bool required)
        {
            if (id.Length == 0)
            {
                if (required)
                    problems.Add($"{where} has no speaker");
                return;
            }
            if (Characters.Find(id) is not { } character)
            {
                problems.Add($"{where}: no character '{id}'");
                return;
            }
            // The left side looks the emotion up in the outfit worn, so every outfit a player can wear needs it.
            var needed = left ? wearable.Select(o => o + "_" + emotion) : [emotion];
            // For the emotion "smile" and wearable outfits "a" and "b", the left side needs
            // "a_smile" and "b_smile", while the right side needs just "smile".
            foreach (var e in needed)
            {
                // An emotion that is absent, has no icon, or names an icon file that does not
                // exist is reported here. The cloud check below is reached only once the emotion
                // is known to exist.
                if (character.FindEmotion(e) is not { Icon: { } icon } || !Resources.Exists(icon))
                    problems.Add($"{where}: '{id}' has no drawn emotion '{e}'");
                else if (left && character.FindEmotion(e)!.IsCloud)
                    problems.Add($"{where}: '{e}' belongs in the thought cloud, which only the right side has");
            }
        }
    }

    [Fact]
    public void Every_phrase_speaker_and_label_has_a_text_in_both_languages_that_formats_with_the_player_name()
    {
        // Gathers the phrase texts, the names of everyone speaking or listening, the fixed labels
        // of the story windows, and the names of quests that a phrase previews.
        var keys = Dialogs.Dialogs.SelectMany(d => d.Phrases.Select((_, i) => DialogsDb.TextKey(d.Id, i + 1)))
            .Concat(Dialogs.Dialogs.SelectMany(d => d.Phrases).SelectMany(p => new[] { p.CharacterId, p.OtherCharacterId })
                .Where(id => id.Length > 0).Distinct().Select(DialogsDb.PersonKey))
            .Concat([NarrativeArt.SkipKey, NarrativeArt.NameTitleKey, NarrativeArt.NameApplyKey, NarrativeArt.QuestPreviewHeaderKey,
                NarrativeArt.ComicsTapKey, NarrativeText.DefaultNameKey])
            .Concat(Dialogs.Dialogs.SelectMany(d => d.Phrases).Where(p => p.Event == EventType.ShowQuest).Select(p => $"str_{p.QuestId}_name"));
        var problems = new List<string>();
        foreach (var key in keys)
        {
            foreach (var locale in Locales)
            {
                // An unknown key gives null here and is reported like an empty text, once per
                // language.
                var text = Strings.Find(key)?.ValueFor(locale);
                if (string.IsNullOrEmpty(text))
                    problems.Add($"{key} has no {locale} text");
                else if (!TextFormat.IsValid(text, 1))
                    problems.Add($"{key} ({locale}) is not a valid format for the player's name");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_first_dialog_asks_the_name_before_any_phrase_says_it()
    {
        var first = Dialogs.Find("dialog_1")!;
        var asks = first.Phrases.FindIndex(p => p.Event == EventType.EnterName);
        // A phrase counts as saying the name if its text in either language contains the
        // placeholder. The index is 0-based like asks, and only the text key adds 1.
        var says = Enumerable.Range(0, first.Phrases.Count)
            .Where(i => Locales.Any(l => Strings.Find(DialogsDb.TextKey("dialog_1", i + 1))!.ValueFor(l)!.Contains("{0}")));

        // Has to come before the order check: with no asking phrase FindIndex gives -1, and every
        // index would pass as later.
        Assert.Single(first.Phrases, p => p.Event == EventType.EnterName);
        // The comparison is strict, so the asking phrase may not use the name itself. If index 3
        // asks, index 4 (phrase 5) is the earliest that may say it.
        Assert.All(says, i => Assert.True(i > asks, $"phrase {i + 1} uses the name before it is asked"));
    }

    [Fact]
    public void Every_comic_quest_has_a_page_per_caption_and_every_story_window_is_in_the_hub_catalogue()
    {
        foreach (var comic in Quests.Quests.Where(q => q.Type == QuestType.Comics))
        {
            var pages = Load<ComicsSettings>(ComicsSettings.PathFor(comic.Id));
            // Spare pages are allowed, missing ones are not. The captions are looked up by the
            // quest's own id, so a comic's quest and its conversation must share one id.
            Assert.True(pages.comics.Count >= Dialogs.Find(comic.Id)!.Phrases.Count, $"{comic.Id} has fewer pages than captions");
            Assert.All(pages.comics, p => Assert.True(Resources.Exists(p), $"{p} is missing"));
        }
        var hub = Load<ContainerWindows>(ContainerWindows.PathFor("Hub"));
        Assert.Equal(DialogsWindowTemplate.Path, hub.GetWindow(MyGame.Windows.WindowNames.Dialogs));
        Assert.Equal(FirstDialogWindowTemplate.Path, hub.GetWindow(MyGame.Windows.WindowNames.FirstDialog));
        Assert.All(NarrativeArt.Pictures, p => Assert.True(Resources.Exists(p), $"{p} is missing"));
    }

    [Fact]
    public void Every_phrase_fits_its_speech_panel_and_every_caption_its_panel_at_full_size_in_both_languages()
    {
        var style = NarrativeArt.Phrase;
        // Height of a single line including spacing, from which PanelHeight works out the panel
        // for a given number of lines.
        var lineHeight = Zeph.Engine.Text.TextLayouter.Layout("A", style).PreferredHeight * style.LineSpacing;
        var problems = new List<string>();
        foreach (var dialog in Dialogs.Dialogs)
        {
            for (var number = 1; number <= dialog.Phrases.Count; number++)
            {
                var key = DialogsDb.TextKey(dialog.Id, number);
                foreach (var locale in Locales)
                {
                    // The longest name a player can give stands in for the name.
                    var text = TextFormat.Apply(key, Strings.Find(key)!.ValueFor(locale)!, [new string('W', MyGame.Player.PlayerName.MaxLength)]);
                    // A caption has a box of fixed size. A speech panel depends on the line count,
                    // so the text is laid out once to count its lines, and again to see whether it
                    // fits the panel of that height less TEXT_FIELD_HEIGHT.
                    var fits = IsComic(dialog.Id)
                        ? FitsAtFullSize(text, NarrativeArt.Caption, FirstDialogWindowTemplate.CaptionTextSize)
                        : FitsAtFullSize(text, style, new System.Numerics.Vector2(DialogsWindowTemplate.TextWidth,
                            DialogsWindow.PanelHeight(lineHeight, Lines(text, style)) - DialogsWindow.TEXT_FIELD_HEIGHT));
                    if (!fits)
                        problems.Add($"{key} ({locale}) does not fit at full size");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // Only the width is limited here, so the count is not cut short by the height it is used
        // to work out.
        static int Lines(string text, Zeph.Engine.Text.TextStyle style) =>
            Zeph.Engine.Text.TextLayouter.Layout(text, style with { Overflow = Zeph.Engine.Text.TextOverflow.Clip }, DialogsWindowTemplate.TextWidth).LineCount;

        static bool FitsAtFullSize(string text, Zeph.Engine.Text.TextStyle style, System.Numerics.Vector2 box) =>
            Zeph.Engine.Text.TextLayouter.Layout(text, style with { Overflow = Zeph.Engine.Text.TextOverflow.Clip }, box.X, box.Y).Fits;
    }

    /// <summary>
    /// An id that no quest carries gives null and so counts as no comic.
    /// </summary>
    private static bool IsComic(string id) => Quests.Find(id)?.Type == QuestType.Comics;

    /// <summary>
    /// Turns a null result into a failure naming the path. When a static field calls it, that
    /// failure stops the class from initialising, so all its tests fail together.
    /// </summary>
    private static T Load<T>(string path) where T : class =>
        Resources.Load<T>(path) ?? throw new Xunit.Sdk.XunitException($"{path} is missing or cannot be read.");
}
