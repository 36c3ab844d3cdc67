/*
 * Records what animation tracks write to a component, so that tests can read it back.
 */
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Tests.Animation;

/// <summary>Takes alpha and sprite through the open-ended interface and colour through the typed one.</summary>
internal sealed class FakeSpriteRenderer : Component, IAnimatableProperties, IHasColor
{
    public float Alpha { get; private set; } = 1f;

    public string Sprite { get; private set; } = "";

    /// <summary>
    /// Counts calls, not different names, so writing the same sprite twice shows up.
    /// </summary>
    public int SpriteChanges { get; private set; }

    public ColorF Color { get; set; } = ColorF.White;

    public bool TrySetFloat(string property, float value)
    {
        if (property != AnimationProperty.Alpha)
            return false;
        Alpha = value;
        return true;
    }

    /// <summary>
    /// Always refuses, so a colour can only arrive through the Color property.
    /// </summary>
    public bool TrySetColor(string property, ColorF value) => false;

    public bool TrySetSprite(string spriteName)
    {
        Sprite = spriteName;
        SpriteChanges++;
        return true;
    }
}
