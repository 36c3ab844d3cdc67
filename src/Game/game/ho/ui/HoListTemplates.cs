/*
 * Builds the slots of the hidden-object list and the dividers between them. Register stores both
 * builders under their paths. BuildSlot lays out picture, name, strike and tick for one fixed slot
 * size, then hands the last three to SlotFoundMark, so they have to be made before it.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Resources;
using Zeph.Main.Components;

namespace MyGame.Ho.Ui;

/// <summary>The list's templates: a slot (the object's picture under its name) and the separator between slots.</summary>
public static class HoListTemplates
{
    public const string SlotPath = "Ho/ListSlot";
    public const string SeparatorPath = "Ho/ListSeparator";
    public const string NameChild = "Name";
    public const string ImageChild = "Image";
    public const string StrikeChild = "Strike";
    public const string TickChild = "Tick";

    public static readonly Vector2 SlotSize = new(330, 82);
    public static readonly Vector2 SeparatorSize = new(12, 72);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SlotPath, BuildSlot);
        templates.Register(SeparatorPath, BuildSeparator);
    }

    private static void BuildSlot(SceneObject root)
    {
        root.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, SlotSize);
        var image = new SceneObject(ImageChild, root);
        // In a 330 by 82 slot these margins leave the picture a box of 130 by 74, inside which it
        // keeps its proportions.
        image.Add<UiRect>().Stretch(left: 100, bottom: 4, right: 100, top: 4);
        image.Add<UiImage>(i =>
        {
            i.PreserveAspect = true;
            i.HitTestTarget = false;
        });
        var name = new SceneObject(NameChild, root);
        name.Add<UiRect>().Stretch(left: 14, bottom: 6, right: 14, top: 6);
        var nameText = name.Add<UiText>(t => t.Style = SearchArt.SlotName);

        // The strike begins 20 units inside the left edge, at -145 from the centre, and is 245
        // long, so it ends at 100; the tick begins at 165 - 30 - 26 = 109. The left pivot holds
        // its start in place if its width or scale changes.
        var strike = new SceneObject(StrikeChild, root);
        // From the slot's left edge to just short of the tick.
        strike.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(-SlotSize.X / 2 + 20, 0), new Vector2(SlotSize.X - 85, 7),
            pivot: new Vector2(0, 0.5f));
        strike.Add<UiImage>(i =>
        {
            i.Color = KitColours.Cocoa;
            i.HitTestTarget = false;
        });
        var tick = new SceneObject(TickChild, root);
        // Anchored to the right edge, so it follows that edge if the slot's width changes, while
        // the strike stays set from the centre.
        tick.Add<UiRect>().Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(52), pivot: new Vector2(0.5f));
        var tickImage = KitPictures.Image(tick, SearchArt.Tick);
        tickImage.HitTestTarget = false;
        tickImage.PreserveAspect = true;
        // Both marks start inactive, so a new slot shows its object as not yet found.
        strike.SetActive(false);
        tick.SetActive(false);
        root.Add<SlotFoundMark>(m =>
        {
            m.Strike = strike.Get<UiRect>()!;
            m.Tick = tick.Get<UiRect>()!;
            m.Name = nameText;
        });
    }

    private static void BuildSeparator(SceneObject root)
    {
        root.Add<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, SeparatorSize);
        KitPictures.Image(root, SearchArt.Separator).HitTestTarget = false;
    }
}
