namespace Zeph.Engine.Interface;

/// <summary>A widget that runs its click listeners when the player clicks it while it is interactable.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(UiPointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return;
        UiSystem.For(Loop).ReportClick(this);
        OnClick.Invoke();
    }
}
