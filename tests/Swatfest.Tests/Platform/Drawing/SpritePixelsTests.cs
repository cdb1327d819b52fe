using System.Numerics;
using Swatfest.Platform.Drawing;
using Xunit;

namespace Swatfest.Tests.Platform.Drawing;

public sealed class SpritePixelsTests
{
    [Theory]
    [InlineData(false, false, 1, true)] // painted once, kept
    [InlineData(true, false, 2, true)] // forgotten after upload: asked again, painted again
    [InlineData(true, true, 1, false)] // forgotten and not asked again: nothing held
    [InlineData(false, true, 0, false)] // forgotten before ever painted: nothing painted, nothing held
    public void Forgotten_pixels_are_painted_again_only_when_asked(bool askFirst, bool forgetLast, int paintings, bool heldAtEnd)
    {
        var painted = 0;
        var sprite = new Sprite("probe", 2, 1, 1f, new Vector2(0.5f), (rgba, w, h) =>
        {
            painted++;
            rgba[3] = 200;
        });

        if (askFirst)
        {
            Assert.Equal(200, sprite.GetPixels()[3]);
            sprite.ForgetPixels();
            Assert.False(sprite.IsPainted);
        }

        if (!forgetLast)
        {
            Assert.Equal(200, sprite.GetPixels()[3]);
        }
        else
        {
            sprite.ForgetPixels();
        }

        Assert.Equal(paintings, painted);
        Assert.Equal(heldAtEnd, sprite.IsPainted);
    }

    [Theory]
    [InlineData(1f, 3, 2)]
    [InlineData(2.25f, 7, 5)] // rounded up: never fewer pixels than the scale asks for
    [InlineData(0.25f, 1, 1)] // never empty
    public void Pixels_asked_at_a_scale_are_painted_at_that_size_and_again_at_another(float scale, int width, int height)
    {
        var sizes = new System.Collections.Generic.List<(int, int)>();
        var sprite = new Sprite("probe", 3, 2, 1f, new Vector2(0.5f), (_, w, h) => sizes.Add((w, h)));

        Assert.Equal(width * height * 4, sprite.GetPixels(scale).Length);
        sprite.GetPixels(scale);
        sprite.GetPixels(1f);

        Assert.Equal((width, height), sprite.PixelSizeAt(scale));
        Assert.Equal(scale == 1f ? [(3, 2)] : [(width, height), (3, 2)], sizes);
    }
}
