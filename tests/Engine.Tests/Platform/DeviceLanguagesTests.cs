/*
 * Checks how a .NET culture is mapped to a DeviceLanguage, with one theory row per culture name.
 */
using System.Globalization;
using Zeph.Engine.Platform;

namespace Zeph.Engine.Tests.Platform;

public sealed class DeviceLanguagesTests
{
    /// <summary>
    /// The region is ignored for languages such as German, but it decides the script for Chinese:
    /// CN gives simplified, TW and HK give traditional, and a bare "zh" stays undecided. The empty
    /// name is the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", DeviceLanguage.Russian)]
    [InlineData("en-GB", DeviceLanguage.English)]
    [InlineData("en", DeviceLanguage.English)]
    [InlineData("de-AT", DeviceLanguage.German)]
    [InlineData("pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("nb-NO", DeviceLanguage.Norwegian)]
    [InlineData("uk-UA", DeviceLanguage.Ukrainian)]
    [InlineData("zh-CN", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("", DeviceLanguage.Unknown)]
    [InlineData("sw-KE", DeviceLanguage.Unknown)]
    public void MapsTheCultureToItsLanguage(string culture, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
}
