using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class ShownScaleFilterTests
{
    [Theory]
    [InlineData(540f, 960f, 720f, 1280f, true)] // three quarters: the full picture is the nearest level
    [InlineData(720f, 1280f, 720f, 1280f, true)]
    [InlineData(1440f, 2560f, 720f, 1280f, true)] // enlarged: no smaller level is read anyway
    [InlineData(500f, 896f, 720f, 1280f, false)] // past the half step, the narrower side decides
    [InlineData(720f, 880f, 720f, 1280f, false)]
    [InlineData(540f, 960f, 1080f, 1920f, true)] // the ground in the default window: exactly the first smaller level
    [InlineData(576f, 1024f, 1080f, 1920f, true)] // the ground in a 1280 x 1024 window: near it
    [InlineData(400f, 711f, 1080f, 1920f, false)] // between two levels
    [InlineData(-540f, 960f, 720f, 1280f, true)] // mirrored by a negative size
    [InlineData(-300f, 960f, 720f, 1280f, false)]
    [InlineData(64f, 64f, 256f, 256f, true)] // a quarter is the second smaller level
    [InlineData(90f, 90f, 256f, 256f, false)]
    [InlineData(0f, 960f, 720f, 1280f, false)] // squeezed to nothing: left as it was made
    public void TrilinearIsKeptOnlyWherePicturesAreShownSmall(float shownWidth, float shownHeight, float paintedWidth, float paintedHeight, bool bilinear)
    {
        Assert.Equal(bilinear, ShownScaleFilter.WantsBilinear(shownWidth, shownHeight, paintedWidth, paintedHeight));
    }

    [Theory]
    [InlineData(540f, 960f, 1080f, 1920f, 1)] // the ground in the default window reads its first smaller level only
    [InlineData(576f, 1024f, 1080f, 1920f, 1)] // near it, bilinear from that level
    [InlineData(400f, 711f, 1080f, 1920f, 1)] // trilinear between the first and second smaller levels
    [InlineData(700f, 1244f, 1080f, 1920f, 0)] // trilinear between the full picture and the first level
    [InlineData(780f, 1387f, 1080f, 1920f, 0)] // not below 0.7 of the full size: the full picture itself
    [InlineData(2160f, 3840f, 1080f, 1920f, 0)] // enlarged
    [InlineData(-540f, 960f, 1080f, 1920f, 1)] // mirrored by a negative size
    [InlineData(500f, 960f, 1080f, 1920f, 1)] // the more shrunken side decides
    [InlineData(64f, 64f, 256f, 256f, 2)]
    [InlineData(80f, 80f, 256f, 256f, 1)]
    [InlineData(0f, 960f, 1080f, 1920f, int.MaxValue)] // squeezed to nothing: no level is read
    public void TheFinestLevelReadFollowsTheFilter(float shownWidth, float shownHeight, float paintedWidth, float paintedHeight, int level)
    {
        Assert.Equal(level, ShownScaleFilter.FinestLevel(shownWidth, shownHeight, paintedWidth, paintedHeight));
    }
}
