/*
 * Plays one endless run in a child game process, sending each click or key only after the log or a
 * picture shows that the screen before it is ready.
 */
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>An endless run in the real window: reached from the title screen, and left through the back key's question.</summary>
public sealed class EndlessWindowTests
{
    [WindowFact("xdotool", "import")]
    public void ARunStartsFromTheEndlessScreen_TheBackKeyAsksFirst_LeavingCountsNoRun()
    {
        // On CI the attribute does not skip, so a missing tool or display fails here with its
        // reason.
        DesktopEnvironment.Require("xdotool", "import");
        var endless = ScreenLayout.Point("Main", "EndlessButton");
        var play = ScreenLayout.Point("Endless", "PlayEndlessButton");
        var leave = ScreenLayout.DialogButton("EndlessRun", "LeaveConfirmDialog", "YesButton");
        using var game = GameProcess.Start();
        game.WaitForFirstFrame();

        game.Click(endless.X, endless.Y);
        game.WaitForScene("Endless");
        game.Screenshot("endless-screen");
        game.Click(play.X, play.Y);
        game.WaitForScene("EndlessRun");
        game.WaitForLog("Endless wave 1:");
        game.Screenshot("endless-run");

        game.Key("Escape");
        Dialogs.WaitUntilOpen(game, "leave confirmation", shot => Dialogs.IsOpen(shot) && Dialogs.IsDimmed(shot));
        game.Screenshot("endless-leave");
        game.Click(leave.X, leave.Y);
        // Counts run over the whole log: the first visit already gave one start and one reveal, so
        // only the return makes 2.
        game.WaitForScene("Endless", 2);

        // Read after the return has been logged, so leaving has already happened when the count is
        // taken.
        Assert.Equal(0, game.CountInLog("Endless run ended"));
        Assert.False(game.HasExited);
        Assert.Equal(0, game.Stop());
    }
}
