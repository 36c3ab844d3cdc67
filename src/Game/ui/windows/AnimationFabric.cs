namespace Zeph.Main.Windows;

/// <summary>Makes a window's animation from its type.</summary>
public static class AnimationFabric
{
    public static IWindowAnimation GetAnimation(WindowAnimationType type) => type switch
    {
        WindowAnimationType.ScaleXY => new AnimationScaleXY(),
        _ => new AnimationEmpty(),
    };
}
