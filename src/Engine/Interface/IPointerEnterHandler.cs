/*
 * Lets a component react when the pointer comes over it, paired with IPointerExitHandler.
 */
namespace Zeph.Engine.Interface;

public interface IPointerEnterHandler
{
    void OnPointerEnter(UiPointerEvent e);
}
