/*
 * Receives the release alone; a click also needs the press on the same handler and no drag.
 */
namespace Zeph.Engine.Interface;

public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent e);
}
