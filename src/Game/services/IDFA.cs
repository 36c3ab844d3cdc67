namespace Zeph.Main.Services;

/// <summary>The advertising-identifier request; this platform has none, so it does nothing.</summary>
public static class IDFA
{
    public static void RequestIDFA()
    {
    }
}
