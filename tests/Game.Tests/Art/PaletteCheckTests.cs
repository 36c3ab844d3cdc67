namespace MyGame.Tests.Art;

/// <summary>The palette check itself: it must accept what the art library makes and refuse stray colours.</summary>
public sealed class PaletteCheckTests
{
    private static readonly PaletteSpace Palette = PaletteSpace.Load();

    [Theory]
    [InlineData("#b8733a")] // caramel
    [InlineData("#d4ab89")] // caramel tinted 40 %
    [InlineData("#396276")] // sea shaded 30 %
    [InlineData("#e5d5b9")] // cream mixed 14 % toward warm grey (backgrounds)
    [InlineData("#c6d2be")] // sage, 20 % grey, then tinted 50 %
    [InlineData("#4d363a")] // plum, 30 % grey, then shaded 60 %
    [InlineData("#ffffff")] // any colour tinted all the way
    [InlineData("#fff")]
    public void Accepts_palette_colours_and_their_tints_shades_and_grey_mix(string hex) =>
        Assert.True(Palette.Allows(hex), $"{hex} should be allowed (distance {Palette.Distance(PaletteSpace.Parse(hex)):0.0})");

    [Theory]
    [InlineData("#00ff00")]
    [InlineData("#ff00ff")]
    [InlineData("#000000")] // pure black: shades go toward the warm near-black instead
    [InlineData("#2050ff")]
    [InlineData("#e0c020")] // a saturated yellow beyond brass
    public void Refuses_colours_outside_the_palette(string hex) =>
        Assert.False(Palette.Allows(hex), $"{hex} should be refused (distance {Palette.Distance(PaletteSpace.Parse(hex)):0.0})");

    [Fact]
    public void Finds_colours_in_attributes_and_style_but_not_references()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg">
              <defs><linearGradient id="a"><stop offset="0" stop-color="#123456"/></linearGradient></defs>
              <rect fill="url(#a)" stroke="#abcdef"/>
              <path style="fill: #fedcba; stroke:none; stroke-width:2"/>
              <circle fill="none" stroke="red"/>
            </svg>
            """;
        var values = SvgColours.Declared(svg).Select(c => c.Value).ToList();
        Assert.Equal(["#123456", "#abcdef", "#fedcba", "red"], values);
    }
}
