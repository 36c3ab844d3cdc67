using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Components;

namespace MyGame.Narrative;

/// <summary>One comic page inside the comic's frame: the page picture, filling the frame's opening.</summary>
public static class ComicPage
{
    /// <summary>How far the frame's moulding reaches over the page, in canvas units.</summary>
    public const float Inset = 20;

    public static SceneObject Build(SceneObject hub, string picture)
    {
        var page = new SceneObject("ComicPage", hub);
        page.Add<UiRect>().Stretch();
        KitPictures.Image(page, picture).HitTestTarget = false;
        return page;
    }
}
