using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>Overrides what an element tells layout groups and fitters, or keeps it out of its group.</summary>
public sealed class UiLayoutElement : Component
{
    /// <summary>The group above leaves this element where it is.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Used instead of the content's width when not negative.</summary>
    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;
}
