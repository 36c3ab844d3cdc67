using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Common;
using Zeph.Main.Strings;

namespace MyGame.Narrative;

/// <summary>One quest on the preview card.</summary>
public sealed class QuestPreviewItem : ZephBehaviour
{
    public UiImage? _type;
    public UiText? _desc;
    public UiImage? _icon;

    public string QuestId { get; private set; } = "";

    public void Init(string id, Sprite? type, Sprite? icon)
    {
        QuestId = id;
        Set(_type, type);
        Set(_icon, icon);
        // Without a picture of what the quest asks for, the card shows no empty frame for it.
        _icon?.Owner.Parent?.SetActive(icon is not null);
        if (_desc is not null)
            _desc.Text = StringsManager.Get("str_" + id + "_name");
    }

    private static void Set(UiImage? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = sprite is null ? ColorF.White.WithAlpha(0) : ColorF.White;
    }
}
