/*
 * Checks the arithmetic that links window, view and world: a 9:16 view is fitted into the window,
 * window points become view pixels, and world points are placed in the window. ViewProjection
 * builds on a ViewRect, adding a camera centre, a height in units and a shake offset. Window y
 * grows downwards while view and world y grow upwards, so both conversions flip it.
 */
using System.Numerics;
using Swatfest.Platform.Raylib.Window;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1000 x 600 the height limits: 600 * 9 / 16 = 337.5 becomes 338, leaving (1000 - 338) / 2
    /// = 331 on the left. A window of no size still gives a 1 x 1 view.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 600, 331, 0, 338, 600)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheViewIsTheLargestCentredPortraitRectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new ViewRect(x, y, width, height), ViewRect.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void WindowPointsBecomeViewPixelsFromTheBottomLeftWithYUp()
    {
        var view = ViewRect.Fit(1000, 600);

        Assert.Equal(new Vector2(0f, 600f), view.WindowToView(new Vector2(331f, 0f)));
        Assert.Equal(new Vector2(0f, 0f), view.WindowToView(new Vector2(331f, 600f)));
        Assert.Equal(new Vector2(338f, 450f), view.WindowToView(new Vector2(669f, 150f)));

        // A click in the left margin lies left of the view, where no UI is.
        Assert.True(view.WindowToView(new Vector2(100f, 300f)).X < 0f);
    }

    [Fact]
    public void TheCameraCentreLandsMidViewAndTenUnitsFillTheHeight()
    {
        var view = new ViewRect(100, 20, 540, 960);
        var projection = new ViewProjection(view, new Vector2(3f, -2f), 10f, Vector2.Zero);

        Assert.Equal(96f, projection.PixelsPerUnit);
        Assert.Equal(new Vector2(370f, 500f), projection.ToWindow(new Vector2(3f, -2f)));
        Assert.Equal(new Vector2(370f, 20f), projection.ToWindow(new Vector2(3f, 3f)));
        // One unit right is 96 pixels; five units below the centre are 480, so y is 500 + 480 =
        // 980.
        Assert.Equal(new Vector2(370f + 96f, 980f), projection.ToWindow(new Vector2(4f, -7f)));
    }

    [Fact]
    public void TheShakeMovesWhatIsDrawnByItsOffset()
    {
        var view = new ViewRect(0, 0, 540, 960);
        var still = new ViewProjection(view, Vector2.Zero, 10f, Vector2.Zero);
        var shaken = new ViewProjection(view, Vector2.Zero, 10f, new Vector2(0.1f, -0.05f));

        var moved = shaken.ToWindow(new Vector2(1f, 1f)) - still.ToWindow(new Vector2(1f, 1f));

        Assert.Equal(9.6f, moved.X, 3);
        // The shake's y is negative yet the picture moves down: -0.05 * 96, flipped, is 4.8.
        Assert.Equal(4.8f, moved.Y, 3);
    }
}
