namespace Zeph.Engine.Interface;

/// <summary>The look a widget is in.</summary>
public enum UiSelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
