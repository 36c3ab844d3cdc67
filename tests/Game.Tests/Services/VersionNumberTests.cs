/*
 * Checks which texts VersionNumber.TryParse accepts and how CompareTo orders the parsed values.
 */
using Zeph.Main.Services;

namespace MyGame.Tests.Services;

public sealed class VersionNumberTests
{
    [Theory]
    [InlineData("1.0.3", 1, 0, 3)]
    [InlineData("0.0.0", 0, 0, 0)]
    [InlineData("9999.10.007", 9999, 10, 7)]
    public void Three_plain_numbers_are_a_version(string text, int major, int minor, int patch)
    {
        Assert.True(VersionNumber.TryParse(text, out var version));
        Assert.Equal(new VersionNumber(major, minor, patch), version);
    }

    /// <summary>
    /// The largest number accepted above is 9999, while 10000 is refused here. Signs, a trailing
    /// space, a prefix and the non-ASCII digit U+0661 are refused too, and null gives false instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1.0")]
    [InlineData("1.0.3-beta")]
    [InlineData("1.0.3.4")]
    [InlineData("1..3")]
    [InlineData("1.0.3 ")]
    [InlineData("+1.0.3")]
    [InlineData("1.-0.3")]
    [InlineData("10000.0.0")]
    [InlineData("\u0661.0.3")]
    [InlineData("v1.0.3")]
    public void Anything_else_is_not(string? text) => Assert.False(VersionNumber.TryParse(text, out _));

    [Theory]
    [InlineData("1.0.9", "1.0.10", -1)]
    [InlineData("1.10.0", "1.9.99", 1)]
    [InlineData("2.0.0", "1.99.99", 1)]
    [InlineData("3.2.1", "3.2.1", 0)]
    public void Versions_compare_number_by_number_most_significant_first(string left, string right, int sign)
    {
        VersionNumber.TryParse(left, out var a);
        VersionNumber.TryParse(right, out var b);

        // Only the sign is compared. As text "1.0.9" would sort after "1.0.10"; as numbers 9 is
        // below 10, so the sign is -1.
        Assert.Equal(sign, Math.Sign(a.CompareTo(b)));
    }
}
