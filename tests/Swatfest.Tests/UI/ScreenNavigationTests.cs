/*
 * Plays the menu from the title screen through ScreenRig: a button is tapped or the back key
 * pressed, game time is run, and then the active scene, the dialogs, the logged messages and the
 * click sounds are checked. The first tests go out to a screen and, in one of them, back again.
 * The others cover the exit dialog, which the back key both opens and closes, and whose answers
 * either stay on the title or request quitting. Each test starts a host of its own.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>Every screen reached from the title screen by its button, and left again by BACK or the back key.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenNavigationTests
{
    /// <summary>
    /// The last value chooses the way back: true presses the back key, false taps the screen's
    /// BackButton.
    /// </summary>
    [Theory]
    [InlineData("HowToPlayButton", "HowToPlay", true)]
    [InlineData("MissionsButton", "Missions", true)]
    [InlineData("SettingsButton", "Settings", true)]
    [InlineData("AboutButton", "About", true)]
    [InlineData("PlayButton", "Levels", true)]
    [InlineData("HowToPlayButton", "HowToPlay", false)]
    [InlineData("MissionsButton", "Missions", false)]
    [InlineData("SettingsButton", "Settings", false)]
    [InlineData("AboutButton", "About", false)]
    [InlineData("PlayButton", "Levels", false)]
    public void EachMenuButtonOpensItsScreenAndBackLeadsToTheTitle(string button, string scene, bool byKey)
    {
        using var host = PlayRig.StartAtTitle();

        ScreenRig.Tap(host, button);
        // The wait has to come before going back, as it lasts until the scene change is over and
        // the new screen takes input.
        ScreenRig.WaitFor(host, scene);
        Assert.Equal(1, ScreenRig.Sounds(host, ScreenRig.ClickSound));
        Assert.NotNull(host.World.Find("BackButton"));

        if (byKey)
        {
            ScreenRig.Back(host);
        }
        else
        {
            ScreenRig.Tap(host, "BackButton");
        }

        ScreenRig.WaitFor(host, "Main");
        // One click for the way in and one for the way out: the back key has to sound just like
        // the button.
        Assert.Equal(2, ScreenRig.Sounds(host, ScreenRig.ClickSound));
        Assert.NotNull(host.World.Find("PlayButton"));
    }

    [Fact]
    public void PlayGoesToTheLevelMap()
    {
        using var host = PlayRig.StartAtTitle();

        ScreenRig.Tap(host, "PlayButton");

        ScreenRig.WaitFor(host, "Levels");
        Assert.Contains(host.Logged, e => e.Message == "Scene \"Levels\" started");
    }

    [Fact]
    public void TheBackKeyOnTheTitleAsksBeforeQuittingAndNoStaysWithNothingOpen()
    {
        using var host = PlayRig.StartAtTitle();

        ScreenRig.Back(host);
        Assert.True(ScreenRig.IsOpen(host, "ExitConfirmDialog"));
        Assert.False(host.World.Device.QuitRequested);

        // Half a second passes before the answer and again after it, so the dialog is tapped once
        // it has had time to open and checked once it has had time to close.
        host.RunSeconds(0.5f);
        ScreenRig.Tap(host, "NoButton");
        host.RunSeconds(0.5f);

        Assert.False(ScreenRig.IsOpen(host, "ExitConfirmDialog"));
        Assert.False(host.World.Device.QuitRequested);
        Assert.Equal("Main", host.World.ActiveScene);
        Assert.Contains(host.Logged, e => e.Message == "Exit Confirm Dialog : No button clicked");
    }

    [Fact]
    public void YesOnTheExitDialogQuitsAfterClosingIt()
    {
        using var host = PlayRig.StartAtTitle();
        ScreenRig.Tap(host, "ExitButton");
        host.RunSeconds(0.5f);

        ScreenRig.Tap(host, "YesButton");

        Assert.True(host.World.Device.QuitRequested);
        // DialogNamed throws when the dialog is not found, so this asks for one that still exists
        // but is no longer visible. No further time is run after the tap.
        Assert.False(ScreenRig.DialogNamed(host, "ExitConfirmDialog").visible);
        Assert.Contains(host.Logged, e => e.Message == "Exit Confirm Dialog : Yes button clicked");
    }

    [Fact]
    public void TheBackKeyClosesTheExitDialogInsteadOfOpeningItAgain()
    {
        using var host = PlayRig.StartAtTitle();
        ScreenRig.Back(host);
        host.RunSeconds(0.5f);
        // Counted after the dialog has opened, so that the one extra click below belongs to the
        // second key press alone.
        var clicks = ScreenRig.Sounds(host, ScreenRig.ClickSound);

        ScreenRig.Back(host);
        host.RunSeconds(0.5f);

        Assert.False(ScreenRig.IsOpen(host, "ExitConfirmDialog"));
        // A dialog opened again by the same key press would be found here, even if it were not yet
        // visible.
        Assert.Null(host.World.Find("ExitConfirmDialog"));
        Assert.Equal(clicks + 1, ScreenRig.Sounds(host, ScreenRig.ClickSound));
        Assert.False(host.World.Device.QuitRequested);
    }
}
