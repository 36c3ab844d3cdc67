namespace Zeph.Engine.Interface;

/// <summary>Down and up on the same handler, without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent e);
}
