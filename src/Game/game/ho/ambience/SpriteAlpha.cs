using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>Lets an animation fade a scene picture: its "alpha" track sets the sprite's tint opacity.</summary>
public sealed class SpriteAlpha : Component, IAnimatableProperties
{
    public SpriteRenderer? Renderer;

    public bool TrySetFloat(string property, float value)
    {
        if (!string.Equals(property, AnimationProperty.Alpha, StringComparison.OrdinalIgnoreCase) || Renderer is null)
            return false;
        Renderer.Tint = Renderer.Tint.WithAlpha(Math.Clamp(value, 0f, 1f));
        return true;
    }

    public bool TrySetColor(string property, ColorF value) => false;

    public bool TrySetSprite(string spriteName) => false;
}
