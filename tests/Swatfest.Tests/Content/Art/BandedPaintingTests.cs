using System;
using SkiaSharp;
using Swatfest.Content.Art;
using Xunit;

namespace Swatfest.Tests.Content.Art;

// Big pictures are painted in strips on several cores. A strip that misjudged its offset, clipped
// a blur at its edge or wrote into the wrong rows would show as a seam or a shifted band. Skia's
// blurs come out a few levels apart when their layer is cut differently, in a few pixels of a
// soft shadow; that is all the difference allowed.
public sealed class BandedPaintingTests
{
    public static TheoryData<string, int> Paintings() => new()
    {
        { "garden", 7 },
        { "lawn", 5 },
        { "splat", 3 },
        { "shadowed disc", 4 },
        { "shadowed disc", 64 }, // strips of a few rows each, the last one short
    };

    [Theory]
    [MemberData(nameof(Paintings))]
    public void StripsPaintTheSamePixelsAsOneSurface(string name, int bands)
    {
        var (width, height, scale, paint) = Painting(name);
        var whole = new byte[width * height * 4];
        var banded = new byte[width * height * 4];

        Painter.PaintInto(whole, width, height, scale, paint, 1);
        Painter.PaintInto(banded, width, height, scale, paint, bands);

        var worst = 0;
        var differing = 0;
        for (var i = 0; i < whole.Length; i++)
        {
            var d = Math.Abs(whole[i] - banded[i]);
            differing += d > 0 ? 1 : 0;
            worst = Math.Max(worst, d);
        }

        Assert.True(worst <= 16 && differing * 200L <= whole.Length, $"{differing} of {whole.Length} bytes differ, by up to {worst}");
        Assert.Contains(whole, b => b != 0);
    }

    private static (int Width, int Height, float Scale, Action<SKCanvas> Paint) Painting(string name) => name switch
    {
        "garden" => ((int)(GardenBackground.Width * Painter.UiPixelScale), (int)(GardenBackground.Height * Painter.UiPixelScale), Painter.UiPixelScale, GardenBackground.Paint),
        "lawn" => (1080, 1920, Painter.UiPixelScale, c => LawnPainter.Paint(c, 720f, 1280f)),
        "splat" => (300, 300, 1f, c => SplatPainter.Paint(c, 150f, 150f, 120f, 5)),
        _ => (200, 200, 1f, c =>
        {
            using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(6f, 9f, 8f, 8f, new SKColor(20, 40, 10, 160)) };
            c.SaveLayer(shadow);
            Painter.Circle(c, 100f, 96f, 60f, Painter.Fill(new SKColor(200, 60, 30)));
            c.Restore();
        }
        ),
    };
}
