namespace Zeph.Engine.Interface;

/// <summary>The handler a press can turn into a drag for; sent each frame the pointer moves while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(UiPointerEvent e);
}
