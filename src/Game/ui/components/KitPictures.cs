using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace Zeph.Main.Components;

/// <summary>
/// The interface kit's pictures with their nine-slice borders (from every slices file of the kit, read once per
/// process), and kit images on interface objects.
/// </summary>
public static class KitPictures
{
    private static readonly string[] SliceFiles =
        ["art/ui/slices.json", "art/ui/search/slices.json", "art/ui/windows/slices.json", "art/ui/hub/slices.json",
            "art/ui/shop/slices.json", "art/ui/dialog/slices.json",
            "art/ui/tutorial/slices.json"];
    private static SliceTable? _slices;

    /// <summary>A picture of the kit; nine-sliced when the kit gives it a border.</summary>
    public static Sprite Load(EngineLoop loop, string path)
    {
        var sprite = loop.Pictures.LoadSprite(path);
        _slices ??= SliceTable.Load(loop.Resources, SliceFiles);
        var border = _slices.BorderOf(path);
        return border.IsEmpty ? sprite : new Sprite(sprite.Picture) { Pivot = sprite.Pivot, Border = border };
    }

    /// <summary>An image of the kit on the object, sliced when the picture has a border.</summary>
    public static UiImage Image(SceneObject obj, string path)
    {
        var sprite = Load(obj.Loop, path);
        return obj.Add<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Mode = sprite.Border.IsEmpty ? UiImageMode.Simple : UiImageMode.Sliced;
        });
    }
}
