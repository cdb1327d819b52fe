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

    [Theory]
    [InlineData(3, 2, 1, 24, 1, 1)]
    [InlineData(5, 1, 2, 28, 1, 1)]
    [InlineData(375, 150, 1, 225_000, 187, 75)] // an odd side rounds down, as the chain does
    [InlineData(1080, 1920, 1, 8_294_400, 540, 960)]
    [InlineData(1080, 1920, 2, 10_368_000, 270, 480)]
    public void ALevelIsFoundWhereTheChainPutsIt(int width, int height, int level, int offset, int levelWidth, int levelHeight)
    {
        // A picture uploaded without its finest levels starts here; one byte off shifts every row.
        Assert.Equal(offset, MipChain.Offset(width, height, level));
        Assert.Equal((levelWidth, levelHeight), MipChain.SizeAt(width, height, level));
        var rest = MipChain.Build(new byte[width * height * 4], width, height).Length - offset;
        Assert.Equal(MipChain.Build(new byte[levelWidth * levelHeight * 4], levelWidth, levelHeight).Length, rest);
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
