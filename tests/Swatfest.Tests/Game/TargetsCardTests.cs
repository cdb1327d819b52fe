using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.UI;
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
                host.PressKey(GameManager.SpaceKey);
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

    /// <summary>
    /// The card greets a kind met for the first time in the level order, wanted or not, by its name;
    /// a kind met before, as a target or among the others, is not new again.
    /// </summary>
    [Theory]
    [InlineData(1, "NEW BUG! Ant")]
    [InlineData(2, "NEW BUG! Beetle")]
    [InlineData(5, "")]
    [InlineData(7, "NEW BUG! Fly\nNEW BUG! Bee: spare it")]
    [InlineData(9, "")]
    public void TheCardNamesEveryKindThatIsNewInTheLevelOrder(int level, string shown)
    {
        using var host = LevelRig.Load(level);
        host.Step();
        var line = GameManager.instance!.yourTargetDialog!.Transform.Find("NewBug")!.SceneObject;

        Assert.Equal((shown, shown != ""), (line.GetComponent<UIText>()!.text, line.ActiveSelf));
    }

    [Fact]
    public void AKindMetOnAnEarlierLevelAmongTheOthersIsNotNewAgain()
    {
        // Level 2's beetles moved to level 1: level 2 brings nothing new.
        using var host = LevelRig.Load(2, levels => levels[0].paths[0].pathObjects.Add(levels[1].targets[0].pathObject));
        host.Step();
        var line = GameManager.instance!.yourTargetDialog!.Transform.Find("NewBug")!.SceneObject;

        Assert.False(line.ActiveSelf);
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
