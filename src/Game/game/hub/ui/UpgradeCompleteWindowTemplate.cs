/*
 * Registers a builder for the reward window under Path, so instantiating that path runs Build on
 * the root it is given. Build creates the rays, panel, texts, reward row, button and tap hint as
 * child objects, then adds the UpgradeCompleteWindow component and wires those objects into its
 * fields. Entry builds one reward tile under the parent it is passed, and RaysSpin turns the rays
 * on each update.
 */
using System.Globalization;
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Hub.Ui;

/// <summary>The "Windows/UpgradeCompleteWindow" template: turning rays behind a cream panel with its title ribbon,
/// the description, a row of reward entries, and the collect button or the tap hint.</summary>
public static class UpgradeCompleteWindowTemplate
{
    public const string Path = "Windows/UpgradeCompleteWindow";
    public const string Rays = "art/ui/hub/reward_rays.svg";
    public const string EntryBack = "art/ui/hub/reward_entry.svg";

    public static readonly Vector2 PanelSize = new(1000, 640);
    public static readonly Vector2 EntrySize = new(170, 190);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var window = new SceneObject("Window", root);
        window.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, PanelSize);

        var rays = new SceneObject("Rays", window);
        rays.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 40), new Vector2(1300, 1300));
        // The rays measure 1300 by 1300 and so reach well past the 1000 by 640 panel; with hit
        // testing off, the picture does not catch clicks there.
        KitPictures.Image(rays, Rays).HitTestTarget = false;
        rays.Add<RaysSpin>();

        // The panel is created after the rays so that it is the later sibling and is drawn over
        // them.
        var panel = WindowParts.Panel(window, PanelSize);
        var header = WindowParts.TitleBanner(panel, UpgradeCompleteWindow.QuestHeader);

        var description = WindowParts.Body(panel, 80, 400, 80, 110, WindowArt.Body);
        var descriptionText = description.Add<LocaleLoader>();

        var rewards = new SceneObject("Rewards", panel);
        rewards.Add<UiRect>().Stretch(60, 190, 60, 250);
        // Each entry asks for 170 units of width, so three entries with two gaps take 3 * 170 + 2
        // * 26 = 562 units.
        rewards.Add<UiHorizontalLayout>(l =>
        {
            l.Spacing = 26;
            l.ChildAlignment = UiAlign.MiddleCentre;
        });

        var (complete, _) = WindowParts.Button(panel, "Complete", WindowArt.ButtonConfirm, new Vector2(0.5f, 0), new Vector2(0, 60),
            new Vector2(420, 130), "str_reward_claim");

        var tap = new SceneObject("TapToContinue", panel);
        // Anchored to the panel's bottom centre like the button, so the two occupy the same space
        // and serve as alternatives.
        tap.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(800, 80), pivot: new Vector2(0.5f, 0));
        tap.Add<UiText>(t => t.Style = WindowArt.BodyAt(34));
        tap.Add<LocaleLoader>(l => l.key = "str_reward_tap");

        // The component is added after the children because its fields take references to them.
        // The inner window object is the animated part, so the root keeps its plain stretch.
        root.Add<UpgradeCompleteWindow>(w =>
        {
            w.animationPartWindow = window;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            w.canClickBlackout = true;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._rewardRoot = rewards;
            w._description = descriptionText;
            w._header = header;
            w._complete = complete;
            w._tapToContinue = tap;
        });
    }

    /// <summary>One reward: its back, the icon (second child) and the count (third child).</summary>
    public static SceneObject Entry(SceneObject root, string? icon, int count)
    {
        var entry = new SceneObject("Reward", root);
        entry.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, EntrySize);
        // Repeats the size set on the rect as preferred size, which is what the row's horizontal
        // layout goes by.
        entry.Add<UiLayoutElement>(e =>
        {
            e.PreferredWidth = EntrySize.X;
            e.PreferredHeight = EntrySize.Y;
        });
        // Back, Icon and Count must be created in this order, because the icon and the count are
        // identified by their child position.
        var back = new SceneObject("Back", entry);
        back.Add<UiRect>().Stretch();
        KitPictures.Image(back, EntryBack).HitTestTarget = false;

        var iconObject = new SceneObject("Icon", entry);
        iconObject.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(110, 110), pivot: new Vector2(0.5f, 1));
        var image = iconObject.Add<UiImage>(i => { i.PreserveAspect = true; i.HitTestTarget = false; });
        // A null, empty or unknown icon path leaves the sprite null; the image is then disabled
        // below and the tile shows only its back and count.
        if (icon is { Length: > 0 } && entry.Loop.Resources.Exists(icon))
            image.Sprite = entry.Loop.Pictures.LoadSprite(icon);
        image.IsEnabled = image.Sprite is not null;

        var countObject = new SceneObject("Count", entry);
        countObject.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 50), pivot: new Vector2(0.5f, 0));
        countObject.Add<UiText>(t =>
        {
            // The with expression makes a changed copy, so the shared HubArt.Counter style stays
            // as it is.
            t.Style = HubArt.Counter with { FontSize = 40, MaxFontSize = 40, Color = KitColours.Cocoa, ShadowColor = null };
            t.Text = count.ToString(CultureInfo.InvariantCulture);
        });
        return entry;
    }

    /// <summary>The rays turn slowly while the window is open.</summary>
    private sealed class RaysSpin : Component
    {
        protected override void Update()
        {
            // Adds 12 per second whatever the frame rate; unscaled time keeps the rays turning at
            // that speed when the game's time scale changes.
            if (Owner.Get<UiRect>() is { } rect)
                rect.LocalRotation += 12f * Clock.UnscaledDeltaTime;
        }
    }
}
