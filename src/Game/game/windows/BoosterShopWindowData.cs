namespace MyGame.Windows;

/// <summary>What the booster shop window is opened with: the booster or hint to offer.</summary>
public sealed class BoosterShopWindowData
{
    public string Id = "";
}
