using System;
using System.IO;
using SkiaSharp;
using Swatfest.Content.Art;
using Xunit;

namespace Swatfest.Tests.Content.Art;

/// <summary>The icon the window shows and the PNG the published build ships are one picture.</summary>
public sealed class GameIconTests
{
    /// <summary>Set to 1 to repaint the shipped PNG after the icon's painting changed.</summary>
    private const string RewriteVariable = "SWATFEST_WRITE_ICON";

    /// <summary>A channel may differ this much between machines (rounding in the rasteriser), no more.</summary>
    private const int Tolerance = 6;

    private static string ShippedPng()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Swatfest.slnx")))
            {
                return Path.Combine(folder.FullName, "src", "Swatfest", "linux", "swatfest.png");
            }
        }

        throw new InvalidOperationException("The tests do not run inside the source tree.");
    }

    [Fact]
    public void TheShippedPngIsTheIconAsPaintedNow()
    {
        var path = ShippedPng();
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllBytes(path, GameIcon.Png());
        }

        using var shipped = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is no picture");
        var painted = GameIcon.Sprite.GetPixels();
        Assert.Equal((GameIcon.Size, GameIcon.Size), (shipped.Width, shipped.Height));
        var worst = 0;
        for (var y = 0; y < shipped.Height; y++)
        {
            for (var x = 0; x < shipped.Width; x++)
            {
                var c = shipped.GetPixel(x, y);
                var i = (y * shipped.Width + x) * 4;
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(c.Red - painted[i]), Math.Abs(c.Green - painted[i + 1])), Math.Max(Math.Abs(c.Blue - painted[i + 2]), Math.Abs(c.Alpha - painted[i + 3]))));
            }
        }

        Assert.True(worst <= Tolerance, $"{path} differs from the painted icon by up to {worst} in a channel; repaint it with {RewriteVariable}=1 dotnet test --filter {nameof(TheShippedPngIsTheIconAsPaintedNow)}");
    }

    /// <summary>Spots of the picture: the round lawn leaves the corners clear, the ladybird's red dome fills the middle.</summary>
    [Theory]
    [InlineData(2, 2, "clear")]
    [InlineData(253, 253, "clear")]
    [InlineData(128, 20, "lawn")]
    [InlineData(110, 115, "red")]
    [InlineData(150, 115, "red")]
    public void TheIconIsTheLadybirdOnARoundLawn(int x, int y, string what)
    {
        var p = GameIcon.Sprite.GetPixels();
        var i = (y * GameIcon.Size + x) * 4;
        var (r, g, b, a) = (p[i], p[i + 1], p[i + 2], p[i + 3]);
        var seen = a < 10 ? "clear" : r > 150 && g < 110 && b < 110 ? "red" : g > r + 40 && g > b + 40 ? "lawn" : $"rgba({r}, {g}, {b}, {a})";
        Assert.Equal(what, seen);
    }
}
