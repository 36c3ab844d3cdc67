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

    public static readonly string[] Pictures =
        [SpeechLeft, SpeechRight, NameLabel, ThoughtCloud, SkipButton, NamePanel, QuestCard, QuestPictureFrame, ComicFrame, ComicCaption];

    /// <summary>A phrase in its speech panel; it shrinks rather than spill when a translation runs long.</summary>
    public static TextStyle Phrase => new()
    {
        FontSize = 42,
        Color = KitColours.Cocoa,
        AlignX = TextAlignX.Left,
        AlignY = TextAlignY.Top,
        Overflow = TextOverflow.BestFit,
        MinFontSize = 28,
        MaxFontSize = 42,
    };

    public static TextStyle Speaker => new()
    {
        FontSize = 36,
        Bold = true,
        Color = KitColours.FlourWhite,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        Overflow = TextOverflow.BestFit,
        MinFontSize = 22,
        MaxFontSize = 36,
        ShadowColor = KitColours.Cocoa.WithAlpha(0.5f),
    };

    public static TextStyle Caption => new()
    {
        FontSize = 40,
        Color = KitColours.Cocoa,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        Overflow = TextOverflow.BestFit,
        MinFontSize = 26,
        MaxFontSize = 40,
    };

    public static TextStyle Small(float size, bool bold = false) => new()
    {
        FontSize = size,
        Bold = bold,
        Color = KitColours.Cocoa,
        AlignX = TextAlignX.Centre,
        AlignY = TextAlignY.Middle,
        Overflow = TextOverflow.BestFit,
        MinFontSize = 18,
        MaxFontSize = size,
    };
}
