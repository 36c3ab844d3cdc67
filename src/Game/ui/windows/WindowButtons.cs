namespace Zeph.Main.Windows;

/// <summary>Binds the buttons marked submit or cancel among a window's descendants (inactive ones included) to the
/// window, and unbinds them.</summary>
internal static class WindowButtons
{
    public static void Bind(BaseWindow window)
    {
    }

    public static void Unbind(BaseWindow window)
    {
    }
}
