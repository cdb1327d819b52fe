/*
 * Tests the font search and the display check through delegates that stand in for fontconfig, the
 * file system, the environment and the display connection, so the results do not depend on the
 * machine. Candidates yields font paths in order of preference; WhyNoDisplay returns null when
 * nothing stands in the way and otherwise a message with the reason.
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

    [Fact]
    public void FontconfigsAnswerComesFirstThenTheUsualPlacesThatExist()
    {
        var found = FontFinder.Candidates(() => "/home/me/.fonts/Nunito-Black.otf", path => path != "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf").ToList();

        Assert.Equal("/home/me/.fonts/Nunito-Black.otf", found[0]);
        Assert.Equal(Dejavu, found[1]);
        Assert.DoesNotContain("/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", found);
    }

    [Fact]
    public void BitmapAnswersAndRepeatsAreSkipped()
    {
        // The file check accepts the .gz path, so the bitmap font is dropped for its format and
        // not because it is missing.
        var onlyLiberation = FontFinder.Candidates(() => "/usr/share/fonts/X11/misc/9x15B.pcf.gz", path => path == Liberation || path.EndsWith(".gz", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { Liberation }, onlyLiberation);

        // The same path is both fontconfig's answer and one of the usual places, yet must come out
        // once.
        var once = FontFinder.Candidates(() => Dejavu, path => path == Dejavu).ToList();
        Assert.Equal(new[] { Dejavu }, once);

        Assert.Empty(FontFinder.Candidates(() => null, _ => false));
    }

    [Fact]
    public void AMissingDisplayIsNamedBeforeRaylibIsAskedForAWindow()
    {
        var asked = 0;
        // Counts its calls, to show that a missing DISPLAY is reported without trying a
        // connection.
        bool Reachable()
        {
            asked++;
            return false;
        }

        Assert.Contains("DISPLAY is not set", DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => null, Reachable));
        Assert.Contains("Wayland", DisplayProbe.WhyNoDisplay(HostOs.Linux, n => n == "WAYLAND_DISPLAY" ? "wayland-0" : null, Reachable));
        Assert.Equal(0, asked);

        Assert.Contains(":5 cannot be reached", DisplayProbe.WhyNoDisplay(HostOs.Linux, n => n == "DISPLAY" ? ":5" : null, Reachable));
        // A missing library must come back as a message, not escape as an exception.
        Assert.Contains("libX11", DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => ":0", () => throw new DllNotFoundException()));
        Assert.Null(DisplayProbe.WhyNoDisplay(HostOs.Linux, _ => ":0", () => true));
        Assert.Null(DisplayProbe.WhyNoDisplay(HostOs.Windows, _ => null, Reachable));
        // Only the ":5" case reached the counter: the two calls before this used their own
        // delegates, and Windows is answered without asking.
        Assert.Equal(1, asked);
    }
}
