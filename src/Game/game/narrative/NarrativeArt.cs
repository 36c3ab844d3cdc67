/*
 * Gives the story windows one shared source for picture paths, string keys and text styles. The
 * paths and keys are compile-time constants, so other code can use them where a constant is
 * required. The styles are built through TextLooks.Fitted again on each read, so a caller that
 * changes one affects no other reader.
 */
using Zeph.Engine.Text;
using Zeph.Main.Components;

namespace MyGame.Narrative;

/// <summary>The story windows' pictures and text looks.</summary>
public static class NarrativeArt
{
    public const string SpeechLeft = "art/ui/dialog/speech_left.svg";
    public const string SpeechRight = "art/ui/dialog/speech_right.svg";
    public const string NameLabel = "art/ui/dialog/name_label.svg";
    public const string ThoughtCloud = "art/ui/dialog/thought_cloud.svg";
    public const string SkipButton = "art/ui/dialog/skip.svg";
    public const string NamePanel = "art/ui/dialog/name_panel.svg";
    public const string QuestCard = "art/ui/dialog/quest_card.svg";
    public const string QuestPictureFrame = "art/ui/dialog/quest_picture_frame.svg";
    public const string ComicFrame = "art/ui/comics/frame.svg";
    public const string ComicCaption = "art/ui/comics/caption.svg";
    public const string InputField = "art/ui/input_field.svg";

    public const string SkipKey = "str_dialog_skip";
    public const string NameTitleKey = "str_editname_title";
    public const string NameApplyKey = "str_editname_apply";
    public const string QuestPreviewHeaderKey = "str_questpreview_header";
    public const string ComicsTapKey = "str_comics_tap";

    /// <summary>
    /// Built once, when the class is first used. Being readonly protects the reference and not the
    /// elements, so readers must leave the array as they find it.
    /// </summary>
    public static readonly string[] Pictures =
        [SpeechLeft, SpeechRight, NameLabel, ThoughtCloud, SkipButton, NamePanel, QuestCard, QuestPictureFrame, ComicFrame, ComicCaption];

    /// <summary>A phrase in its speech panel; it shrinks rather than spill when a translation runs long.</summary>
    public static TextStyle Phrase => TextLooks.Fitted(42, KitColours.Cocoa, 28, alignX: TextAlignX.Left, alignY: TextAlignY.Top);

    /// <summary>
    /// White lettering with a shadow, unlike the cocoa of the other looks here.
    /// </summary>
    public static TextStyle Speaker => TextLooks.Fitted(36, KitColours.FlourWhite, 22, bold: true).Shadowed(0.5f);

    public static TextStyle Caption => TextLooks.Fitted(40, KitColours.Cocoa, 26);

    /// <summary>
    /// Callers choose the size, while the 18 passed to Fitted stays the same.
    /// </summary>
    public static TextStyle Small(float size, bool bold = false) => TextLooks.Fitted(size, KitColours.Cocoa, 18, bold);
}
