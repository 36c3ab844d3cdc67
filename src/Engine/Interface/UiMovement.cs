namespace Zeph.Engine.Interface;

/// <summary>What a scroll view does when its content is pulled past the edges of its viewport.</summary>
public enum UiMovement
{
    /// <summary>The content goes wherever it is dragged.</summary>
    Unrestricted,

    /// <summary>It stretches past the edge with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}
