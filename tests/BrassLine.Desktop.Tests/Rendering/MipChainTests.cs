/*
 * Checks MipChain, which writes a picture and its ever smaller copies one after another into a
 * single buffer, four bytes a pixel. Each test goes through the Chain helper, which sizes the
 * buffer and fills it.
 */
using BrassLine.Desktop.Rendering;

namespace BrassLine.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>
    /// Sides are halved rounding down and never go below 1, and the longer one decides the count: 5
    /// x 3, 2 x 1, 1 x 1 makes three levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 256, 9)]
    [InlineData(300, 40, 9)]
    [InlineData(5, 3, 3)]
    public void A_chain_goes_down_to_one_pixel(int width, int height, int levels)
    {
        var chain = Chain(new byte[width * height * 4], width, height);

        Assert.Equal(levels, MipChain.Levels(width, height));
        var expected = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            expected += w * h * 4;
        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void Each_level_is_the_mean_of_the_blocks_above_it_and_the_first_is_the_picture()
    {
        // 3 x 2: the odd last column is averaged with itself.
        byte[] picture =
        [
            0, 0, 0, 255,    100, 0, 0, 255,    40, 40, 40, 0,
            200, 0, 0, 255,  100, 0, 0, 255,    80, 80, 80, 0,
        ];

        var chain = Chain(picture, 3, 2);

        Assert.Equal(picture, chain[..24]);
        // A width of 3 halves to 1, so the second level is one pixel. Its red is (0 + 100 + 200 +
        // 100) / 4 = 100, from the left 2 x 2 block.
        Assert.Equal(new byte[] { 100, 0, 0, 255 }, chain[24..28]);
        Assert.Equal(28, chain.Length);
    }

    /// <summary>
    /// Build allocates nothing for the result, so the buffer must first be given the length that
    /// Size returns.
    /// </summary>
    private static byte[] Chain(byte[] picture, int width, int height)
    {
        var chain = new byte[MipChain.Size(width, height)];
        MipChain.Build(picture, width, height, chain);
        return chain;
    }
}
