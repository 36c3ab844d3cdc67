using System.Numerics;

namespace Zeph.Engine.Interface;

/// <summary>Where children sit in the space a layout group gives them.</summary>
public enum UiAlign
{
    UpperLeft,
    UpperCentre,
    UpperRight,
    MiddleLeft,
    MiddleCentre,
    MiddleRight,
    LowerLeft,
    LowerCentre,
    LowerRight,
}

internal static class UiAlignExtensions
{
    /// <summary>0..1 from the left and 0..1 from the top.</summary>
    public static Vector2 FromTopLeft(this UiAlign align) => new((int)align % 3 / 2f, (int)align / 3 / 2f);
}
