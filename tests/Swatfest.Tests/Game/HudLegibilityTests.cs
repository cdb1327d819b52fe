using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Tests.Endless;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// The HUD's words read at a glance over any lawn: the level or the run, the score and the clock each on an opaque
/// plate drawn right under them, in letters large enough and dark enough against it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HudLegibilityTests
{
    /// <summary>A reference pixel in world units.</summary>
    private const float Pixel = 10f / 1280f;

    /// <summary>An endless run's HUD is read over the same lawns as a level's.</summary>
    [Theory]
    [InlineData(false, "LevelTitle", 36f)]
    [InlineData(false, "Score", 32f)]
    [InlineData(false, "Clock/Time", 40f)]
    [InlineData(true, "RunTitle", 32f)]
    [InlineData(true, "Wave", 32f)]
    [InlineData(true, "Score", 32f)]
    [InlineData(true, "Clock/Time", 40f)]
    public void EachHudWordSitsOnAnOpaquePlateInLargeLettersThatStandOutFromIt(bool endless, string path, float smallest)
    {
        using var host = endless ? EndlessRig.AtEndlessScreen() : LevelRig.Load(15);
        if (endless)
        {
            EndlessRig.Start(host);
        }

        host.RunSeconds(0.5f);
        var words = host.World.Find("Hud")!.Transform.Find(path)!.SceneObject.GetComponent<Swatfest.Platform.UI.UIText>()!.text;
        var items = host.Draw().Items;
        var at = Enumerable.Range(0, items.Count).Single(i => items[i].Kind == DrawKind.Text && items[i].Text == words);
        var text = items[at];
        Assert.True(text.FontSize / Pixel >= smallest, $"\"{words}\" is {text.FontSize / Pixel:0} px high");

        // The last picture drawn before the words that covers their middle lies right under them.
        var under = Enumerable.Range(0, at).Reverse().Select(i => items[i]).First(i => i.Kind is DrawKind.Image or DrawKind.Sprite && Covers(i, Middle(text)));
        Assert.NotNull(under.Sprite);
        Assert.StartsWith("Hud.Tile.", under.Sprite!.Name, StringComparison.Ordinal);
        var plate = CentrePixel(under.Sprite);
        Assert.Equal(255, plate.A);
        var contrast = Contrast(text.Color, plate);
        Assert.True(contrast >= 4.5, $"\"{words}\" stands out {contrast:0.0}:1 from its plate");
    }

    private static System.Numerics.Vector2 Middle(DrawItem item) => item.Position + (new System.Numerics.Vector2(0.5f) - item.Pivot) * item.Size;

    private static bool Covers(DrawItem item, System.Numerics.Vector2 point)
    {
        var min = item.Position - item.Pivot * item.Size;
        var max = min + item.Size;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    private static (byte R, byte G, byte B, byte A) CentrePixel(Sprite sprite)
    {
        var pixels = sprite.GetPixels();
        var i = ((sprite.PixelHeight / 2 * sprite.PixelWidth) + (sprite.PixelWidth / 2)) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    private static double Contrast(Color a, (byte R, byte G, byte B, byte A) b)
    {
        var la = Luminance(a.R, a.G, a.B);
        var lb = Luminance(b.R / 255f, b.G / 255f, b.B / 255f);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(float r, float g, float b)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return (0.2126 * Channel(r)) + (0.7152 * Channel(g)) + (0.0722 * Channel(b));
    }
}
