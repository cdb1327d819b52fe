/*
 * Plays level 1 in the real window and opens a dialog over it, by Escape in one test and by
 * clicking a used-up booster in the other. Both compare pictures of the clock's rectangle: no
 * difference while the dialog is up means that time stands still, and any difference after it
 * closes means that time runs again. The positions come from ScreenLayout before the game process
 * starts.
 */
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>Dialogs over a level in play: the back key's leave question, and an empty booster's offer to refill it.</summary>
public sealed class PlayDialogsWindowTests
{
    /// <summary>How far two pictures differ over a rectangle of the window: the sum of the channel differences.</summary>
    private static long Difference(Screenshot a, Screenshot b, (int X, int Y) from, (int X, int Y) to)
    {
        long sum = 0;
        // The rectangle includes its top-left corner and leaves out its right and bottom edges.
        for (var y = from.Y; y < to.Y; y++)
        {
            for (var x = from.X; x < to.X; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                // Absolute values keep opposite changes from cancelling out: (10, 20, 30) against
                // (12, 17, 30) adds 2 + 3 + 0 = 5.
                sum += System.Math.Abs(p.R - q.R) + System.Math.Abs(p.G - q.G) + System.Math.Abs(p.B - q.B);
            }
        }

        return sum;
    }

    [WindowFact("xdotool", "import")]
    public void EscapeInALevelAsksBeforeLeaving_NoPlaysOnAndYesGoesToTheMap()
    {
        DesktopEnvironment.Require("xdotool", "import");
        var no = ScreenLayout.DialogButton("Game", "LeaveConfirmDialog", "NoButton");
        var yes = ScreenLayout.DialogButton("Game", "LeaveConfirmDialog", "YesButton");
        // The share v counts upwards while window pixels count downwards, so (0, 1) is the
        // top-left corner and (1, 0) the bottom-right. Swapped, the loops in Difference would not
        // run and its 0 would prove nothing.
        var clockFrom = ScreenLayout.Point("Game", "Time", 0f, 1f);
        var clockTo = ScreenLayout.Point("Game", "Time", 1f, 0f);
        using var game = GameProcess.Start(seed: StoredProgress.MuteMusic);
        game.WaitForFirstFrame();
        IntoALevel.PlayFromTheTitle(game, 1);

        game.Key("Escape");
        var asked = Dialogs.WaitUntilOpen(game, "leave confirmation");
        game.Screenshot("dialog-leave");

        // The clock stands still behind the question and runs again after NO.
        Assert.Equal(0, Difference(asked, game.Capture(), clockFrom, clockTo));
        game.Click(no.X, no.Y);
        var resumed = game.WaitForPicture(shot => !Dialogs.IsOpen(shot), "the lawn after NO");
        game.WaitForPicture(shot => Difference(resumed, shot, clockFrom, clockTo) > 0, "the clock running after NO");
        // Still one start of the scene: NO went on with the same level instead of loading it
        // again.
        Assert.Equal(1, game.CountInLog(GameProcess.SceneStarted("Game")));

        game.Key("Escape");
        Dialogs.WaitUntilOpen(game, "leave confirmation asked again");
        game.Click(yes.X, yes.Y);
        IntoALevel.WaitForTheMap(game, 2);
        Assert.Equal(1, game.CountInLog(GameProcess.SceneStarted("Game")));
        Assert.Equal(0, game.Stop());
    }

    [WindowFact("xdotool", "import")]
    public void AnEmptyBoosterOffersARefillWithTheClockStopped_NoThanksPlaysOn()
    {
        DesktopEnvironment.Require("xdotool", "import");
        var booster = ScreenLayout.Point("Game", "TimePauseBooster");
        var noThanks = ScreenLayout.DialogButton("Game", "RenewBoosterDialog", "NoButton");
        var clockFrom = ScreenLayout.Point("Game", "Time", 0f, 1f);
        var clockTo = ScreenLayout.Point("Game", "Time", 1f, 0f);
        // The seed stores a time-pause count of 0, which the click needs to bring up the offer.
        using var game = GameProcess.Start(seed: StoredProgress.NoTimePauses);
        game.WaitForFirstFrame();
        IntoALevel.PlayFromTheTitle(game, 1);

        game.Click(booster.X, booster.Y);
        var offered = Dialogs.WaitUntilOpen(game, "renew-booster dialog");
        game.Screenshot("dialog-renew-booster");
        Assert.Equal(0, Difference(offered, game.Capture(), clockFrom, clockTo));

        game.Click(noThanks.X, noThanks.Y);
        var resumed = game.WaitForPicture(shot => !Dialogs.IsOpen(shot), "the lawn after NO THANKS");
        game.WaitForPicture(shot => Difference(resumed, shot, clockFrom, clockTo) > 0, "the clock running after NO THANKS");
        Assert.Equal(0, game.Stop());
    }
}
