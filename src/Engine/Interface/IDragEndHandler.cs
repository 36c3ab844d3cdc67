/*
 * Closes the sequence that IDragBeginHandler opens and IDragHandler continues frame by frame.
 */
namespace Zeph.Engine.Interface;

public interface IDragEndHandler
{
    void OnDragEnd(UiPointerEvent e);
}
