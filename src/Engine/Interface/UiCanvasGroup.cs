using Zeph.Engine.Core;
using Zeph.Engine.Tweening;

namespace Zeph.Engine.Interface;

/// <summary>
/// Fades and switches a whole subtree: its opacity multiplies every graphic below, <see cref="Interactable"/> off
/// makes every widget below look and act disabled, and <see cref="BlocksPointer"/> off lets the pointer pass
/// through everything below to whatever lies underneath.
/// </summary>
public sealed class UiCanvasGroup : Component, IHasAlpha
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>Groups above this one do not count for its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
