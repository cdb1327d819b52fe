using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Animation;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The renew-booster dialog as a player meets it: shown again, closed, and what the clock does meanwhile.</summary>
[Collection(GameStatics.Name)]
public sealed class RenewFlowTests
{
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
