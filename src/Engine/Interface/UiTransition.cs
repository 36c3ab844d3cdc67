namespace Zeph.Engine.Interface;

/// <summary>How a widget shows its state.</summary>
public enum UiTransition
{
    None,

    /// <summary>Its target graphic is tinted by the state's colour, fading over the fade time.</summary>
    ColorTint,

    /// <summary>Its target image shows the state's picture (its own picture when none is given).</summary>
    SpriteSwap,

    /// <summary>Its animation player plays the state's named animation state.</summary>
    Animation,
}
