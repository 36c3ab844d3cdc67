namespace Zeph.Engine.Rendering;

/// <summary>A component that has something to draw this frame.</summary>
public interface IDrawable
{
    void Draw(DrawList list);
}
