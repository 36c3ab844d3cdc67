namespace Zeph.Engine.Interface;

/// <summary>The corner a grid's first cell is in.</summary>
public enum UiGridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
