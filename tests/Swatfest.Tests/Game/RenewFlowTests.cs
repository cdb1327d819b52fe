using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Animation;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The renew-booster dialog as a player meets it: shown again, closed, and what the clock does meanwhile.</summary>
[Collection(GameStatics.Name)]
public sealed class RenewFlowTests
{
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
        Assert.True(host.RunUntil(() => closing.NormalizedTime > 1f - 2.5f / 60f / DialogAnimations.ShrinkSeconds, 1f), "the dialog never closed");
        host.PressAtWorld(bang);
        host.Release();

        Assert.Equal((true, true, false, "Open"), (dialog.visible, dialog.SceneObject.ActiveInHierarchy, game.isRunning, closing.CurrentStateName));
        host.RunSeconds(1f);
        Assert.Equal((true, 1f), (dialog.SceneObject.ActiveInHierarchy, dialog.Transform.LocalScale.X));
    }
}
