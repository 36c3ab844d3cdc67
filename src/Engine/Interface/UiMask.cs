using Zeph.Engine.Core;

namespace Zeph.Engine.Interface;

/// <summary>Clips everything below its element to the element's rectangle on the screen, for drawing and for
/// the pointer alike.</summary>
public sealed class UiMask : Component
{
    /// <summary>Whether the element's own graphic is drawn (a frame) or only clips.</summary>
    public bool ShowGraphic { get; set; } = true;
}
