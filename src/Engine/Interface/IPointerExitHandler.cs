/*
 * Counterpart of IPointerEnterHandler, where a component can undo what entering set.
 */
namespace Zeph.Engine.Interface;

public interface IPointerExitHandler
{
    void OnPointerExit(UiPointerEvent e);
}
