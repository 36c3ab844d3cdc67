/*
 * Assembles the tutorial's object tree in code and hands it to TutorialView. Build makes the
 * canvas root, then adds the children through small helpers, each returning the component that the
 * view or TutorialDimming keeps a reference to. TutorialView is added last, when there is
 * something to put in each field it is given. No state is kept between calls, so each call makes a
 * separate view in the given scene.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Scenes;
using Zeph.Main.Components;

namespace MyGame.Tutorial.Ui;

/// <summary>
/// Builds a scene's tutorial view: its own canvas above the interface and the windows (below the loading curtain
/// and the debug tools), with the dimming bands, both lit holes, both tap zones, the four arrows, the two pinch
/// hands and the two text panels, all hidden until a step asks for them.
/// </summary>
public static class TutorialViewTemplate
{
    /// <summary>Above every window, below the debug panels and the loading curtain.</summary>
    public const int SortOrder = 800;

    public static TutorialView Build(Scene scene)
    {
        var root = scene.CreateObject("TutorialCanvas");
        root.Add<Canvas>(c => c.SortOrder = SortOrder);
        // One group on the root hides the whole tree at once, so the children need no hidden state
        // of their own. The two pointer flags keep the invisible view from taking input.
        root.Add<UiCanvasGroup>(g =>
        {
            g.Alpha = 0;
            g.Interactable = false;
            g.BlocksPointer = false;
        });
        var group = root.Get<UiCanvasGroup>()!;

        var blocker = Child(root, "Blocker");
        blocker.Add<UiRect>().Stretch();
        // Fully transparent, and HitTestTarget is left alone here, unlike on the pictures that
        // must let taps through.
        var blockerImage = blocker.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = Zeph.Engine.Mathematics.ColorF.White.WithAlpha(0);
        });

        var dim = Child(root, "Darkening");
        dim.Add<UiRect>().Stretch();
        var dimming = dim.Add<TutorialDimming>();
        // The bands start with zero size and so cover nothing until they are laid out.
        dimming._top = Band(dim, "Top");
        dimming._bottom = Band(dim, "Bottom");
        dimming._left = Band(dim, "Left");
        dimming._right = Band(dim, "Right");

        var light = Light(root, "FlashLight", TutorialArt.LightQuad);
        var lightCircle = Light(root, "FlashLightCircle", TutorialArt.LightCircle);

        // One arrow picture serves four sides: unturned for the bottom, 180 degrees for the top, a
        // quarter turn either way for left and right. Direction is the unit vector towards the
        // named side, so angle and vector must change together.
        var arrowTop = Pointer(root, "ArrowTop", TutorialArt.Arrow, 180, Vector2.UnitY);
        var arrowBottom = Pointer(root, "ArrowBottom", TutorialArt.Arrow, 0, -Vector2.UnitY);
        var arrowLeft = Pointer(root, "ArrowLeft", TutorialArt.Arrow, -90, -Vector2.UnitX);
        var arrowRight = Pointer(root, "ArrowRight", TutorialArt.Arrow, 90, Vector2.UnitX);
        var handUp = Pointer(root, "HandZoomUp", TutorialArt.HandIn, 0, Vector2.Zero, pinch: true, spreads: true);
        var handDown = Pointer(root, "HandZoomDown", TutorialArt.HandOut, 0, Vector2.Zero, pinch: true, spreads: false);

        // The character panel: the guide stands on its left, the text fills the rest.
        var panel = Child(root, "TextPanel");
        panel.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(664, 242));
        var panelImage = KitPictures.Image(panel, TutorialArt.CharacterPanel);
        var character = Child(panel, "Character");
        // Anchored at the panel's bottom left with the pivot at the figure's foot: it spans x from
        // -19.5 to 201.5 and, at 310 high, rises 68 above the 242 high panel.
        character.Add<UiRect>().Place(Vector2.Zero, new Vector2(91, 0), new Vector2(221, 310), pivot: new Vector2(0.5f, 0));
        var characterImage = character.Add<UiImage>(i =>
        {
            i.HitTestTarget = false;
            i.PreserveAspect = true;
        });
        var description = Child(panel, "Description");
        var descriptionRect = description.Add<UiRect>();
        // Stretched across the width only, so SizeDelta.X is relative to the panel: 664 - 204 =
        // 460 wide. With the pivot on the right edge, the text runs from x 176 to 636; its height
        // is a plain 200.
        descriptionRect.AnchorMin = new Vector2(0, 0.5f);
        descriptionRect.AnchorMax = new Vector2(1, 0.5f);
        descriptionRect.Pivot = new Vector2(1, 0.5f);
        descriptionRect.AnchoredPosition = new Vector2(-28, 0);
        descriptionRect.SizeDelta = new Vector2(-204, 200);
        var descriptionText = description.Add<UiText>(t => t.Style = TutorialArt.Description);
        var tap = Marker(panel);

        // The simple info panel, at its natural size.
        var info = Child(root, "TextPanelInfo");
        info.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(720, 190));
        var infoImage = KitPictures.Image(info, TutorialArt.InfoPanel);
        // The insets leave 640 by 86 of the 720 by 190 panel here, and 640 by 130, vertically
        // centred, for the single text below.
        var infoText = Text(info, "DescriptionInfo", 40, 40, 40, 64);
        var infoSingle = Text(info, "DescriptionSingleInfo", 40, 30, 40, 30);
        var infoTap = Marker(info);

        var zone = Zone(root, "InteractionZone", circle: false);
        var zoneCircle = Zone(root, "InteractionZoneCircle", circle: true);

        // The helpers that made these four leave hit testing as it was; switched off here, the
        // panels and lights cannot take a tap meant for a zone or the blocker.
        foreach (var image in new[] { panelImage, infoImage, light, lightCircle })
            image.HitTestTarget = false;

        return root.Add<TutorialView>(v =>
        {
            v._canvasGroup = group;
            v._blocker = blockerImage;
            v._darkeningOverlay = dimming;
            v._flashLight = light;
            v._flashLightCircle = lightCircle;
            v._interactionZone = zone;
            v._interactionZoneCircle = zoneCircle;
            v._textPanel = panelImage;
            v._descriptionText = descriptionText;
            v._character = characterImage;
            v._tapToContinue = tap;
            v._textPanelInfo = infoImage;
            v._descriptionTextInfo = infoText;
            v._descriptionTextSingleInfo = infoSingle;
            v._tapToContinueInfo = infoTap;
            v._arrowTop = arrowTop;
            v._arrowBottom = arrowBottom;
            v._arrowLeft = arrowLeft;
            v._arrowRight = arrowRight;
            v._handZoomUp = handUp;
            v._handZoomDown = handDown;
        });
    }

    private static SceneObject Child(SceneObject parent, string name) => new(name, parent);

    private static UiRect Band(SceneObject dim, string name)
    {
        var band = Child(dim, name);
        var rect = band.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var image = KitPictures.Image(band, TutorialArt.Dim);
        image.Color = TutorialArt.DimColour;
        image.HitTestTarget = false;
        return rect;
    }

    /// <summary>
    /// Tinted with the same DimColour as the bands, so the picture and the bands around it match.
    /// </summary>
    private static UiImage Light(SceneObject root, string name, string art)
    {
        var obj = Child(root, name);
        obj.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        var image = KitPictures.Image(obj, art);
        image.Color = TutorialArt.DimColour;
        return image;
    }

    /// <summary>
    /// The turn is applied to the child picture, so the outer object that carries TutorialPointer
    /// keeps unrotated axes.
    /// </summary>
    private static TutorialPointer Pointer(SceneObject root, string name, string art, float rotation, Vector2 direction,
        bool pinch = false, bool spreads = false)
    {
        var obj = Child(root, name);
        obj.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, pinch ? new Vector2(220, 220) : new Vector2(96, 124));
        var picture = Child(obj, "Picture");
        var pictureRect = picture.Add<UiRect>().Stretch();
        pictureRect.LocalRotation = rotation;
        var image = KitPictures.Image(picture, art);
        image.HitTestTarget = false;
        return obj.Add<TutorialPointer>(p =>
        {
            p._picture = pictureRect;
            p._image = image;
            p.Direction = direction;
            p.IsPinch = pinch;
            p.Spreads = spreads;
        });
    }

    private static UiText Text(SceneObject panel, string name, float left, float bottom, float right, float top)
    {
        var obj = Child(panel, name);
        obj.Add<UiRect>().Stretch(left, bottom, right, top);
        return obj.Add<UiText>(t => t.Style = TutorialArt.InfoDescription);
    }

    /// <summary>
    /// Pivot and anchor are both the bottom right corner, so the marker stays 20 in and 16 up
    /// whatever the panel's size.
    /// </summary>
    private static SceneObject Marker(SceneObject panel)
    {
        var obj = Child(panel, "TapToContinue");
        obj.Add<UiRect>().Place(new Vector2(1, 0), new Vector2(-20, 16), new Vector2(72, 72), pivot: new Vector2(1, 0));
        KitPictures.Image(obj, TutorialArt.TapMarker).HitTestTarget = false;
        obj.Add<TutorialTapMarkerPulse>();
        return obj;
    }

    /// <summary>
    /// The transparent image gives the zone a surface to hit. The circle flag only sets IsCircle;
    /// the rectangle starts at 100 by 100 either way.
    /// </summary>
    private static TutorialTapZone Zone(SceneObject root, string name, bool circle)
    {
        var obj = Child(root, name);
        obj.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        obj.Add<UiImage>(i =>
        {
            i.Sprite = UiImage.White;
            i.Color = Zeph.Engine.Mathematics.ColorF.White.WithAlpha(0);
        });
        return obj.Add<TutorialTapZone>(z => z.IsCircle = circle);
    }
}
