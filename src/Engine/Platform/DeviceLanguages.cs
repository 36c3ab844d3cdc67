/*
 * Turns a .NET culture into a DeviceLanguage: Chinese by walking up the culture's parents in
 * search of a script, any other language by a table lookup on its two-letter code.
 */
using System.Globalization;

namespace Zeph.Engine.Platform;

/// <summary>Maps a culture to a <see cref="DeviceLanguage"/>.</summary>
public static class DeviceLanguages
{
    /// <summary>
    /// Holds no "zh" entry, since FromCulture branches off before the lookup; a code missing here
    /// comes out as Unknown.
    /// </summary>
    private static readonly Dictionary<string, DeviceLanguage> _byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ar"] = DeviceLanguage.Arabic,
        ["be"] = DeviceLanguage.Belarusian,
        ["bg"] = DeviceLanguage.Bulgarian,
        ["cs"] = DeviceLanguage.Czech,
        ["da"] = DeviceLanguage.Danish,
        ["de"] = DeviceLanguage.German,
        ["el"] = DeviceLanguage.Greek,
        ["en"] = DeviceLanguage.English,
        ["es"] = DeviceLanguage.Spanish,
        ["fi"] = DeviceLanguage.Finnish,
        ["fr"] = DeviceLanguage.French,
        ["he"] = DeviceLanguage.Hebrew,
        ["hu"] = DeviceLanguage.Hungarian,
        ["id"] = DeviceLanguage.Indonesian,
        ["it"] = DeviceLanguage.Italian,
        ["ja"] = DeviceLanguage.Japanese,
        ["kk"] = DeviceLanguage.Kazakh,
        ["ko"] = DeviceLanguage.Korean,
        ["nb"] = DeviceLanguage.Norwegian,
        ["nn"] = DeviceLanguage.Norwegian,
        ["no"] = DeviceLanguage.Norwegian,
        ["nl"] = DeviceLanguage.Dutch,
        ["pl"] = DeviceLanguage.Polish,
        ["pt"] = DeviceLanguage.Portuguese,
        ["ro"] = DeviceLanguage.Romanian,
        ["ru"] = DeviceLanguage.Russian,
        ["sv"] = DeviceLanguage.Swedish,
        ["th"] = DeviceLanguage.Thai,
        ["tr"] = DeviceLanguage.Turkish,
        ["uk"] = DeviceLanguage.Ukrainian,
        ["vi"] = DeviceLanguage.Vietnamese,
    };

    public static DeviceLanguage FromCulture(CultureInfo culture)
    {
        if (culture.TwoLetterISOLanguageName == "zh")
            return ChineseScript(culture);
        // The region plays no part: "pt-BR" and "pt-PT" both look up "pt" and give Portuguese.
        return _byIsoCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, DeviceLanguage.Unknown);
    }

    /// <summary>
    /// Tries the culture's own name, then each parent's, so "zh-Hans-HK" matches nothing at first
    /// and its parent "zh-Hans" then gives simplified. The empty-name test ends the walk at the
    /// invariant culture, which is its own parent and would otherwise loop forever.
    /// </summary>
    private static DeviceLanguage ChineseScript(CultureInfo culture)
    {
        // Hong Kong, Macau and Taiwan write traditional characters; "zh" alone says nothing of the script.
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            switch (c.Name)
            {
                case "zh-Hans" or "zh-CN" or "zh-SG":
                    return DeviceLanguage.ChineseSimplified;
                case "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO":
                    return DeviceLanguage.ChineseTraditional;
            }
        }
        // Reached when no name on the way up matched, as for plain "zh", whose parent is already
        // the invariant culture.
        return DeviceLanguage.Chinese;
    }
}
