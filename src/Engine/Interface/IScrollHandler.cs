/*
 * Takes scrolling apart from dragging, so a component can implement either one alone.
 */
namespace Zeph.Engine.Interface;

public interface IScrollHandler
{
    void OnScroll(UiPointerEvent e);
}
