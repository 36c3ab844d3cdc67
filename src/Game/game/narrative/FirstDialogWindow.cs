/*
 * Plays a comic as a series of captions with an optional page each and completes its quest when
 * the window closes. Initialize takes the comic from the preloaded slot or from resources, Show
 * finds the captions and puts up the first one, and each SwitchPanels call moves one further until
 * the captions run out. All ways out meet in Closed, where the _completed flag keeps the quest
 * from being completed twice.
 */
using MyGame.Databases;
using MyGame.Narrative.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main.Audio;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Narrative;

/// <summary>
/// A comics quest: full comic pages, one per caption, turned by a click, Space or Enter. Closing the window — after
/// the last page, by the back key or otherwise — completes the quest once.
/// </summary>
public sealed class FirstDialogWindow : BaseWindow
{
    public UiButton? switchButton;
    public UiText? text;
    public SceneObject? backsHub;
    public SceneObject? hub;
    public SceneObject? panelTransform;
    public UiRect? stage;

    /// <summary>
    /// One slot shared by all windows. A later Preload replaces it, a missing comic empties it, and
    /// using it does not clear it.
    /// </summary>
    private static (string QuestId, ComicsSettings Settings)? _preloaded;

    private FirstDialogWindowData? _info;
    private ComicsSettings? _comicsSettings;
    private string _dialogId = "";
    private List<DialogsDb.PhraseData> _phrases = [];
    private SceneObject? _comicsPhrase;
    /// <summary>
    /// Set once the quest needs no further completion, which includes a window opened with the
    /// wrong data.
    /// </summary>
    private bool _completed;

    /// <summary>
    /// Index of the next caption to show, so it is one ahead of the page on screen.
    /// </summary>
    public int phraseIndex { get; private set; }

    /// <summary>The hub view loads the comic of the first open comics quest ahead; the window then uses it. The
    /// pages' pictures are <see cref="ComicsSettings.Pictures"/>, for the hub's own picture preload.</summary>
    public static ComicsSettings? Preload(EngineLoop loop, string questId)
    {
        var settings = loop.Resources.Load<ComicsSettings>(ComicsSettings.PathFor(questId));
        _preloaded = settings is null ? null : (questId, settings);
        return settings;
    }

    internal static void ResetForTests() => _preloaded = null;

    /// <summary>The page on screen.</summary>
    public SceneObject? Page => _comicsPhrase is { IsAlive: true } page ? page : null;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not FirstDialogWindowData info)
        {
            Log.Error("The comic window was opened without its comic; it closes.");
            // Set before Closed so that closing does not try to complete a quest that was never
            // given.
            _completed = true;
            Closed();
            return;
        }
        _info = info;
        _completed = false;
        _comicsSettings = _preloaded is { } ahead && ahead.QuestId == info.questID
            ? ahead.Settings
            : Loop.Resources.Load<ComicsSettings>(ComicsSettings.PathFor(info.questID));
        // A missing comic is not fatal. Otherwise the pictures load without being awaited, so the
        // first page may appear before they are ready.
        if (_comicsSettings is null)
            Log.Warning($"Comic '{ComicsSettings.PathFor(info.questID)}' is missing; its captions show without pages.");
        else
            _ = Loop.Pictures.PreloadAsync(_comicsSettings.Pictures().Where(Loop.Resources.Exists));
    }

    public override void Show()
    {
        base.Show();
        // Once a page has been shown, another Show must neither restart the comic nor add the
        // click handler again.
        if (_info is null || phraseIndex > 0)
            return;
        var dialog = DatabaseController.DialogsDb?.Find(_info.questID);
        if (dialog is null || dialog.Phrases.Count == 0)
        {
            Log.Warning($"Comic '{_info.questID}' has no captions; the quest completes without it.");
            // Closed completes the quest here, so missing captions cannot block the player.
            Closed();
            return;
        }
        _dialogId = dialog.Id;
        _phrases = dialog.Phrases.Where(p => p is not null).ToList();
        phraseIndex = 0;
        switchButton?.OnClick.Add(SwitchPanels);
        SwitchPanels();
    }

    public void SwitchPanels()
    {
        // With three captions, Show displays index 0, two turns display 1 and 2, and the next call
        // finds 3 >= 3 and ends the comic. If neither branch below applies, the index stays put
        // and a later call tries again.
        if (phraseIndex >= _phrases.Count)
        {
            if (IsActive && !IsInProcess)
                Submit();
            else if (IsInitialize)
                Closed();
            return;
        }
        if (phraseIndex > 0)
            GameSound.Play(Loop, SoundCueIds.ComicsPage);
        _comicsPhrase?.Destroy();
        _comicsPhrase = null;
        // Text keys count from 1 while pages count from 0, so the page at index 0 takes caption 1.
        if (text is not null)
            text.Text = StringsManager.Get(DialogsDb.TextKey(_dialogId, phraseIndex + 1), [NarrativeText.PlayerName()]);
        if (_comicsSettings?.GetComics(phraseIndex) is { } page && hub is not null)
            _comicsPhrase = ComicPage.Build(hub, page);
        phraseIndex++;
    }

    public override void Closed()
    {
        switchButton?.OnClick.Remove(SwitchPanels);
        base.Closed();
        if (_completed || _info is null)
            return;
        // Set before CompleteQuest, so a Closed call made during completion returns early.
        _completed = true;
        if (!Game.Quests.CompleteQuest(_info.questID))
            Log.Warning($"Comic quest '{_info.questID}' could not be completed when its window closed.");
    }

    protected override void Update()
    {
        // Runs ahead of the checks so the stage keeps fitting while the window is still opening or
        // closing.
        NarrativeStage.Fit(stage);
        if (!IsActive || IsInProcess || _info is null)
            return;
        if (Loop.Input.KeyPressed(Key.Space) || Loop.Input.KeyPressed(Key.Enter))
            SwitchPanels();
    }
}
