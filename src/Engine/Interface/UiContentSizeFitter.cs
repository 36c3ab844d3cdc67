using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>Sizes its element to what its content prefers, each pass of the layout, before the parent places it.</summary>
public sealed class UiContentSizeFitter : Component
{
    public UiFit Horizontal { get; set; }

    public UiFit Vertical { get; set; }
}
