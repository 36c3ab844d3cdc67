using System.Numerics;

namespace Zeph.Engine.Tweening;

/// <summary>An interface rectangle placed relative to its anchors.</summary>
public interface IHasAnchoredPosition
{
    Vector2 AnchoredPosition { get; set; }
}
