/*
 * Drives the real window from the title screen, taking click and sample points from ScreenLayout,
 * which lays the same scenes out in a headless host. One test visits five screens in turn and
 * recognises each by two colours on its card. The other opens the reset and exit confirmations,
 * and tells an open dialog from a closed one by the dimmed backdrop. Scene starts are counted over
 * the whole run, so a return to a screen is awaited by its visit number.
 */
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Every screen around the play, opened from the title screen in the real window and left with Escape.</summary>
public sealed class ScreensWindowTests
{
    private static bool IsRibbonRed(Rgb c) => c.R > 150 && c.G < 90 && c.B < 90;

    /// <summary>
    /// The margin over red rules out greys and whites: at blue 200, red must stay below 140.
    /// </summary>
    private static bool IsBlue(Rgb c) => c.B > 150 && c.B > c.R + 60;

    [WindowFact("xdotool", "import")]
    public void EachScreenOpensFromTheTitleShowsItsCardAndEscapeLeadsBack()
    {
        DesktopEnvironment.Require("xdotool", "import");
        // Fractions of the panel's size, with the second growing upwards, so 0.925 lies near its
        // top edge. Both points come from About and serve all five screens, which must therefore
        // keep their ribbon and BACK in the same place.
        var ribbon = ScreenLayout.Point("About", "Panel", 0.12f, 0.925f);
        var back = ScreenLayout.Point("About", "BackButton", 0.16f, 0.4f);
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();
        game.Screenshot("screen-main");

        // The title has started once by now, so the first Escape waits for visit 2 and the fifth
        // for visit 6; an unchanged number would be met by an earlier visit.
        var titleVisits = 1;
        foreach (var (button, scene) in new[] { ("EndlessButton", "Endless"), ("HowToPlayButton", "HowToPlay"), ("MissionsButton", "Missions"), ("SettingsButton", "Settings"), ("AboutButton", "About") })
        {
            var at = ScreenLayout.Point("Main", button);
            game.Click(at.X, at.Y);
            game.WaitForScene(scene);
            var shot = game.Screenshot("screen-" + scene.ToLowerInvariant());
            Assert.True(IsRibbonRed(shot.Around(ribbon.X, ribbon.Y)), $"{scene}: no red title ribbon at {ribbon}: {shot.Around(ribbon.X, ribbon.Y)}");
            Assert.True(IsBlue(shot.Around(back.X, back.Y)), $"{scene}: no blue BACK at {back}: {shot.Around(back.X, back.Y)}");

            game.Key("Escape");
            game.WaitForScene("Main", ++titleVisits);
        }

        Assert.False(game.HasExited);
        Assert.Equal(0, game.Stop());
    }

    /// <summary>
    /// Waits for a confirmation to be up and still, and photographs it; the screens' own cards are
    /// cream too, so it is told from them by the backdrop it lays over the screen.
    /// </summary>
    private static void WaitForDialog(GameProcess game, string name, string what)
    {
        Dialogs.WaitUntilOpen(game, what, shot => Dialogs.IsOpen(shot) && Dialogs.IsDimmed(shot));
        var shot = game.Screenshot(name);
        Dialogs.AssertOpen(shot, what);
        Assert.True(Dialogs.IsDimmed(shot), $"the screen behind the {what} is not dimmed: {shot.Around(20, 20)}");
    }

    private static void WaitForNoDialog(GameProcess game, string what)
    {
        // The backdrop clears first, then the picture must settle, so the next key or click does
        // not land during the closing.
        game.WaitForPicture(shot => !Dialogs.IsDimmed(shot), "no " + what);
        game.WaitForSettledPicture();
    }

    [WindowFact("xdotool", "import")]
    public void TheResetAndExitConfirmationsOpenOverTheirScreensAndEscapeClosesThem()
    {
        DesktopEnvironment.Require("xdotool", "import");
        var settings = ScreenLayout.Point("Main", "SettingsButton");
        var reset = ScreenLayout.Point("Settings", "ResetGameButton");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();

        game.Click(settings.X, settings.Y);
        game.WaitForScene("Settings");
        game.Click(reset.X, reset.Y);
        WaitForDialog(game, "dialog-reset-game", "reset confirmation");
        game.Key("Escape");
        WaitForNoDialog(game, "reset confirmation after Escape");
        // Settings started only once and no reset was logged, so Escape dismissed the question
        // without reloading the screen or confirming.
        Assert.Equal(1, game.CountInLog(GameProcess.SceneStarted("Settings")));
        Assert.Equal(0, game.CountInLog("Game data has been reset"));

        game.Key("Escape");
        game.WaitForScene("Main", 2);
        game.Key("Escape");
        WaitForDialog(game, "dialog-exit", "exit confirmation");

        var exit = ScreenLayout.Point("Main", "ExitButton");
        // The dialog is opened in the headless host to find YES; the real window is not touched.
        var yes = ScreenLayout.DialogButton("Main", "ExitConfirmDialog", "YesButton");
        game.Key("Escape");
        WaitForNoDialog(game, "exit confirmation after Escape");
        Assert.False(game.HasExited, "closing the exit dialog quit the game");

        // EXIT opens it again; its YES, left of NO, ends the game by itself.
        game.Click(exit.X, exit.Y);
        WaitForDialog(game, "dialog-exit-again", "exit confirmation");
        game.Click(yes.X, yes.Y);
        // Waits for the game's own exit instead of calling Stop, so a YES that does nothing cannot
        // pass.
        Assert.Equal(0, game.WaitForExit(System.TimeSpan.FromSeconds(15)));
        Assert.Contains("Exit Confirm Dialog : Yes button clicked", game.Log());
    }
}
