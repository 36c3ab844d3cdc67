using Zeph.Engine.Core;
using Zeph.Engine.Rendering;

namespace MyGame.Ho.Adapters;

/// <summary>Puts the picture drawn by its object into a named drawing layer at an order, when it starts.</summary>
public sealed class ExtendedMeshRenderer : Component
{
    public string SortingLayerName = DrawLayers.Default;
    public int SortingOrder;

    private SpriteRenderer? _renderer;

    protected override void Created() => Apply();

    /// <summary>Sets the layer and order again, for values changed after it started.</summary>
    public void Apply()
    {
        _renderer ??= Owner.Get<SpriteRenderer>();
        if (_renderer is null)
            return;
        _renderer.DrawLayer = SortingLayerName;
        _renderer.OrderInLayer = SortingOrder;
    }
}
