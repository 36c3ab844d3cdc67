using Raylib_cs;

namespace Zeph.Engine.Desktop;

/// <summary>A render target's two textures: the front one is shown, the back one takes the next blur pass.</summary>
internal sealed class GpuTarget(RenderTexture2D front, RenderTexture2D back)
{
    public RenderTexture2D Front { get; private set; } = front;

    public RenderTexture2D Back { get; private set; } = back;

    public int Width => Front.Texture.Width;

    public int Height => Front.Texture.Height;

    /// <summary>Baked over a clear that was not opaque: the colours are premultiplied by their opacity.</summary>
    public bool Premultiplied { get; set; }

    public void Swap() => (Front, Back) = (Back, Front);

    public void Unload()
    {
        Raylib.UnloadRenderTexture(Front);
        Raylib.UnloadRenderTexture(Back);
    }
}
