/*
 * Checks the level clock's text, start, colour and speed, and the time it gives back. Timer counts
 * the elapsed seconds up in timeCounter and its label shows what is left of totalTime, so a test
 * can jump to any moment by setting timeCounter and stepping one frame. Tests that start with
 * LevelRig.Load see the level before play begins, those with LevelRig.Play see it running.
 */
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>The level clock of the shipped level 1 (star period 30 s, so 120 s on the clock).</summary>
[Collection(GameStatics.Name)]
public sealed class ClockTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    [Theory]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(59, "59")]
    [InlineData(100, "100")]
    public void NumbersBelowTenGetALeadingZero(int number, string text) =>
        Assert.Equal(text, Timer.GetNumberWithZeroFormat(number));

    [Fact]
    public void AtTheStartTheClockReads0200_AndItsFirstTickComesAtOnce()
    {
        using var host = LevelRig.Load(1);
        var timer = Timer.instance!;
        host.RunSeconds(3f);

        timer.Reset();
        Assert.Equal((120, 120, 0f), (timer.totalTime, timer.timeInSeconds, timer.timeCounter));
        timer.ApplyTime();
        Assert.Equal(("02:00", timer.timeInitialColor), (timer.uiText!.text, timer.uiText.color));

        // One frame leaves slightly less than 120 s, and the label drops fractions, so it already
        // reads 01:59.
        host.Step();
        Assert.Equal("01:59", timer.uiText.text);
    }

    [Fact]
    public void WhileTheTargetsAreShownTheClockHoldsTheWholeTime_AndItStartsWhenPlayDoes()
    {
        using var host = LevelRig.Load(1);
        var timer = Timer.instance!;
        var game = GameManager.instance!;

        host.RunSeconds(3.5f);
        Assert.True(host.World.Find("YourTargetDialog")!.ActiveInHierarchy, "the targets dialog is not up");
        Assert.Equal((0f, "02:00", 0, false), (timer.timeCounter, timer.uiText!.text, Progress.instance!.starsCount, game.isRunning));

        Assert.True(host.RunUntil(() => game.isRunning, 1f), "play never went live");
        Assert.False(timer.isPaused);
        host.RunSeconds(1.5f);
        // The tolerance of 0.02 s allows for about one frame at sixty a second. With 118.5 s left
        // the label reads 01:58.
        Assert.InRange(timer.timeCounter, 1.48f, 1.52f);
        Assert.Equal(("01:58", 3), (timer.uiText.text, Progress.instance.starsCount));
    }

    /// <summary>
    /// The label is 120 minus the elapsed time without its fraction: 109.5 leaves 10.5 and shows a
    /// red 00:10, while 108.5 shows 00:11 in the usual colour. The half seconds keep the extra
    /// frame from crossing into another second.
    /// </summary>
    [Theory]
    [InlineData(108.5f, "00:11", false)]
    [InlineData(109.5f, "00:10", true)]
    [InlineData(119.5f, "00:00", true)]
    [InlineData(60.5f, "00:59", false)]
    public void TheClockShowsMinutesAndSecondsLeft_RedFromTenSecondsOn(float elapsed, string text, bool red)
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        var timer = Timer.instance!;
        // If the usual colour were red, the colour check below would prove nothing.
        Assert.NotEqual(Red, timer.timeInitialColor);
        timer.timeCounter = elapsed;
        host.Step();

        Assert.Equal((text, red ? Red : timer.timeInitialColor), (timer.uiText!.text, timer.uiText.color));
    }

    [Fact]
    public void TenSecondsOfFramesAtSixtyASecondCountTenSeconds()
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        var timer = Timer.instance!;
        var before = timer.timeCounter;

        host.Step(600);

        Assert.InRange(timer.timeCounter - before, 9.98f, 10.02f);
    }

    /// <summary>
    /// The time given back is the factor times the 30 s star period: 100 - 2 × 30 = 40 and 100 -
    /// 0.5 × 30 = 85. 45 - 60 stops at 0. Below one elapsed second the counter stays as it is and
    /// no sound plays.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f, 0)]
    [InlineData(0.99f, 2f, 0.99f, 0)]
    [InlineData(1f, 2f, 0f, 1)]
    [InlineData(45f, 2f, 0f, 1)]
    [InlineData(100f, 2f, 40f, 1)]
    [InlineData(100f, 0.5f, 85f, 1)]
    public void TimeGivenBackIsRefusedInTheFirstSecond_AndNeverTakesTheClockBelowZero(float elapsed, float factor, float after, int sounds)
    {
        using var host = LevelRig.Load(1);
        var timer = Timer.instance!;
        // Stops the clock, so that only the call below can change the counter.
        timer.isPaused = true;
        timer.timeCounter = elapsed;

        timer.IncreaseTime(factor);

        Assert.Equal(after, timer.timeCounter, 4);
        Assert.Equal(sounds, LevelRig.Played(host, "Increase"));
    }
}
