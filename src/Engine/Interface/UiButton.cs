namespace Zeph.Engine.Interface;

/// <summary>A widget that runs its click listeners when the player clicks it while it is interactable.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(UiPointerEvent e) => Press();

    /// <summary>Clicks the button as the pointer would (from a key, say); nothing while it is hidden or not
    /// interactable. Returns whether it ran.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return false;
        UiSystem.For(Loop).ReportClick(this);
        OnClick.Invoke();
        return true;
    }
}
