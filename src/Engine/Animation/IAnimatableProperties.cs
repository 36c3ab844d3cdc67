using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Animation;

/// <summary>
/// Lets a component take animated values the engine has no type for. Each method returns false when the component
/// does not have the property, so the player can try the next component.
/// </summary>
public interface IAnimatableProperties
{
    bool TrySetFloat(string property, float value);

    bool TrySetColor(string property, ColorF value);

    bool TrySetSprite(string spriteName);
}
