using Zeph.Engine.Desktop;

namespace Zeph.Desktop.Tests;

/// <summary>The mipmap chains built on the CPU: complete down to one pixel, and each level sampled from the one
/// above at its texels' centres, as the driver's own pass does (even sides average pairs, odd sides weigh three).</summary>
public sealed unsafe class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(4, 1, 3)]
    [InlineData(3245, 1825, 12)]
    [InlineData(1, 300, 9)]
    public void The_chain_reaches_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void An_even_side_averages_each_pair_and_the_top_level_is_the_picture()
    {
        // Two by two: one level below of the mean of the four.
        byte[] pixels = [0, 0, 0, 0, 255, 255, 255, 255, 100, 50, 10, 0, 1, 3, 5, 7];
        using var chain = MipChain.Build(pixels, 2, 2);

        Assert.Equal(2, chain.Levels);
        Assert.Equal(pixels, Level(chain, 0, pixels.Length));
        Assert.Equal(new byte[] { 89, 77, 68, 66 }, Level(chain, pixels.Length, 4));
    }

    [Fact]
    public void An_odd_side_weighs_the_texels_under_each_smaller_texel()
    {
        // Three texels wide, one high: the single texel below samples at x = 1, the middle texel itself.
        byte[] pixels = [0, 0, 0, 255, 90, 120, 150, 255, 255, 255, 255, 255];
        using var chain = MipChain.Build(pixels, 3, 1);

        Assert.Equal(new byte[] { 90, 120, 150, 255 }, Level(chain, pixels.Length, 4));

        // Five wide: two texels sampling at 0.75 and 3.25.
        byte[] five = [0, 0, 0, 0, 100, 100, 100, 100, 200, 200, 200, 200, 40, 40, 40, 40, 80, 80, 80, 80];
        using var second = MipChain.Build(five, 5, 1);
        Assert.Equal(new byte[] { 75, 75, 75, 75, 50, 50, 50, 50 }, Level(second, five.Length, 8));
    }

    [Fact]
    public void A_large_picture_halved_in_parallel_bands_averages_the_right_rows()
    {
        var random = new Random(3);
        var pixels = new byte[600 * 450 * 4];
        random.NextBytes(pixels);
        using var chain = MipChain.Build(pixels, 600, 450);
        var level1 = Level(chain, pixels.Length, 300 * 225 * 4);

        // Row 100 of the level below, worked out by hand from rows 200 and 201 above.
        for (var x = 0; x < 300; x += 37)
            for (var k = 0; k < 4; k++)
            {
                int At(int px, int py) => pixels[(py * 600 + px) * 4 + k];
                var expected = (int)((At(2 * x, 200) + At(2 * x + 1, 200) + At(2 * x, 201) + At(2 * x + 1, 201)) / 4f + 0.5f);
                Assert.InRange(level1[(100 * 300 + x) * 4 + k], expected - 1, expected + 1);
            }
    }

    private static byte[] Level(MipChain chain, int offset, int length) => new ReadOnlySpan<byte>(chain.Data + offset, length).ToArray();
}
