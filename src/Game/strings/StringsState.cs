namespace Zeph.Main.Strings;

/// <summary>The stored choice of locale, under "strings".</summary>
public sealed class StringsState
{
    /// <summary>Empty while no locale has been chosen.</summary>
    public string CurrentLocale = "";

    public static StringsState Default() => new() { CurrentLocale = "" };
}
