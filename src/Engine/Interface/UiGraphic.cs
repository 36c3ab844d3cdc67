using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Interface;

/// <summary>
/// Something an interface element shows: a colour that tints it, an opacity, and whether the pointer stops at it.
/// A widget's look changes (hover, press, disabled) multiply a separate tint, so the graphic keeps its own colour.
/// </summary>
public abstract class UiGraphic : Component, IHasColor, IHasAlpha
{
    private UiRect? _rect;

    public virtual ColorF Color { get; set; } = ColorF.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>When true the pointer hits this graphic, whatever its opacity.</summary>
    public bool HitTestTarget { get; set; } = true;

    /// <summary>Draws the graphic through an effect shader (grey scale, highlight); plainly when null.</summary>
    public Effects.Material? Material { get; set; }

    /// <summary>Set by a widget's look; multiplies <see cref="Color"/>.</summary>
    public ColorF TransitionTint { get; set; } = ColorF.White;

    public UiRect Rect => _rect ??= Owner.Get<UiRect>() ?? Owner.Add<UiRect>();

    /// <summary>The colour drawn with: own colour, widget tint and the groups' opacity.</summary>
    protected ColorF DrawColor(in UiDrawContext context)
    {
        var c = Color;
        var t = TransitionTint;
        return new ColorF(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * context.Alpha);
    }

    protected SpriteDrawCommand Command(Sprite sprite, RectF rect, ColorF tint, in UiDrawContext context) =>
        new(Owner.Name, sprite, context.World, tint, false, false, 0, 0, CreationIndex, Owner.Layer)
        {
            Material = Material is null ? null : Effects.EffectShaders.For(Loop).Resolve(Material),
            Interface = new InterfaceDraw(context.Screen, rect, context.Canvas.SortOrder, context.Canvas.CreationIndex,
                context.Sequence, context.Clip),
        };

    protected internal override void Created() => _ = Rect;

    /// <summary>Adds this graphic's drawing to the frame.</summary>
    protected internal abstract void Emit(in UiDrawContext context, DrawList list);
}
