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
        Assert.Equal(0, asked);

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
        var onlyLiberation = FontFinder.Candidates(Bundled, () => "/usr/share/fonts/X11/misc/9x15B.pcf.gz", path => path == Liberation || path.EndsWith(".gz", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { Liberation }, onlyLiberation);

        var once = FontFinder.Candidates(Dejavu, () => Dejavu, path => path == Dejavu).ToList();
        Assert.Equal(new[] { Dejavu }, once);

        Assert.Empty(FontFinder.Candidates(Bundled, () => null, _ => false));
    }

    /// <summary>Every build carries the font beside the program, under the name the loader looks for, with its licence.</summary>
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
        Assert.Contains("libX11", DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => ":0", () => throw new DllNotFoundException()));
        Assert.Null(DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => ":0", () => true));
        Assert.Null(DisplayProbe.WhyNoDisplay(HostOs.Windows, _ => null, Reachable));
        Assert.Equal(1, asked);
    }
}
