using Zeph.Engine.Core;
using Zeph.Engine.Effects;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Rendering;

/// <summary>Draws a sprite at its object's world transform, tinted, in a named drawing layer.</summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    private string _drawLayer = DrawLayers.Default;
    private int _layerIndex = -1;
    private int _layersVersion = -1;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the picture's colour and opacity.</summary>
    public ColorF Tint { get; set; } = ColorF.White;

    /// <summary>A name from the loop's <see cref="DrawLayers"/>.</summary>
    public string DrawLayer
    {
        get => _drawLayer;
        set
        {
            _drawLayer = value;
            _layerIndex = -1;
        }
    }

    /// <summary>Higher draws later (in front) within the same drawing layer.</summary>
    public int OrderInLayer { get; set; }

    /// <summary>Mirrors the picture about its pivot.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draws the picture through an effect shader (grey scale, highlight); null draws it plainly.</summary>
    public Material? Material { get; set; }

    public void Draw(DrawList list)
    {
        if (Sprite is not { } sprite || Tint.A <= 0)
            return;
        var layers = Loop.DrawLayers;
        if (_layerIndex < 0 || _layersVersion != layers.Version)
        {
            _layerIndex = layers.IndexOf(_drawLayer);
            _layersVersion = layers.Version;
        }
        list.Add(new SpriteDrawCommand(
            Owner.Name, sprite, Transform.WorldMatrix, Tint, FlipX, FlipY, _layerIndex, OrderInLayer, CreationIndex,
            Owner.Layer)
        {
            Material = Material is null ? null : EffectShaders.For(Loop).Resolve(Material),
        });
    }
}
