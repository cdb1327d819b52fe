/*
 * Holds the painted sprites to rules about coverage, edges and size. The first two tests run over
 * name lists from ArtSet, so a sprite added to the art classes it gathers is checked without a new
 * line here, while the size tables are written out by hand. A sprite meant to fill its box must be
 * listed in ArtSet.FullBleed, or the edge test rejects it.
 */
using System.Linq;
using Swatfest.Content.Art;
using Xunit;

namespace Swatfest.Tests.Content.Art;

public class SpriteArtTests
{
    [Theory]
    [MemberData(nameof(ArtSet.Names), MemberType = typeof(ArtSet))]
    public void Every_sprite_paints_a_picture(string name)
    {
        var sprite = ArtSet.Get(name);
        var pixels = sprite.GetPixels();

        // Alpha of 16 or less counts as unpainted, and at least 3 percent of the box must be
        // painted.
        var seen = Enumerable.Range(0, pixels.Length / 4).Count(i => pixels[i * 4 + 3] > 16);
        Assert.InRange(seen / (double)(pixels.Length / 4), 0.03, 1.0);
    }

    [Theory]
    [MemberData(nameof(ArtSet.Framed), MemberType = typeof(ArtSet))]
    public void Nothing_is_cut_off_at_the_sprite_edge(string name)
    {
        var sprite = ArtSet.Get(name);
        int w = sprite.PixelWidth, h = sprite.PixelHeight;

        // The outermost rows and columns; corners occur twice, which does not affect a maximum.
        var border = Enumerable.Range(0, w).SelectMany(x => new[] { (x, 0), (x, h - 1) })
            .Concat(Enumerable.Range(0, h).SelectMany(y => new[] { (0, y), (w - 1, y) }));
        var strongest = border.Max(p => ArtSet.Alpha(sprite, p.Item1, p.Item2));

        // Alpha up to 12 of 255 is let through, so the faint tail of a soft edge passes while a
        // cut shape fails.
        Assert.True(strongest <= 12, $"{name} reaches its edge with alpha {strongest}");
    }

    [Theory]
    [InlineData("Hud.Lawn")]
    [InlineData("Hud.Meadow")]
    [InlineData("Hud.Terrace")]
    public void Each_playing_ground_covers_the_whole_screen(string name)
    {
        var lawn = ArtSet.Get(name);
        var pixels = lawn.GetPixels();

        // Height comes first in both tuples: 1280 / 128 = 10 and 720 / 128 = 5.625.
        Assert.Equal((10f, 5.625f), (lawn.WorldSize.Y, lawn.WorldSize.X));
        Assert.All(Enumerable.Range(0, pixels.Length / 4), i => Assert.Equal(255, pixels[i * 4 + 3]));
    }

    [Theory]
    [InlineData("Hud.StarOn", 96, 96)]
    [InlineData("Hud.StarOff", 96, 96)]
    [InlineData("Hud.LivesFrame", 320, 72)]
    [InlineData("Hud.LivesFill", 228, 28)]
    [InlineData("Hud.Clock", 96, 96)]
    [InlineData("Hud.StarMeterFrame", 440, 60)]
    [InlineData("Hud.StarMeterFill", 416, 32)]
    [InlineData("Hud.Pause", 104, 104)]
    [InlineData("Hud.Play", 104, 104)]
    [InlineData("Hud.Hint", 176, 288)]
    [InlineData("Hud.Cursor", 64, 64)]
    [InlineData("Hud.CursorShadow", 80, 80)]
    [InlineData("Hud.Dialog", 640, 760)]
    [InlineData("Hud.Card.180x420", 180, 420)]
    [InlineData("Hud.Button.Yes.280", 280, 96)]
    [InlineData("Hud.Lawn", 720, 1280)]
    [InlineData("Hud.WinBarTrack", 480, 44)]
    [InlineData("Hud.WinBarFill", 460, 22)]
    public void Hud_sprites_have_their_documented_size(string name, int width, int height)
    {
        var sprite = ArtSet.Get(name);

        // One world unit is 128 picture units, so a 96 wide star measures 0.75. Dividing by a
        // power of two is exact here, hence no tolerance.
        Assert.Equal((width / 128f, height / 128f), (sprite.WorldSize.X, sprite.WorldSize.Y));
    }

    [Theory]
    [InlineData("Effect.Splat1", 1.1f, 1.1f)]
    [InlineData("Effect.Impact", 0.64f, 0.64f)]
    [InlineData("Effect.Droplet", 0.18f, 0.18f)]
    [InlineData("Effect.Spark", 0.32f, 0.32f)]
    [InlineData("Effect.FingerPrint", 0.44f, 0.58f)]
    public void Effects_have_their_documented_world_size(string name, float width, float height)
    {
        var sprite = ArtSet.Get(name);

        // Sizes such as 1.1 have no exact float form, so a hundredth of a unit is allowed.
        Assert.Equal(width, sprite.WorldSize.X, 0.01f);
        Assert.Equal(height, sprite.WorldSize.Y, 0.01f);
    }
}
