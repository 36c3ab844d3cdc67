/*
 * Builds the pause window's object tree when the template registry runs Build for the registered
 * path. Build lays out the panel from top to bottom, keeps the controls that its helpers return,
 * and finally hands them to a PauseWindow component, which works them at run time. Positions are
 * offsets from an anchor given as a fraction of the parent, so under a top anchor (y = 1) a more
 * negative y lies lower. Hint and Switch follow the same pattern on a smaller scale: build the
 * pictures first, then add the component that refers to them.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Ho.Ui;

/// <summary>The "Windows/PauseWindow" template: the music and sound switches, the hints the player holds, the
/// level's keys, and the button that resumes (Enter presses it).</summary>
public static class PauseWindowTemplate
{
    public const string Path = "Windows/PauseWindow";
    public const string TitleKey = "str_pause_title";
    public const string MusicKey = "str_pause_music";
    public const string SoundKey = "str_pause_sound";
    public const string HintsKey = "str_pause_hints";
    public const string ResumeKey = "str_pause_resume";
    public const string KeysKey = "str_pause_keys";

    public static readonly Vector2 PanelSize = new(1000, 920);

    /// <summary>
    /// Only stores Build under the path; no object exists until the registry is asked for this
    /// template and passes in a root.
    /// </summary>
    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = WindowParts.Panel(root, PanelSize);
        WindowParts.TitleBanner(panel, TitleKey, width: 700);

        // The same rows as the settings window's: the switch toggles, the slider beside it sets the volume.
        var (music, musicVolume) = MyGame.Player.SettingsWindowTemplate.SwitchRow(panel, "Music", IconMusic, MusicKey, -170, withVolume: true);
        var (sound, soundVolume) = MyGame.Player.SettingsWindowTemplate.SwitchRow(panel, "Sound", IconSound, SoundKey, -290, withVolume: true);

        Label(panel, "HintsCaption", HintsKey, Heading(36), new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(700, 50));
        // The cells are 150 wide and centred at -100 and 100, which leaves a gap of 50 between
        // them. The array order is the order in which PauseWindow receives the hints.
        var hints = new[] { Hint(panel, "Hint1", -100), Hint(panel, "Hint2", 100) };
        Label(panel, "Keys", KeysKey, Body(26), new Vector2(0.5f, 1), new Vector2(0, -645), new Vector2(920, 96));

        var (resume, _) = WindowParts.Button(panel, "Resume", WindowArt.ButtonMain, new Vector2(0.5f, 0),
            new Vector2(0, 64), new Vector2(480, 144), ResumeKey);
        // Resuming is just closing: the cancel component sits on the button's own object, so no
        // click handler is wired here.
        resume.Owner.Add<CancelWindowButton>();
        WindowParts.CloseButton(panel);

        // Added last because the initializer needs every control built above; a new control must
        // be created before this call and assigned inside it.
        root.Add<PauseWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.mainButton = resume;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._hints = hints;
            w._musicSwitcher = music;
            w._soundSwitcher = sound;
            w._musicVolume = musicVolume;
            w._soundVolume = soundVolume;
        });
    }

    /// <summary>A row: the setting's icon and name, and the switch at the right; the whole row toggles.</summary>
    public static SettingsSwitcher Switch(SceneObject panel, string name, string icon, string key, float y)
    {
        var row = Node(panel, name, new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(720, 100));
        var back = KitPictures.Image(row, DropdownRow);
        var button = row.Add<UiButton>();
        // The button's visual states act on the row's background, not on the icon or the switch
        // picture.
        button.TargetGraphic = back;
        Picture(row, "Icon", icon, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84));
        Label(row, "Caption", key, Heading(40) with { AlignX = TextAlignX.Left }, new Vector2(0, 0.5f), new Vector2(300, 0),
            new Vector2(360, 70));
        // Both switch pictures share one place and size, so the knob seems to move when one
        // replaces the other. The objects are kept, not the images, so that each can be shown or
        // hidden as a whole.
        var on = Picture(row, "On", SwitchOn, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(128, 72)).Owner;
        var off = Picture(row, "Off", SwitchOff, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(128, 72)).Owner;
        return row.Add<SettingsSwitcher>(s =>
        {
            s._button = button;
            s._on = on;
            s._off = off;
        });
    }

    private static HintPauseView Hint(SceneObject panel, string name, float x)
    {
        var cell = Node(panel, name, new Vector2(0.5f, 1), new Vector2(x, -510), new Vector2(150, 156));
        KitPictures.Image(cell, HintFrame);
        var button = cell.Add<UiButton>();
        var icon = Picture(cell, "Icon", Coins, new Vector2(0.5f), new Vector2(0, 4), new Vector2(96));
        // Lock, plus and count badge crowd the same corner of the cell, so they are separate
        // objects that the view can show in turn.
        var locked = Picture(cell, "Lock", Padlock, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(60)).Owner;
        var buy = Picture(cell, "Buy", BuyPlus, new Vector2(1, 0), new Vector2(-22, 22), new Vector2(56)).Owner;
        var count = Picture(cell, "Count", CountBadge, new Vector2(1, 0), new Vector2(-22, 24), new Vector2(56, 58)).Owner;
        // A child of the badge, so hiding the badge hides its number too.
        var counter = Text(count, "Number", Number(28), new Vector2(0.5f), new Vector2(0, 2), new Vector2(46, 40));
        return cell.Add<HintPauseView>(h =>
        {
            h._button = button;
            h._icon = icon;
            h._lock = locked;
            h._buy = buy;
            h._count = count;
            h._counter = counter;
        });
    }
}
