using System.IO;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Persistent;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Swatfest.Tests.Platform;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>A save that fails is told to the player on the screen, once a session, and never in the way.</summary>
[Collection(GameStatics.Name)]
public sealed class SaveTroubleBannerTests
{
    [Fact]
    public void First_failed_save_shows_the_banner_over_every_screen_for_a_while_and_a_later_one_does_not()
    {
        using var folder = new TempFolder();
        using var host = PlayRig.StartAtTitle(folder.Path);
        var banner = host.World.FindComponent<SaveTroubleBanner>()!;
        var group = banner.GetComponent<UIGroup>()!;
        host.RunSeconds(1f);
        Assert.Equal((false, 0f), (banner.Showing, group.alpha));

        // A folder appears where the preferences file is: every later save fails.
        var preferences = System.IO.Path.Combine(folder.Path, "preferences.txt");
        File.Delete(preferences);
        Directory.CreateDirectory(preferences);
        DataManager.SaveVibrationStatus(false);
        host.RunSeconds(1f);

        Assert.True(banner.Showing);
        Assert.Equal(1f, group.alpha);
        Assert.False(group.blocksInput);
        Assert.Equal("THE PREFERENCES FILE COULD NOT BE WRITTEN", banner.reasonText!.text);
        Assert.Single(host.Logged, e => e.Message.StartsWith("Told the player that progress is not being saved", System.StringComparison.Ordinal));

        // The next screen keeps the same banner, still on.
        host.World.LoadScene("Settings");
        host.RunSeconds(1f);
        Assert.Same(banner, host.World.FindComponent<SaveTroubleBanner>());
        Assert.True(banner.Showing);

        host.RunSeconds(SaveTroubleBanner.ShowSeconds);
        Assert.Equal((false, 0f), (banner.Showing, group.alpha));

        DataManager.SaveVibrationStatus(true);
        host.RunSeconds(1f);
        Assert.Equal((false, 0f), (banner.Showing, group.alpha));
        Assert.Single(host.World.FindComponents<SaveTroubleBanner>());
        Assert.Equal(SaveTroubleTemplate.Name, banner.SceneObject.Name);
    }
}
