namespace Zeph.Engine.Interface;

/// <summary>Children left to right.</summary>
public sealed class UiHorizontalLayout : UiLinearLayout
{
    protected override int Axis => 0;
}
