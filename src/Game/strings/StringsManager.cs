using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Platform;

namespace Zeph.Main.Strings;

/// <summary>
/// The current locale and the lookup of texts in it. A plain singleton made on first use; the stored choice of
/// locale lives in <see cref="MStrings"/>.
/// </summary>
public sealed class StringsManager
{
    private static StringsManager? _instance;

    private static readonly object?[] OneEmptyArgument = [""];

    public static StringsManager Instance => _instance ??= new StringsManager();

    public string CurrentLocale { get; private set; } = "";

    /// <summary>Raised after every change of <see cref="CurrentLocale"/>; live text fillers refresh on it.</summary>
    public event Action? OnLocaleChanged;

    /// <summary>The text of the key in the current locale; the key itself when it has none.</summary>
    public static string Get(string key) => Instance.GetString(key);

    /// <summary>
    /// The text formatted with <paramref name="args"/>. No list at all formats with one empty argument, so "{0}"
    /// disappears; an empty list leaves the text as written.
    /// </summary>
    public static string Get(string key, object?[]? args)
    {
        args ??= OneEmptyArgument;
        var text = Get(key);
        return args.Length >= 1 ? TextFormat.Apply(key, text, args) : text;
    }

    public string GetString(string key) => StringsDb.Instance?.GetString(key, CurrentLocale) ?? key;

    /// <summary>Switches to the locale; an empty one, or one the locale table does not offer, gives the default
    /// locale.</summary>
    public void ChangeLocale(string? locale)
    {
        var settings = LocaleSettings.Instance;
        if (string.IsNullOrEmpty(locale))
            locale = settings?.DefaultLocale ?? "";
        else if (settings is not null && !settings.IsKnown(locale))
        {
            Log.Warning($"Locale '{locale}' is not offered any more; the default locale '{settings.DefaultLocale}' is used.");
            locale = settings.DefaultLocale;
        }
        CurrentLocale = locale;
        SafeRaise.Raise(OnLocaleChanged, RethrowExceptions);
    }

    /// <summary>The locale of the language; a language without an entry selects the default locale.</summary>
    public void ChangeLanguage(DeviceLanguage language) => ChangeLocale(LocaleSettings.Instance?.GetLocale(language));

    /// <summary>Sets exactly this locale, without the default or any check.</summary>
    public void SetLocale(string locale)
    {
        CurrentLocale = locale ?? "";
        SafeRaise.Raise(OnLocaleChanged, RethrowExceptions);
    }

    private static bool RethrowExceptions => EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions;

    internal static void ResetForTests() => _instance = null;
}
