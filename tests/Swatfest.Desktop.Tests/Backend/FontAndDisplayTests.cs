/*
 * Checks which font files the desktop build tries and in what order, how far the font atlas is
 * trimmed, and how a missing display is explained. The search and display tests pass in delegates
 * for the file check, fontconfig's answer, the environment and the connection attempt, so the
 * machine's own setup does not decide them; counters in two of those delegates show which steps
 * were skipped. The atlas and licence tests instead read the real files at and beside
 * FontFinder.BundledPath.
 */
using System;
using System.Linq;
using Swatfest.Platform;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.Raylib.Window;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class FontAndDisplayTests
{
    private const string Dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Liberation = "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf";

    private const string Bundled = "/games/Swatfest/fonts/DejaVuSans-Bold.ttf";

    [Fact]
    public void TheShippedFontComesFirstAndFontconfigIsAskedOnlyOnceItIsGone()
    {
        var asked = 0;
        string? Ask()
        {
            asked++;
            return "/home/me/.fonts/Nunito-Black.otf";
        }

        // The loader stops at the first font that loads: fc-match is never started when the shipped one does.
        Assert.Equal(Bundled, FontFinder.Candidates(Bundled, Ask, _ => true).First());
        // First() pulls a single candidate, so this holds only while Candidates yields lazily;
        // building the whole list up front would make the count 1.
        Assert.Equal(0, asked);

        // ToList walks the whole sequence, so the count of 1 below also shows that fontconfig is
        // asked once per full search.
        var withoutIt = FontFinder.Candidates(Bundled, Ask, path => path != Bundled && path != "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf").ToList();
        Assert.Equal(new[] { "/home/me/.fonts/Nunito-Black.otf", Dejavu }, withoutIt.Take(2));
        Assert.DoesNotContain("/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", withoutIt);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void FontconfigIsALinuxDesktopsOwn()
    {
        Assert.NotNull(FontFinder.FontconfigOn(HostOs.Linux));
        Assert.Null(FontFinder.FontconfigOn(HostOs.Windows));
        Assert.Null(FontFinder.FontconfigOn(HostOs.MacOS));

        // Without fontconfig the usual folders follow the shipped font directly.
        Assert.Equal(new[] { Bundled, @"C:\Windows\Fonts\arialbd.ttf" }, FontFinder.Candidates(Bundled, null, path => path == Bundled || path.EndsWith("arialbd.ttf", StringComparison.Ordinal)));
    }

    [Fact]
    public void BitmapAnswersAndRepeatsAreSkipped()
    {
        // The file check accepts the .gz path, so the bitmap font is dropped for its kind and not
        // for being absent.
        var onlyLiberation = FontFinder.Candidates(Bundled, () => "/usr/share/fonts/X11/misc/9x15B.pcf.gz", path => path == Liberation || path.EndsWith(".gz", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { Liberation }, onlyLiberation);

        // The same path arrives as the shipped font, as fontconfig's answer and from the usual
        // folders, yet is listed once.
        var once = FontFinder.Candidates(Dejavu, () => Dejavu, path => path == Dejavu).ToList();
        Assert.Equal(new[] { Dejavu }, once);

        Assert.Empty(FontFinder.Candidates(Bundled, () => null, _ => false));
    }

    /// <summary>Every build carries the font beside the program, under the name the loader looks for, with its licence.</summary>
    /// <summary>
    /// raylib's square atlas is more than half empty rows, which a software renderer keeps in main
    /// memory; what is left must hold every glyph and keep a power-of-two height, or the mipmap
    /// levels small text is drawn from would be resampled differently.
    /// </summary>
    [Fact]
    public unsafe void TheFontAtlasKeepsOnlyTheRowsItsGlyphsFill()
    {
        using var log = new Swatfest.Platform.Services.Log();
        var raster = FontRaster.Rasterise(log, FontFinder.BundledPath, null, System.IO.File.Exists);
        Assert.NotNull(raster);
        var atlas = raster.Atlas;
        var bottom = Enumerable.Range(0, raster.GlyphCount).Max(i => raster.Recs[i].Y + raster.Recs[i].Height);

        Assert.True(atlas.Height < atlas.Width, $"{atlas.Width} x {atlas.Height}");
        Assert.True(System.Numerics.BitOperations.IsPow2(atlas.Height), $"{atlas.Height} rows");
        // A glyph edge at or below the middle row means that halving the height would leave no
        // spare room: with 256 rows, the lowest edge must lie from 128 to 256.
        Assert.InRange(bottom, atlas.Height / 2f, atlas.Height);
        // The image, glyphs and rectangles are native memory that the garbage collector does not
        // reclaim, so they are released by hand after the last read.
        Raylib_cs.Raylib.UnloadImage(atlas);
        Raylib_cs.Raylib.UnloadFontData(raster.Glyphs, raster.GlyphCount);
        Raylib_cs.Raylib.MemFree(raster.Recs);
    }

    [Fact]
    public void TheBuildCarriesTheFontAndItsLicence()
    {
        Assert.True(System.IO.File.Exists(FontFinder.BundledPath), FontFinder.BundledPath);
        Assert.Contains("Bitstream", System.IO.File.ReadAllText(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(FontFinder.BundledPath)!, "DejaVuSans-Bold.licence.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingDisplayIsNamedBeforeRaylibIsAskedForAWindow()
    {
        var asked = 0;
        bool Reachable()
        {
            asked++;
            return false;
        }

        Assert.Contains("DISPLAY is not set", DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => null, Reachable));
        Assert.Contains("Wayland", DisplayProbe.WhyNoDisplay(HostOs.Linux, n => n == "WAYLAND_DISPLAY" ? "wayland-0" : null, Reachable));
        Assert.Equal(0, asked);

        Assert.Contains(":5 cannot be reached", DisplayProbe.WhyNoDisplay(HostOs.Linux, n => n == "DISPLAY" ? ":5" : null, Reachable));
        // This lookup answers ":0" for every name, WAYLAND_DISPLAY included, so a set DISPLAY is
        // tried first; a missing library becomes a message instead of an exception.
        Assert.Contains("libX11", DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => ":0", () => throw new DllNotFoundException()));
        Assert.Null(DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => ":0", () => true));
        Assert.Null(DisplayProbe.WhyNoDisplay(HostOs.Windows, _ => null, Reachable));
        // Only the ":5" case ran the counting probe: on Windows the answer is null without trying
        // a connection.
        Assert.Equal(1, asked);
    }
}
