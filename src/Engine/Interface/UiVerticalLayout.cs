namespace Zeph.Engine.Interface;

/// <summary>Children top to bottom.</summary>
public sealed class UiVerticalLayout : UiLinearLayout
{
    protected override int Axis => 1;
}
