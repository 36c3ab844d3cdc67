/*
 * Registers a template from which SceneLoaderManager instantiates a fresh curtain for each scene
 * change. The root carries the canvas, animation player, relay and SceneLoaderObject; the picture
 * and its caption hang below it.
 */
using System.Numerics;
using Zeph.Common;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;
using Zeph.Main.Windows;
using Zeph.Main.Components;

namespace Zeph.Main.Scenes;

/// <summary>The loading curtain: the art kit's gingham curtain on a canvas above every other, slid down and up by
/// the "curtain" animation controller.</summary>
public static class LoadingCurtainTemplate
{
    public const string ControllerName = "curtain";

    /// <summary>Above every scene canvas and every window.</summary>
    public const int SortOrder = 1000;

    /// <summary>
    /// Uses the loader's own path constant, so registering and instantiating cannot drift apart; if
    /// no template is found, scenes change uncovered.
    /// </summary>
    public static void Register(TemplateRegistry templates) =>
        templates.Register(SceneLoaderManager.CurtainTemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Add<Canvas>(c => c.SortOrder = SortOrder);

        var curtain = new SceneObject("Curtain", root);
        curtain.Add<UiRect>().Stretch();
        KitPictures.Image(curtain, WindowArt.Curtain);

        var label = new SceneObject("Loading", curtain);
        label.Add<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(900, 90), pivot: new Vector2(0.5f, 0));
        label.Add<UiText>(t => t.Style = WindowArt.BodyAt(52) with
        {
            Bold = true,
            Color = KitColours.Cocoa,
            OutlineColor = KitColours.FlourWhite,
            OutlineWidth = 4,
        });
        label.Add<LocaleLoader>(l => l.key = "str_ui_loading");

        // These stay on the root, where the loader looks for SceneLoaderObject. That component
        // listens to the relay's OnComplete, which runs the pending step after closing or opening.
        var relay = root.Add<AnimStopAction>();
        var player = root.Add<AnimationPlayer>(p => p.ControllerName = ControllerName);
        root.Add<SceneLoaderObject>(o =>
        {
            o.animator = player;
            o.animStopAction = relay;
        });
    }
}
