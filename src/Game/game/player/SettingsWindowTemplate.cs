/*
 * Builds the object tree of the settings window in code and offers the builder to the template
 * registry under a path. Build works from the outside in: the panel and banner, the rows of both
 * columns, the links, and at the end the SettingsWindow component, which receives the parts made
 * before it. FieldRow, SwitchRow and Link each make one row or link and return the components the
 * window has to hold. They share the layout constants and keep no state between calls.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.UI;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Player;

/// <summary>The "Windows/SettingsWindow" template: the name field and the language list, a switch row for each
/// setting, and the two links at the bottom.</summary>
public static class SettingsWindowTemplate
{
    public const string Path = "Windows/SettingsWindow";
    public const string TitleKey = "str_settings_title";
    public const string NameKey = "str_settings_name";
    public const string LanguageKey = "str_settings_language";
    public const string MusicKey = "str_settings_music";
    public const string SoundKey = "str_settings_sound";
    public const string NotificationsKey = "str_settings_notifications";
    public const string FullScreenKey = "str_settings_fullscreen";
    public const string PrivacyKey = "str_settings_privacy";
    public const string TermsKey = "str_settings_terms";

    public const string IconName = "art/ui/windows/icon_name.svg";
    public const string IconLanguage = "art/ui/windows/icon_language.svg";
    public const string IconFullScreen = "art/ui/windows/icon_fullscreen.svg";
    public const string IconRelaxed = "art/ui/windows/icon_relaxed.svg";
    public const string RelaxedKey = "str_settings_relaxed";

    public const string IconTextSize = "art/ui/windows/icon_text_size.svg";
    public const string LargeTextKey = "str_settings_large_text";

    /// <summary>Two columns of rows: the player and the sounds at the left, the ways of playing at the right.</summary>
    public static readonly Vector2 PanelSize = new(1700, 780);

    /// <summary>
    /// Rows are placed by their centre, so a column covers 415 - 390 = 25 to 415 + 390 = 805 on its
    /// side of the panel's middle. That leaves 50 between the columns and 850 - 805 = 45 at each
    /// panel edge; a wider row needs a new ColumnX or PanelSize.
    /// </summary>
    private const float ColumnX = 415;
    private const float RowWidth = 780;
    /// <summary>
    /// Offsets from the panel's top edge, shared by both columns, so one index puts two rows side
    /// by side. The step of 115 leaves 15 between rows 100 high, and the last row ends at 530 + 50
    /// = 580 of the panel's 780, above the links.
    /// </summary>
    private static readonly float[] RowY = [-185, -300, -415, -530];

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = WindowParts.Panel(root, PanelSize);
        WindowParts.TitleBanner(panel, TitleKey, width: 760);

        // The button returned is the label half of the row, not the field, so the window is given
        // the input and the button as two separate references.
        var (nameRow, nameButton) = FieldRow(panel, "Name", IconName, NameKey, new Vector2(-ColumnX, RowY[0]), "art/ui/input_field.svg");
        var nameText = Text(nameRow, "Text", Body(36) with { AlignX = TextAlignX.Left }, new Vector2(0.5f), Vector2.Zero, new Vector2(320, 64));
        // The placeholder has the same place and size as the typed text, so one replaces the other
        // without a shift; only its alpha differs.
        var placeholder = Text(nameRow, "Placeholder", Body(36) with { AlignX = TextAlignX.Left, Color = KitColours.Cocoa.WithAlpha(0.45f) },
            new Vector2(0.5f), Vector2.Zero, new Vector2(320, 64));
        var nameInput = nameRow.Add<UiInputField>(f =>
        {
            f.TextComponent = nameText;
            f.Placeholder = placeholder;
            // The limit is taken from PlayerName, so the field and the name rule cannot drift
            // apart.
            f.CharacterLimit = PlayerName.MaxLength;
        });

        var (languageRow, languageButton) = FieldRow(panel, "Language", IconLanguage, LanguageKey, new Vector2(-ColumnX, RowY[1]),
            "art/ui/dropdown_field.svg");
        // Shifted 25 to the left, the caption covers 15 to 305 of the field's 370 and leaves 65
        // free at the right end; the name text above is centred and keeps 25 on both sides.
        var caption = Text(languageRow, "Caption", Body(36) with { AlignX = TextAlignX.Left }, new Vector2(0.5f), new Vector2(-25, 0),
            new Vector2(290, 64));
        var dropdown = languageRow.Add<UiDropDown>(d =>
        {
            d.Caption = caption;
            // The drop-down is handed loaded sprites and a row style instead of nodes, because its
            // list is not part of the tree built here.
            d.ListSprite = Sprite(languageRow, "art/ui/card.svg");
            d.RowSprite = Sprite(languageRow, "art/ui/dropdown_row.svg");
            d.CheckSprite = Sprite(languageRow, "art/ui/check.svg");
            d.RowStyle = Body(34) with { AlignX = TextAlignX.Left, Wrap = false };
            d.RowHeight = 76;
            d.ListPadding = new UiPadding(14, 14, 16, 22);
        });

        // Only the two sound rows ask for a slider; the right column's rows get null as the second
        // value and discard it.
        var (music, musicVolume) = SwitchRow(panel, "Music", IconMusic, MusicKey, RowY[2], withVolume: true, -ColumnX, RowWidth);
        var (sound, soundVolume) = SwitchRow(panel, "Sound", IconSound, SoundKey, RowY[3], withVolume: true, -ColumnX, RowWidth);
        var (notifications, _) = SwitchRow(panel, "Notifications", IconNotifications, NotificationsKey, RowY[0], withVolume: false, ColumnX, RowWidth);
        var (relaxed, _) = SwitchRow(panel, "Relaxed", IconRelaxed, RelaxedKey, RowY[1], withVolume: false, ColumnX, RowWidth);
        var (largeText, _) = SwitchRow(panel, "LargeText", IconTextSize, LargeTextKey, RowY[2], withVolume: false, ColumnX, RowWidth);
        var (fullScreen, _) = SwitchRow(panel, "FullScreen", IconFullScreen, FullScreenKey, RowY[3], withVolume: false, ColumnX, RowWidth);

        var privacy = Link(panel, "Privacy", PrivacyKey, new Vector2(-ColumnX, 90));
        var terms = Link(panel, "Terms", TermsKey, new Vector2(ColumnX, 90));
        var close = WindowParts.CloseButton(panel);
        close.Add<OverrideButtonAnimation>();

        // Added last because the callback copies in components that the steps above create. A new
        // row needs its own assignment here, or the window has no reference to it.
        root.Add<SettingsWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._nameInput = nameInput;
            w._nameInputButton = nameButton;
            w._dropdown = dropdown;
            w._dropdownButton = languageButton;
            w._switcherMusic = music;
            w._switcherSound = sound;
            w._switcherNotification = notifications;
            w._switcherFullScreen = fullScreen;
            w._switcherRelaxed = relaxed;
            w._switcherLargeText = largeText;
            w._musicVolume = musicVolume;
            w._soundVolume = soundVolume;
            w.linkTextPrivacyPolicy = privacy;
            w.linkTextTermsOfUse = terms;
        });
    }

    /// <summary>A row: the setting's icon and name, a volume slider for the sounds, and the switch at the right,
    /// which alone toggles (a drag on the slider never flips it).</summary>
    internal static (SettingsSwitcher Switch, UiSlider? Volume) SwitchRow(SceneObject panel, string name, string icon, string key, float y,
        bool withVolume, float x = 0, float width = 720)
    {
        var row = Node(panel, name, new Vector2(0.5f, 1), new Vector2(x, y), new Vector2(width, 100));
        // The background takes no pointer input, which leaves presses to the slider and the
        // switch.
        KitPictures.Image(row, "art/ui/dropdown_row.svg").HitTestTarget = false;
        Picture(row, "Icon", icon, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84));
        // The caption takes what the icon, the slider and the switch leave.
        var captionWidth = width - (withVolume ? 550f : 300f);
        // In a row 780 wide with a slider, the caption is 780 - 550 = 230 wide and runs from 120
        // to 350, the slider from 380 to 580 and the switch from 620 to 760. Without a slider the
        // caption is 480 wide and ends at 600.
        Label(row, "Caption", key, Heading(38) with { AlignX = TextAlignX.Left }, new Vector2(0, 0.5f),
            new Vector2(120 + captionWidth / 2, 0), new Vector2(captionWidth, 70));
        UiSlider? volume = null;
        if (withVolume)
            volume = Volume(row, 120 + captionWidth + 30);
        var toggle = Node(row, "Switch", new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(140, 84));
        // The clear image draws nothing but gives the button an area of 140 by 84 to hit, slightly
        // larger than the 128 by 72 pictures.
        toggle.Add<UiImage>(i => i.Color = Zeph.Engine.Mathematics.ColorF.Clear);
        var button = toggle.Add<UiButton>();
        button.Transition = UiTransition.None;
        var on = Picture(toggle, "On", SwitchOn, new Vector2(0.5f), Vector2.Zero, new Vector2(128, 72)).Owner;
        var off = Picture(toggle, "Off", SwitchOff, new Vector2(0.5f), Vector2.Zero, new Vector2(128, 72)).Owner;
        var switcher = toggle.Add<SettingsSwitcher>(s =>
        {
            s._button = button;
            s._on = on;
            s._off = off;
        });
        return (switcher, volume);
    }

    private static UiSlider Volume(SceneObject row, float left)
    {
        // The left edge is passed in but the node is placed by its centre, hence the added half
        // width: 380 becomes 480.
        var back = Node(row, "Volume", new Vector2(0, 0.5f), new Vector2(left + 100, 0), new Vector2(200, 36));
        KitPictures.Image(back, ProgressBack);
        var area = Node(back, "Fill area", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 36));
        area.Get<UiRect>()!.Stretch();
        var fill = KitPictures.Image(new SceneObject("Fill", area), ProgressFill);
        fill.Rect.SizeDelta = Vector2.Zero;
        fill.HitTestTarget = false;
        var handle = KitPictures.Image(new SceneObject("Handle", back), "art/ui/slider_handle.svg");
        // The height is the wanted 56 less the bar's 36, so it has to change together with the
        // bar's height.
        handle.Rect.SizeDelta = new Vector2(52, 56 - 36);
        return back.Add<UiSlider>(s =>
        {
            s.FillRect = fill.Rect;
            s.HandleRect = handle.Rect;
            s.Transition = UiTransition.None;
        });
    }

    /// <summary>A row: the icon and the caption at the left, which as a button leads to the field at the right.</summary>
    private static (SceneObject Field, UiButton Button) FieldRow(SceneObject panel, string name, string icon, string key, Vector2 at, string art)
    {
        var row = Node(panel, name + "Row", new Vector2(0.5f, 1), at, new Vector2(RowWidth, 100));
        // The label covers 0 to 400 of the row and the field 400 to 770, so they meet without
        // overlapping and a press belongs to one of them.
        var label = Node(row, "Label", new Vector2(0, 0.5f), new Vector2(200, 0), new Vector2(400, 100));
        label.Add<UiImage>(i => i.Color = Zeph.Engine.Mathematics.ColorF.Clear);
        var button = label.Add<UiButton>();
        button.Transition = UiTransition.None;
        Picture(label, "Icon", icon, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84));
        Label(label, "Caption", key, Heading(38) with { AlignX = TextAlignX.Left }, new Vector2(0, 0.5f), new Vector2(255, 0),
            new Vector2(270, 70));
        var field = Node(row, name, new Vector2(1, 0.5f), new Vector2(-195, 0), new Vector2(370, 88));
        KitPictures.Image(field, art);
        return (field, button);
    }

    private static LinkText Link(SceneObject panel, string name, string key, Vector2 position)
    {
        var node = Node(panel, name, new Vector2(0.5f, 0), position, new Vector2(420, 70));
        // The text gets only its style here; its words come through the key handed to LocaleLoader
        // below.
        node.Add<UiText>(t => t.Style = Body(32));
        var link = node.Add<LinkText>(l => l.underlineColor = KitColours.SeaBlue);
        node.Add<LocaleLoader>(l => l.key = key);
        return link;
    }

    private static Zeph.Engine.Rendering.Sprite Sprite(SceneObject obj, string path) => KitPictures.Load(obj.Loop, path);
}
