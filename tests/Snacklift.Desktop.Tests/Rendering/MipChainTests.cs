using Snacklift.Desktop.Rendering;

namespace Snacklift.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    /// <summary>Sizes, the number of levels down to 1 × 1, and the bytes of all levels together.</summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(128, 128, 8, 87_380)] // 128² + 64² + … + 1 = 21,845 pixels
    [InlineData(96, 96, 7, 49_144)] // 9,216 + 2,304 + 576 + 144 + 36 + 9 + 1 = 12,286 pixels
    [InlineData(5, 3, 3, 72)] // 5 × 3, 2 × 1, 1 × 1
    [InlineData(64, 1, 7, 508)] // 64 + 32 + … + 1
    public void Levels_halve_down_to_one_pixel_and_a_plain_colour_stays_that_colour_on_every_level(int width, int height, int levels, int bytes)
    {
        byte[] colour = [200, 100, 50, 255];
        var pixels = Enumerable.Repeat(colour, width * height).SelectMany(c => c).ToArray();

        var (data, count) = MipChain.Build(pixels, width, height);

        Assert.Equal(levels, count);
        Assert.Equal(bytes, data.Length);
        Assert.All(data.Chunk(4), pixel => Assert.Equal(colour, pixel));
    }

    [Fact]
    public void Clear_pixels_do_not_darken_the_colour_of_an_edge()
    {
        // Two opaque red pixels beside two clear black ones: the half-size pixel is red at half alpha.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0];

        var (data, _) = MipChain.Build(pixels, 2, 2);

        Assert.Equal(new byte[] { 255, 0, 0, 128 }, data[16..20]);
    }
}
