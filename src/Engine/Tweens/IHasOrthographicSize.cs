namespace Zeph.Engine.Tweening;

/// <summary>A camera that shows half its view height in world units.</summary>
public interface IHasOrthographicSize
{
    float OrthographicSize { get; set; }
}
