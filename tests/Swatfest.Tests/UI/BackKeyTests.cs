using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>
/// One press of the back key in a live level, with the play's dialogs open as a player meets them: it
/// closes what it may (and resumes the play for the ones that paused it), leaves the rescue dialogs
/// alone, and only with nothing open asks whether to leave the level.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BackKeyTests
{
    public static TheoryData<string[], string[], string[], bool, int> Presses => new()
    {
        // open before the press, closed by it, still open after it, play running after it, clicks
        { [], [], ["LeaveConfirmDialog"], false, 1 },
        { ["LeaveConfirmDialog"], ["LeaveConfirmDialog"], [], true, 1 },
        { ["RenewBoosterDialog"], ["RenewBoosterDialog"], [], true, 1 },
        { ["PauseDialog"], ["PauseDialog"], [], true, 1 },
        { ["YourTargetDialog"], ["YourTargetDialog"], [], true, 1 },
        { ["PauseDialog", "RenewBoosterDialog"], ["PauseDialog", "RenewBoosterDialog"], [], true, 2 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void OnePressOfTheBackKey(string[] open, string[] closed, string[] stay, bool running, int clicks)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        foreach (var name in open)
        {
            Open(host, game, name);
        }

        host.RunSeconds(0.5f);
        Assert.All(open, name => Assert.True(ScreenRig.IsOpen(host, name), name + " did not open"));
        var clicksBefore = ScreenRig.Sounds(host, ScreenRig.ClickSound);

        ScreenRig.Back(host);

        Assert.All(closed, name => Assert.False(ScreenRig.IsOpen(host, name), name + " is still open"));
        Assert.All(stay, name => Assert.True(ScreenRig.IsOpen(host, name), name + " is not open"));
        Assert.Equal(running, game.isRunning);
        Assert.Equal(clicks, ScreenRig.Sounds(host, ScreenRig.ClickSound) - clicksBefore);
        Assert.Equal("Game", host.World.ActiveScene);
    }

    /// <summary>
    /// A dialog that needs an answer takes the refusing one from the back key, as its button would:
    /// MENU on a rescue, LEVELS on the win; both lead to the map, with one click.
    /// </summary>
    [Theory]
    [InlineData("NoLivesDialog")]
    [InlineData("NoTimeDialog")]
    [InlineData("WinDialog")]

    // The no-lives dialog comes first in the scene: its answer is taken, the renewal behind it goes with the level.
    [InlineData("NoLivesDialog", "RenewBoosterDialog")]
    public void OnADialogThatNeedsAnAnswerTheBackKeyTakesTheRefusingOne(params string[] open)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        foreach (var name in open)
        {
            if (name == "WinDialog")
            {
                LevelRig.SmashEveryTarget(host);
                Assert.True(host.RunUntil(() => WinDialog.instance!.visible, 2f), "no win dialog");
            }
            else
            {
                Open(host, game, name);
            }
        }

        host.RunSeconds(0.5f);
        var clicksBefore = ScreenRig.Sounds(host, ScreenRig.ClickSound);

        ScreenRig.Back(host);

        Assert.Equal(1, ScreenRig.Sounds(host, ScreenRig.ClickSound) - clicksBefore);
        ScreenRig.WaitFor(host, "Levels");
    }

    /// <summary>
    /// In the second between the end of the play and its dialog, the back key brings the dialog at once,
    /// only that one and only once; the next press answers it as on any such dialog.
    /// </summary>
    [Theory]
    [InlineData("NoTimeDialog")]
    [InlineData("WinDialog")]
    public void BetweenThePlaysEndAndItsDialogTheBackKeyBringsTheDialogAtOnce(string coming)
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var win = WinDialog.instance!;
        var rescue = UIEvents.instance!.noTimeDialog!;
        if (coming == "WinDialog")
        {
            LevelRig.SmashEveryTarget(host);
        }
        else
        {
            Timer.instance!.timeCounter = 119.9f;
            Assert.True(host.RunUntil(() => !game.isRunning, 1f), "the clock never ran out");
        }

        host.RunSeconds(0.3f);
        Assert.False(win.visible || rescue.visible, "the dialog came before the key");

        ScreenRig.Back(host);

        Assert.Equal((coming == "WinDialog", coming == "NoTimeDialog"), (win.visible, rescue.visible));
        Assert.False(ScreenRig.IsOpen(host, "LeaveConfirmDialog"));

        // The wait it skipped runs out: nothing opens a second time.
        host.RunSeconds(2f);
        Assert.Equal((coming == "WinDialog", coming == "NoTimeDialog"), (win.visible, rescue.visible));
        Assert.Equal((coming == "WinDialog" ? 1 : 0, coming == "NoTimeDialog" ? 1 : 0), (ScreenRig.Sounds(host, "Completed"), LevelRig.LogCount(host, "Show Timeout dialog")));
        Assert.Equal("Game", host.World.ActiveScene);

        ScreenRig.Back(host);
        ScreenRig.WaitFor(host, "Levels");
    }

    [Fact]
    public void ADialogShrinkingAwayCountsAsClosed_TheKeyAsksToLeaveAgain()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        Open(host, game, "LeaveConfirmDialog");
        host.RunSeconds(0.5f);

        ScreenRig.Tap(host, "NoButton");
        Assert.True(game.isRunning);
        Assert.NotNull(host.World.Find("LeaveConfirmDialog"));
        ScreenRig.Back(host);

        Assert.True(ScreenRig.IsOpen(host, "LeaveConfirmDialog"));
        Assert.False(game.isRunning);
    }

    [Fact]
    public void YesOnTheLeaveDialogGoesBackToTheMap()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        ScreenRig.Back(host);
        host.RunSeconds(0.5f);

        ScreenRig.Tap(host, "YesButton");

        ScreenRig.WaitFor(host, "Levels");
    }

    [Fact]
    public void NoLeaveDialogWhilePausedOrDuringTheTargets_NoSecondPause()
    {
        var host = LevelRig.Load(1);
        using var _ = host;
        var game = GameManager.instance!;

        // The targets dialog is up and the play not yet live: the key closes the dialog and that is all.
        ScreenRig.Back(host);
        Assert.False(ScreenRig.IsOpen(host, "LeaveConfirmDialog"));

        host.RunUntil(() => game.isRunning, 6f);
        game.Pause();
        var timer = Timer.instance!;
        UIEvents.instance!.ShowLeaveConfirmDialog();

        Assert.False(ScreenRig.IsOpen(host, "LeaveConfirmDialog"));
        Assert.True(timer.isPaused);
        Assert.False(game.isRunning);
    }

    [Fact]
    public void AGameSceneWithoutTheLeaveDialogPlaysOnRatherThanPausingBehindNothing()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        UIEvents.instance!.leaveConfirmDialog = null;

        ScreenRig.Back(host);

        Assert.True(game.isRunning);
        Assert.False(Timer.instance!.isPaused);
        Assert.Contains(host.Logged, e => e.Message == "UIEvents: this scene has no LeaveConfirmDialog to show");
    }

    private static void Open(HeadlessHost host, GameManager game, string name)
    {
        var events = UIEvents.instance!;
        switch (name)
        {
            case "LeaveConfirmDialog":
                events.ShowLeaveConfirmDialog();
                break;
            case "RenewBoosterDialog":
                events.ShowRenewBoosterDialog(host.World.FindComponents<Booster>().First(), null);
                break;
            case "PauseDialog":
                ScreenRig.Tap(host, "PauseButton");
                break;
            case "YourTargetDialog":
                // As the level shows it before play, here over a live level.
                game.yourTargetDialog!.Show(false);
                break;
            case "NoLivesDialog":
                events.ShowNoLivesDialog();
                break;
            case "NoTimeDialog":
                game.Pause();
                events.ShowTimeOutDialog();
                break;
            default:
                throw new ArgumentException(name);
        }
    }
}
