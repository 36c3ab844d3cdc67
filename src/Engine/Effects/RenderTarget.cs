using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Effects;

/// <summary>
/// An off-screen picture of a fixed size in pixels that cameras render into. It is shown through
/// <see cref="Sprite"/> like any picture: at scale 1 a screen-sized target covers what the default camera shows.
/// Headless it has no pixels; backends keep its texture and drop it on <see cref="Release"/>.
/// </summary>
public sealed class RenderTarget
{
    private readonly RenderTargets _owner;

    internal RenderTarget(RenderTargets owner, int width, int height, float unitsToPixels)
    {
        _owner = owner;
        Width = width;
        Height = height;
        // A placeholder picture gives the sprite its size; backends draw the target's texture in its place.
        Picture = new Picture($"render-target:{width}x{height}", width, height, 1, 1, new byte[4]);
        Sprite = new Sprite(Picture) { UnitsToPixels = unitsToPixels };
    }

    public int Width { get; }

    public int Height { get; }

    public Picture Picture { get; }

    public Sprite Sprite { get; }

    /// <summary>How many bakes have been drawn into it.</summary>
    public int BakeCount { get; internal set; }

    public bool IsReleased { get; private set; }

    /// <summary>Frees the target; later bakes into it are ignored.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        _owner.OnReleased(this);
    }

    public override string ToString() => $"render target {Width}x{Height}";
}
