using System.Linq;
using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

// raylib uploads a chain by walking level sizes itself: a chain one level short or long, or a
// level of the wrong size, shifts every later level and garbles the picture when shown small.
public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, 20)]
    [InlineData(3, 2, 2, 28)] // 3 x 2, then 1 x 1
    [InlineData(5, 1, 3, 32)] // 5 x 1, 2 x 1, 1 x 1
    [InlineData(1, 4, 3, 28)]
    [InlineData(1080, 1920, 11, 11_058_620)]
    public void EveryLevelHalvesDownToOnePixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void EachPixelBelowIsTheRoundedMeanOfItsFourAbove()
    {
        // 3 x 2: the odd column on the right has no partner and stands for itself; the 1 x 1
        // level below is made from the first two columns only.
        byte[] top =
        [
            0, 0, 0, 0,     255, 255, 255, 255,   40, 0, 0, 40,
            10, 20, 30, 40, 10, 20, 30, 40,       40, 0, 0, 40,
        ];

        var chain = MipChain.Build(top, 3, 2);

        Assert.Equal(top, chain.Take(24));
        Assert.Equal(new byte[] { 69, 74, 79, 84 }, chain.Skip(24));
    }
}
