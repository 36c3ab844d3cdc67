using Zeph.Common;
using Zeph.Engine.Effects;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace Zeph.Main.Components;

/// <summary>Keeps the highlight of its object's picture (a sprite or an interface image) at
/// <see cref="highLightFactor"/>, so an animation or a tween can make it glow by changing one number. A picture
/// without a highlight material of its own is given one.</summary>
public sealed class Glow : ZephBehaviour
{
    public float highLightFactor;

    /// <summary>Kept from the authored component; pictures already land on whole pixels.</summary>
    public bool pixelSnap;

    protected override void Update()
    {
        if (Owner.Get<SpriteRenderer>() is { } sprite)
            sprite.Material = Highlighted(sprite.Material);
        else if (Owner.Get<UiGraphic>() is { } graphic)
            graphic.Material = Highlighted(graphic.Material);
    }

    private Material Highlighted(Material? material)
    {
        if (material?.ShaderId != ShaderIds.Highlight)
            material = Material.Highlight(highLightFactor);
        return material.Set(ShaderIds.HighlightAmount, highLightFactor);
    }
}
