using System.Collections.Generic;
using Swatfest.Platform.Raylib.Window;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

/// <summary>The window's last place as written at the close and read at the next start.</summary>
public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(540, 960, null, null, false)]
    [InlineData(720, 1280, 40, -20, true)]
    [InlineData(WindowPlacement.MinWidth, WindowPlacement.MinHeight, -1900, 0, false)]
    public void WhatIsWrittenReadsBackTheSame(int width, int height, int? x, int? y, bool fullscreen)
    {
        var placement = new WindowPlacement(width, height, x, y, fullscreen);
        Assert.Equal(placement, WindowPlacement.Parse(placement.Format(), out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("width=600\r\nheight=900\r\nfullscreen=False\r\n", 600, 900, false)]
    [InlineData("  width = 600 \nheight=900\n\n\nfullscreen=true\nzoom=2\n", 600, 900, true)]
    public void LineEndsSpacesAndKeysOfALaterVersionArePassedOver(string text, int width, int height, bool fullscreen)
    {
        Assert.Equal(new WindowPlacement(width, height, null, null, fullscreen), WindowPlacement.Parse(text, out _));
    }

    [Theory]
    [InlineData("", "width is missing")]
    [InlineData("\0\0\0\0", "is not key=value")]
    [InlineData("width=600\nheight=900\n", "fullscreen is missing")]
    [InlineData("width=wide\nheight=900\nfullscreen=false", "width \"wide\"")]
    [InlineData("width=600.5\nheight=900\nfullscreen=false", "width \"600.5\"")]
    [InlineData("width=100\nheight=900\nfullscreen=false", "width \"100\"")]
    [InlineData("width=600\nheight=99999\nfullscreen=false", "height \"99999\"")]
    [InlineData("width=600\nheight=900\nfullscreen=yes", "fullscreen \"yes\"")]
    [InlineData("width=600\nheight=900\nfullscreen=false\nx=10", "y is missing")]
    [InlineData("width=600\nheight=900\nfullscreen=false\nx=10\ny=2147483648", "y \"2147483648\"")]
    public void ADamagedFileIsRefusedSayingWhy(string text, string why)
    {
        Assert.Null(WindowPlacement.Parse(text, out var problem));
        Assert.Contains(why, problem);
    }

    private static readonly ScreenRect Left = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Right = new(1920, 0, 1280, 1024);

    [Theory]
    // On a screen, or on the second one: kept as it was.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960, false)]
    [InlineData(2000, 10, 540, 960, 2000, 10, 540, 960, false)]
    // Mostly off the edge, yet enough of it shows to be found and dragged back.
    [InlineData(1820, -860, 540, 960, 1820, -860, 540, 960, false)]
    // Too little shows: it opens where the desktop puts a new window.
    [InlineData(1850, -900, 540, 960, null, null, 540, 960, true)]
    [InlineData(5000, 5000, 540, 960, null, null, 540, 960, true)]
    // Taller than the second screen: shrunk to it, and pulled onto it.
    [InlineData(2000, 10, 540, 1400, 2000, 0, 540, 1024, true)]
    // Taller than the first screen without a place: shrunk to the first screen.
    [InlineData(null, null, 2000, 2000, null, null, 1920, 1080, true)]
    public void TheLastPlaceIsFittedToTheScreensThereAreNow(int? x, int? y, int width, int height, int? wantX, int? wantY, int wantWidth, int wantHeight, bool noted)
    {
        var fitted = new WindowPlacement(width, height, x, y, false).FitTo(new List<ScreenRect> { Left, Right }, out var note);

        Assert.Equal(new WindowPlacement(wantWidth, wantHeight, wantX, wantY, false), fitted);
        Assert.Equal(noted, note != null);
    }

    [Fact]
    public void WithoutMonitorsToAskThePlaceIsKept()
    {
        var placement = new WindowPlacement(540, 960, 5000, 5000, true);

        Assert.Equal(placement, placement.FitTo(new List<ScreenRect>(), out var note));
        Assert.Null(note);
    }
}
