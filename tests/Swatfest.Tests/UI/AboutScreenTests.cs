using System;
using System.IO;
using System.Linq;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>The About screen names what ships in the game's folder under someone else's licence, the text font among it.</summary>
[Collection(GameStatics.Name)]
public sealed class AboutScreenTests
{
    [Fact]
    public void TheFontEveryBuildShipsIsCreditedWithItsLicence()
    {
        // The build puts the font and its licence beside the game, as it does beside these tests.
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.licence.txt")));
        using var host = ScreenRig.Open("About");
        var shown = host.World.FindComponents<UIText>().Select(t => t.text).ToList();

        var row = shown.IndexOf("DejaVu Sans Bold font");
        Assert.True(row >= 0, "About shows: " + string.Join(" | ", shown));
        Assert.Equal("Vera licence", shown[row + 1]);
    }
}
