namespace Zeph.Engine.Interface;

/// <summary>Sent once the pointer moved past the drag threshold while held.</summary>
public interface IDragBeginHandler
{
    void OnDragBegin(UiPointerEvent e);
}
