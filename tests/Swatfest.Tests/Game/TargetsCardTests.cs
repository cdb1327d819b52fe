using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Input;
using Swatfest.Tests.UI;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The card of wanted bugs shown at the start of every level and retry.</summary>
[Collection(GameStatics.Name)]
public sealed class TargetsCardTests
{
    public enum Answer
    {
        Tap,
        Enter,
        SpaceBar,
        Escape,
    }

    public const int EnterKey = 13;

    [Theory]
    [InlineData(Answer.Tap)]
    [InlineData(Answer.Enter)]
    [InlineData(Answer.SpaceBar)]
    [InlineData(Answer.Escape)]
    public void ATapOrAKeyOnTheCardStartsPlayAtOnce_AndTheClockThen(Answer how)
    {
        using var host = LevelRig.Load(1);
        var game = GameManager.instance!;
        var timer = Timer.instance!;
        host.RunSeconds(1f);
        Assert.False(game.isRunning);

        switch (how)
        {
            case Answer.Tap:
                host.TapWorld(Vector3.Zero);
                break;
            case Answer.Enter:
                host.PressKey(EnterKey);
                break;
            case Answer.SpaceBar:
                host.PressKey(PauseKeys.SpaceKey);
                break;
            case Answer.Escape:
                ScreenRig.Back(host);
                break;
        }

        host.Step();
        Assert.Equal((true, false), (game.isRunning, game.yourTargetDialog!.visible));
        host.RunSeconds(1f);

        // The answer is the card's alone: it neither pauses the play it starts nor leaves a mark on the lawn.
        Assert.Equal(1f, timer.timeCounter, 1);
        Assert.True(game.isRunning);
        Assert.False(ScreenRig.IsOpen(host, "PauseDialog") || ScreenRig.IsOpen(host, "LeaveConfirmDialog"));
        Assert.Empty(host.World.FindComponents<FingerPrint>());
    }

    [Fact]
    public void LeftAloneTheCardStillStartsPlayAfterFourSeconds()
    {
        using var host = LevelRig.Load(1);
        var game = GameManager.instance!;
        host.RunSeconds(3.9f);
        Assert.False(game.isRunning);
        host.RunSeconds(0.2f);
        Assert.Equal((true, false, false), (game.isRunning, game.yourTargetDialog!.visible, Timer.instance!.isPaused));
    }
}
