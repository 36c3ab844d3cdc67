/*
 * Plays a dialog quest phrase by phrase. Initialize resolves the quest to its dialog, hooks up the
 * buttons and calls SwitchPanels, which draws the phrase at phraseIndex and moves the index on;
 * clicks and keys call it again until the phrases run out. Skip ends the dialog early, going
 * through the name entry first if that phrase is still ahead. While a name is awaited switchButton
 * is not interactable, and Skip and Update treat that as a lock. Closed unhooks the buttons and
 * calls CompleteDialog, where _completed prevents a second completion.
 */
using MyGame.Databases;
using MyGame.Narrative.Db;
using MyGame.Quests.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Main.Audio;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Narrative;

/// <summary>
/// A dialog quest as a conversation: two characters face each other and speak in turn in speech panels the player
/// taps through (a click anywhere, Space or Enter). A phrase can ask for the player's name or preview the quest the
/// dialog hands out. Closing the window, however it happens, completes the quest once.
/// </summary>
public sealed class DialogsWindow : BaseWindow
{
    public const float MIN_HEIGHT = 223;
    public const float MAX_HEIGHT = 366;
    /// <summary>
    /// The part of a panel's height that does not depend on its text. With a line height of 40, one
    /// line gives 207, raised to 223; three lines give 287; five give 367, cut to 366.
    /// </summary>
    public const float TEXT_FIELD_HEIGHT = 167;

    /// <summary>Seconds the dialog holds still before the name entry appears.</summary>
    public const float NameEntryDelay = 1f;

    public static readonly ColorF ListenerTint = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// These references may be null, and the code skips whatever part is missing. Without
    /// switchButton the keys do nothing either, because Update requires it to be interactable.
    /// </summary>
    public QuestPreviewWindow? questPreviewWindow;
    public SceneObject? questPreviewWindowHub;
    public SceneObject? hub;
    public string editNameWindow = DialogsWindowTemplate.EditNamePath;
    public SceneObject? editNameHub;
    public UiButton? switchButton;
    public SceneObject? dialogPanelHub;

    public UiImage? rightPanel;
    public UiImage? rightCharacter;
    public UiImage? rightCharacterCloud;
    public SceneObject? rightCharacterCloudBack;
    public UiText? rightCharacterName;
    public UiText? rightCharacterText;
    public UiButton? rightCharacterSkipButton;

    public UiImage? leftPanel;
    public UiImage? leftCharacter;
    public UiText? leftCharacterName;
    public UiText? leftCharacterText;
    public UiButton? leftCharacterSkipButton;

    /// <summary>The 1920 x 1080 stage everything stands on; it shrinks to fit a window shorter than 16:9.</summary>
    public UiRect? stage;

    /// <summary>
    /// Null when the window was opened without its data; Skip, Update and CompleteDialog then do
    /// nothing.
    /// </summary>
    private DialogsWindowData? _info;
    private QuestsDb.QuestData? _quest;
    private string _dialogId = "";
    private List<DialogsDb.PhraseData> _phrases = [];
    /// <summary>
    /// The character last shown on each side, empty for nobody. Together with leftAnim and
    /// rightAnim it spares a catalogue lookup while the same character stays.
    /// </summary>
    private string lastLeftCharacter = "";
    private string lastRightCharacter = "";
    private float textLineHeight;
    private CharactersDb.CharacterData? leftAnim;
    private CharactersDb.CharacterData? rightAnim;
    private EditNameWindow? _nameEntry;
    private bool _completed;
    /// <summary>
    /// The frame in which Update ignores Space and Enter; −1 until a name has been applied.
    /// </summary>
    private long _keysHeldBackFrame = -1;

    /// <summary>The next phrase to show.</summary>
    public int phraseIndex { get; private set; }

    public string DialogId => _dialogId;

    /// <summary>The name entry on screen, if any.</summary>
    public EditNameWindow? NameEntry => _nameEntry is { IsAlive: true } entry ? entry : null;

    /// <summary>Panel height for a text of <paramref name="lines"/> lines.</summary>
    public static float PanelHeight(float lineHeight, int lines) =>
        Math.Max(Math.Min(TEXT_FIELD_HEIGHT + lineHeight * lines, MAX_HEIGHT), MIN_HEIGHT);

    /// <summary>The height of one line of the text's style: an "A" measured with it, times its line spacing.</summary>
    public static float CalculateLineHeight(UiText text) =>
        Zeph.Engine.Text.TextLayouter.Layout("A", text.EffectiveStyle).PreferredHeight * text.EffectiveStyle.LineSpacing;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (data is not DialogsWindowData info)
        {
            Log.Error("The dialog window was opened without its dialog; it closes.");
            _info = null;
            // Set before Closed so that CompleteDialog returns at once: there is no quest id to
            // complete.
            _completed = true;
            Closed();
            return;
        }
        _info = info;
        _completed = false;
        // Wipes what an earlier dialog left behind, including a hidden hub or a locked
        // switchButton, before anything new is drawn.
        ClearView();
        _quest = DatabaseController.QuestsDb?.Find(info.Id) ?? Game.Quests.GetQuestData(info.Id);
        // The dialog id is the id of the quest's first task; a missing quest or one without tasks
        // falls back to the quest id itself.
        var dialogId = _quest?.Tasks.FirstOrDefault()?.Id ?? info.Id;
        var dialog = DatabaseController.DialogsDb?.Find(dialogId);
        if (dialog is null || dialog.Phrases.Count == 0)
        {
            Log.Warning($"Dialog '{dialogId}' of quest '{info.Id}' has no phrases; the quest completes without it.");
            // _info is set and _completed is false here, so closing also completes the quest and
            // an empty dialog does not block the story.
            Closed();
            return;
        }
        _dialogId = dialog.Id;
        _phrases = dialog.Phrases.Where(p => p is not null).ToList();
        // The preload is not awaited; the first phrase is drawn without waiting for it.
        _ = NarrativePictures.Preload(Loop, _phrases);
        if (leftCharacterText is not null)
            textLineHeight = CalculateLineHeight(leftCharacterText);
        phraseIndex = 0;
        // Closed removes these three handlers; if they stayed, a second Initialize would double
        // them and one click would turn two phrases.
        switchButton?.OnClick.Add(SwitchPanels);
        leftCharacterSkipButton?.OnClick.Add(Skip);
        rightCharacterSkipButton?.OnClick.Add(Skip);
        SwitchPanels();
    }

    /// <summary>Shows the next phrase, or closes after the last.</summary>
    public void SwitchPanels()
    {
        questPreviewWindow?.Clear();
        // With three phrases, Initialize shows the first, two turns show the others and leave the
        // index at 3, and the next turn closes the window.
        if (phraseIndex >= _phrases.Count)
        {
            CloseSelf();
            return;
        }
        var phrase = _phrases[phraseIndex];
        if (phraseIndex > 0)
            GameSound.Play(Loop, SoundCueIds.DialogPage);
        rightPanel?.Owner.SetActive(!phrase.IsLeft);
        leftPanel?.Owner.SetActive(phrase.IsLeft);
        UpdateLeftPanelView(phrase);
        UpdateRightPanelView(phrase);
        if (phrase.Event == EventType.ShowQuest)
            ShowQuestPreview(phrase.QuestId);
        else if (phrase.Event == EventType.EnterName)
            ShowEditName(false);
        // The name entry requested above opens only after its delay, so by the time its Apply
        // calls SwitchPanels the index already points at the following phrase.
        phraseIndex++;
    }

    /// <summary>Either skip button, or the back key: the rest of the story's dialogs are skipped too, but a name the
    /// player has not yet been asked for is still asked for.</summary>
    public void Skip()
    {
        // Refused while the name entry is open and also during the delay before it, when only the
        // locked switchButton shows that a name is awaited.
        if (_info is null || NameEntry is not null || switchButton is { Interactable: false })
            return;
        Game.Quests.SkipDialogs = true;
        var nameAt = _phrases.FindIndex(p => p.Event == EventType.EnterName);
        // phraseIndex is the next phrase, so a smaller nameAt means the name was already asked
        // for. With the name phrase at 4, skipping at index 2 asks first, while skipping at index
        // 5 closes directly.
        if (nameAt < 0 || nameAt < phraseIndex)
            CloseSelf();
        else
            ShowEditName(true);
    }

    public void ShowEditName(bool skipped)
    {
        if (skipped)
            hub?.SetActive(false);
        // Locks clicks, keys and Skip until Apply runs, so the dialog cannot move on without the
        // name.
        if (switchButton is not null)
            switchButton.Interactable = false;
        ObjectsManager.OverlapObject?.Show();
        DoActionAfterDelay(skipped ? 0 : NameEntryDelay, () =>
        {
            ObjectsManager.OverlapObject?.Hide();
            var panel = editNameHub is null ? null : Loop.Templates.Instantiate(editNameWindow, editNameHub);
            _nameEntry = panel?.Get<EditNameWindow>();
            if (_nameEntry is null)
            {
                Log.Error($"The name entry '{editNameWindow}' could not be made; the dialog goes on with the current name.");
                panel?.Destroy();
                // Goes on as if a name had been entered; otherwise switchButton would stay locked
                // and the dialog would be stuck.
                Apply();
                return;
            }
            _nameEntry.Init(Apply);
        });

        void Apply()
        {
            // Forgotten first, so that Closed, which the calls below can reach, does not destroy
            // the entry.
            _nameEntry = null;
            // The Enter that applied the name must not also turn the phrase that follows.
            _keysHeldBackFrame = Clock.Frame;
            if (switchButton is not null)
                switchButton.Interactable = true;
            if (skipped)
            {
                CloseSelf();
                return;
            }
            SwitchPanels();
        }
    }

    public void ShowQuestPreview(string questId)
    {
        var quest = DatabaseController.QuestsDb?.Find(questId);
        if (quest is null)
        {
            Log.Warning($"Dialog '{_dialogId}' previews quest '{questId}', which the catalogue lacks; no preview is shown.");
            return;
        }
        // Quests that are themselves dialogs get no preview.
        if (quest.Type != QuestType.Dialog)
            questPreviewWindow?.Init(quest);
    }

    /// <summary>
    /// The left side has no thought cloud, hence the two nulls.
    /// </summary>
    public void UpdateLeftPanelView(DialogsDb.PhraseData phrase) =>
        UpdateSide(phrase, true, leftPanel, leftCharacter, null, null, leftCharacterName, leftCharacterText);

    public void UpdateRightPanelView(DialogsDb.PhraseData phrase) =>
        UpdateSide(phrase, false, rightPanel, rightCharacter, rightCharacterCloud, rightCharacterCloudBack, rightCharacterName, rightCharacterText);

    /// <summary>Completes the quest (once) after the window has gone.</summary>
    public void CompleteDialog()
    {
        if (_completed || _info is null)
            return;
        // Set before the call, so that anything the completion triggers cannot complete the quest
        // again.
        _completed = true;
        if (!Game.Quests.CompleteQuest(_info.Id))
            Log.Warning($"Dialog quest '{_info.Id}' could not be completed when its window closed.");
    }

    public override void Closed()
    {
        // Covers a window that closes while the name entry is still open.
        _nameEntry?.Owner.Destroy();
        _nameEntry = null;
        switchButton?.OnClick.Remove(SwitchPanels);
        leftCharacterSkipButton?.OnClick.Remove(Skip);
        rightCharacterSkipButton?.OnClick.Remove(Skip);
        base.Closed();
        // Comes after base.Closed so that whatever the completed quest starts finds this window
        // already closed.
        CompleteDialog();
    }

    /// <summary>The back key skips, as the skip button does.</summary>
    public override void Escape()
    {
        if (IsActive && !IsInProcess)
            Skip();
    }

    protected override void Update()
    {
        // Fitting comes before the checks, so the stage also follows the window size while the
        // dialog is animating or waiting for a name.
        NarrativeStage.Fit(stage);
        if (!IsActive || IsInProcess || _info is null || NameEntry is not null || switchButton is not { Interactable: true }
            || Clock.Frame == _keysHeldBackFrame)
            return;
        var input = Loop.Input;
        if (input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter))
            SwitchPanels();
    }

    private void CloseSelf()
    {
        if (!IsActive || IsInProcess)
        {
            // Not shown yet (or still animating): nothing else will close it, so it goes down directly.
            if (IsInitialize)
                Closed();
            return;
        }
        Submit();
    }

    private void ClearView()
    {
        leftPanel?.Owner.SetActive(false);
        rightPanel?.Owner.SetActive(false);
        foreach (var picture in new[] { leftCharacter, rightCharacter, rightCharacterCloud })
            Empty(picture);
        rightCharacterCloudBack?.SetActive(false);
        foreach (var text in new[] { leftCharacterName, rightCharacterName, leftCharacterText, rightCharacterText })
            if (text is not null)
                text.Text = "";
        lastLeftCharacter = "";
        lastRightCharacter = "";
        leftAnim = null;
        rightAnim = null;
        hub?.SetActive(true);
        if (switchButton is not null)
            switchButton.Interactable = true;
    }

    private static void Empty(UiImage? picture)
    {
        if (picture is null)
            return;
        picture.Sprite = null;
        // UpdateSide sets the colour again whenever it puts a sprite in, which undoes this
        // transparency.
        picture.Color = ColorF.White.WithAlpha(0);
    }

    /// <summary>
    /// Draws one side for a phrase and is called for both sides each time. With IsLeft true,
    /// CharacterId "A" and OtherCharacterId "B", the left call shows A in full colour with the text
    /// and the right call shows B dimmed. The text and panel height change only on the speaker's
    /// side.
    /// </summary>
    private void UpdateSide(DialogsDb.PhraseData phrase, bool isLeft, UiImage? panel, UiImage? picture, UiImage? cloud,
        SceneObject? cloudBack, UiText? nameLabel, UiText? textLabel)
    {
        var speaksHere = phrase.IsLeft == isLeft;
        var characterId = speaksHere ? phrase.CharacterId : phrase.OtherCharacterId;
        var emotion = speaksHere ? phrase.Emotion : phrase.OtherCharacterEmotion;
        var tint = speaksHere ? ColorF.White : string.IsNullOrEmpty(characterId) ? ColorF.White.WithAlpha(0) : ListenerTint;

        if (speaksHere && panel is not null)
        {
            // Brings the speaker's panel in front of its siblings.
            panel.Owner.MakeLastChild();
            if (textLabel is not null)
            {
                // Text keys count from 1 within the filtered phrase list: the first phrase of
                // "Dialog_3" reads "str_Dialog_3_1".
                var number = _phrases.IndexOf(phrase) + 1;
                textLabel.Text = StringsManager.Get(DialogsDb.TextKey(_dialogId, number), [NarrativeText.PlayerName()]);
                // The text must already be set, since the laid-out line count decides the panel
                // height. The copied style changes the overflow for this measurement only.
                var lines = Zeph.Engine.Text.TextLayouter.Layout(textLabel.Text, textLabel.EffectiveStyle with { Overflow = Zeph.Engine.Text.TextOverflow.Clip }, DialogsWindowTemplate.TextWidth).LineCount;
                panel.Rect.SetHeight(PanelHeight(textLineHeight, lines));
            }
        }

        if (string.IsNullOrEmpty(characterId))
        {
            // Forgetting the character makes a later return look up the record and set the name
            // label again.
            if (isLeft ? lastLeftCharacter.Length > 0 : lastRightCharacter.Length > 0)
            {
                if (isLeft)
                    lastLeftCharacter = "";
                else
                    lastRightCharacter = "";
            }
            Empty(picture);
            Empty(cloud);
            cloudBack?.SetActive(false);
            return;
        }

        var held = isLeft ? leftAnim : rightAnim;
        var last = isLeft ? lastLeftCharacter : lastRightCharacter;
        // A null record fails this test too, so a character missing from the catalogue is looked
        // up for each phrase; WarningOnce keeps the log from filling up.
        if (characterId != last || held is null || held.Id != characterId)
        {
            held = DatabaseController.CharactersDb?.Find(characterId);
            if (held is null)
                Log.WarningOnce("dialog-character:" + characterId, $"Dialog '{_dialogId}' names character '{characterId}', which the catalogue lacks; it shows no picture.");
            if (nameLabel is not null)
                nameLabel.Text = StringsManager.Get(DialogsDb.PersonKey(characterId));
            if (isLeft)
            {
                lastLeftCharacter = characterId;
                leftAnim = held;
            }
            else
            {
                lastRightCharacter = characterId;
                rightAnim = held;
            }
        }

        // The left character is drawn in the outfit worn: ClotheId "red" with emotion "sad" looks
        // for "red_sad", while the right side looks for plain "sad".
        var emotionId = isLeft ? (Game.Character.GetCharacter(characterId)?.ClotheId ?? "") + "_" + emotion : emotion;
        var found = held?.FindEmotion(emotionId);
        // An emotion that is missing or has no picture falls back to the character's general icon,
        // and without that to no picture.
        var path = found?.Icon is { Length: > 0 } icon ? icon : held?.Icon;
        var sprite = string.IsNullOrEmpty(path) ? null : Loop.Pictures.LoadSprite(path);
        var inCloud = !isLeft && found is { IsCloud: true } && cloud is not null;
        var target = inCloud ? cloud : picture;
        var other = inCloud ? picture : cloud;
        // Only one of the two images is in use per phrase; emptying the other removes a picture
        // left by a phrase that used it.
        Empty(other);
        cloudBack?.SetActive(inCloud && sprite is not null);
        if (target is null)
            return;
        target.Sprite = sprite;
        if (sprite is null)
        {
            target.Color = ColorF.White.WithAlpha(0);
            return;
        }
        // Must follow the sprite assignment, because the size is taken from the new picture.
        target.SetNativeSize();
        target.Color = tint;
    }
}
