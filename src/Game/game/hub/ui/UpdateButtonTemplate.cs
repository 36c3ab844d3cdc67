/*
 * Builds the upgrade button's object tree in code and wires it into an UpdateButton component.
 * Register ties a left and a right builder to two paths, and PathFor picks the path for an
 * orientation, so the two must stay in step. Build lays out the shared tree, mirroring the panel's
 * side and insets. Row and Gift are called later, from UpdateButton.Init, to fill the items
 * container that Build leaves empty.
 */
using System.Numerics;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Hub.Ui;

/// <summary>
/// The upgrade button templates, one whose panel opens to the left and one to the right: the round badge, the
/// panel with the description, the requirement rows and the buy, free and play buttons.
/// </summary>
public static class UpdateButtonTemplate
{
    public const string LeftPath = "Hub/UpdateButtonLeft";
    public const string RightPath = "Hub/UpdateButtonRight";

    public static readonly Vector2 BadgeSize = new(132, 140);
    /// <summary>
    /// The insets in Build are worked out against this size: from the bottom, buttons take 30 to
    /// 130, items 130 to 300 and the description 300 to 402. Change them together.
    /// </summary>
    public static readonly Vector2 PanelSize = new(600, 430);
    public static readonly Vector2 RowSize = new(150, 150);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(LeftPath, root => Build(root, HubSettings.OrientationType.Left));
        templates.Register(RightPath, root => Build(root, HubSettings.OrientationType.Right));
    }

    /// <summary>
    /// Any value other than Left gets the right-hand path.
    /// </summary>
    public static string PathFor(HubSettings.OrientationType orientation) =>
        orientation == HubSettings.OrientationType.Left ? LeftPath : RightPath;

    private static void Build(SceneObject root, HubSettings.OrientationType orientation)
    {
        root.Tag = UpdateButton.Tag;
        root.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, BadgeSize);
        var left = orientation == HubSettings.OrientationType.Left;

        // The panel first, so the badge draws over the panel's pointer.
        var panel = new SceneObject("Panel", root) { Tag = UpdateButton.Tag };
        // The panel overlaps the badge by 30 units. For Left, the badge's left edge is at -66 from
        // the centre, so the panel's right edge sits at -36 and its left edge at -636.
        panel.Add<UiRect>().Place(new Vector2(left ? 0 : 1, 0.5f), new Vector2(left ? 30 : -30, 0), PanelSize,
            pivot: new Vector2(left ? 1 : 0, 0.5f));
        KitPictures.Image(panel, left ? HubArt.PanelLeft : HubArt.PanelRight);
        // The wider inset is on the badge's side, where the panel's pointer is. Either way 600 -
        // 34 - 64 leaves 502 units of width for content.
        var inset = left ? (L: 34f, R: 64f) : (L: 64f, R: 34f);

        // Both texts share one place; UpdateView shows the one that fits a paid or a free item.
        var description = Text(panel, "Description", inset.L, 300, inset.R, 28);
        var descriptionFree = Text(panel, "DescriptionFree", inset.L, 300, inset.R, 28);

        var items = new SceneObject("Items", panel);
        // The band is 170 high, enough for a 150 row. Three rows with two gaps of 14 take 478 of
        // the 502 units of width.
        items.Add<UiRect>().Stretch(inset.L, 130, inset.R, 130);
        items.Add<UiHorizontalLayout>(l =>
        {
            l.Spacing = 14;
            l.ChildAlignment = UiAlign.MiddleCentre;
        });

        // The three buttons also share one place and start inactive, until UpdateView turns one
        // on.
        var buy = PanelButton(panel, "Buy", HubArt.ButtonBuy, "str_hub_buy", inset);
        var play = PanelButton(panel, "Play", HubArt.ButtonPlay, "str_hub_play", inset);
        var free = PanelButton(panel, "Free", HubArt.ButtonFree, "str_hub_free", inset);

        var badge = new SceneObject("Badge", root) { Tag = UpdateButton.Tag };
        badge.Add<UiRect>().Stretch();
        var closed = BadgeButton(badge, "Closed", HubArt.UpgradeClosed);
        var open = BadgeButton(badge, "Open", HubArt.UpgradeClosed);
        // The badge starts closed, matching UpdateButton's initial unselected state; Select and
        // Deselect swap the two buttons.
        open.Owner.SetActive(false);
        var indicator = root.Add<Indicator>();

        // UpdateButton's methods use these references without null checks, apart from the
        // indicator, so a new field there needs its assignment here.
        root.Add<UpdateButton>(b =>
        {
            b._buttonDeselected = closed;
            b._buttonSelected = open;
            b._buttonBuy = buy;
            b._buttonPlay = play;
            b._buttonFree = free;
            b._panel = panel;
            b._badge = badge;
            b._itemsContainer = items;
            b._description = description;
            b._descriptionFree = descriptionFree;
            b._indicator = indicator;
        });
    }

    /// <summary>A requirement row: the icon above its have/need count.</summary>
    public static UpgradeQuestItem Row(SceneObject container)
    {
        var row = new SceneObject("Requirement", container);
        row.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, RowSize);
        row.Add<UiLayoutElement>(e =>
        {
            // The layout element repeats the rectangle's size as the preferred size for the
            // horizontal layout that holds the row.
            e.PreferredWidth = RowSize.X;
            e.PreferredHeight = RowSize.Y;
        });
        var icon = new SceneObject("Icon", row);
        icon.Add<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(104, 104), pivot: new Vector2(0.5f, 1));
        var image = icon.Add<UiImage>(i => { i.PreserveAspect = true; i.HitTestTarget = false; });

        // Created after the icon so that it draws on top: the icon spans 42 to 146 from the row's
        // bottom and this plate 2 to 48, an overlap of 6.
        var back = new SceneObject("CountBack", row);
        var backRect = back.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(90, 46), pivot: new Vector2(0.5f, 0));
        var backImage = KitPictures.Image(back, HubArt.RowInProgress);
        backImage.HitTestTarget = false;
        var count = new SceneObject("Count", back);
        count.Add<UiRect>().Stretch(4, 4, 4, 4);
        var text = count.Add<UiText>(t => t.Style = HubArt.RowCount);
        // The component goes on the row itself and is returned so that the caller can give it an
        // id and a count through its Init.
        return row.Add<UpgradeQuestItem>(q =>
        {
            q._icon = image;
            q._countBackImage = backImage;
            q._countBack = backRect;
            q._count = text;
        });
    }

    /// <summary>The gift shown where a paid upgrade lists its requirements.</summary>
    public static void Gift(SceneObject container)
    {
        var gift = new SceneObject("Gift", container);
        gift.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(130, 138));
        gift.Add<UiLayoutElement>(e =>
        {
            e.PreferredWidth = 130;
            e.PreferredHeight = 138;
        });
        KitPictures.Image(gift, HubArt.UpgradeFree).HitTestTarget = false;
    }

    private static UiText Text(SceneObject panel, string name, float left, float bottom, float right, float top)
    {
        var obj = new SceneObject(name, panel);
        obj.Add<UiRect>().Stretch(left, bottom, right, top);
        return obj.Add<UiText>(t => t.Style = HubArt.PanelText);
    }

    private static UiButton PanelButton(SceneObject panel, string name, string art, string key, (float L, float R) inset)
    {
        var obj = new SceneObject(name, panel);
        // Half the inset difference centres the button in the content area rather than in the
        // whole panel: (34 - 64) / 2 moves it 15 to the left on a left panel, and 15 to the right
        // on a right one.
        obj.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2((inset.L - inset.R) / 2, 30), new Vector2(300, 100), pivot: new Vector2(0.5f, 0));
        KitPictures.Image(obj, art);
        var button = obj.Add<UiButton>();
        var caption = new SceneObject("Caption", obj);
        // The bottom inset is 6 larger than the top one, which lifts the caption's centre 3 units
        // above the button's.
        caption.Add<UiRect>().Stretch(24, 18, 24, 12);
        caption.Add<UiText>(t => t.Style = WindowArt.ButtonCaption);
        caption.Add<LocaleLoader>(l => l.key = key);
        obj.SetActive(false);
        return button;
    }

    private static UiButton BadgeButton(SceneObject badge, string name, string art)
    {
        var obj = new SceneObject(name, badge);
        // Both badge buttons fill the same area, so swapping them leaves the clickable place
        // unchanged.
        obj.Add<UiRect>().Stretch();
        KitPictures.Image(obj, art);
        return obj.Add<UiButton>();
    }
}
