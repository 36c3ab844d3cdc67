using Zeph.Common;
using Zeph.Engine.Effects;
using Zeph.Engine.Interface;

namespace Zeph.Main.Components;

/// <summary>Greys its image by <see cref="amount"/> (0 in colour, 1 fully grey): a locked card, a spent offer. The
/// image gets its own material when first updated; it is a plain object, so nothing is left behind when the
/// image goes.</summary>
public sealed class GrayScale : ZephBehaviour
{
    public float amount = 1f;

    public UiImage? _image;

    private Material? _material;

    protected override void FirstUpdate() => Apply();

    protected override void Update() => _material?.Set(ShaderIds.Amount, Math.Clamp(amount, 0f, 1f));

    protected override void Disabled()
    {
        // Back in colour while off, as the effect is the component's.
        if (_image is not null && ReferenceEquals(_image.Material, _material))
            _image.Material = null;
        _material = null;
    }

    // Switched on again after its first update: grey again at once.
    protected override void Enabled()
    {
        if (_material is null && Owner.Get<UiImage>() is not null && _image is not null)
            Apply();
    }

    private void Apply()
    {
        _image ??= Owner.Get<UiImage>();
        if (_image is null || _material is not null)
            return;
        _material = Material.GreyScale(Math.Clamp(amount, 0f, 1f));
        _image.Material = _material;
    }
}
