using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Components;

namespace MyGame.Ho.Ui;

/// <summary>
/// Builds the search level's interface inside the main canvas: the top band with the clock panel, the list, the
/// progress bar and the pause and home buttons; the bottom band for the hints; and the effects layer above both.
/// </summary>
public static class HoInterface
{
    // Together the bands cover under 22 % of a 16:9 screen, so the scene between them shows its ceiling and floor.
    public const float TopBandHeight = 100f;
    public const float BottomBandHeight = 132f;

    /// <summary>The screen height the level's layout is made for (the canvas's reference height).</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Share of the reference screen's height the two bands cover.</summary>
    public static float BandsShare => (TopBandHeight + BottomBandHeight) / ReferenceHeight;

    /// <summary>The objects the view is wired to.</summary>
    public sealed record Parts(SceneObject Root, SceneObject TopPanel, SceneObject BottomPanel, SceneObject TimerPanel,
        SceneObject PausePanel, UiButton Pause, UiRect List, UiRect Effects, UiSlider Progress, HoBottomBand.Buttons Buttons,
        AnimationPlayer TimerAnimator, AnimationPlayer ListAnimator);

    public const string ClockAnimator = "ho_clock_panel";
    public const string ListAnimator = "ho_list_brush";

    public static Parts Build(SceneObject canvas)
    {
        var root = new SceneObject("HoView", canvas);
        root.Add<UiRect>().Stretch();

        var bottom = new SceneObject("BottomPanel", root);
        bottom.Add<UiRect>().Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, BottomBandHeight));
        KitPictures.Image(bottom, SearchArt.BottomBand);

        var top = new SceneObject("TopPanel", root);
        top.Add<UiRect>().Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, TopBandHeight));
        KitPictures.Image(top, SearchArt.TopBand);
        top.Add<Indicator>(i => i.Id = Indicator.HoPanel);

        var list = new SceneObject("List", top);
        var listRect = list.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(0, 6), new Vector2(1356, HoListTemplates.SlotSize.Y));

        var progress = Progress(top);
        var timerPanel = Clock(top);

        var pausePanel = new SceneObject("PausePanel", top);
        pausePanel.Add<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(84, 88), pivot: new Vector2(1, 0.5f));
        KitPictures.Image(pausePanel, SearchArt.Pause);
        var pause = pausePanel.Add<UiButton>();

        var home = new SceneObject("Home", top);
        home.Add<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(84, 88), pivot: new Vector2(1, 0.5f));
        KitPictures.Image(home, SearchArt.Home);
        var homeButton = home.Add<UiButton>();
        home.Add<HomeButton>(h => h._button = homeButton);

        var brush = Brush(top);

        var effects = new SceneObject("Effects", root);
        var effectsRect = effects.Add<UiRect>().Stretch();
        var buttons = HoBottomBand.Build(bottom, effectsRect);
        var clockAnimator = Effect(timerPanel, "HourglassEffect", SearchArt.HourglassEffect, new Vector2(0, 0.5f),
            new Vector2(46, 2), new Vector2(170), ClockAnimator);

        return new Parts(root, top, bottom, timerPanel, pausePanel, pause, listRect, effectsRect, progress, buttons,
            clockAnimator, brush);
    }

    /// <summary>The paints' brush, hidden until its sweep over the list.</summary>
    private static AnimationPlayer Brush(SceneObject top) =>
        Effect(top, "Brush", SearchArt.BrushEffect, new Vector2(0.5f), new Vector2(-760, 0), new Vector2(280, 132), ListAnimator);

    /// <summary>A hidden picture under <paramref name="parent"/> and the animator on the parent that shows it.</summary>
    private static AnimationPlayer Effect(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 at,
        Vector2 size, string controller)
    {
        var effect = new SceneObject(name, parent);
        effect.Add<UiRect>().Place(anchor, at, size);
        KitPictures.Image(effect, picture).HitTestTarget = false;
        effect.SetActive(false);
        parent.Add<AnimStopAction>();
        return parent.Add<AnimationPlayer>(a => a.ControllerName = controller);
    }

    private static UiSlider Progress(SceneObject top)
    {
        var bar = new SceneObject("Progress", top);
        bar.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(1200, 8), pivot: new Vector2(0.5f, 0));
        bar.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = KitColours.Cocoa.WithAlpha(0.35f);
            i.HitTestTarget = false;
        });
        var fill = new SceneObject("Fill", bar);
        var fillRect = fill.Add<UiRect>().Stretch();
        fill.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = ColorF.FromHex("#f2b33d");
            i.HitTestTarget = false;
        });
        return bar.Add<UiSlider>(s =>
        {
            s.FillRect = fillRect;
            s.Interactable = false;
            s.Transition = UiTransition.None;
        });
    }

    private static SceneObject Clock(SceneObject top)
    {
        var panel = new SceneObject("TimerPanel", top);
        panel.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(16, 4), new Vector2(234, 90), pivot: new Vector2(0, 0.5f));
        KitPictures.Image(panel, SearchArt.ClockPanel);
        panel.Add<Indicator>(i => i.Id = Indicator.HoTimer);
        var text = new SceneObject("Time", panel);
        text.Add<UiRect>().Stretch(left: 86, bottom: 7, right: 18, top: 7);
        var timer = text.Add<UiText>(t => t.Style = SearchArt.Clock);
        text.Add<HoTimer>(t =>
        {
            t._timer = timer;
            t._timerPanel = panel;
        });
        return panel;
    }
}
