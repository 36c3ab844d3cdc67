using System.Numerics;
using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>
/// One hidden object of a level: its picture, its optional shadows and its tap area, all set from a placement.
/// The root carries this component; a direct child carries the picture and the tap area.
/// </summary>
public sealed class HoItem : Component
{
    public const string Tag = "HoItem";

    /// <summary>The object whose tap area is a box around its picture (the see-through glass has no outline to tap).</summary>
    public const string BoxItemId = "glass";

    public SpriteRenderer objectImage = null!;
    public SpriteRenderer shadowImage = null!;
    public SpriteRenderer subShadowImage = null!;
    public HitArea collider = null!;

    /// <summary>One outline copy of the picture per entry, shifted by it.</summary>
    public Vector2[] _colliderOffsets = [Vector2.Zero];

    public Indicator _indicator = null!;

    private HoSettings.OverridedItemData _data = new();

    public string Id => _data.OverridedId;

    public Sprite? Icon => objectImage.Sprite;

    public HoSettings.OverridedItemData Data => _data;

    public void Initialize(HoSettings.OverridedItemData data)
    {
        _data = data;
        SetShadows();
        SetIcon();
        _indicator.Id = data.OverridedId;
    }

    public void SetIcon()
    {
        objectImage.Sprite = LoadPicture(_data.Icon);
        objectImage.Tint = _data.Color.ToColorF();
        objectImage.OrderInLayer = _data.OrderInLayer;
        Transform.LocalScale = new Vector3(_data.Scale);
        Transform.LocalEuler = _data.Rotation.ToVector3();
        Transform.LocalPosition = _data.Position.ToVector3();
        collider.OffsetDistance = _data.OffsetDistance;
        collider.VertexDistance = _data.VertexDistance;
        if (objectImage.Sprite is not { } sprite)
            return;
        if (_data.OverridedId == BoxItemId)
        {
            collider.AddBox(sprite.WorldSize);
            return;
        }
        foreach (var offset in _colliderOffsets)
            collider.AddOutline(objectImage, offset);
        collider.PrepareMasks();
    }

    public void SetShadows()
    {
        SetShadow(shadowImage, _data.IconShadow, _data.ShadowLayer, _data.ShadowOffset.ToVector3(),
            _data.ShadowRotation.ToVector3(), _data.ShadowScale);
        SetShadow(subShadowImage, _data.IconSubShadow, _data.SubShadowLayer, _data.SubShadowOffset.ToVector3(),
            _data.SubShadowRotation.ToVector3(), _data.SubShadowScale);
    }

    private void SetShadow(SpriteRenderer renderer, string? icon, int layer, Vector3 offset, Vector3 euler, float scale)
    {
        if (LoadPicture(icon) is not { } sprite)
            return;
        renderer.Sprite = sprite;
        renderer.OrderInLayer = layer + _data.OrderInLayer;
        renderer.Transform.LocalPosition = offset;
        renderer.Transform.LocalEuler = euler;
        renderer.Transform.LocalScale = new Vector3(scale);
    }

    private Sprite? LoadPicture(string? path) =>
        string.IsNullOrEmpty(path) ? null : Loop.Pictures.LoadSprite(path);
}
