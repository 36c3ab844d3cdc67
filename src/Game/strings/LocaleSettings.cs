using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Platform;

namespace Zeph.Main.Strings;

/// <summary>The locales the game offers, by device language, and the default one, at "Zeph/LocaleSettings". The
/// order of <see cref="items"/> is the order of the language lists in the settings window and the cheat panel.</summary>
public sealed class LocaleSettings : SettingsAsset
{
    public const string Path = "Zeph/LocaleSettings";

    private static LocaleSettings? _instance;
    private static bool _reported;

    public string defaultLocale = "";

    public List<Item> items = [];

    public sealed class Item
    {
        public DeviceLanguage language;

        public string locale = "";
    }

    /// <summary>The asset, loaded on first use; null (and one error) when it cannot be loaded.</summary>
    public static LocaleSettings? Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = EngineLoop.Current.Resources.Load<LocaleSettings>(Path);
            if (_instance is null && !_reported)
                _reported = !Check.IsNotNull(_instance, "LocaleSettings is not loaded");
            return _instance;
        }
    }

    public string DefaultLocale => defaultLocale;

    public IReadOnlyList<Item> Items => items;

    /// <summary>The locale of the first item with this language; null when there is none.</summary>
    public string? GetLocale(DeviceLanguage language)
    {
        foreach (var item in items)
            if (item is not null && item.language == language)
                return item.locale;
        return null;
    }

    /// <summary>Whether the locale is the default or one of the items' locales (compared exactly).</summary>
    public bool IsKnown(string locale) =>
        locale == defaultLocale || items.Any(i => i is not null && i.locale == locale);

    internal static void ResetForTests()
    {
        _instance = null;
        _reported = false;
    }
}
