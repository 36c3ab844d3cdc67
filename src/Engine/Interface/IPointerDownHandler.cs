namespace Zeph.Engine.Interface;

/// <summary>Pointer events go to the nearest component implementing their handler, from the topmost graphic under
/// the pointer up through its parents.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent e);
}
