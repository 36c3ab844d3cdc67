namespace Zeph.Main.Windows;

/// <summary>The rating prompt: "rate" submits, "later", the close button, the back key and the overlay cancel.</summary>
public sealed class RateUsWindow : BaseWindow
{
    public const string WindowName = "RateUsWindow";
}
