namespace Zeph.Main.Services;

/// <summary>Downloaded text goes into the log only cut short: a huge body must not flood it.</summary>
public static class OutsideText
{
    public static string Shorten(string? text, int maxLength) => text switch
    {
        null => "(none)",
        _ when text.Length > maxLength => text[..maxLength] + $"… ({text.Length} characters)",
        _ => text,
    };
}
