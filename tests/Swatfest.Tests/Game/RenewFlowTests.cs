using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The renew-booster dialog as a player meets it: shown again, closed, and what the clock does meanwhile.</summary>
[Collection(GameStatics.Name)]
public sealed class RenewFlowTests
{
    [Fact]
    public void TheClockStandsStillFromTheEmptyBoosterToTheClosedAdvertisement_SlowFramesAndAll()
    {
        GameStatics.Reset();
        var clock = new FixedClock();
        var (host, game) = LevelRig.Play(1, _ => BoosterRig.Store(Booster.Type.TIME_PAUSE, 0), clock);
        using var _h = host;
        var timer = Timer.instance!;
        var dialog = UIEvents.instance!.renewBoosterDialog!;
        var card = Norvale.Swatfest.Utility.AdsManager.instance!.GetComponent<Norvale.Swatfest.Utility.InHouseAdCard>()!;
        const float Frame = 1f / 60f;
        const float Slow = 0.1f;
        // Only the frames run inside the action last 0.1 s; the step then goes back to 1/60 s, so
        // a slow frame can be put at one chosen moment.
        void SlowFrame(System.Action act)
        {
            clock.Step = Slow;
            act();
            clock.Step = Frame;
        }

        BoosterRig.Press(host, BoosterRig.Of(Booster.Type.TIME_PAUSE));
        // The baseline is read after the press that opens the dialog, so the play before it does
        // not count.
        var shown = (timer.timeCounter, timer.uiText!.text);
        SlowFrame(() => host.Step());

        // REFILL after a slow frame spent looking at the dialog: that frame's time was not play.
        host.RunSeconds(0.6f);
        host.PressAtWorld(dialog.Transform.Find("Buttons/YesButton")!.Position);
        SlowFrame(host.Release);
        Assert.True(game.isRunning);

        // One frame of play before the card comes up, then the card's own slow first frame and its close.
        Assert.True(host.RunUntil(() => card.IsShowing, 1f), "no advertisement");
        SlowFrame(() => host.Step());
        Assert.True(host.RunUntil(() => card.closeButton!.ActiveSelf, 5f), "the advertisement never offered to close");
        host.PressAtWorld(card.closeButton!.Transform.Position);
        SlowFrame(host.Release);

        Assert.Equal(shown.text, timer.uiText.text);
        // The bound is about 0.028 s: the one frame of play plus a little slack. A single 0.1 s
        // frame leaking into the clock would break it.
        Assert.InRange(timer.timeCounter - shown.timeCounter, 0f, Frame + 0.011f);
    }

    /// <summary>
    /// While the refill card shows, the back key is the card's: it reaches nothing behind the card while
    /// the card counts down (nor do the pause keys), and closes it, as CLOSE does, once it may be closed.
    /// </summary>
    [Fact]
    public void UnderTheRefillCardTheBackKeyBelongsToTheCard()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(1, _ => BoosterRig.Store(Booster.Type.TIME_PAUSE, 0));
        using var _h = host;
        var booster = BoosterRig.Of(Booster.Type.TIME_PAUSE);
        var card = Norvale.Swatfest.Utility.AdsManager.instance!.GetComponent<Norvale.Swatfest.Utility.InHouseAdCard>()!;
        BoosterRig.Press(host, booster);
        BoosterRig.TapButton(host, UIEvents.instance!.renewBoosterDialog!, "YesButton");
        Assert.True(host.RunUntil(() => card.IsShowing, 1f), "no advertisement");

        Swatfest.Tests.UI.ScreenRig.Back(host);
        host.PressKey(PauseKeys.PKey);
        host.RunSeconds(0.5f);
        Assert.Equal((true, true, false, false), (card.IsShowing, game.isRunning, Swatfest.Tests.UI.ScreenRig.IsOpen(host, "LeaveConfirmDialog"), Swatfest.Tests.UI.ScreenRig.IsOpen(host, "PauseDialog")));

        Assert.True(host.RunUntil(() => card.closeButton!.ActiveSelf, 5f), "the advertisement never offered to close");
        Swatfest.Tests.UI.ScreenRig.Back(host);
        host.Step();
        Assert.Equal((false, true, 3), (card.IsShowing, game.isRunning, booster.GetValue()));
        Assert.False(Swatfest.Tests.UI.ScreenRig.IsOpen(host, "LeaveConfirmDialog"));
    }

    [Theory]
    [InlineData("YesButton")]
    [InlineData("NoButton")]
    public void ClosingTheRenewDialogDuringATimePauseLeavesTheClockStoppedUntilThePauseEnds(string button)
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(1, _ => BoosterRig.Store(Booster.Type.BANG_TARGETS, 0));
        using var _h = host;
        var timer = Timer.instance!;
        var dialog = UIEvents.instance!.renewBoosterDialog!;
        var pause = BoosterRig.Of(Booster.Type.TIME_PAUSE);
        var fill = pause.references[0]!.SceneObject.GetComponent<Norvale.Swatfest.Utility.ImageFill>()!;

        BoosterRig.Press(host, pause);
        var stopped = timer.timeCounter;
        BoosterRig.Press(host, BoosterRig.Of(Booster.Type.BANG_TARGETS));
        BoosterRig.TapButton(host, dialog, button);
        if (button == "YesButton")
        {
            BoosterRig.CloseAdvertisement(host);
        }

        // Play has resumed, but the pause booster's fill is still running, so it alone must now
        // hold the clock.
        Assert.Equal((true, true), (game.isRunning, fill.isRunning));
        // The clock may move only once the pause is over: in the frame it ends, and after.
        Assert.True(host.RunUntil(() => !fill.isRunning || timer.timeCounter != stopped, 10f), "the time pause never ended");
        Assert.False(fill.isRunning, $"the clock ran on to {timer.timeCounter} from {stopped} while the insects stood still");
        Assert.InRange(timer.timeCounter - stopped, 0f, 0.021f);

        host.RunSeconds(1f);
        Assert.InRange(timer.timeCounter - stopped, 0.95f, 1.05f);
    }

    [Fact]
    public void AnEmptyBoosterPressedInTheFrameTheLastClosingEndsOpensTheDialogOnScreen()
    {
        GameStatics.Reset();
        var (host, game) = LevelRig.Play(1, _ =>
        {
            BoosterRig.Store(Booster.Type.TIME_PAUSE, 0);
            BoosterRig.Store(Booster.Type.BANG_TARGETS, 0);
        });
        using var _h = host;
        var dialog = UIEvents.instance!.renewBoosterDialog!;
        var closing = dialog.GetComponent<Animator>()!;
        BoosterRig.Press(host, BoosterRig.Of(Booster.Type.TIME_PAUSE));
        BoosterRig.TapButton(host, dialog, "NoButton");

        // The bang booster's click lands in the frame whose animation would end the closing.
        var bang = BoosterRig.Of(Booster.Type.BANG_TARGETS).Transform.Position;
        // Dividing by ShrinkSeconds turns two and a half frames of 1/60 s into a share of the
        // closing animation, which leaves just enough of it for the press and the release.
        Assert.True(host.RunUntil(() => closing.NormalizedTime > 1f - 2.5f / 60f / DialogAnimations.ShrinkSeconds, 1f), "the dialog never closed");
        host.PressAtWorld(bang);
        host.Release();

        Assert.Equal((true, true, false, "Open"), (dialog.visible, dialog.SceneObject.ActiveInHierarchy, game.isRunning, closing.CurrentStateName));
        host.RunSeconds(1f);
        // A second later the dialog must still be active at full size, so the interrupted closing
        // has not hidden or shrunk it after all.
        Assert.Equal((true, 1f), (dialog.SceneObject.ActiveInHierarchy, dialog.Transform.LocalScale.X));
    }
}
