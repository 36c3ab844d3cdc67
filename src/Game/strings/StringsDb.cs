using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;

namespace Zeph.Main.Strings;

/// <summary>Every text the player sees, by key and locale, at "Zeph/Strings".</summary>
public sealed class StringsDb : SettingsAsset
{
    public const string Path = "Zeph/Strings";

    private static StringsDb? _instance;
    private static bool _reported;

    public List<StringData> Strings = [];

    private Dictionary<string, StringData>? _index;

    /// <summary>The database, loaded on first use; null (and one error) when it cannot be loaded.</summary>
    public static StringsDb? Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;
            _instance = EngineLoop.Current.Resources.Load<StringsDb>(Path);
            if (_instance is null && !_reported)
                _reported = !Check.IsNotNull(_instance, "Strings database is not loaded");
            return _instance;
        }
    }

    /// <summary>The text of the key in the locale; the key itself (and one warning per key) when the key, or a
    /// non-empty value for that locale, is missing. There is no fallback to another locale.</summary>
    public string GetString(string key, string locale)
    {
        if (Find(key)?.ValueFor(locale) is { Length: > 0 } value)
            return value;
        Log.WarningOnce("strings-missing:" + key, "No text with key " + key + " in locale " + locale);
        return key;
    }

    /// <summary>The first entry whose id equals the key exactly; null when there is none.</summary>
    public StringData? Find(string key)
    {
        if (_index is null)
        {
            _index = new Dictionary<string, StringData>(StringComparer.Ordinal);
            foreach (var entry in Strings)
                if (entry?.Id is { } id)
                    _index.TryAdd(id, entry);
        }
        return _index.GetValueOrDefault(key);
    }

    /// <summary>Appends a new entry with no values (an authoring aid).</summary>
    public StringData AddString(string id)
    {
        var entry = new StringData { Id = id };
        Strings.Add(entry);
        _index = null;
        return entry;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        _reported = false;
    }
}
