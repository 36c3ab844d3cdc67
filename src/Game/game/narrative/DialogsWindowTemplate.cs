/*
 * Builds the object trees of three interface templates in code and registers each builder under
 * its path. Build lays out the dialog window on a stage made by NarrativeStage: the figures,
 * thought cloud and speech panels share one hub, while the parents for the quest card and the name
 * entry sit beside it. Figure and SpeechPanel make the mirrored left and right parts and hand back
 * the components Build needs. Each builder ends by adding its behaviour to the root and assigning
 * those references, so the objects have to exist first. The builders share no state besides the
 * layout constants.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Narrative;

/// <summary>
/// The "Windows/DialogsWindow" template and its parts: two characters standing on the bottom edge, the speech panel
/// of whoever speaks between them (the name on a tab, a skip button in its corner), a thought cloud over the right
/// side, the quest card at the top, and the name-entry panel and quest card templates.
/// </summary>
public static class DialogsWindowTemplate
{
    public const string Path = "Windows/DialogsWindow";
    public const string EditNamePath = "Windows/Dialogs/EditNamePanel";
    public const string QuestPreviewItemPath = "Windows/Dialogs/QuestPreviewItem";

    /// <summary>
    /// Sizes the panel hub, both speech panels and TextWidth, so a change here keeps the three in
    /// step.
    /// </summary>
    public const float PanelWidth = 1160;
    /// <summary>
    /// Taken off both sides, which makes TextWidth 1160 - 2 * 76 = 1008. SpeechPanel insets its
    /// text box by this same constant; a separate number there would make TextWidth disagree with
    /// the real box.
    /// </summary>
    public const float TextInsetX = 76;

    /// <summary>Width of a phrase's text box.</summary>
    public const float TextWidth = PanelWidth - 2 * TextInsetX;

    /// <summary>Distance of each character's centre line from its edge of the stage.</summary>
    public const float CharacterInset = 380;

    /// <summary>
    /// Hands over the builders as delegates and creates no objects itself, so it must run before a
    /// template is requested by one of these paths.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Path, Build);
        templates.Register(EditNamePath, BuildEditName);
        templates.Register(QuestPreviewItemPath, BuildQuestPreviewItem);
    }

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var stage = NarrativeStage.Add(root);
        // Groups what belongs to the conversation itself. The quest card and name-entry parents
        // are siblings of this hub, so hiding or moving it leaves them alone.
        var hub = new SceneObject("Hub", stage.Owner);
        hub.Add<UiRect>().Stretch();

        // A click anywhere that nothing else takes turns the phrase.
        var switchObject = new SceneObject("Switch", hub);
        switchObject.Add<UiRect>().Stretch();
        // Fully transparent: it shows nothing but gives the button a surface as large as the
        // stage. The switch comes first in the hub so that the skip buttons added later can take
        // their own clicks.
        switchObject.Add<UiImage>(i => i.Color = ColorF.White.WithAlpha(0));
        var switchButton = switchObject.Add<UiButton>(b => b.Transition = UiTransition.None);

        // The two figures mirror each other: opposite bottom corners as anchors and insets of
        // opposite sign. With a width of 600 and a centred pivot, the left one covers 80 to 680
        // from its edge of the stage.
        var left = Figure(hub, "LeftCharacter", new Vector2(0, 0), new Vector2(CharacterInset, 0));
        var right = Figure(hub, "RightCharacter", new Vector2(1, 0), new Vector2(-CharacterInset, 0));

        var cloudBack = new SceneObject("CloudBack", hub);
        cloudBack.Add<UiRect>().Place(new Vector2(1, 1), new Vector2(-440, -300), new Vector2(740, 540), pivot: new Vector2(0.5f));
        // Pictures laid over the switch give up hit testing, here and in the figures and panels;
        // otherwise a click on them would not turn the phrase.
        KitPictures.Image(cloudBack, NarrativeArt.ThoughtCloud).HitTestTarget = false;
        var cloudObject = new SceneObject("RightCharacterCloud", cloudBack);
        cloudObject.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 14), new Vector2(400, 400), pivot: new Vector2(0.5f));
        var cloud = cloudObject.Add<UiImage>(i => i.HitTestTarget = false);

        var panelHub = new SceneObject("DialogPanelHub", hub);
        // Reserves the tallest panel height, while the panels inside start at MIN_HEIGHT. Hub and
        // panels are both pinned by their bottom edge, so a panel that gets taller grows upwards
        // and its lower edge stays put.
        panelHub.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(PanelWidth, DialogsWindow.MAX_HEIGHT), pivot: new Vector2(0.5f, 0));
        var (leftPanel, leftName, leftText, leftSkip) = SpeechPanel(panelHub, "LeftPanel", true);
        var (rightPanel, rightName, rightText, rightSkip) = SpeechPanel(panelHub, "RightPanel", false);

        var previewHub = new SceneObject("QuestPreviewHub", stage.Owner);
        previewHub.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(800, 230), pivot: new Vector2(0.5f, 1));
        var container = new SceneObject("Container", previewHub);
        container.Add<UiRect>().Stretch();
        var preview = previewHub.Add<QuestPreviewWindow>(p => p._container = container);

        // Left empty here. It covers the stage because the root made by BuildEditName stretches
        // over its parent, and its dimming layer can only reach as far as that parent does.
        var nameHub = new SceneObject("EditNameHub", stage.Owner);
        nameHub.Add<UiRect>().Stretch();

        // The window finds its parts through these fields alone, so a part added or replaced above
        // also needs its assignment here.
        root.Add<DialogsWindow>(w =>
        {
            w.animationPartWindow = stage.Owner;
            w.windowAnimationType = WindowAnimationType.Empty;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = false;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w.stage = stage;
            w.hub = hub;
            w.switchButton = switchButton;
            w.leftCharacter = left;
            w.rightCharacter = right;
            w.rightCharacterCloud = cloud;
            w.rightCharacterCloudBack = cloudBack;
            w.dialogPanelHub = panelHub;
            w.leftPanel = leftPanel;
            w.leftCharacterName = leftName;
            w.leftCharacterText = leftText;
            w.leftCharacterSkipButton = leftSkip;
            w.rightPanel = rightPanel;
            w.rightCharacterName = rightName;
            w.rightCharacterText = rightText;
            w.rightCharacterSkipButton = rightSkip;
            w.questPreviewWindowHub = previewHub;
            w.questPreviewWindow = preview;
            w.editNameHub = nameHub;
        });
    }

    /// <summary>
    /// Makes one character slot without a picture; the returned image is what the window gets to
    /// fill. The pivot is at the middle of the bottom edge, so position.X places the centre line
    /// and the feet stay on the stage's bottom edge.
    /// </summary>
    private static UiImage Figure(SceneObject hub, string name, Vector2 anchor, Vector2 position)
    {
        var obj = new SceneObject(name, hub);
        obj.Add<UiRect>().Place(anchor, position, new Vector2(600, 900), pivot: new Vector2(0.5f, 0));
        return obj.Add<UiImage>(i => i.HitTestTarget = false);
    }

    /// <summary>
    /// Builds one speech panel; isLeft chooses the art and flips the horizontal placement. The name
    /// tab sits on the speaker's side and the skip button in the opposite lower corner, so the two
    /// calls give mirror images.
    /// </summary>
    private static (UiImage Panel, UiText Name, UiText Text, UiButton Skip) SpeechPanel(SceneObject hub, string name, bool isLeft)
    {
        var obj = new SceneObject(name, hub);
        obj.Add<UiRect>().Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(PanelWidth, DialogsWindow.MIN_HEIGHT), pivot: new Vector2(0.5f, 0));
        var panel = KitPictures.Image(obj, isLeft ? NarrativeArt.SpeechLeft : NarrativeArt.SpeechRight);
        panel.HitTestTarget = false;

        var tab = new SceneObject("Name", obj);
        // Serves as both anchor and pivot, so the 96 offset runs from panel edge to tab edge. The
        // left tab covers 96 to 476 from the left, and the right tab the same from the right.
        var side = isLeft ? 0f : 1f;
        tab.Add<UiRect>().Place(new Vector2(side, 1), new Vector2(isLeft ? 96 : -96, 4), new Vector2(380, 78), pivot: new Vector2(side, 0.5f));
        KitPictures.Image(tab, NarrativeArt.NameLabel).HitTestTarget = false;
        var nameText = new SceneObject("Text", tab);
        nameText.Add<UiRect>().Stretch(28, 12, 28, 8);
        var label = nameText.Add<UiText>(t => t.Style = NarrativeArt.Speaker);

        var textObject = new SceneObject("Text", obj);
        textObject.Add<UiRect>().Stretch(TextInsetX, 87, TextInsetX, 80);
        var text = textObject.Add<UiText>(t => t.Style = NarrativeArt.Phrase);

        var skipObject = new SceneObject("Skip", obj);
        // Anchor, pivot and the sign of the offset have to flip together; flipping only some of
        // them would push the button out of its corner. Its picture keeps hit testing, unlike the
        // panel's, because this one is meant to be clicked.
        skipObject.Add<UiRect>().Place(new Vector2(isLeft ? 1 : 0, 0), new Vector2(isLeft ? -34 : 34, 18), new Vector2(190, 64),
            pivot: new Vector2(isLeft ? 1 : 0, 0));
        KitPictures.Image(skipObject, NarrativeArt.SkipButton);
        var skip = skipObject.Add<UiButton>();
        var skipCaption = new SceneObject("Caption", skipObject);
        skipCaption.Add<UiRect>().Stretch(18, 10, 18, 8);
        // The with expression changes the colour on a copy, so other texts using the Small style
        // keep theirs.
        skipCaption.Add<UiText>(t => t.Style = NarrativeArt.Small(30, bold: true) with { Color = KitColours.FlourWhite });
        skipCaption.Add<LocaleLoader>(l => l.key = NarrativeArt.SkipKey);
        // Both panels start inactive, so neither speaker's empty panel shows until one is switched
        // on.
        obj.SetActive(false);
        return (panel, label, text, skip);
    }

    /// <summary>
    /// Builds the name-entry panel: a dimming layer on the root, then the panel with title, input
    /// field and apply button.
    /// </summary>
    private static void BuildEditName(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        // Dims the dialog behind and takes the clicks that miss the panel.
        root.Add<UiImage>(i => i.Color = new ColorF(0.17f, 0.11f, 0.09f, 0.45f));
        var panel = new SceneObject("Panel", root);
        panel.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(1000, 580));
        KitPictures.Image(panel, NarrativeArt.NamePanel);

        var title = new SceneObject("Title", panel);
        title.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(820, 130), pivot: new Vector2(0.5f, 1));
        title.Add<UiText>(t => t.Style = NarrativeArt.Small(46, bold: true));
        title.Add<LocaleLoader>(l => l.key = NarrativeArt.NameTitleKey);

        var field = new SceneObject("NameField", panel);
        field.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 0), new Vector2(720, 100));
        KitPictures.Image(field, NarrativeArt.InputField);
        var typed = new SceneObject("Text", field);
        typed.Add<UiRect>().Stretch(34, 10, 34, 10);
        // Clipping without wrapping keeps a long name on one line inside the field. The
        // placeholder below uses the same insets and text size, so the hint stands exactly where
        // the typed name will appear.
        var typedText = typed.Add<UiText>(t => t.Style = NarrativeArt.Small(44) with { Overflow = Zeph.Engine.Text.TextOverflow.Clip, Wrap = false });
        var hint = new SceneObject("Placeholder", field);
        hint.Add<UiRect>().Stretch(34, 10, 34, 10);
        var hintText = hint.Add<UiText>(t => t.Style = NarrativeArt.Small(44) with { Color = KitColours.Cocoa.WithAlpha(0.4f), Wrap = false });
        var input = field.Add<UiInputField>(f =>
        {
            f.TextComponent = typedText;
            f.Placeholder = hintText;
        });

        var (apply, _) = WindowParts.Button(panel, "Apply", WindowArt.ButtonConfirm, new Vector2(0.5f, 0), new Vector2(0, 64),
            new Vector2(440, 130), NarrativeArt.NameApplyKey);

        // Sits on the root because EditNameWindow destroys its Owner when it finishes, which
        // removes the dimming layer together with the panel. The hint text goes to both the field
        // and the window, since Init writes the current player name into it.
        root.Add<EditNameWindow>(w =>
        {
            w._hub = panel;
            w._nameInput = input;
            w._applyButton = apply;
            w._placeholder = hintText;
        });
    }

    /// <summary>
    /// Builds one quest card that fills whatever parent it is given. Only the layout and the
    /// localised header are set here; the type picture, title and quest picture are passed to
    /// QuestPreviewItem.
    /// </summary>
    private static void BuildQuestPreviewItem(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        KitPictures.Image(root, NarrativeArt.QuestCard).HitTestTarget = false;

        var typeObject = new SceneObject("Type", root);
        typeObject.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(40, 6), new Vector2(104, 104), pivot: new Vector2(0, 0.5f));
        var type = typeObject.Add<UiImage>(i => i.HitTestTarget = false);

        var header = new SceneObject("Header", root);
        // The text column is shifted 32 left of centre to make room for the wider picture frame.
        // On a card 800 wide it covers 180 to 556, between the type picture ending at 144 and the
        // frame starting at 568.
        header.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(-32, -34), new Vector2(376, 54), pivot: new Vector2(0.5f, 1));
        header.Add<UiText>(t => t.Style = NarrativeArt.Small(32, bold: true) with { Color = KitColours.SeaBlue });
        header.Add<LocaleLoader>(l => l.key = NarrativeArt.QuestPreviewHeaderKey);

        var descObject = new SceneObject("Title", root);
        descObject.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(-32, 34), new Vector2(376, 100), pivot: new Vector2(0.5f, 0));
        var desc = descObject.Add<UiText>(t => t.Style = NarrativeArt.Small(38, bold: true));

        var frame = new SceneObject("IconFrame", root);
        frame.Add<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-26, 6), new Vector2(206, 170), pivot: new Vector2(1, 0.5f));
        KitPictures.Image(frame, NarrativeArt.QuestPictureFrame).HitTestTarget = false;
        var iconObject = new SceneObject("Icon", frame);
        // Leaves 10 of the frame visible on each side, so the picture area is 186 by 150.
        iconObject.Add<UiRect>().Stretch(10, 10, 10, 10);
        var icon = iconObject.Add<UiImage>(i => i.HitTestTarget = false);

        root.Add<QuestPreviewItem>(p =>
        {
            p._type = type;
            p._desc = desc;
            p._icon = icon;
        });
    }
}
