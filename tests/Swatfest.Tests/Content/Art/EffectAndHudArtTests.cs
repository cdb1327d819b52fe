/*
 * Paints pop-up numbers, splats, buttons and meter fills, then judges them by pixels, size and
 * instance. Two helpers do the measuring: one averages red and green over the nearly opaque
 * pixels, the other holds a fill plus its offset against its frame. Several checks also require
 * that asking twice for the same picture gives back one sprite object.
 */
using System;
using System.Linq;
using Swatfest.Content.Art;
using Swatfest.Platform.Drawing;
using Xunit;

namespace Swatfest.Tests.Content.Art;

public class EffectAndHudArtTests
{
    [Theory]
    [InlineData("+10", true)]
    [InlineData("+250", true)]
    [InlineData("-5", false)]
    [InlineData("-10", false)]
    public void Pop_ups_are_green_for_gains_and_red_for_losses(string text, bool green)
    {
        var (r, g) = MeanRedGreen(EffectArt.Popup(text));

        Assert.Equal(green, g > r);
    }

    [Fact]
    public void Longer_numbers_make_wider_pop_ups_of_one_height()
    {
        var (five, ten, more) = (EffectArt.Popup("-5"), EffectArt.Bonus, EffectArt.Popup("+100"));

        // Same compares instances: asking for "-5" by text must return the sprite held as Penalty,
        // not an equal copy.
        Assert.Same(EffectArt.Penalty, five);
        Assert.True(five.PixelWidth < ten.PixelWidth && ten.PixelWidth < more.PixelWidth);
        Assert.Equal(five.PixelHeight, more.PixelHeight);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x2")]
    [InlineData("+1.5")]
    public void A_pop_up_writes_only_digits_and_signs(string text)
    {
        Assert.Throws<ArgumentException>(() => EffectArt.Popup(text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Only_the_numbered_splats_exist(int variant)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => EffectArt.Splat(variant));
    }

    [Fact]
    public void The_splat_variants_differ()
    {
        Assert.True(ArtSet.ChangedShare(EffectArt.Splat(1), EffectArt.Splat(2)) > 0.05);
        Assert.True(ArtSet.ChangedShare(EffectArt.Splat(2), EffectArt.Splat(3)) > 0.05);
    }

    [Theory]
    [InlineData(ButtonStyle.Yes, 150)]
    [InlineData(ButtonStyle.No, 520)]
    [InlineData(ButtonStyle.Neutral, 300)]
    public void Buttons_come_in_any_width_at_one_height(ButtonStyle style, int width)
    {
        var button = HudArt.Button(style, width);

        // Pixels are 1.5 times the requested units, so a width of 150 must come out 225 pixels
        // wide.
        Assert.Equal((width * 1.5f, HudArt.ButtonHeight * 1.5f), (button.PixelWidth, button.PixelHeight));
        Assert.Same(button, HudArt.Button(style, width));
        Assert.Throws<ArgumentOutOfRangeException>(() => HudArt.Button(style, 0));
    }

    [Fact]
    public void The_fills_fit_inside_their_frames()
    {
        Inside(HudArt.LivesFrame, HudArt.LivesFill, HudArt.LivesFillOffset);
        Inside(HudArt.StarMeterFrame, HudArt.StarMeterFill, HudArt.StarMeterFillOffset);
    }

    private static void Inside(Sprite frame, Sprite fill, System.Numerics.Vector2 offset)
    {
        // World sizes times 128 give picture units, the units the offset is added in below.
        var frameSize = frame.WorldSize * 128f;
        var fillSize = fill.WorldSize * 128f;
        Assert.True(offset.X + fillSize.X <= frameSize.X && offset.Y + fillSize.Y <= frameSize.Y, $"{fill.Name} spills out of {frame.Name}");
    }

    private static (double R, double G) MeanRedGreen(Sprite sprite)
    {
        var pixels = sprite.GetPixels();
        // Soft edges are left out so that they don't blur the hue. A sprite with no pixel above
        // alpha 200 makes Average throw.
        var opaque = Enumerable.Range(0, pixels.Length / 4).Where(i => pixels[i * 4 + 3] > 200).ToArray();
        return (opaque.Average(i => pixels[i * 4]), opaque.Average(i => pixels[i * 4 + 1]));
    }
}
