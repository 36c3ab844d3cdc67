/*
 * Builds the object tree of the win window and wires its two components to it. Register hands
 * Build to the template registry under Path, and Build fills the root it receives: a panel with
 * banner, stars, item group, results group and continue button. Pieces that change at run time are
 * kept in locals, because the component setup at the end needs them. WinCelebration is added
 * before WinWindow, which holds a reference to it; WinWindow.Initialize then sets icon, marks and
 * stars, and its Show plays the celebration.
 */
using System.Numerics;
using MyGame.Saga;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Engine.Text;
using Zeph.Main.Components;
using Zeph.Main.Windows;
using static MyGame.Ho.Ui.LevelWindowArt;

namespace MyGame.Ho.Ui;

/// <summary>The "Windows/WinWindow" template: the victory banner, the scene's stars, the won item in its shine with
/// the mark of what needs it, the level's points and the coins of the win, and the continue button.</summary>
public static class WinWindowTemplate
{
    public const string Path = "Windows/WinWindow";
    /// <summary>
    /// These five are text keys handed to Label or Button, not the words shown.
    /// </summary>
    public const string HeaderKey = "str_screen_victory_header";
    public const string ContinueKey = "str_win_continue";
    public const string PointsKey = "str_win_points";
    public const string CoinsKey = "str_win_coins";
    public const string ItemKey = "str_win_item";

    public static readonly Vector2 PanelSize = new(1320, 860);

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        root.Add<UiRect>().Stretch();
        var panel = new SceneObject("Panel", root);
        // Item and Results are placed from the panel's centre, so a change of this size needs
        // their offsets checked too.
        panel.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, -30), PanelSize);
        KitPictures.Image(panel, WindowArt.WindowLarge);

        var banner = Picture(panel, "Banner", WinBanner, new Vector2(0.5f, 1), new Vector2(0, 10), new Vector2(1000, 200));
        Label(banner.Owner, "Caption", HeaderKey, WindowArt.ButtonCaption.At(60),
            new Vector2(0.5f), new Vector2(0, 6), new Vector2(640, 84));

        var stars = StarsRow.Build(panel, new Vector2(0.5f, 1), new Vector2(0, -190), 112, 18);

        // The whole group becomes _questItemHub, which WinWindow switches off when the win awards
        // no item, so caption, shine, icon and marks go together.
        var reward = Node(panel, "Item", new Vector2(0.5f), new Vector2(-270, -30), new Vector2(420, 380));
        Label(reward, "Caption", ItemKey, Heading(36), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(420, 50));
        var shine = Picture(reward, "Shine", ItemShine, new Vector2(0.5f), new Vector2(0, -30), new Vector2(340));
        // The shine is a sibling, not a child, of this holder; the celebration gets each
        // separately, and the icon and marks belong to the holder.
        var itemHolder = Node(reward, "Holder", new Vector2(0.5f), new Vector2(0, -30), new Vector2(180));
        // The coin picture only fills the slot until WinWindow.Initialize puts in the won item's
        // icon, or hides the object when no sprite is found.
        var item = Picture(itemHolder, "Icon", Coins, new Vector2(0.5f), Vector2.Zero, new Vector2(180));
        item.PreserveAspect = true;
        // Both marks take the same corner. They do not overlap on screen because WinWindow shows
        // the quest mark only while the current quest is unlocked and the upgrade mark only while
        // it is not.
        var questMark = Picture(itemHolder, "QuestMark", MarkQuest, new Vector2(1, 1), new Vector2(10, -10), new Vector2(72, 76)).Owner;
        var upgradeMark = Picture(itemHolder, "UpgradeMark", MarkUpgrade, new Vector2(1, 1), new Vector2(10, -10), new Vector2(72, 76)).Owner;

        // Centred 280 right of the middle to leave room for the item on the left; WinWindow sets X
        // to 0 when there is no item.
        var results = Node(panel, "Results", new Vector2(0.5f), new Vector2(280, -30), new Vector2(480, 380));
        Label(results, "PointsCaption", PointsKey, Heading(36), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(460, 50));
        var pointsWell = Node(results, "PointsWell", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(360, 96));
        KitPictures.Image(pointsWell, "art/ui/input_field.svg").HitTestTarget = false;
        // Points and coins get no text key, since their values differ per win; both go to the
        // celebration, which receives the numbers in Play.
        var points = Text(pointsWell, "Points", WellNumber(58), new Vector2(0.5f), new Vector2(0, 0), new Vector2(320, 80));
        Label(results, "CoinsCaption", CoinsKey, Heading(36), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(460, 50));
        var coinsRow = Node(results, "CoinsRow", new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(300, 96));
        Picture(coinsRow, "Coin", Coins, new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(88));
        var coins = Text(coinsRow, "Coins", WellNumber(58, TextAlignX.Left), new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(170, 80));

        var (continueButton, _) = WindowParts.Button(panel, "Continue", WindowArt.ButtonMain, new Vector2(0.5f, 0),
            new Vector2(0, 50), new Vector2(520, 144), ContinueKey);
        continueButton.Owner.Add<SubmitWindowButton>();

        var celebration = root.Add<WinCelebration>(c =>
        {
            c._banner = banner.Rect;
            c._stars = stars;
            c._points = points;
            c._item = itemHolder.Get<UiRect>()!;
            c._shine = shine.Rect;
            c._coins = coins;
        });
        // WinWindow uses these fields without null checks, except _results, so each needs its
        // object here.
        root.Add<WinWindow>(w =>
        {
            w.animationPartWindow = panel;
            w.windowAnimationType = WindowAnimationType.ScaleXY;
            w.resolutionAdaptationType = WindowResolutionAdaptationType.Stretch;
            w.canEscape = true;
            // A stray click beside the window does not skip the reward.
            w.canClickBlackout = false;
            w.overlapWindowType = OverlapWindowType.Blackout;
            w._questItem = item;
            w._questIcon = questMark;
            w._upgradeIcon = upgradeMark;
            w._questItemHub = reward;
            w._stars = stars;
            w._celebration = celebration;
            w._continue = continueButton;
            w._results = results.Get<UiRect>();
        });
    }
}
