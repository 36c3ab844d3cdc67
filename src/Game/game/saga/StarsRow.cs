/*
 * Lays out the star row and returns the StarsView that later fills it. Each star holds two
 * overlapping versions, full and not full, and StarView.Initialize switches between them, so both
 * are built here and left active.
 */
using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Components;
using Zeph.Main.Windows;

namespace MyGame.Saga;

/// <summary>Builds a row of five stars of the given star size; the row's centre sits at the position.</summary>
public static class StarsRow
{
    public const string StarEmpty = "art/ui/star_empty.svg";

    public static StarsView Build(SceneObject parent, Vector2 anchor, Vector2 position, float starSize, float gap = 8)
    {
        var row = new SceneObject("Stars", parent);
        // Gaps lie only between stars: size 56 and gap 8 give 5 * 56 + 4 * 8 = 312.
        var width = StarsView.StarsCount * starSize + (StarsView.StarsCount - 1) * gap;
        row.Add<UiRect>().Place(anchor, position, new Vector2(width, starSize), pivot: new Vector2(0.5f));
        var stars = new StarView[StarsView.StarsCount];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = new SceneObject("Star" + (i + 1), row);
            // Centres are measured from the row's left edge. With 56 and 8 they fall at 28, 92,
            // 156, 220 and 284, and the last star ends at 312, the row's width.
            star.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(starSize / 2 + i * (starSize + gap), 0), new Vector2(starSize),
                pivot: new Vector2(0.5f));

            var notFull = new SceneObject("NotFull", star);
            notFull.Add<UiRect>().Stretch();
            KitPictures.Image(notFull, StarEmpty).HitTestTarget = false;
            var partial = new SceneObject("Part", notFull);
            partial.Add<UiRect>().Stretch();
            var icon = KitPictures.Image(partial, WindowArt.StarFull);
            icon.HitTestTarget = false;
            icon.Mode = UiImageMode.Filled;
            // StarView's FillAmount now cuts the golden star by width; 0.5 shows half.
            icon.FillMethod = FillMethod.Horizontal;

            var full = new SceneObject("Full", star);
            full.Add<UiRect>().Stretch();
            KitPictures.Image(full, WindowArt.StarFull).HitTestTarget = false;

            stars[i] = star.Add<StarView>(s =>
            {
                s._iconStar = icon;
                s._notFullStar = notFull;
                s._fullStar = full;
            });
        }
        return row.Add<StarsView>(s => s._stars = stars);
    }
}
