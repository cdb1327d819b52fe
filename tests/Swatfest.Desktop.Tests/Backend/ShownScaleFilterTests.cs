using Swatfest.Platform.Raylib.Drawing;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class ShownScaleFilterTests
{
    [Theory]
    [InlineData(540f, 960f, 720f, 1280f, true)] // the ground in the default window: three quarters
    [InlineData(720f, 1280f, 720f, 1280f, true)]
    [InlineData(1440f, 2560f, 720f, 1280f, true)] // enlarged: no mipmap is read anyway
    [InlineData(504f, 896f, 720f, 1280f, true)] // exactly 0.7
    [InlineData(500f, 896f, 720f, 1280f, false)] // the narrower side decides
    [InlineData(720f, 880f, 720f, 1280f, false)]
    [InlineData(-540f, 960f, 720f, 1280f, true)] // mirrored by a negative size
    [InlineData(-300f, 960f, 720f, 1280f, false)]
    [InlineData(64f, 64f, 256f, 256f, false)] // an icon shown at a quarter needs its smaller levels
    public void TrilinearIsKeptOnlyWherePicturesAreShownSmall(float shownWidth, float shownHeight, float paintedWidth, float paintedHeight, bool bilinear)
    {
        Assert.Equal(bilinear, ShownScaleFilter.WantsBilinear(shownWidth, shownHeight, paintedWidth, paintedHeight));
    }
}
