namespace Zeph.Main.Services;

/// <summary>
/// A version of exactly three dot-separated decimal numbers of one to four digits ("1.0.10"). The published
/// version comes from a downloaded file, so any other shape ("1.0", "1.0.3-beta", "") is simply not a version.
/// </summary>
public readonly record struct VersionNumber(int Major, int Minor, int Patch) : IComparable<VersionNumber>
{
    private const int MaxDigits = 4;

    public static bool TryParse(string? text, out VersionNumber version)
    {
        version = default;
        if (string.IsNullOrEmpty(text))
            return false;
        var parts = text.Split('.');
        if (parts.Length != 3 || !TryPart(parts[0], out var major) || !TryPart(parts[1], out var minor)
            || !TryPart(parts[2], out var patch))
            return false;
        version = new VersionNumber(major, minor, patch);
        return true;
    }

    public int CompareTo(VersionNumber other)
    {
        if (Major != other.Major)
            return Major.CompareTo(other.Major);
        return Minor != other.Minor ? Minor.CompareTo(other.Minor) : Patch.CompareTo(other.Patch);
    }

    public override string ToString() => $"{Major}.{Minor}.{Patch}";

    // Only ASCII digits: int.TryParse alone would also take signs, spaces and other scripts' digits.
    private static bool TryPart(string part, out int value)
    {
        value = 0;
        if (part.Length is 0 or > MaxDigits)
            return false;
        foreach (var c in part)
        {
            if (c is < '0' or > '9')
                return false;
            value = value * 10 + (c - '0');
        }
        return true;
    }
}
