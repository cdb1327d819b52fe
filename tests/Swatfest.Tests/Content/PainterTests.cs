/*
 * Checks how Painter turns drawing code into sprites, in pixel layout, size and density, and how
 * the Sprites cache hands them out. Making and painting are separate steps: a cached sprite's
 * drawing callback runs on the first GetPixels call, and its pixels are kept for later calls.
 */
using System.Numerics;
using SkiaSharp;
using Swatfest.Content.Art;
using Swatfest.Content.Sound;
using Xunit;

namespace Swatfest.Tests.Content;

public sealed class PainterTests
{
    [Fact]
    public void PixelsComeStraightAlphaTopRowFirstInRgbaOrder()
    {
        // A red top half and a half-transparent blue bottom half, 4 x 4 reference pixels.
        var sprite = Painter.Make("halves", 4f, 4f, 1f, 100f, new Vector2(0.5f, 0.5f), c =>
        {
            using var red = Painter.Fill(new SKColor(255, 0, 0));
            using var blue = Painter.Fill(new SKColor(0, 0, 255, 128));
            c.DrawRect(0f, 0f, 4f, 2f, red);
            c.DrawRect(0f, 2f, 4f, 2f, blue);
        });

        var pixels = sprite.GetPixels();

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, pixels[..4]);
        // Row 3, column 1 of an image 4 pixels wide, at four bytes a pixel: (3 * 4 + 1) * 4 = 52.
        // Blue stays 255 beside alpha 128; premultiplied colour would have given about 128.
        var bottom = (3 * 4 + 1) * 4;
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, pixels[bottom..(bottom + 4)]);
    }

    [Fact]
    public void UiSpritesGetOneAndAHalfPixelsAReferencePixelAndCanvasDensity()
    {
        var sprite = Painter.Ui("pill", 500f, 141f, _ => { });

        // 500 * 1.5 is 750 exactly, while 141 * 1.5 = 211.5 becomes 212 whole pixels. The density
        // scales alike: 128 * 1.5 = 192.
        Assert.Equal((750, 212), (sprite.PixelWidth, sprite.PixelHeight));
        Assert.Equal(192f, sprite.PixelsPerUnit);

        // 128 reference pixels are one world unit on the canvas.
        Assert.Equal(500f / 128f, sprite.WorldSize.X, 4);
    }

    [Fact]
    public void TheCacheMakesEachSpriteOnceAndPaintsItOnlyWhenAsked()
    {
        var made = 0;
        var painted = 0;
        SkiaSharp.SKColor white = SKColors.White;
        Swatfest.Platform.Drawing.Sprite Make(string name)
        {
            made++;
            return Painter.Ui(name, 2f, 2f, c =>
            {
                painted++;
                c.Clear(white);
            });
        }

        // The counts hold only while no other test asks the shared cache for this name.
        var first = Sprites.Get("painter-tests-once", Make);
        var second = Sprites.Get("painter-tests-once", Make);
        Assert.Same(first, second);
        Assert.Equal((1, 0), (made, painted));

        first.GetPixels();
        second.GetPixels();
        Assert.Equal(1, painted);
    }
}
