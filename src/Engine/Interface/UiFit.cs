namespace Zeph.Engine.Interface;

/// <summary>How a content size fitter sets one side of its element.</summary>
public enum UiFit
{
    /// <summary>Left as it is.</summary>
    Unconstrained,

    /// <summary>The size its content prefers: a group's children, a text's lines, a picture's size.</summary>
    Preferred,
}
