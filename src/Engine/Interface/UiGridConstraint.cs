namespace Zeph.Engine.Interface;

/// <summary>What fixes a grid's shape.</summary>
public enum UiGridConstraint
{
    /// <summary>As many cells along the start axis as fit the group.</summary>
    Flexible,

    FixedColumnCount,

    FixedRowCount,
}
