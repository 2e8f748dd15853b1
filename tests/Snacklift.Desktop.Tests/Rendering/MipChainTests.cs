using Snacklift.Desktop.Rendering;

namespace Snacklift.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 128, 8)]
    [InlineData(96, 96, 7)]
    [InlineData(5, 3, 3)]
    [InlineData(64, 1, 7)]
    public void Levels_halve_down_to_one_pixel(int width, int height, int levels)
    {
        var (data, count) = MipChain.Build(new byte[width * height * 4], width, height);

        Assert.Equal(levels, count);
        var expected = 0;
        for (int w = width, h = height, i = 0; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            expected += w * h * 4;
        }

        Assert.Equal(expected, data.Length);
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
