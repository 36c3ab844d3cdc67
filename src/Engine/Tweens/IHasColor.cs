using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Tweening;

/// <summary>Something drawn with a tint colour.</summary>
public interface IHasColor
{
    ColorF Color { get; set; }
}
