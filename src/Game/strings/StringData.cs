namespace Zeph.Main.Strings;

/// <summary>One text key with its value in each locale.</summary>
public sealed class StringData
{
    public string Id = "";

    public List<Item> Items = [];

    /// <summary>The value of a key in one locale; it may hold format placeholders {0}, {1}, ...</summary>
    public sealed class Item
    {
        public string LocaleKey = "";

        public string Value = "";
    }

    /// <summary>The value of the first item of this locale (compared exactly); null when there is none.</summary>
    public string? ValueFor(string locale)
    {
        foreach (var item in Items)
            if (item is not null && string.Equals(item.LocaleKey, locale, StringComparison.Ordinal))
                return item.Value;
        return null;
    }
}
