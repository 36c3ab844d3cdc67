namespace Zeph.Engine.Tweening;

/// <summary>Something drawn with an opacity 0..1: a picture, a text, a fading group.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}
